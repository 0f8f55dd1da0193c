/*
 * Checks scene loading by name, by index and asynchronously, along with what a scene change does
 * to objects and saved values. Tests load a first scene through the host, request another through
 * Scenes, then step frames and look at the active scene and its objects. The shared two-scene host
 * is built anew for each test case, as xUnit makes a new instance of the class for each.
 */
namespace SumTower.Engine.Tests.Core;

public sealed class SceneLoadTests : IDisposable
{
    /// <summary>
    /// The position in the build list is the scene's index: Menu is 0 and Level is 1.
    /// </summary>
    private readonly GameHost host = new(new GameHostOptions
    {
        BuildList =
        [
            new SceneEntry("Menu", _ => new GameObject("menuThing")),
            new SceneEntry("Level", _ => new GameObject("levelThing")),
        ],
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        host.LoadScene("Menu");
        var op = Scenes.LoadSceneAsync("Level")!;
        op.allowSceneActivation = false;
        bool completed = false;
        op.completed += _ => completed = true;

        // Thirty frames more than the preparation needs, so only the activation flag can be
        // holding progress at 0.9.
        host.Step(SceneManager.AsyncPrepareFrames + 30);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("Menu", host.ActiveScene!.name);
        Assert.NotNull(host.Find("menuThing"));

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Level", host.ActiveScene!.name);
        Assert.Null(host.Find("menuThing"));
    }

    [Fact]
    public void AsyncProgressRisesFrameByFrame()
    {
        host.LoadScene("Menu");
        var op = Scenes.LoadSceneAsync(1)!;
        // Activation stays off so that the loop samples the preparation alone, without the jump to
        // 1 when the scene changes.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < SceneManager.AsyncPrepareFrames; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }

        // The list equals its sorted copy only if progress never falls; equal neighbours would
        // pass.
        Assert.Equal(seen.Order(), seen);
        Assert.True(seen[0] > 0f && seen[0] < 0.9f);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void UnknownSceneNameIsLoggedAndNothingChanges(string name)
    {
        host.LoadScene("Menu");
        Scenes.LoadScene(name);
        host.Step();
        Assert.Equal("Menu", host.ActiveScene!.name);
        Assert.Contains(host.LogLines, l => l.Contains("build list", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadByIndexAndReload()
    {
        host.LoadScene("Menu");
        Scenes.LoadScene(1);
        host.Step();
        Assert.Equal(1, host.ActiveScene!.buildIndex);
        var before = host.Find("levelThing");
        host.Run.Scenes.ReloadActive();
        host.Step();
        Assert.NotSame(before, host.Find("levelThing"));
        // The old reference is still usable after the reload and reports its own destruction,
        // while Find returns the newly built object.
        Assert.True(before!.isDestroyed);

        // Index 7 is past the end of the two-entry list, so the request leaves the active scene as
        // it was.
        Scenes.LoadScene(7);
        host.Step();
        Assert.Equal("Level", host.ActiveScene!.name);
    }

    [Fact]
    public void SceneChangeSavesTheStore()
    {
        var dir = Directory.CreateTempSubdirectory("sumtower-scene-");
        try
        {
            using (var h = new GameHost(new GameHostOptions
            {
                StoreFolder = dir.FullName,
                BuildList = [new SceneEntry("Menu", _ => { }), new SceneEntry("Level", _ => { })],
            }))
            {
                h.LoadScene("Menu");
                Prefs.SetInt("Gold", 77);
                Scenes.LoadScene("Level");
                h.Step();
                // A second store reads the folder while the host is still open, so the value must
                // have been written by the scene change and not by the host's disposal.
                using var reader = ProgressStore.Open(dir.FullName, new DebugLog());
                Assert.Equal(77, reader.GetInt("Gold"));
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void AnObjectKeptAcrossALoadStartsEvenWhenItWasMadeJustBeforeIt()
    {
        host.LoadScene("Menu");
        host.Step();
        GameObject? kept = null;
        // a service that makes its layer as a scene is about to change, as the game's services do
        host.Run.Scenes.sceneChanging += (_, _) =>
        {
            // The handler makes the layer once only, so a later scene change would not replace the
            // object being counted.
            if (kept is null)
            {
                kept = new GameObject("layer");
                kept.AddComponent<Counter>();
                Component.DontDestroyOnLoad(kept);
            }
        };

        host.LoadScene("Level");
        host.Step(3);

        Assert.NotNull(host.Find("layer"));
        Assert.Null(host.Find("menuThing"));
        var counter = kept!.GetComponent<Counter>()!;
        Assert.Equal(1, counter.starts);
        // Three frames were stepped and three updates counted, so the object made during the
        // change misses none of them and still gets its single Start.
        Assert.Equal(3, counter.updates);
    }

    private sealed class Counter : Component
    {
        public int starts;
        public int updates;

        protected internal override void Start() => starts++;

        protected internal override void Update() => updates++;
    }
}
