/*
 * Builds a host with two build-list scenes and three extras, where \"Level\" is in both lists and
 * \"Field\" appears twice among the extras. Each builder calls Mark, which notes its label in
 * built and creates an object of that name, so a test can tell which entry ran and not just which
 * scene name is active. LoadByName sends the same request down the immediate, end-of-frame or
 * asynchronous path, since name lookup must agree on all three.
 */
namespace SumTower.Engine.Tests.Core;

/// <summary>Scenes outside the build list: reachable by name, invisible to indices and the scene count.</summary>
public sealed class ExtraSceneTests : IDisposable
{
    private readonly List<string> built = [];
    private readonly GameHost host;

    public ExtraSceneTests()
    {
        host = new GameHost(new GameHostOptions
        {
            BuildList =
            [
                new SceneEntry("Menu", _ => Mark("build:Menu")),
                new SceneEntry("Level", _ => Mark("build:Level")),
            ],
            ExtraScenes =
            [
                new SceneEntry("Field", _ => Mark("extra:Field")),
                new SceneEntry("Level", _ => Mark("extra:Level")),
                new SceneEntry("Field", _ => Mark("extra:Field2")),
            ],
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The label tells apart entries that share a scene name; the object it creates lets Find show
    /// whether that scene is still there.
    /// </summary>
    private void Mark(string what)
    {
        built.Add(what);
        _ = new GameObject(what);
    }

    public enum Load
    {
        Now,
        AtEndOfFrame,
        Async,
    }

    private void LoadByName(string name, Load how)
    {
        switch (how)
        {
            case Load.Now:
                host.LoadScene(name);
                break;
            case Load.AtEndOfFrame:
                Scenes.LoadScene(name);
                // The static call only asks for the load; the step carries the frame to its end,
                // where it happens.
                host.Step();
                break;
            default:
                var op = Scenes.LoadSceneAsync(name)!;
                // Steps until the operation reports done, and fails after 60 frames so that a
                // stuck load cannot hang the test.
                Assert.True(host.StepUntil(() => op.isDone, 60));
                break;
        }
    }

    [Theory]
    [InlineData(Load.Now)]
    [InlineData(Load.AtEndOfFrame)]
    [InlineData(Load.Async)]
    public void An_extra_scene_loads_by_name_with_build_index_minus_one(Load how)
    {
        host.LoadScene("Menu");

        LoadByName("Field", how);

        Assert.Equal("Field", host.ActiveScene!.name);
        Assert.Equal(-1, host.ActiveScene.buildIndex);
        // the first entry of a name wins among the extras too
        Assert.Equal("extra:Field", built[^1]);
        // The menu's object must be gone, so the extra scene replaced the old one and was not
        // added to it.
        Assert.Null(host.Find("build:Menu"));
        Assert.True(host.Run.Scenes.HasScene("Field"));
    }

    [Fact]
    public void Reloading_an_extra_scene_builds_it_afresh()
    {
        host.LoadScene("Field");
        var before = host.Find("extra:Field");

        host.Run.Scenes.ReloadActive();
        host.Step();

        // Two equal entries mean the builder ran again, and that the reload picked the first
        // \"Field\" once more.
        Assert.Equal(["extra:Field", "extra:Field"], built);
        Assert.True(before!.isDestroyed);
        Assert.NotNull(host.Find("extra:Field"));
        Assert.Equal("Field", host.ActiveScene!.name);
        Assert.Equal(-1, host.ActiveScene.buildIndex);
    }

    [Theory]
    [InlineData(Load.Now)]
    [InlineData(Load.AtEndOfFrame)]
    [InlineData(Load.Async)]
    public void A_name_in_both_lists_means_the_build_list_scene(Load how)
    {
        host.LoadScene("Menu");

        LoadByName("Level", how);

        Assert.Equal("build:Level", built[^1]);
        // Index 1 is the position of \"Level\" in the build list, which confirms the entry was not
        // taken from the extras.
        Assert.Equal(1, host.ActiveScene!.buildIndex);
    }

    [Fact]
    public void Indices_and_the_scene_count_know_only_the_build_list()
    {
        host.LoadScene("Field");
        Assert.Equal(2, Scenes.sceneCountInBuildSettings);

        // the index just past the build list is not the first extra scene
        Scenes.LoadScene(2);
        Assert.Null(Scenes.LoadSceneAsync(2));
        // Runs two frames past the asynchronous preparation time, so a load wrongly accepted above
        // would have shown itself by now.
        host.Step(SceneManager.AsyncPrepareFrames + 2);
        Assert.Equal("Field", host.ActiveScene!.name);
        // Two refused calls give two log lines. They are counted before the host's own
        // LoadScene(2), which reports the bad index by throwing.
        Assert.Equal(2, host.LogLines.Count(l => l.Contains("out of range", StringComparison.Ordinal)));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.LoadScene(2));
        Assert.Equal(-1, host.Run.Scenes.IndexOf("Field"));

        // A valid index still works after the refusals, even from a scene that has no index
        // itself.
        Scenes.LoadScene(0);
        host.Step();
        Assert.Equal("Menu", host.ActiveScene!.name);
        Assert.Equal(0, host.ActiveScene.buildIndex);
    }

    [Fact]
    public void A_name_in_neither_list_is_still_refused()
    {
        host.LoadScene("Field");

        Scenes.LoadScene("Nowhere");
        host.Step();

        Assert.Equal("Field", host.ActiveScene!.name);
        Assert.False(host.Run.Scenes.HasScene("Nowhere"));
        Assert.Contains(host.LogLines, l => l.Contains("'Nowhere'", StringComparison.Ordinal));
        // Scenes.LoadScene logs the unknown name and keeps the current scene, while the host's
        // method throws.
        Assert.Throws<ArgumentException>(() => host.LoadScene("Nowhere"));
    }
}
