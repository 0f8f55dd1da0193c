/*
 * Loads battle scenes, a bare backdrop and a running field into test hosts, and checks which art
 * they show and whether it fills the camera's view. The art tests step the host once, gather
 * sprite keys through SceneryArt and compare them with the level table or the theme asked for. The
 * movement tests note positions first, let time pass and then compare. Both looping tests call
 * AssertCovered after each stretch of time, so a gap is reported together with the moment it was
 * seen.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>Each level wears the scenery its row of the level table names, and the backdrop covers the view as it loops.</summary>
public sealed class BattleSceneryTests
{
    /// <summary>
    /// Joins the sprite keys of renderers and of particle styles, then keeps those under the world
    /// prefix. A missing sprite becomes an empty string, which the prefix filter drops. Repeats
    /// stay in, so a caller that compares sets has to call Distinct.
    /// </summary>
    private static IEnumerable<string> SceneryArt(GameHost host) =>
        host.Components<SpriteRenderer>()
            .Select(s => s.sprite ?? string.Empty)
            .Concat(host.Components<ParticleEffect>().Select(p => p.style.Sprite ?? string.Empty))
            .Where(k => k.StartsWith(ArtKeys.WorldPrefix, StringComparison.Ordinal));

    [Theory]
    [InlineData("G1L01", "meadow", false)]
    [InlineData("G1L04", "meadow", true)]
    [InlineData("G2L09", "autumn", true)]
    [InlineData("G3L05", "frost", false)]
    [InlineData("G4L14", "fire", true)]
    public void A_level_wears_its_rows_theme_and_river(string scene, string theme, bool river)
    {
        // The row is checked against the inline data first, so an edited level table fails here
        // and not in the art comparison further down.
        var row = LevelTable.Default.Get(scene);
        Assert.Equal((theme, river), (row.Theme, row.River));

        using var host = GameTestHost.WithScene(scene);
        host.Step();

        var art = SceneryArt(host).ToList();
        // A level without a river must show neither water nor bridge, so those two are taken out
        // of the expected layers.
        string[] layers = river ? [.. ArtKeys.WorldLayers] : [.. ArtKeys.WorldLayers.Where(l => l is not ("water" or "bridge"))];
        // Both sides are sorted because components come in no promised order, and the art is made
        // distinct because several tiles may share one key.
        Assert.Equal(layers.Select(l => ArtKeys.WorldLayer(theme, l)).Order(), art.Distinct().Order());
        Assert.Equal(river, host.Find("River") is not null);
        Assert.Contains(ArtKeys.WorldPrefix + theme + "/", host.ActiveScene!.ArtKeys);

        // the monsters wear the world's palette, the meadow's being the creatures' own
        var looks = host.Components<MonsterManager>().Select(m => m.monster!.prototype.GetComponent<SkeletonAnimation>()!.skeletonKey);
        // Outside the meadow the theme is appended to the creature's key after a slash, so an
        // autumn monster's key ends in "/autumn". The comparison is ordered: there must be one
        // manager per monster in the row, in the row's order.
        var expected = row.Monsters.Select(m => theme == SceneryPart.Meadow ? ArtKeys.Monster(m.Body, m.Colour) : $"{ArtKeys.Monster(m.Body, m.Colour)}/{theme}");
        Assert.Equal(expected, looks);
    }

    [Fact]
    public void A_theme_from_a_designers_file_reaches_the_battle()
    {
        var table = LevelTable.Default;
        // The copy changes only theme and river, and it reaches the scene as content, so the
        // default table keeps its own values for other tests.
        var tuned = table.Get("G1L02") with { Theme = SceneryPart.Desert, River = true };
        using var host = GameTestHost.WithScenes([new SceneEntry("G1L02", BattleScene.Build) { Content = [tuned.ToBattleConfig()] }], "G1L02");
        host.Step();

        Assert.All(SceneryArt(host), k => Assert.StartsWith(ArtKeys.WorldPrefix + "desert/", k));
        Assert.NotNull(host.Find("Bridge"));
    }

    [Theory]
    [InlineData("desert", "desert", false)]
    [InlineData("lava", "meadow", true)]
    [InlineData("", "meadow", true)]
    public void A_scene_of_any_kind_gets_the_backdrop_it_names_or_the_meadow(string asked, string worn, bool warned)
    {
        // Filled in by the builder callback, which has to have run before the asserts read it.
        SceneryHandles? handles = null;
        using var host = GameTestHost.WithBuilder(context =>
        {
            var cam = FieldParts.FieldCamera(Color.white);
            handles = SceneryPart.Build(context, cam, asked, -3f, scrolling: true);
        });
        host.Step();

        Assert.Equal(worn, handles!.Theme);
        Assert.All(SceneryArt(host), k => Assert.StartsWith(ArtKeys.WorldPrefix + worn + "/", k));
        Assert.Equal(5, handles.Layers.Count);
        // The warning must quote the name asked for, not the one worn: "lava" is worn as "meadow"
        // but logged as 'lava'. A known theme must log no such line.
        Assert.Equal(warned, host.LogLines.Any(l => l.Contains($"Scenery theme '{asked}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_bridge_climbs_and_the_water_sinks_into_place_and_then_rest()
    {
        using var host = GameTestHost.WithScene("G1L04");
        // where they were built, before their first frame
        var bridge = host.Find("Bridge")!.transform;
        var water = host.Find("Water")!.transform;
        // Read before any step, since the first frame may already move both pieces and the
        // distances below would come out short.
        float bridgeStart = bridge.position.Y, waterStart = water.position.Y;

        host.Step(60);
        float bridgeRest = bridge.position.Y, waterRest = water.position.Y;
        // Thirty further frames with exact equality afterwards show that both pieces had stopped
        // by frame 60, not merely slowed down.
        host.Step(30);

        Assert.Equal(bridgeRest, bridge.position.Y);
        Assert.Equal(waterRest, water.position.Y);
        // The bridge travels 40 steps and the water 32, both fewer than the 60 frames allowed.
        // Changing either step count means changing these numbers too.
        Assert.Equal(40 * SceneryPart.BridgeStep, bridgeRest - bridgeStart, 3);
        Assert.Equal(32 * SceneryPart.WaterStep, waterRest - waterStart, 3);
        // the deck carries the walkers' line, the water lies under it
        Assert.InRange(bridgeRest, BattleScene.GroundY - 0.4f, BattleScene.GroundY);
        Assert.True(waterRest < bridgeRest - 1f);
    }

    /// <summary>Each looping strip's tiles cover the camera's view from edge to edge.</summary>
    private static void AssertCovered(GameHost host, string when)
    {
        var cam = Camera.main!;
        // An orthographic size is half the view's height, so multiplying by the aspect gives half
        // its width. A wider window therefore needs more tiles.
        float half = cam.orthographicSize * cam.aspect;
        float left = cam.transform.position.X - half, right = cam.transform.position.X + half;
        foreach (var layer in host.Components<ParallaxLayer>())
        {
            var spans = layer.gameObject.GetComponentsInChildren<SpriteRenderer>()
                .Select(s => (From: s.bounds.min.X, To: s.bounds.max.X))
                .OrderBy(s => s.From)
                .ToList();
            // Sweeps from the left edge over tiles sorted by their start. For a view of -8 to 8
            // and tiles -10..-2, -2..6 and 6..14, it goes -8, -2, 6, 14 and passes. With the
            // middle tile missing it stays at -2 and fails.
            float reached = left;
            foreach (var (from, to) in spans)
            {
                // The small tolerance lets tiles that meet edge to edge count as joined despite
                // float rounding.
                if (from <= reached + 0.001f)
                {
                    // Taking the larger value keeps a tile that lies inside an earlier one from
                    // pulling the reach back.
                    reached = MathF.Max(reached, to);
                }
            }

            Assert.True(reached >= right, $"{when}: {layer.name} covers {left:F2}..{reached:F2} of a view to {right:F2}");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_battles_backdrop_drifts_and_stays_covered(int width, int height)
    {
        using var host = GameTestHost.WithScene("G3L01", width: width, height: height);
        host.Step();
        var clouds = host.Find("Layer-clouds")!.transform;
        float before = clouds.position.X;
        for (int i = 0; i < 12; i++)
        {
            // time flies in the test: two minutes of drift
            host.StepSeconds(10f);
            AssertCovered(host, $"after {(i + 1) * 10} s");
        }

        Assert.True(clouds.position.X < before - 20f, "the clouds drift left");
        // The ground layer, unlike the clouds, must still be centred on the camera after the two
        // minutes.
        Assert.Equal(0f, host.Find("Layer-ground")!.transform.position.X - Camera.main!.transform.position.X, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_run_fields_backdrop_loops_behind_the_runner_at_every_depth(int width, int height)
    {
        using var rig = new RunFieldRig(width, height);
        var far = rig.Host.Find("Layer-far")!.transform;
        var near = rig.Host.Find("Layer-near")!.transform;
        // Starting positions are kept because depth is judged by how far each strip moved in the
        // world. A strip that moves less than the camera falls behind it by more, and so passes
        // faster on screen.
        float camStart = rig.Camera.transform.position.X, farStart = far.position.X, nearStart = near.position.X;

        for (int i = 0; i < 20; i++)
        {
            // Twenty rounds of three seconds make a minute's run, with coverage checked after each
            // round.
            new JumpBot(rig.Host).Play(3f);
            AssertCovered(rig.Host, $"after {(i + 1) * 3} s");
        }

        float ran = rig.Camera.transform.position.X - camStart;
        Assert.True(ran > 100f, $"ran {ran:F0}");
        // nearer strips move further across the world, so they slide past faster
        Assert.True(near.position.X - nearStart < far.position.X - farStart);
    }
}
