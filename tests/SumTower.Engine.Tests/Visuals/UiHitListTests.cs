/*
 * Checks that a change to the UI tree takes effect at the next click, draw list or raycast. The
 * theory builds a canvas and panel, runs the setup for one named case, clicks once away from the
 * buttons, applies the change and then clicks the centre. Buttons write their names into a shared
 * list, which tells which one received the click. The second test changes the tree between a frame
 * and its drawing, with no further frame.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

/// <summary>
/// The canvas keeps its list of graphics between frames and lists them again only after a change that can alter it:
/// every kind of change must reach the very next click, as it did when the list was rebuilt each frame.
/// </summary>
[Collection(VisualsCollection.Name)]
public sealed class UiHitListTests
{
    /// <summary>
    /// Each text must match a case of the switch in the test, which throws for an unknown one. The
    /// array names the buttons expected to receive the click; an empty one means that none does.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "the button is activated", ["play"] },
        { "the button is deactivated", [] },
        { "its panel is deactivated", [] },
        { "its image is enabled", ["play"] },
        { "it is moved under the canvas", ["play"] },
        { "a cover is added over it", [] },
        { "its cover is destroyed", ["play"] },
        { "the button below is raised to the top", ["below"] },
        { "the other canvas sorts above", ["other"] },
        { "its panel's group stops raycasts", [] },
        { "it is moved to the pointer by its layout", ["play"] },
    };

    // the pointer is at the middle of a 1280x720 screen: every button starts there, but for the one that moves
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToTheCanvasReachesTheNextClick(string change, string[] expected)
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        var panel = UiKit.Rect("panel", canvas.transform, Vector2.Zero, new Vector2(600f, 400f));
        // Choosing a case runs its setup at once and returns only the change itself, to be applied
        // later.
        Action apply = change switch
        {
            "the button is activated" => Prepared(b => b.gameObject.SetActive(false), b => b.gameObject.SetActive(true)),
            "the button is deactivated" => Prepared(_ => { }, b => b.gameObject.SetActive(false)),
            "its panel is deactivated" => Prepared(_ => { }, _ => panel.gameObject.SetActive(false)),
            "its image is enabled" => Prepared(b => b.targetGraphic!.enabled = false, b => b.targetGraphic!.enabled = true),
            "it is moved under the canvas" => MovedIn(),
            "a cover is added over it" => Prepared(_ => { }, _ => UiKit.Rect("cover", canvas.transform, Vector2.Zero, new Vector2(300f, 300f)).gameObject.AddComponent<Image>()),
            "its cover is destroyed" => Covered(),
            "the button below is raised to the top" => Stacked(),
            "the other canvas sorts above" => OtherCanvas(),
            "its panel's group stops raycasts" => Prepared(_ => panel.gameObject.AddComponent<CanvasGroup>(), _ => panel.gameObject.GetComponent<CanvasGroup>()!.blocksRaycasts = false),
            "it is moved to the pointer by its layout" => Prepared(b => b.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(400f, 0f), b => b.gameObject.GetComponent<RectTransform>()!.anchoredPosition = Vector2.Zero),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };

        // a click first, so the list is made before the change
        UiKit.Click(run, 10f, 10f);
        apply();
        // Keeps only names added by the click that follows the change.
        clicks.Clear();
        UiKit.Click(run, 640f, 360f);
        Assert.Equal(expected, clicks);

        // Runs before straight away and defers after. In the layout case, before puts the button's
        // centre at x 1040, spanning 940 to 1140, so the pointer at 640 misses it until after
        // moves it back.
        Action Prepared(Action<Button> before, Action<Button> after)
        {
            var button = UiKit.NewButton("play", panel.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            before(button);
            return () => after(button);
        }

        // The button starts under an object with no canvas, so the first click cannot find it.
        // SetParent with false keeps its local placement, which puts it at the panel's centre.
        Action MovedIn()
        {
            var elsewhere = new GameObject("not a canvas");
            var button = UiKit.NewButton("play", elsewhere.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            return () => button.transform.SetParent(panel.transform, false);
        }

        Action Covered()
        {
            UiKit.NewButton("play", panel.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            // The cover is a later sibling and larger than the button, so it takes the pointer
            // until it is destroyed.
            var cover = UiKit.Rect("cover", panel.transform, Vector2.Zero, new Vector2(300f, 300f)).gameObject;
            cover.AddComponent<Image>();
            return () =>
            {
                Component.Destroy(cover);
                // A frame passes after Destroy, before the pointer is pressed.
                run.Frame(UiKit.Frame);
            };
        }

        // Both buttons fill the same rectangle and the later sibling is on top, so changing only
        // the order decides which one is hit.
        Action Stacked()
        {
            var below = UiKit.NewButton("below", panel.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            UiKit.NewButton("above", panel.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            return () => below.transform.SetAsLastSibling();
        }

        Action OtherCanvas()
        {
            UiKit.NewButton("play", panel.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            // Order -1 puts this canvas under the first, whose order is 0; raising it to 1
            // reverses that without touching either tree.
            var other = UiKit.NewCanvas("Other", sortingOrder: -1);
            UiKit.NewButton("other", other.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
            return () => other.sortingOrder = 1;
        }
    }

    [Fact]
    public void AButtonActivatedBetweenThePointerAndTheDrawingIsDrawnThatFrame()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var button = UiKit.NewButton("play", canvas.transform, Vector2.Zero, new Vector2(200f, 100f));
        button.gameObject.SetActive(false);
        var ui = UiSystem.For(run);
        var drawn = new List<UiElement>();
        // This frame runs while the button is inactive, so anything listed during it lacks the
        // button.
        UiKit.Pointer(run, 640f, 360f, false);
        ui.CollectDrawList(drawn);
        Assert.Empty(drawn);

        button.gameObject.SetActive(true);
        // No frame runs after the activation, so the draw list and the raycast must pick up the
        // change by themselves.
        ui.CollectDrawList(drawn);
        Assert.Equal([button.targetGraphic!], drawn);
        Assert.Same(button.targetGraphic, ui.Raycast(new Vector2(640f, 360f)));
    }
}
