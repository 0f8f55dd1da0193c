using System.Diagnostics;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>
/// <c>--scene</c> takes a scene from the build list or one outside it (the run-and-jump field), headless and in a
/// window, and a name from neither gets both lists back.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class StartSceneTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-start-");

    public void Dispose() => dir.Delete(true);

    private string DataDir => Path.Combine(dir.FullName, "data");

    private static (int Code, string Err) RunGame(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SumTower.dll"));
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        if (display is null)
        {
            psi.Environment.Remove("DISPLAY");
        }
        else
        {
            psi.Environment["DISPLAY"] = display;
        }

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException("the game did not exit within two minutes");
        }

        _ = stdout.Result;
        return (p.ExitCode, stderr.Result);
    }

    [Theory]
    [InlineData("RunField")]
    [InlineData("G1L01")]
    public void A_scene_from_either_list_starts_headless(string scene)
    {
        var (code, err) = RunGame(null, "--headless", "--scene", scene, "--frames", "120", "--data-dir", DataDir);

        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.DoesNotContain("failed to build", File.ReadAllText(Path.Combine(DataDir, "sumtower.log")));
    }

    [Fact]
    public void An_unknown_scene_lists_the_build_list_and_the_scenes_outside_it()
    {
        var (code, err) = RunGame(null, "--headless", "--scene", "Nowhere", "--data-dir", DataDir);

        Assert.Equal(1, code);
        Assert.Contains("'Nowhere'", err);
        Assert.Contains("G4L21", err);
        Assert.Contains("outside the build list: RunField", err);
    }

    [Fact]
    public void The_field_opens_in_a_window()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        using var server = string.IsNullOrEmpty(existing) ? PrivateXServer.Start() : null;
        string png = Path.Combine(dir.FullName, "field.png");

        var (code, err) = RunGame(server?.Display ?? existing, "--scene", "RunField", "--screenshot", png, "--frames", "60", "--data-dir", DataDir);

        Assert.True(code == 0, $"exit {code}: {err}");
        var image = PngInfo.Read(png);
        Assert.Equal(1280, image.Width);
        Assert.True(image.DistinctColours > 50, $"only {image.DistinctColours} colours: the picture looks flat");
    }
}
