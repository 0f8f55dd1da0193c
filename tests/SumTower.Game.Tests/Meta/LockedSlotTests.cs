/*
 * Clicks locked slots in the level select, the world select and the main menu, with a store that
 * holds little progress. Each case checks the reaction right after the click, a shaking lock and a
 * notice with the right text. It then steps past both and checks that everything is back at rest
 * and no scene load has begun.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

/// <summary>A click on a locked world or level shakes it and says what opens it, and loads nothing.</summary>
public sealed class LockedSlotTests
{
    [Theory]
    [InlineData("Group1", "Level5/Locked", "Win level 1-4 first")]
    [InlineData("Group1", "Level21/Locked", "Win level 1-20 first")]
    [InlineData("Groups", "World2/Locked", "Win level 1-21 to open World 2")]
    [InlineData("Groups", "World4/Locked", "Win level 3-21 to open World 4")]
    [InlineData("MainMenu", "World3/Locked", "Win level 2-21 to open World 3")]
    public void AClickOnALockedOneShakesItAndSaysWhatOpensIt(string scene, string locked, string message)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("CutScene", 2);
        store.SetInt("Levels", 4);
        using var host = GameTestHost.WithScene(scene, store: store);
        host.Step(40);
        var notice = host.FindAny("LockedNotice")!;
        Assert.False(notice.activeSelf);
        // the last levels of a select lie further down its list: scroll it to them first
        if (host.Component<ScrollRect>() is { } list && locked.StartsWith("Level2", StringComparison.Ordinal))
        {
            list.verticalNormalizedPosition = 0f;
            host.Step();
        }

        host.Click(locked);

        // The part before the slash names the slot, such as Level5. The Shake is looked up on that
        // slot's Locked child, not on the slot itself.
        var target = host.Find(locked.Split('/')[0])!.transform.Find("Locked")!.gameObject;
        var shake = target.GetComponent<Shake>();
        Assert.NotNull(shake);
        Assert.True(shake.isShaking);
        Assert.True(notice.activeSelf);
        Assert.Equal(message, notice.transform.Find("Text")!.gameObject.GetComponent<Label>()!.text);

        host.StepSeconds(4f);
        Assert.False(shake.isShaking);
        Assert.Equal(System.Numerics.Vector2.Zero, target.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.False(notice.activeSelf);
        Assert.Equal(scene, host.ActiveScene!.name);
        // The active scene alone would not reveal a load that is still under way, so the pending
        // operation is checked too.
        Assert.Null(StartMenu.instance!.loadingSceneOperation);
    }
}
