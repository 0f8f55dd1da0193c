/*
 * Checks how numbered captures are renamed to dated ones, with real files in a temporary folder.
 * ScreenshotNames.Settle gets the folder and the time as arguments, so the tests can foretell each
 * name, and it returns the files it moved.
 */
using SumTower.Desktop.Host;

namespace SumTower.Desktop.Tests.Platform;

public sealed class ScreenshotNamesTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-shots-");

    public void Dispose() => dir.Delete(true);

    private string Put(string name, string content)
    {
        string path = Path.Combine(dir.FullName, name);
        File.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void NumberedCapturesGetDatedNamesWithoutOverwritingAnything()
    {
        var now = new DateTime(2026, 12, 23, 2, 50, 1);
        Put("sumtower-20261223-025001.png", "older picture of the same second");
        Put("screenshot000.png", "a");
        Put("screenshot001.png", "b");
        Put("screenrec000.gif", "gif");
        Put("holiday.png", "the player's own file");

        var moved = ScreenshotNames.Settle(dir.FullName, now);

        // Two pictures and one recording move; the picture that already has a dated name and the
        // player's own file stay.
        Assert.Equal(3, moved.Count);
        var names = dir.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal).ToArray();
        // The dated .png name is taken, so the pictures get -2 and -3, while the .gif name is
        // still free. In ordinal order '-' comes before '.', which puts the numbered names first.
        Assert.Equal(
            ["holiday.png", "sumtower-20261223-025001-2.png", "sumtower-20261223-025001-3.png", "sumtower-20261223-025001.gif", "sumtower-20261223-025001.png"],
            names);
        Assert.Equal("older picture of the same second", File.ReadAllText(Path.Combine(dir.FullName, "sumtower-20261223-025001.png")));
        Assert.Equal("a", File.ReadAllText(Path.Combine(dir.FullName, "sumtower-20261223-025001-2.png")));
        Assert.Equal("b", File.ReadAllText(Path.Combine(dir.FullName, "sumtower-20261223-025001-3.png")));

        // the next run's first capture is numbered 000 again, and lands beside the others
        Put("screenshot000.png", "c");
        ScreenshotNames.Settle(dir.FullName, now.AddMinutes(1));
        // One minute after 02:50:01 the name is free, so no number is added.
        Assert.Equal("c", File.ReadAllText(Path.Combine(dir.FullName, "sumtower-20261223-025101.png")));
        // Five files from the first round and one new picture.
        Assert.Equal(6, dir.GetFiles().Length);
    }

    [Fact]
    public void AMissingFolderIsNoError() =>
        Assert.Empty(ScreenshotNames.Settle(Path.Combine(dir.FullName, "gone"), DateTime.Now));
}
