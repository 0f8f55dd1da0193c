/*
 * Checks that GameHost can click UI objects by name or at a screen point, and that a click reaches
 * just the intended button. The constructor loads a menu and steps one frame; each test then
 * clicks and reads the shared list that the button handlers add to. Names may carry a parent, as
 * in "Right/Open", to tell apart objects with the same name.
 */
using System.Numerics;
using SumTower.Engine.Tests.Visuals;

namespace SumTower.Engine.Tests.Hosting;

/// <summary>The headless host clicks UI objects by name, through the same pointer path a player's mouse takes.</summary>
[Collection(VisualsCollection.Name)]
public sealed class ClickTests : IDisposable
{
    private readonly List<string> clicks = [];
    private readonly GameHost host;

    public ClickTests()
    {
        // a screen larger than the canvas's reference size, so the canvas scale is part of finding the centre
        host = new GameHost(new GameHostOptions
        {
            ScreenWidth = 1920,
            ScreenHeight = 1080,
            BuildList = [new SceneEntry("Menu", _ => BuildMenu())],
        });
        host.LoadScene("Menu");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two buttons share the name "Open" under different parents, with the left one made first, and
    /// "Hidden" is inactive so that it can't be found by name.
    /// </summary>
    private void BuildMenu()
    {
        var canvas = UiKit.NewCanvas().transform;
        UiKit.NewButton("Play", canvas, new Vector2(300f, -100f), new Vector2(120f, 60f), clicks);
        UiKit.NewButton("Quit", canvas, new Vector2(-300f, -100f), new Vector2(120f, 60f), clicks);
        var left = UiKit.Rect("Left", canvas, new Vector2(-400f, 200f), new Vector2(300f, 200f)).transform;
        var right = UiKit.Rect("Right", canvas, new Vector2(400f, 200f), new Vector2(300f, 200f)).transform;
        UiKit.NewButton("Open", left, Vector2.Zero, new Vector2(100f, 50f)).onClick.AddListener(() => clicks.Add("Left/Open"));
        UiKit.NewButton("Open", right, Vector2.Zero, new Vector2(100f, 50f)).onClick.AddListener(() => clicks.Add("Right/Open"));
        UiKit.NewButton("Hidden", canvas, Vector2.Zero, new Vector2(100f, 50f), clicks).gameObject.SetActive(false);
    }

    /// <summary>
    /// A bare "Open" fits two buttons and resolves to the left one; adding the parent's name
    /// selects either.
    /// </summary>
    [Theory]
    [InlineData("Play", "Play")]
    [InlineData("Quit", "Quit")]
    [InlineData("Right/Open", "Right/Open")]
    [InlineData("Left/Open", "Left/Open")]
    [InlineData("Open", "Left/Open")]
    public void A_click_by_name_presses_and_releases_over_that_object_only(string name, string clicked)
    {
        long frame = host.Run.Clock.frameCount;

        host.Click(name);

        Assert.Equal([clicked], clicks);
        Assert.False(Input.GetMouseButton(0));
        // A click by name takes three frames, so callers must allow for game time passing.
        Assert.Equal(3, host.Run.Clock.frameCount - frame);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_clicks_the_button_under_it_in_that_frame()
    {
        var play = host.Find("Play")!.GetComponent<RectTransform>()!.GetScreenRect().center;
        long frame = host.Run.Clock.frameCount;

        host.ClickScreenInstant(play);

        Assert.Equal(["Play"], clicks);
        Assert.Equal(1, host.Run.Clock.frameCount - frame);
        // Down and up are both seen in the single frame that ran, yet the button doesn't count as
        // held at its end.
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        // Further frames must not replay the same press as a second click.
        host.Step(3);
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Hidden")]
    [InlineData("Middle/Open")]
    public void A_name_with_no_active_UI_object_fails_naming_the_ones_there_are(string name)
    {
        var e = Assert.Throws<InvalidOperationException>(() => host.Click(name));

        // The message lists each name once, in alphabetical order, so the two "Open" buttons share
        // an entry and the inactive "Hidden" is missing. "Middle/Open" fails too, since no parent
        // of that name exists.
        Assert.Equal($"no active UI object named '{name}'; active ones: Left, Open, Play, Quit, Right", e.Message);
        Assert.Empty(clicks);
    }
}
