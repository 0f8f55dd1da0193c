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
            var gate = first.Component<ActiveCutScene>()!;
            Assert.Equal(1, gate.saveCutScene);

            gate.ActiveScene();

            Assert.False(first.FindAny("CutScene")!.activeSelf);
            Assert.True(first.FindAny("Content")!.activeSelf);
            Assert.Equal(2, gate.saveCutScene);
            Assert.Equal(2, first.Store.GetInt("CutScene"));
        }

        using var second = Start();
        second.Step();

        Assert.False(second.FindAny("CutScene")!.activeSelf);
        Assert.True(second.FindAny("Content")!.activeSelf);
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
}
