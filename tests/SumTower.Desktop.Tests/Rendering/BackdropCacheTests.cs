using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Desktop.Rendering;
using SumTower.Desktop.Tests.Platform;
using SumTower.Engine;
using EColor = SumTower.Engine.Color;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>
/// The composed backdrop and the composed outlined lines against drawing every layer and every copy: two renderers
/// on one run, one with both caches and one without, draw the same state into the same window, and the pictures must
/// agree frame after frame, whatever moves or changes. They may differ by rounding (a rasterizer fills the
/// upside-down textures' edges a hair differently; a composed line's 8-bit coverage is rounded once more): at most
/// 6 of 255 in a channel. A stale layer or line differs by far more.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class BackdropCacheTests : IDisposable
{
    private const int W = 320;
    private const int H = 200;
    private readonly HiddenWindow window = new(W, H, "backdrop test");
    private readonly ProgramRun run;
    private readonly Renderer cached;
    private readonly Renderer layered;

    public BackdropCacheTests()
    {
        run = FieldPictures.Run(W, H, Build);
        cached = new Renderer(run);
        layered = new Renderer(run) { CacheBackdrop = false };
        layered.Text.CacheOutlines = false;
    }

    public void Dispose()
    {
        cached.Dispose();
        layered.Dispose();
        run.Dispose();
        window.Dispose();
    }

    /// <summary>A sky, two strips of land over it, a coin and an outlined number in front: what a battle's field is made of.</summary>
    private static void Build()
    {
        FieldPictures.Camera();
        Sprite("Sky", "bg/battle", new Vector3(0f, 0f, 0f), new Vector2(18f, 10f), 0);
        Sprite("Hills", "bg/ground", new Vector3(0f, -2.5f, 0f), new Vector2(18f, 3f), 1);
        Sprite("Ground", "bg/ground", new Vector3(0f, -3.5f, 0f), new Vector2(18f, 3f), 2);
        Sprite("Coin", "pickup/coin", new Vector3(-4f, -1f, 0f), new Vector2(1.5f, 1.5f), 3);
        var badge = new GameObject("Badge");
        badge.transform.position = new Vector3(2f, 1f, 0f);
        var number = badge.AddComponent<WorldText>();
        number.fontSize = 1.2f;
        number.outline = true;
        number.outlineWidth = 0.08f;
        number.sortingOrder = 4;
        number.SetText("5");
    }

    private static void Sprite(string name, string key, Vector3 at, Vector2 size, int order) => FieldPictures.Sprite(name, key, at, size, order);

    private SpriteRenderer Find(string name) => run.Objects.First(o => o.name == name).GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Steps the run once, then draws it both ways; returns whether the pictures agree, and how many quads the cached
    /// one took from its textures, from the one behind and from the one in front of what moves.
    /// </summary>
    private (bool Same, int FromTexture, int FromFront) Frame(Viewport? at = null)
    {
        run.Frame(1f / 60f);
        var vp = at ?? Viewport.Fit(W, H, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        cached.Draw(vp);
        byte[] withCache = Screen();
        layered.Draw(vp);
        byte[] withoutCache = Screen();
        Raylib.EndDrawing();
        return (Agree(withCache, withoutCache), cached.BackdropQuads, cached.BackdropTailQuads);
    }

    private static bool Agree(byte[] a, byte[] b) => FieldPictures.Worst(a, b) <= 6;

    private static byte[] Screen() => FieldPictures.Screen();

    public static TheoryData<string, string, string> Changes => new()
    {
        // what changes each frame from the third on, and what the cached renderer can still take from its textures:
        // the one behind what moves, and the one in front of it (made only of two quads or more, covering its box)
        { "nothing", "sky, hills, ground and coin", "nothing" },
        { "the coin walks", "sky, hills and ground", "nothing" },
        { "the ground scrolls", "sky and hills", "nothing" },
        { "the sky scrolls", "nothing", "hills, ground and coin" },
        { "the ground is tinted", "sky and hills", "nothing" },
        { "the ground changes its picture", "sky and hills", "nothing" },
        { "the sky turns", "nothing", "hills, ground and coin" },
    };

    private static int Count(string quads) => quads == "nothing" ? 0 : quads.Split([", ", " and "], StringSplitOptions.None).Length;

    public static TheoryData<string> TextChanges => ["nothing", "its number changes", "it walks", "it fades", "its outline turns red"];

    [Theory]
    [MemberData(nameof(TextChanges))]
    public void AComposedOutlinedNumberDrawsTheSamePictureAsItsNineCopiesWhateverChanges(string change)
    {
        var badge = run.Objects.First(o => o.name == "Badge").GetComponent<WorldText>()!;
        for (int frame = 0; frame < 8; frame++)
        {
            if (frame >= 2)
            {
                switch (change)
                {
                    case "its number changes":
                        badge.SetNumber(frame);
                        break;
                    case "it walks":
                        badge.transform.position += new Vector3(0.25f, 0f, 0f);
                        break;
                    case "it fades":
                        badge.color = badge.color.WithAlpha(1f - (frame * 0.1f));
                        break;
                    case "its outline turns red":
                        badge.outlineColor = frame % 2 == 0 ? EColor.red : EColor.black;
                        break;
                }
            }

            var (same, _, _) = Frame();
            Assert.True(same, $"{change}: frame {frame} differs from the nine-copy picture");
            if (frame >= 3)
            {
                // a line that changes every frame is drawn the plain way; one that only moves keeps its texture
                Assert.Equal(change is "nothing" or "it walks" ? 1 : 0, cached.Text.ComposedLines);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheComposedBackdropDrawsTheSamePicturesAsEveryLayerWhateverMoves(string change, string behind, string inFront)
    {
        var sky = Find("Sky");
        var ground = Find("Ground");
        var coin = Find("Coin");
        for (int frame = 0; frame < 8; frame++)
        {
            if (frame >= 2)
            {
                float t = frame * 0.37f;
                switch (change)
                {
                    case "the coin walks":
                        coin.transform.position += new Vector3(0.3f, 0.05f, 0f);
                        break;
                    case "the ground scrolls":
                        ground.transform.position += new Vector3(-0.21f, 0f, 0f);
                        break;
                    case "the sky scrolls":
                        sky.transform.position += new Vector3(-0.13f, 0f, 0f);
                        break;
                    case "the ground is tinted":
                        ground.color = new EColor(1f, 1f - (t / 4f), 1f, 1f);
                        break;
                    case "the ground changes its picture":
                        ground.sprite = frame % 2 == 0 ? "bg/battle" : "bg/ground";
                        break;
                    case "the sky turns":
                        sky.transform.rotation = t;
                        break;
                }
            }

            var (same, taken, inFrontTaken) = Frame();
            Assert.True(same, $"{change}: frame {frame} differs from the layered picture");
            if (frame >= 3)
            {
                Assert.Equal((Count(behind) + Count(inFront), Count(inFront)), (taken, inFrontTaken));
            }
        }
    }

    /// <summary>
    /// A frame whose backdrop covers the whole window leaves the window uncleared; a letterboxed one must clear its
    /// bars every frame, even once its backdrop comes from the texture, since a window's back buffer need not keep
    /// them (here another picture is drawn over them between frames).
    /// </summary>
    [Fact]
    public void ALetterboxedFrameClearsItsBarsEveryFrame()
    {
        const int Bar = 20;
        var letterboxed = new Viewport(0f, Bar, (H - (2f * Bar)) / H, W, H);
        var full = Viewport.Fit(W, H, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        for (int frame = 0; frame < 5; frame++)
        {
            run.Frame(1f / 60f);
            Raylib.BeginDrawing();
            layered.Draw(full);
            cached.Draw(letterboxed);
            byte[] picture = Screen();
            Raylib.EndDrawing();
            foreach (int row in (int[])[0, Bar - 1, H - Bar, H - 1])
            {
                for (int x = 0; x < W; x += 7)
                {
                    int at = ((row * W) + x) * 4;
                    Assert.True(picture[at] == 0 && picture[at + 1] == 0 && picture[at + 2] == 0, $"frame {frame}: pixel {x},{row} of a bar is not black");
                }
            }
        }

        Assert.True(cached.BackdropQuads > 0);
    }
}
