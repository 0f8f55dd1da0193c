using System.Globalization;
using System.Text.RegularExpressions;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>
/// <c>--autoplay</c> in the real window: the bot that fits the scene plays it through the window's own input, and
/// the log says how it went.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed partial class AutoplayTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-autoplay-");

    public void Dispose() => dir.Delete(true);

    [GeneratedRegex(@"autoplay: (\d+) swipes, (\d+) jumps, (\d+) falls")]
    private static partial Regex Summary();

    [Theory]
    [InlineData("RunField", false, true)]
    [InlineData("G1L01", true, false)]
    public void The_bot_for_the_scene_plays_it_in_the_window(string scene, bool swipes, bool jumps)
    {
        var (display, server) = GameProcess.FindDisplay();
        using var _ = server;
        string data = Path.Combine(dir.FullName, "data");
        string png = Path.Combine(dir.FullName, "shot.png");

        var (code, _, err) = GameProcess.RunOn(display, "--scene", scene, "--autoplay", "--seed", "3", "--screenshot", png, "--frames", "900", "--data-dir", data);

        Assert.True(code == 0, $"exit {code}: {err}");
        var line = Summary().Match(File.ReadAllText(Path.Combine(data, "sumtower.log")));
        Assert.True(line.Success, "no autoplay summary in the log");
        Assert.Equal(swipes, int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture) > 0);
        Assert.Equal(jumps, int.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture) > 0);
        // a press that missed the game's input would have dropped the runner off the end of the start strip
        Assert.Equal("0", line.Groups[3].Value);
    }
}
