using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Desktop.Rendering;
using SumTower.Desktop.Tests.Platform;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>
/// Art drawn without its clear parts against art drawn whole: two renderers on one run, one trimming and one not,
/// draw the same state into the same window frame after frame while the pieces move, turn and flip, and the pictures
/// must agree but for rounding (a part's texture coordinates are worked out from its own corners). A part left out
/// that held anything, or a seam between two bands, differs by far more.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class ArtTrimTests : IDisposable
{
    private const int W = 320;
    private const int H = 200;
    private readonly HiddenWindow window = new(W, H, "trim test");
    private readonly ProgramRun run;
    private readonly Renderer trimmed;
    private readonly Renderer whole;

    public ArtTrimTests()
    {
        run = FieldPictures.Run(W, H, Build);
        // every quad drawn as itself, so each one is trimmed or not in each frame
        trimmed = new Renderer(run) { CacheBackdrop = false };
        whole = new Renderer(run) { CacheBackdrop = false, TrimArt = false };
    }

    public void Dispose()
    {
        trimmed.Dispose();
        whole.Dispose();
        run.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// A sky, a cloud strip drawn larger than painted (in bands), plain and flipped both ways, and a monster drawn
    /// smaller (its box), turned, and flipped.
    /// </summary>
    private static void Build()
    {
        FieldPictures.Camera();
        Sprite("Sky", "bg/battle", new Vector3(0f, 0f, 0f), new Vector2(18f, 10f), 0);
        Sprite("Clouds", "bg/world/meadow/clouds", new Vector3(10f, 2.5f, 0f), new Vector2(64f, 9f), 1);
        Sprite("Monster", "monster/1/1", new Vector3(-3.5f, -1f, 0f), new Vector2(8f, 8f), 2).transform.rotation = 17f;
        Sprite("Flipped monster", "monster/1/1", new Vector3(3.5f, -1f, 0f), new Vector2(8f, 8f), 3).flipX = true;
        var flipped = Sprite("Flipped clouds", "bg/world/meadow/clouds", new Vector3(-6f, -3f, 0f), new Vector2(64f, 9f), 4);
        flipped.flipX = true;
        flipped.flipY = true;
        Sprite("Coin", "pickup/coin", new Vector3(0f, 3f, 0f), new Vector2(3f, 3f), 5);
    }

    private static SpriteRenderer Sprite(string name, string key, Vector3 at, Vector2 size, int order) => FieldPictures.Sprite(name, key, at, size, order);

    [Fact]
    public void ArtWithoutItsClearPartsDrawsTheSamePictureAsWholeArt()
    {
        var monster = run.Objects.First(o => o.name == "Monster").transform;
        var clouds = run.Objects.First(o => o.name == "Clouds").transform;
        for (int frame = 0; frame < 8; frame++)
        {
            // off the pixel grid by a different fraction every frame
            monster.position += new Vector3(0.137f, 0.071f, 0f);
            monster.rotation += 3.3f;
            clouds.position += new Vector3(-0.219f, 0.013f, 0f);
            run.Frame(1f / 60f);
            var vp = Viewport.Fit(W, H, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.BeginDrawing();
            trimmed.Draw(vp);
            byte[] withTrim = FieldPictures.Screen();
            int parts = trimmed.TrimmedQuads;
            whole.Draw(vp);
            byte[] withoutTrim = FieldPictures.Screen();
            Raylib.EndDrawing();

            Assert.Equal(0, whole.TrimmedQuads);
            Assert.True(frame < 2 || parts == 4, $"frame {frame}: {parts} quads were trimmed, not both cloud strips and both monsters");
            int worst = FieldPictures.Worst(withTrim, withoutTrim);
            Assert.True(worst <= 3, $"frame {frame}: a channel differs by {worst} of 255");
        }
    }
}
