using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

/// <summary>The looping tiles, the bridge and the water step as they are told to; the header items give way to a scrolled list.</summary>
public sealed class SceneryTests
{
    private const float Length = 4f;

    /// <summary>A tile 4 units wide starting at <paramref name="start"/>, and a camera the test moves.</summary>
    private static (GameHost Host, MoveBackground Tile, GameObject Camera) Tile(float start, float right = 0f, float left = 0f)
    {
        GameObject? cam = null;
        MoveBackground? tile = null;
        var host = GameTestHost.WithBuilder(_ =>
        {
            // the camera on the tile, so the first frame leaves it be
            cam = new GameObject("Camera");
            cam.transform.position = new Vector3(start, 0f, 0f);
            var go = new GameObject("Tile");
            go.transform.position = new Vector3(start, 1.5f, 7f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.size = new Vector2(Length, 2f);
            tile = go.AddComponent<MoveBackground>();
            tile.camera = cam;
            tile.rightDistance = right;
            tile.leftDistance = left;
        });
        host.Step();
        return (host, tile!, cam!);
    }

    [Fact]
    public void A_tile_measures_itself_at_start_and_stands_at_its_start_plus_its_shift()
    {
        var (host, tile, _) = Tile(10f, right: 0.5f);
        using var _ = host;

        Assert.Equal(10f, tile.startPos);
        Assert.Equal(Length, tile.length);
        Assert.Equal(new Vector3(10.5f, 1.5f, 7f), tile.transform.position);
    }

    [Theory]
    // camera x, start after one frame: only past two lengths ahead does the tile leap 3 lengths (+ left distance)
    [InlineData(18f, 10f)]
    [InlineData(18.01f, 22f)]
    [InlineData(30f, 22f)]
    // behind by exactly a length it stays; any further and it steps back one length (not three)
    [InlineData(6f, 10f)]
    [InlineData(5.99f, 6f)]
    [InlineData(-100f, 6f)]
    [InlineData(10f, 10f)]
    public void The_tile_wraps_once_a_frame_by_its_rule(float cameraX, float startAfter)
    {
        var (host, tile, cam) = Tile(10f);
        using var _ = host;

        cam.transform.position = new Vector3(cameraX, 0f, 0f);
        host.Step();

        Assert.Equal(startAfter, tile.startPos, 4);
        // the tile itself moves a frame later: the new start takes effect on the next frame
        Assert.Equal(10f, tile.transform.position.X);
        cam.transform.position = new Vector3(tile.startPos, 0f, 0f);
        host.Step();
        Assert.Equal(startAfter, tile.transform.position.X, 4);
    }

    [Fact]
    public void The_left_distance_is_added_to_each_leap_ahead_only()
    {
        var (host, tile, cam) = Tile(0f, left: -0.25f);
        using var _ = host;

        cam.transform.position = new Vector3(8.5f, 0f, 0f);
        host.Step();
        Assert.Equal((3f * Length) - 0.25f, tile.startPos, 4);

        cam.transform.position = new Vector3(-20f, 0f, 0f);
        host.Step();
        Assert.Equal((2f * Length) - 0.25f, tile.startPos, 4);
    }

    [Fact]
    public void Three_tiles_keep_a_travelling_view_one_tile_wide_covered_without_a_gap()
    {
        var tiles = new List<MoveBackground>();
        GameObject? cam = null;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            cam = new GameObject("Camera");
            for (int i = 0; i < 3; i++)
            {
                var go = new GameObject("Tile" + i);
                go.transform.position = new Vector3((i - 1) * Length, 0f, 0f);
                go.AddComponent<SpriteRenderer>().size = new Vector2(Length, 1f);
                var tile = go.AddComponent<MoveBackground>();
                tile.camera = cam;
                tiles.Add(tile);
            }
        });
        host.Step();

        for (int frame = 0; frame < 400; frame++)
        {
            cam!.transform.position = new Vector3(frame * 0.11f, 0f, 0f);
            host.Step();
            float left = cam.transform.position.X - (Length * 0.5f), right = cam.transform.position.X + (Length * 0.5f);
            var spans = tiles.Select(t => (From: t.transform.position.X - (Length * 0.5f), To: t.transform.position.X + (Length * 0.5f))).OrderBy(s => s.From).ToList();
            float reached = left;
            foreach (var (from, to) in spans)
            {
                if (from <= reached + 0.001f)
                {
                    reached = MathF.Max(reached, to);
                }
            }

            Assert.True(reached >= right - 0.12f, $"frame {frame}: the view {left:F2}..{right:F2} is covered only to {reached:F2}");
        }

