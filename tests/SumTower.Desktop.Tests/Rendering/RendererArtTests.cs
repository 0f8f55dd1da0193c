using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Desktop.Rendering;
using SumTower.Desktop.Tests.Platform;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>The renderer's art at run time, in a real (hidden) window on a private X server.</summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class RendererArtTests : IDisposable
{
    private readonly HiddenWindow window = new(320, 200, "renderer test");
    private readonly MemoryLogSink log = new();
    private readonly ProgramRun run;
    private readonly Renderer renderer;

    public RendererArtTests()
    {
        ProgramRun.Reset();
        var debugLog = new DebugLog();
        debugLog.AddSink(log);
        run = new ProgramRun(new ProgramRunOptions { Seed = 1, Log = debugLog, ScreenWidth = 320, ScreenHeight = 200 });
        run.Scenes.SetBuildList([Scene("Meadow", "bg/ground", "nobody/paints/this"), Scene("Shore", "pickup/coin"), Scene("Cove", "bg/ground", "!pickup/coin")]);
        renderer = new Renderer(run);
    }

    public void Dispose()
    {
        renderer.Dispose();
        run.Dispose();
        window.Dispose();
    }

    /// <summary>A scene of sprites in a row; a key written "!key" is on an object that starts inactive.</summary>
    private static SceneEntry Scene(string name, params string[] sprites) => new(name, _ =>
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        camGo.AddComponent<Camera>().orthographicSize = 5f;
        for (int i = 0; i < sprites.Length; i++)
        {
            var go = new GameObject("Sprite" + i);
            go.transform.position = new Vector3(i * 2f, 0f, 0f);
            var s = go.AddComponent<SpriteRenderer>();
            s.sprite = sprites[i].TrimStart('!');
            s.size = Vector2.One;
            go.SetActive(!sprites[i].StartsWith('!'));
        }
    });

    private void Frame()
    {
        run.Frame(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(Viewport.Fit(320, 200, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Raylib.EndDrawing();
    }

    private int Warnings(string key) => log.Lines.Count(l => l.Contains($"'{key}'", StringComparison.Ordinal));

    [Fact]
    public void MissingArtDrawsACheckerAndIsLoggedOnceWhileArtSetLateIsPaintedOnAWorker()
    {
        run.Scenes.LoadNow("Meadow");
        Frame();
        Assert.True(renderer.Atlas.Contains("bg/ground"));
        Assert.Equal(1, renderer.PlaceholderDraws);

        // a key the scene never showed when it loaded: a checker until a worker has painted it
        run.Objects.First(o => o.name == "Sprite0").GetComponent<SpriteRenderer>()!.sprite = "pickup/coin";
        Frame();
        Assert.Equal(2, renderer.PlaceholderDraws);
        for (int i = 0; i < 600 && renderer.PlaceholderDraws > 1; i++)
        {
            Thread.Sleep(5);
            Frame();
        }

        Assert.Equal(1, renderer.PlaceholderDraws);
        Assert.True(renderer.Atlas.Contains("pickup/coin"));
        Assert.Equal(1, Warnings("nobody/paints/this"));
        Assert.Equal(1, Warnings("pickup/coin"));
    }

    [Fact]
    public void ANewSceneHasItsArtOnItsFirstFrameAndPagesItDoesNotDrawAreLetGo()
    {
        run.Scenes.LoadNow("Meadow");
        Frame();
        long meadowBytes = renderer.Atlas.TextureBytes;
        Assert.InRange(meadowBytes, 1, ArtAtlasFullPage / 2);

        run.Scenes.LoadScene("Shore");
        Frame();
        Assert.Equal(0, renderer.PlaceholderDraws);
        Assert.True(renderer.Atlas.Contains("pickup/coin"));
        Assert.False(renderer.Atlas.Contains("bg/ground"));
        Assert.Equal(1, renderer.Atlas.PageCount);
        Assert.DoesNotContain(log.Lines, l => l.Contains("pickup/coin", StringComparison.Ordinal));
    }

    [Fact]
    public void ArtTheSceneShowsOnlyLaterIsUploadedAfterItsFirstFrameOrWhenDrawn()
    {
        run.Scenes.LoadNow("Cove");
        // time for the later batch to be painted: it is still not uploaded with the first frame
        Thread.Sleep(300);
        Frame();
        Assert.True(renderer.Atlas.Contains("bg/ground"));
        Assert.False(renderer.Atlas.Contains("pickup/coin"));

        // shown on the next frame, it is uploaded as it is drawn: never a checker
        run.Objects.First(o => o.name == "Sprite1").SetActive(true);
        Frame();
        Assert.True(renderer.Atlas.Contains("pickup/coin"));
        Assert.Equal(0, renderer.PlaceholderDraws);
        Assert.DoesNotContain(log.Lines, l => l.Contains("pickup/coin", StringComparison.Ordinal));
    }

    [Fact]
    public void ALaterBatchNobodyDrawsIsUploadedAFewFramesAfterTheFirst()
    {
        run.Scenes.LoadNow("Cove");
        Frame();
        for (int i = 0; i < 600 && !renderer.Atlas.Contains("pickup/coin"); i++)
        {
            Thread.Sleep(5);
            Frame();
        }

        Assert.True(renderer.Atlas.Contains("pickup/coin"));
        Assert.Equal(0, renderer.PlaceholderDraws);
    }

    /// <summary>A full page with its mip levels, as every page was before pages were sized to their art.</summary>
    private const long ArtAtlasFullPage = 2048L * 2048 * 4 * 4 / 3;
}
