/*
 * Runs the game as a child process and checks what a player would notice: the screenshot, where
 * files land, the exit code and the messages. Window tests take a display from FindDisplay and
 * hold it in a using block until their checks are over. The others run headless or remove the
 * display variables on purpose. Output goes into a temporary folder that belongs to one test case
 * and is deleted after it.
 */
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>
/// Runs the real game binary in a real window (the display CI's xvfb-run gives, or a private Xvfb) and checks what
/// it saved, and that without a display it says how to get one instead of crashing.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-smoke-");

    public void Dispose() => dir.Delete(true);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1600, 720)]
    public void ScreenshotHasTheWindowSizeAndShowsAPicture(int width, int height)
    {
        var (display, server) = GameProcess.FindDisplay();
        // The server is null when an existing display is used, and using then does nothing.
        using (server)
        {
            string png = Path.Combine(dir.FullName, $"shot-{width}x{height}.png");
            var (code, _, err) = GameProcess.Run(
                new Dictionary<string, string?> { ["DISPLAY"] = display },
                "--screenshot", png, "--frames", "20", "--window", $"{width}x{height}", "--data-dir", Path.Combine(dir.FullName, "data"), "--seed", "1");

            Assert.True(code == 0, $"exit {code}: {err}");
            var image = PngInfo.Read(png);
            // The sizes cover a 16:9, a narrower and a wider window, so a picture forced to one
            // shape would fail a row.
            Assert.Equal(width, image.Width);
            Assert.Equal(height, image.Height);
            // A blank or single-colour frame can have the right size, so variety is checked as
            // well.
            Assert.True(image.DistinctColours > 50, $"only {image.DistinctColours} colours: the picture looks flat");
        }
    }

    /// <summary>
    /// The window opens while the command line is still being read and makes the screenshots folder the working
    /// directory: relative names on the command line are still the shell's.
    /// </summary>
    [Fact]
    public void RelativeFoldersAndFilesAreTheShellsEvenThoughTheWindowOpensFirst()
    {
        var (display, server) = GameProcess.FindDisplay();
        using (server)
        {
            // RunIn starts the game inside the temporary folder, so \"saves\" and \"shot.png\"
            // must resolve against it, not against a directory the game switches to later.
            var (code, _, err) = GameProcess.RunIn(dir.FullName, new Dictionary<string, string?> { ["DISPLAY"] = display }, "--data-dir", "saves", "--screenshot", "shot.png", "--frames", "5");

            Assert.True(code == 0, $"exit {code}: {err}");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "saves", "sumtower.log")), "the data folder is where the shell named it");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "shot.png")), "the screenshot is where the shell named it");
        }
    }

    [Fact]
    public void WithoutADisplayItPrintsOneLineNamingTheFixAndExitsTwo()
    {
        // Both variables are removed, so neither an X nor a Wayland session inherited from the
        // test run can provide a window.
        var (code, stdout, stderr) = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.Equal(2, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Empty lines are dropped before counting, so the closing line break does not count as a
        // second line.
        Assert.Single(lines);
        Assert.Contains("xvfb-run", lines[0]);
        // Lines of a .NET stack trace begin this way, so this rules out an unhandled exception on
        // either output.
        Assert.DoesNotContain("   at ", stderr + stdout);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplay()
    {
        // Two seconds' worth of frames at 60 a second must finish with no display variables at
        // all.
        var (code, _, err) = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--headless", "--frames", "120", "--data-dir", Path.Combine(dir.FullName, "data"));
        Assert.True(code == 0, err);
    }

    [Theory]
    [InlineData("--window", "big")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--frames", "0")]
    public void BadArgumentsGetAClearMessage(string option, string value)
    {
        // The empty dictionary changes nothing, so the child inherits this process's environment.
        var (code, _, err) = GameProcess.Run(new Dictionary<string, string?>(), "--headless", option, value, "--data-dir", Path.Combine(dir.FullName, "data"));
        Assert.NotEqual(0, code);
        // Only the option's first word is looked for, in any case: \"--window\" becomes
        // \"window\".
        Assert.Contains(option.TrimStart('-').Split('-')[0], err, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("   at ", err);
    }
}
