/*
 * Drives StartMenu scene switches frame by frame and checks the transition overlay's animator
 * state, percentage label, progress bar and click blocking, together with the active scene. A
 * normal switch goes from SwitchToScene to a pending loadingSceneOperation while the animator is
 * in "Closing"; OnAnimationOver then lets the load through, and the overlay of the next scene
 * plays "Opening" and ends in "Hidden". The static instance and shouldPlayOpeningAnimation carry
 * the switch across the scene change, because each scene builds an overlay of its own. Tests step
 * the host once before switching, so that the overlay has started.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class StartMenuTests
{
    /// <summary>Scenes "A" and "B" with a play button and the transition overlay; "Bare" has neither.</summary>
    private static GameHost Host(string first = "A") => GameTestHost.WithScenes(
        [
            new SceneEntry("A", _ => Scene()),
            new SceneEntry("B", _ => Scene()),
            new SceneEntry("Bare", _ => UiKit.CreateCanvas()),
        ],
        first);

    private static void Scene()
    {
        var canvas = UiKit.CreateCanvas();
        // The counter is built with the scene, so a loaded scene starts again from zero clicks.
        var clicks = new GameObject("Clicks").AddComponent<ClickCounter>();
        UiKit.AddButton(canvas.gameObject, "Play", "ui/button", "Play", UiKit.Center, Vector2.Zero, new Vector2(300f, 100f), clicks.Count);
        UiKit.AddTransitionOverlay();
    }

    /// <summary>
    /// Looks the overlay up anew on each call, so after a switch it gives the new scene's overlay
    /// and not the one that started the switch.
    /// </summary>
    private static StartMenu Overlay(GameHost host) => host.Component<StartMenu>()!;

    private static string State(GameHost host) => Overlay(host).componentAnimator!.currentStateName!;

    [Fact]
    public void ThePercentageClimbsAndStopsAtNinetyWhileTheLoadIsHeld()
    {
        using var host = Host();
        host.Step();
        var menu = Overlay(host);

        StartMenu.SwitchToScene("B");
        var shown = new List<string>();
        var fills = new List<float>();
        // Twenty frames are fewer than the closing animation needs, so the load is still held when
        // the loop ends.
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            shown.Add(menu.LoadingPercentage!.text);
            fills.Add(menu.LoadingProgressBar!.fillAmount);
        }

        // The label starts at 0% and gains 15 points a frame, so the seventh frame reaches 90%,
        // where the held load stops.
        Assert.Equal(["0%", "15%", "30%", "45%", "60%", "75%", "90%"], shown.Take(7));
        Assert.All(shown.Skip(7), s => Assert.Equal("90%", s));
        Assert.Equal("A", host.ActiveScene!.name);
        Assert.False(menu.loadingSceneOperation!.isDone);
        Assert.Equal(0.9f, menu.loadingSceneOperation.progress, 5);
        // The bar trails the label instead of jumping with it: its fill must not fall from frame
        // to frame, and may still be short of 0.9 at the end.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.InRange(fills[^1], 0.5f, 0.9f);
        Assert.Equal("Closing", State(host));
    }

    /// <summary>
    /// The first four values give exact halves: 12.5 goes down to 12 and 37.5 up to 38, the even
    /// neighbour each time. Plain rounding up would show 13%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.875f, "88%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.004f, "0%")]
    [InlineData(0.006f, "1%")]
    public void ThePercentageRoundsToTheNearestWholeWithHalvesToEven(float progress, string expected)
    {
        using var host = Host();
        host.Step();
        var menu = Overlay(host);
        StartMenu.SwitchToScene("B");
        // By the eighth frame the load has stopped at 0.9, so the progress written next is what
        // the label shows one frame later.
        host.Step(8);

        menu.loadingSceneOperation!.progress = progress;
        host.Step();

        Assert.Equal(expected, menu.LoadingPercentage!.text);
    }

    [Fact]
    public void TheEndOfTheClosingLetsTheLoadThroughAndTheNextOverlayOpens()
    {
        using var host = Host();
        host.Step();
        StartMenu.SwitchToScene("B");
        host.Step(10);

        // Calling the animation's end handler by hand skips the rest of the closing, and a single
        // step is then enough to change scenes.
        Overlay(host).OnAnimationOver();
        Assert.True(StartMenu.shouldPlayOpeningAnimation);
        host.Step();

        Assert.Equal("B", host.ActiveScene!.name);
        var next = Overlay(host);

        // before its first frame the new scene is already under the curtain, so it never flashes
        Assert.Equal(1f, next.GetComponent<CanvasGroup>()!.alpha);

        // The new overlay's first frame makes it the instance and uses up the opening flag, so a
        // later scene load does not play the opening again.
        host.Step();
        Assert.Same(next, StartMenu.instance);
        Assert.False(StartMenu.shouldPlayOpeningAnimation);
        Assert.Equal("Opening", State(host));
        Assert.Equal(1f, next.LoadingProgressBar!.fillAmount);

        host.StepSeconds(0.6f);
        Assert.Equal("Hidden", State(host));
        Assert.Equal(0f, next.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(next.GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheClosingTransitionEndsTheSwitchByItselfEvenWhenPaused(float timeScale)
    {
        using var host = Host();
        host.Step();
        Time.timeScale = timeScale;

        StartMenu.SwitchToScene("B");
        // The scene must hold at 0.45 s and change within 12 more frames. With timeScale 0 this
        // passes only if the closing runs on unscaled time.
        host.StepSeconds(0.45f);
        Assert.Equal("A", host.ActiveScene!.name);

        Assert.True(host.StepUntil(() => host.ActiveScene!.name == "B", 12));
        host.Step();
        Assert.Equal("Opening", State(host));
    }

    [Fact]
    public void TheHiddenOverlayLetsClicksThroughAndTheFallingCurtainStopsThem()
    {
        using var host = Host();
        host.Step();
        var counter = host.Component<ClickCounter>()!;
        var centre = new Vector2(640f, 360f);

        host.ClickScreen(centre);
        Assert.Equal(1, counter.clicks);

        StartMenu.SwitchToScene("B");
        // Six frames in, scene A is still active, so the unchanged count means the click was
        // blocked and not that the counter was replaced.
        host.Step(6);
        host.ClickScreen(centre);
        Assert.Equal(1, counter.clicks);
    }

    [Fact]
    public void ASecondSwitchDuringTheFirstIsIgnored()
    {
        using var host = Host();
        host.Step();
        StartMenu.SwitchToScene("B");
        host.Step();
        var first = Overlay(host).loadingSceneOperation;

        // "Bare" is a registered scene, so only the pending switch can be the reason for ignoring
        // this request.
        StartMenu.SwitchToScene("Bare");

        Assert.Same(first, Overlay(host).loadingSceneOperation);
        // Waiting for any scene other than A lets a wrong switch to "Bare" show up in the next
        // assertion instead of as a timeout.
        Assert.True(host.StepUntil(() => host.ActiveScene!.name != "A", 60));
        Assert.Equal("B", host.ActiveScene!.name);
    }

    [Fact]
    public void AnUnknownSceneLeavesTheCurtainUp()
    {
        using var host = Host();
        host.Step();

        StartMenu.SwitchToScene("Nowhere");
        host.StepSeconds(1f);

        Assert.Equal("A", host.ActiveScene!.name);
        // The curtain counts as up when it is out of sight: no closing starts and no operation is
        // kept, and the requested name goes to the log.
        Assert.Equal("Hidden", State(host));
        Assert.Null(Overlay(host).loadingSceneOperation);
        Assert.Contains(host.LogLines, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneWithoutAnOverlayStillSwitches()
    {
        using var host = Host();
        host.Step();
        host.LoadScene("Bare");
        host.Step();
        Assert.Null(StartMenu.instance);

        // With no instance to play the closing, the switch loads directly, so B is active after
        // one step and its overlay starts "Hidden".
        StartMenu.SwitchToScene("B");
        host.Step();

        Assert.Equal("B", host.ActiveScene!.name);
        host.Step();
        Assert.Equal("Hidden", State(host));
    }

    [Fact]
    public void AFreshSceneShowsNoCurtain()
    {
        using var host = Host();
        // Read before the first step, to show that the overlay is built transparent and not merely
        // hidden by its first frame.
        var menu = Overlay(host);
        Assert.Equal(0f, menu.GetComponent<CanvasGroup>()!.alpha);

        host.Step();

        Assert.Same(menu, StartMenu.instance);
        Assert.Same(menu.GetComponent<Animator>(), menu.componentAnimator);
        Assert.Equal("Hidden", State(host));
        Assert.Equal(0f, menu.GetComponent<CanvasGroup>()!.alpha);
    }
}

/// <summary>Counts clicks of a test button.</summary>
public sealed class ClickCounter : Component
{
    public int clicks;

    public void Count() => clicks++;
}
