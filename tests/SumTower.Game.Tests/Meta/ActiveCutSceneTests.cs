using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class ActiveCutSceneTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sumtower-cutscene-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A program start over the save folder, with the menu's cut scene gate.</summary>
    private GameHost Start() => GameTestHost.WithBuilder(
        _ =>
        {
            var cut = new GameObject("CutScene");
            var content = new GameObject("Content");
            var gate = new GameObject("Gate").AddComponent<ActiveCutScene>();
            gate.cutScene = cut;
            gate.activeScene = content;
            gate.behindCutScene = new GameObject("Backdrop");
        },
        store: ProgressStore.Open(folder, new DebugLog()));

    [Fact]
    public void TheCutSceneShowsUntilSeenAndEveryLaterStartGoesToTheContent()
    {
        using (var first = Start())
        {
            first.Step();
            Assert.False(first.Store.HasKey("CutScene"));
            Assert.True(first.FindAny("CutScene")!.activeSelf);
            Assert.False(first.FindAny("Content")!.activeSelf);
            Assert.False(first.FindAny("Backdrop")!.activeSelf);
            var gate = first.Component<ActiveCutScene>()!;
            Assert.Equal(1, gate.saveCutScene);

            gate.ActiveScene();

            Assert.False(first.FindAny("CutScene")!.activeSelf);
            Assert.True(first.FindAny("Content")!.activeSelf);
            Assert.True(first.FindAny("Backdrop")!.activeSelf);
            Assert.Equal(2, gate.saveCutScene);
            Assert.Equal(2, first.Store.GetInt("CutScene"));
        }

        using var second = Start();
        second.Step();

        Assert.False(second.FindAny("CutScene")!.activeSelf);
        Assert.True(second.FindAny("Content")!.activeSelf);
        Assert.True(second.FindAny("Backdrop")!.activeSelf);
        Assert.Equal(2, second.Component<ActiveCutScene>()!.saveCutScene);
        Assert.Equal(2, second.Store.GetInt("CutScene"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(3, true)]
    public void OnlyTheSeenMarkSkipsTheCutScene(int stored, bool cutSceneShown)
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            Prefs.SetInt("CutScene", stored);
            var gate = new GameObject("Gate").AddComponent<ActiveCutScene>();
            gate.cutScene = new GameObject("CutScene");
            gate.activeScene = new GameObject("Content");
        });
        host.Step();

        Assert.Equal(cutSceneShown, host.FindAny("CutScene")!.activeSelf);
        Assert.Equal(!cutSceneShown, host.FindAny("Content")!.activeSelf);
        // a mark outside 1 and 2 reads as 1, "not seen", which is what it always meant here
        Assert.Equal(stored == 2 ? 2 : 1, host.Component<ActiveCutScene>()!.saveCutScene);
    }

    /// <summary>A save with some progress: gold, two worlds open, a daily reward waiting, the story as given.</summary>
    private static ProgressStore Save(bool storySeen)
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Gold, 250);
        store.SetInt(ProgressKeys.OpenScene, 2);
        if (storySeen)
        {
            store.SetInt(ProgressKeys.CutScene, ActiveCutScene.Seen);
        }

        return store;
    }

    /// <summary>
    /// The main menu's gate decides as the scene is built, before any start step: the art prepared for the first
    /// frame is taken from what the built scene shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBuiltMainMenuAlreadyShowsWhatItsFirstFrameShows(bool storySeen)
    {
        using var host = GameTestHost.WithScene("MainMenu", store: Save(storySeen));

        Assert.Equal(!storySeen, host.FindAny("CutScene")!.activeSelf);
        Assert.Equal(storySeen, host.FindAny("MenuContent")!.activeSelf);

        host.Step(2);
        Assert.Equal(!storySeen, host.FindAny("CutScene")!.activeSelf);
        Assert.Equal(storySeen, host.FindAny("MenuContent")!.activeSelf);
    }

    /// <summary>What a player sees of the menu content: open worlds, gold, the entries' badges and a translated label.</summary>
    private static string[] MenuFace(GameHost host) =>
    [
        .. Enumerable.Range(1, LevelTable.GroupCount).Select(g => $"World{g}: " + (host.FindAny("World" + g)!.transform.Find("Open")!.gameObject.activeSelf ? "open" : "locked")),
        "gold: " + host.Component<GameController>()!.goldText!.text,
        .. host.Components<MenuBadge>().Select(b => $"{b.gameObject.name}: {b.shownKey} {b.flag!.activeSelf}").Order(StringComparer.Ordinal),
        "play: " + host.FindAny("Play")!.GetComponentInChildren<Label>()!.text,
    ];

    /// <summary>
    /// The content waits hidden behind the story, its start steps not yet run: when the story ends (played through or
    /// skipped), the menu comes up as a returning player's does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStoryEndsIntoTheMenuAReturningPlayerSees(bool skip)
    {
        string[] returning;
        using (var seen = GameTestHost.WithScene("MainMenu", store: Save(storySeen: true)))
        {
            seen.Step(3);
            returning = MenuFace(seen);
        }

        Assert.Contains("World2: open", returning);
        Assert.Contains("World3: locked", returning);
        Assert.Contains("gold: 250", returning);
        Assert.Contains($"Daily: {TextKeys.Daily_Badge} True", returning);
        Assert.Contains($"Training: {TextKeys.Training_StartHere} True", returning);

        using var host = GameTestHost.WithScene("MainMenu", store: Save(storySeen: false));
        host.Step(3);
        if (skip)
        {
            host.Click("Skip");
        }
        else
        {
            Assert.True(host.StepUntil(() => host.FindAny("MenuContent")!.activeSelf, 60 * 20));
        }

        host.Step(3);
        Assert.False(host.FindAny("CutScene")!.activeSelf);
        Assert.Equal(returning, MenuFace(host));
    }
}