        Assert.True(tiles.Max(t => t.startPos) > 40f, "the tiles travelled with the view");
    }

    /// <summary>An object at <paramref name="y"/> with a bridge or water component of step <paramref name="height"/>.</summary>
    private static (GameHost Host, Transform Piece) Stepper<T>(float y, float height)
        where T : Component, new()
    {
        Transform? piece = null;
        var host = GameTestHost.WithBuilder(_ =>
        {
            var go = new GameObject("Piece");
            go.transform.position = new Vector3(2f, y, 3f);
            var c = go.AddComponent<T>();
            switch (c)
            {
                case MooveBridge b:
                    b.height = height;
                    break;
                case MooveWater w:
                    w.height = height;
                    break;
            }

            piece = go.transform;
        });
        return (host, piece!);
    }

    /// <summary>The piece's height after each of three frames.</summary>
    private static float[] ThreeFrames(GameHost host, Transform piece)
    {
        float[] seen = new float[3];
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen[i] = piece.position.Y;
        }

        return seen;
    }

    [Theory]
    // y, height, y after each of three frames
    [InlineData(-0.3f, 0.25f, -0.05f, 0.2f, 0.45f)]
    [InlineData(0.25f, 0.25f, 0.5f, 0.5f, 0.5f)]     // at the height it still climbs
    [InlineData(0.26f, 0.25f, 0.26f, 0.26f, 0.26f)]  // above it rests
    [InlineData(-1f, -0.5f, -1.5f, -2f, -2.5f)]      // a negative height drops it for ever
    public void The_bridge_climbs_by_its_height_each_frame_it_stands_at_or_below_it(float y, float height, float y1, float y2, float y3)
    {
        var (host, piece) = Stepper<MooveBridge>(y, height);
        using var _ = host;
        Assert.Equal([y1, y2, y3], ThreeFrames(host, piece), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal((2f, 3f), (piece.position.X, piece.position.Z));
    }

    [Theory]
    [InlineData(0.1f, -0.05f, 0.05f, 0f, -0.05f)]
    [InlineData(-0.05f, -0.05f, -0.1f, -0.1f, -0.1f)]   // at the height it still steps
    [InlineData(-0.06f, -0.05f, -0.06f, -0.06f, -0.06f)] // below it rests
    [InlineData(1f, 0.5f, 1.5f, 2f, 2.5f)]              // a positive height lifts it for ever
    public void The_water_steps_by_its_height_each_frame_it_stands_at_or_above_it(float y, float height, float y1, float y2, float y3)
    {
        var (host, piece) = Stepper<MooveWater>(y, height);
        using var _ = host;
        Assert.Equal([y1, y2, y3], ThreeFrames(host, piece), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void Steps_are_per_frame_whatever_the_time_scale()
    {
        var (host, piece) = Stepper<MooveBridge>(-1f, 0.1f);
        using var _ = host;
        Time.timeScale = 0f;
        host.Step(4);
        Assert.Equal(-0.6f, piece.position.Y, 4);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.95f, true)]
    [InlineData(0.9499f, false)]
    [InlineData(0f, false)]
    public void The_header_items_show_only_while_the_bar_is_at_its_top(float value, bool shown)
    {
        Scrollbar? bar = null;
        var items = new GameObject[3];
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var canvas = UiKit.CreateCanvas().gameObject;
            bar = UiKit.AddRect(canvas, "Bar", UiKit.Right, Vector2.Zero, new Vector2(20f, 400f)).gameObject.AddComponent<Scrollbar>();
            var invisible = canvas.AddComponent<ObjectInvisible>();
            for (int i = 0; i < 3; i++)
            {
                items[i] = UiKit.AddRect(canvas, "Item" + i, UiKit.Top, Vector2.Zero, new Vector2(10f, 10f)).gameObject;
            }

            (invisible.gadget, invisible.settings, invisible.gold, invisible.scrollbar) = (items[0], items[1], items[2], bar);
        });
        host.Step();
        // from the other state first, so the test sees the change
        bar!.value = value >= 0.5f ? 0f : 1f;
        host.Step();
        bar.value = value;
        host.Step();

        Assert.All(items, i => Assert.Equal(shown, i.activeSelf));
    }
}
