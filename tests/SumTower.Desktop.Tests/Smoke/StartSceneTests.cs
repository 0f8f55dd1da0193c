/*
 * Starts the real game with --scene and judges it by exit code, error text, log file and
 * screenshot. Each test passes a data folder inside its own temporary directory, so saves and logs
 * do not mix between runs. The headless tests remove DISPLAY; the window test borrows or starts a
 * display through FindDisplay.
 */
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>
/// <c>--scene</c> takes a scene from the build list or one outside it (the run-and-jump field), headless and in a
/// window, and a name from neither gets both lists back.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class StartSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets an empty folder that Dispose
    /// removes.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-start-");

    public void Dispose() => dir.Delete(true);

    private string DataDir => Path.Combine(dir.FullName, "data");

    [Theory]
    [InlineData("RunField")]
    [InlineData("G1L01")]
    public void A_scene_from_either_list_starts_headless(string scene)
    {
        var (code, _, err) = GameProcess.RunOn(null, "--headless", "--scene", scene, "--frames", "120", "--data-dir", DataDir);

        Assert.True(code == 0, $"exit {code}: {err}");
        // Exit code 0 is not taken as proof that the scene was built, so the log is searched too;
        // a missing log fails the test by throwing.
        Assert.DoesNotContain("failed to build", File.ReadAllText(Path.Combine(DataDir, "sumtower.log")));
    }

    [Fact]
    public void An_unknown_scene_lists_the_build_list_and_the_scenes_outside_it()
    {
        var (code, _, err) = GameProcess.RunOn(null, "--headless", "--scene", "Nowhere", "--data-dir", DataDir);

        Assert.Equal(1, code);
        Assert.Contains("'Nowhere'", err);
        Assert.Contains("G4L21", err);
        Assert.Contains("outside the build list: RunField", err);
    }

    [Fact]
    public void The_field_opens_in_a_window()
    {
        var (display, server) = GameProcess.FindDisplay();
        // Null when a display already existed, which using accepts; otherwise the private server
        // ends with the test.
        using var _ = server;
        string png = Path.Combine(dir.FullName, "field.png");

        var (code, _, err) = GameProcess.RunOn(display, "--scene", "RunField", "--screenshot", png, "--frames", "60", "--data-dir", DataDir);

        Assert.True(code == 0, $"exit {code}: {err}");
        var image = PngInfo.Read(png);
        // No --window is passed, so this pins the width the game picks by itself.
        Assert.Equal(1280, image.Width);
        Assert.True(image.DistinctColours > 50, $"only {image.DistinctColours} colours: the picture looks flat");
    }
}
