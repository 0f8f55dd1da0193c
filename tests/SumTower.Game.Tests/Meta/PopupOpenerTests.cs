/*
 * Covers the two components that open a popup from a control, and the curves that animate its
 * scale. PopupOpener moves the panel onto the canvas and grows it from zero with the game running,
 * while PopupOpenerSettings leaves it in its holder and pauses the game. Build lays out one scene
 * for either of them, and the tests call the opener directly and then step the host to watch the
 * scale.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class PopupOpenerTests
{
    /// <summary>A popup waiting inside a side holder (not on the canvas itself), and a control that opens it.</summary>
    private static void Build(bool settings)
    {
        var canvas = UiKit.CreateCanvas();
        var holder = UiKit.AddRect(canvas.gameObject, "Side", UiKit.Left, new Vector2(200f, 0f), new Vector2(400f, 400f));
        var popup = UiKit.AddPopup(holder.gameObject, "Notice", new Vector2(500f, 300f), "No gold");
        // The odd position and the half scale are there to be told apart from defaults: the tests
        // check which of them survive an opening.
        popup.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(30f, 40f);
        popup.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var button = UiKit.AddButton(canvas.gameObject, "Open", "ui/button", "Open", UiKit.Bottom, new Vector2(0f, 80f), new Vector2(260f, 90f));
        if (settings)
        {
            button.gameObject.AddComponent<PopupOpenerSettings>().popup = popup.gameObject;
        }
        else
        {
            button.gameObject.AddComponent<PopupOpener>().popup = popup.gameObject;
        }
    }

    [Fact]
    public void OpenPopupShowsThePanelFromScaleZeroOnTheCanvasKeepingItsLocalPlace()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(settings: false));
        host.Step();
        var opener = host.Component<PopupOpener>()!;
        var panel = host.FindAny("Notice")!;

        // The opener has found its canvas by itself after one step; Build only gives it the popup.
        Assert.Same(host.Find(UiKit.CanvasName)!.GetComponent<Canvas>(), opener.m_canvas);
        opener.OpenPopup();

        Assert.True(panel.activeSelf);
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
        Assert.Same(opener.m_canvas!.transform, panel.transform.parent);
        // The anchored position keeps its numbers although the parent changed from the holder to
        // the canvas, so the panel keeps its local place and not its place on the screen.
        Assert.Equal(new Vector2(30f, 40f), panel.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.NotNull(host.Find(Popup.BackgroundName));
        Assert.Equal(1f, Time.timeScale);

        host.Step();
        // One step in, the scale must have left zero but still be small. The later samples show it
        // growing and then settled at 1.
        float early = panel.transform.localScale.X;
        host.StepSeconds(0.15f);
        float middle = panel.transform.localScale.X;
        host.StepSeconds(0.3f);

        Assert.InRange(early, 0.001f, 0.5f);
        Assert.True(middle > early);
        Assert.Equal(1f, panel.transform.localScale.X, 3);
    }

    [Fact]
    public void TheSameSceneOpenerAndPanelServeEveryOpen()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(settings: false));
        host.Step();
        var opener = host.Component<PopupOpener>()!;
        var panel = host.FindAny("Notice")!;

        for (int i = 0; i < 3; i++)
        {
            opener.OpenPopup();
            host.StepSeconds(0.5f);
            Assert.Equal(1f, panel.transform.localScale.X, 3);
            panel.GetComponent<Popup>()!.Close();
            // Closing hides the panel half a second later, so 0.6 seconds is enough for the next
            // round to start from a hidden panel.
            host.StepSeconds(0.6f);
            Assert.False(panel.activeSelf);
        }

        // A copy made per opening would leave several objects of this name after three rounds.
        Assert.Single(host.Run.Objects, o => o.name == "Notice");
    }

    [Fact]
    public void OpenPopup1ShowsThePanelWhereItIsAndPausesTheGame()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(settings: true));
        host.Step();
        var opener = host.Component<PopupOpenerSettings>()!;
        var panel = host.FindAny("Notice")!;
        var holder = panel.transform.parent;

        opener.OpenPopup1();

        Assert.True(panel.activeSelf);
        // Unlike OpenPopup, this call does not set the scale to zero, so the panel still has its
        // built scale until the host steps.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), panel.transform.localScale);
        Assert.Same(holder, panel.transform.parent);
        Assert.Equal(0f, Time.timeScale);
        Assert.NotNull(host.Find(Popup.BackgroundName));

        // the opening animation plays on real time, so the paused game still shows its menu
        host.StepSeconds(0.5f);
        Assert.Equal(1f, panel.transform.localScale.X, 3);
    }

    [Fact]
    public void TheOpeningOvershootsAndTheClosingWindsUpBeforeShrinking()
    {
        // Samples each curve at 0, 0.01, 0.02 and so on up to 1. A peak between 1.05 and 1.15
        // means the panel swells 5 to 15 percent past full size, on the way in for opening and
        // before it shrinks for closing.
        float peak = Enumerable.Range(0, 101).Max(i => PopupAnimation.OpenCurve(i / 100f));
        float swell = Enumerable.Range(0, 101).Max(i => PopupAnimation.CloseCurve(i / 100f));

        Assert.Equal(0f, PopupAnimation.OpenCurve(0f), 5);
        Assert.Equal(1f, PopupAnimation.OpenCurve(1f), 5);
        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.Equal(1f, PopupAnimation.CloseCurve(0f), 5);
        Assert.Equal(0f, PopupAnimation.CloseCurve(1f), 5);
        Assert.InRange(swell, 1.05f, 1.15f);
    }
}
