/*
 * Checks what a scene's build callback can take from its SceneEntry and what it leaves on the
 * scene. Loading a scene through the host runs the callback with a context that serves the entry's
 * content and records art keys.
 */
namespace SumTower.Engine.Tests.Core;

public sealed class SceneBuildContextTests
{
    [Fact]
    public void ABuilderReadsItsEntrysContentAndTheSceneKeepsTheArtItDeclaredOnceInOrder()
    {
        int read = 0;
        using var host = new GameHost(new GameHostOptions
        {
            BuildList =
            [
                new SceneEntry("Level", context =>
                {
                    // Content is looked up by type, so the string ahead of the array is passed
                    // over and element 1 gives 7.
                    read = context.Content<int[]>()[1];
                    context.PrepareArt("monster/");
                    context.PrepareArt("hero/");
                    context.PrepareArt("monster/");
                })
                {
                    Content = ["not this one", new[] { 4, 7 }],
                },
            ],
        });
        host.LoadScene("Level");

        Assert.Equal(7, read);
        Assert.Equal(["monster/", "hero/"], host.ActiveScene!.ArtKeys);
    }

    [Fact]
    public void ABuilderAskingForContentItsEntryLacksFailsWithTheSceneAndTheTableNamed()
    {
        using var host = new GameHost(new GameHostOptions
        {
            BuildList = [new SceneEntry("Level", context => new GameObject("kept").name = context.Content<string>())],
        });
        host.LoadScene("Level");

        // A throwing builder doesn't throw out of LoadScene: the error is logged, and the scene
        // still becomes active.
        Assert.Contains("Scene 'Level' failed to build: InvalidOperationException: Scene 'Level' carries no String.", host.LogLines);
        Assert.Equal("Level", host.ActiveScene!.name);
    }
}
