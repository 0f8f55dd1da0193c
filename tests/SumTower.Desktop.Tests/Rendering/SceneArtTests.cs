using System.Numerics;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>Every scene draws only art the library paints, and what it draws later was found when it loaded.</summary>
public sealed class SceneArtTests
{
    private static readonly Desktop.Art.ArtLibrary Library = Renderer.CreateLibrary();

    private static GameHost Host(IEnumerable<SceneEntry>? scenes = null) => new(new GameHostOptions
    {
        BuildList = scenes ?? GameScenes.BuildList(),
        ExtraScenes = scenes is null ? GameScenes.ExtraScenes() : null,
    });

    private static string[] Unpainted(SceneArt art) => [.. art.Unpainted(Library)];

    [Fact]
    public void EveryArtKeyOfEverySceneHasAPainter()
    {
        using var host = Host();
        var problems = new List<string>();
        foreach (var name in GameScenes.BuildList().Concat(GameScenes.ExtraScenes()).Select(s => s.Name))
        {
            host.LoadScene(name);
            var art = SceneArt.Collect(host.Run);
            Assert.NotEmpty(art.Drawn);
            if (Unpainted(art) is { Length: > 0 } unknown)
            {
                problems.Add($"{name}: {string.Join(", ", unknown)}");
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// Played for a while, a scene draws nothing that was not found when it loaded: art keys put on sprites at run
    /// time (a fruit's look, hearts, pooled copies of templates) were all in the walk.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 300)]
    [InlineData("Group1", 120)]
    [InlineData("Shop", 120)]
    [InlineData("Loading", 120)]
    [InlineData("G1L01", 1800)]
    [InlineData("G4L21", 1800)]
    [InlineData("RunField", 1200)]
    public void WhatAScenePlaysIsFoundWhenItLoads(string scene, int frames)
    {
        using var host = Host();
        var bot = new SumBot();
        var jumper = new JumpBot();
        host.LoadScene(scene);
        var found = SceneArt.Collect(host.Run).Wanted(Library).ToHashSet(StringComparer.Ordinal);
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < frames; i++)
        {
            if (Camera.main is { } cam && bot.NextFrame(out var world, out bool held))
            {
                var s = cam.WorldToScreenPoint(world);
                host.Run.Input.SetPointer(new Vector2(s.X, s.Y), held);
            }

            host.Run.Input.SetKey(KeyCode.Space, jumper.NextFrame());
            host.Step();
            if (host.Run.Scenes.activeScene?.name != scene)
            {
                break;
            }

            if (i % 30 == 0)
            {
                drawn.UnionWith(ActiveArt(host.Run));
            }
        }

        Assert.Empty(drawn.Where(k => !found.Contains(k)).Order(StringComparer.Ordinal));
    }

    /// <summary>Keys on things that draw right now: active sprites, images, skeletons and particles.</summary>
    private static IEnumerable<string> ActiveArt(ProgramRun run)
    {
        foreach (var go in run.Objects)
        {
            if (!go.activeInHierarchy)
            {
                continue;
            }

            if (go.GetComponent<SpriteRenderer>() is { enabled: true, sprite: { Length: > 0 } s })
            {
                yield return s;
            }

            if (go.GetComponent<Image>() is { enabled: true, sprite: { Length: > 0 } i })
            {
                yield return i;
            }

            if (go.GetComponent<SkeletonAnimation>() is { enabled: true } k && (k.skeleton.skin ?? k.skeletonKey) is { Length: > 0 } key)
            {
                yield return key;
            }
        }
    }

    /// <summary>
    /// A fixture scene: its art is found on inactive objects, inside templates its components hold and in key fields;
    /// a key no painter makes is named when it is drawn, or kept in a field under a prefix the scene declared.
    /// </summary>
    [Fact]
    public void TheWalkFindsArtOnInactiveObjectsInHeldTemplatesAndInKeyFieldsAndNamesUnknownKeys()
    {
        var template = new Prefab("Coin", go =>
        {
            go.AddComponent<SpriteRenderer>().sprite = "pickup/coin";
            var child = new GameObject("Glint");
            child.transform.SetParent(go.transform, false);
            child.AddComponent<ParticleEffect>().style = ParticleStyle.Glowing("fx/star4");
            child.AddComponent<SpriteRenderer>().sprite = "nobody/paints/this";
        });
        using var host = Host([new SceneEntry("Fixture", context =>
        {
            context.PrepareArt("fruit/");
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<SpriteRenderer>().sprite = "bg/ground";
            hidden.SetActive(false);
            var keeper = new GameObject("Keeper").AddComponent<ArtKeeper>();
            keeper.coins = [template];
            keeper.looks = ["fruit/1", "fruit/none", "not art at all"];
        })]);
        host.LoadScene("Fixture");
        var art = SceneArt.Collect(host.Run);

        Assert.Equal(["fruit/none", "nobody/paints/this"], Unpainted(art));
        Assert.Equal(
            ["bg/ground", "fruit/1", "fx/star4", "nobody/paints/this", "pickup/coin"],
            art.Wanted(Library).Order(StringComparer.Ordinal));
    }

    private sealed class ArtKeeper : Component
    {
        public Prefab[] coins = [];
        public List<string> looks = [];
    }

    /// <summary>
    /// The main menu's first batch is what its first frame shows: on a fresh save the story's first picture (the
    /// others fade in later, the menu waits behind the story); for a returning player the menu and none of the story.
    /// Everything stays drawn, so the later batch still prepares it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainMenusFirstBatchIsWhatItsFirstFrameShows(bool storySeen)
    {
        var store = ProgressStore.InMemory();
        if (storySeen)
        {
            store.SetInt(ProgressKeys.CutScene, ActiveCutScene.Seen);
        }

        using var host = new GameHost(new GameHostOptions { BuildList = GameScenes.BuildList(), Store = store });
        host.LoadScene("MainMenu");
        var art = SceneArt.Collect(host.Run);

        string[] story = [ArtKeys.CutScene(1), ArtKeys.CutScene(2), ArtKeys.CutScene(3)];
        string[] menu = [ArtKeys.Logo, ArtKeys.MenuGroup(1), ArtKeys.MenuGroup(4), ArtKeys.GoldCoin, ArtKeys.MenuIconShop];
        Assert.All(story.Concat(menu), k => Assert.Contains(k, art.Drawn));
        if (storySeen)
        {
            Assert.All(menu, k => Assert.Contains(k, art.Shown));
            Assert.All(story, k => Assert.DoesNotContain(k, art.Shown));
        }
        else
        {
            Assert.Contains(story[0], art.Shown);
            Assert.All(story.Skip(1).Concat(menu), k => Assert.DoesNotContain(k, art.Shown));
        }
    }

    /// <summary>
    /// A graphic with no alpha draws nothing, whether its own colour is clear or a canvas group above it is (groups
    /// multiply down the hierarchy unless one ignores its parents): drawn, so prepared, but not shown.
    /// </summary>
    [Fact]
    public void AGraphicFadedOutByItsColourOrAGroupIsDrawnButNotShown()
    {
        using var host = Host([new SceneEntry("Fixture", _ =>
        {
            var canvas = UiKit.CreateCanvas().gameObject;
            UiKit.AddImage(canvas, "Plain", "t/plain", UiKit.Center, Vector2.Zero, Vector2.One);
            UiKit.AddImage(canvas, "Clear", "t/clear", UiKit.Center, Vector2.Zero, Vector2.One, Color.white.WithAlpha(0f));
            var faded = Group(canvas, "Faded", 0f);
            UiKit.AddImage(faded, "UnderFaded", "t/under-faded", UiKit.Center, Vector2.Zero, Vector2.One);
            UiKit.AddImage(Group(faded, "Half", 0.5f), "UnderHalfOfFaded", "t/half-of-faded", UiKit.Center, Vector2.Zero, Vector2.One);
            var own = Group(faded, "OwnGroup", 1f);
            own.GetComponent<CanvasGroup>()!.ignoreParentGroups = true;
            UiKit.AddImage(own, "IgnoresFaded", "t/ignores-faded", UiKit.Center, Vector2.Zero, Vector2.One);
            UiKit.AddImage(Group(Group(canvas, "Half1", 0.5f), "Half2", 0.5f), "UnderQuarter", "t/quarter", UiKit.Center, Vector2.Zero, Vector2.One);
            var off = Group(canvas, "OffGroup", 0f);
            off.GetComponent<CanvasGroup>()!.enabled = false;
            UiKit.AddImage(off, "UnderDisabledGroup", "t/disabled-group", UiKit.Center, Vector2.Zero, Vector2.One);

            new GameObject("Sprite").AddComponent<SpriteRenderer>().sprite = "t/sprite";
            var clearSprite = new GameObject("ClearSprite").AddComponent<SpriteRenderer>();
            clearSprite.sprite = "t/clear-sprite";
            clearSprite.color = Color.white.WithAlpha(0f);
            var skeleton = new GameObject("ClearSkeleton").AddComponent<SkeletonAnimation>();
            skeleton.skeletonKey = "t/clear-skeleton";
            skeleton.skeleton.color = Color.white.WithAlpha(0f);
        })]);
        host.LoadScene("Fixture");
        var art = SceneArt.Collect(host.Run);

        Assert.Equal(
            ["t/clear", "t/clear-skeleton", "t/clear-sprite", "t/disabled-group", "t/half-of-faded", "t/ignores-faded", "t/plain", "t/quarter", "t/sprite", "t/under-faded"],
            art.Drawn.Order(StringComparer.Ordinal));
        Assert.Equal(["t/disabled-group", "t/ignores-faded", "t/plain", "t/quarter", "t/sprite"], art.Shown.Order(StringComparer.Ordinal));
    }

    private static GameObject Group(GameObject parent, string name, float alpha)
    {
        var go = UiKit.AddRect(parent, name, UiKit.Center, Vector2.Zero, Vector2.One).gameObject;
        go.AddComponent<CanvasGroup>().alpha = alpha;
        return go;
    }
}
