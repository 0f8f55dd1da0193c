/*
 * Drives the UI with a simulated pointer and checks how buttons, sliders, dropdowns, toggles,
 * scroll views and scrollbars answer. Each test opens its own run, builds a canvas with its
 * controls, then sends pointer positions with the button held or up through UiKit.Pointer, or
 * whole clicks through UiKit.Click. A press, a drag step and a release are separate calls, so
 * their order is the scenario itself. The expected numbers follow from a 1280x720 screen with its
 * centre at 640, 360 and y growing upwards. Listeners mostly append to lists, which lets a test
 * check the order and the number of events together.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so static state such as
/// UiSystem.IsPointerOverUI is not changed halfway through by another test of the same collection.
/// </summary>
[Collection(VisualsCollection.Name)]
public sealed class UiPointerTests
{
    // a 200x100 button in the middle of a 1280x720 screen covers x 540..740, y 310..410
    [Fact]
    public void HoverPressAndReleaseOverTheButtonClickOnceAndTintItsImage()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        var button = UiKit.NewButton("play", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        var image = (Image)button.targetGraphic!;

        // The point 100, 100 lies outside the button, which gives the untouched state that the
        // later tints are compared with.
        UiKit.Pointer(run, 100f, 100f, false);
        Assert.False(button.isHovered);
        Assert.False(UiSystem.IsPointerOverUI);
        Assert.Equal(button.colors.normalColor, image.tint);

        UiKit.Pointer(run, 640f, 360f, false);
        Assert.True(button.isHovered);
        Assert.True(EventSystem.IsPointerOverGameObject());
        Assert.Equal(SelectionState.Highlighted, button.currentState);
        Assert.Equal(button.colors.highlightedColor, image.tint);

        // The pointer shifts by 10 in each step but stays inside 540..740 by 310..410, so press
        // and release count as one click although they happen at different points.
        UiKit.Pointer(run, 650f, 370f, true);
        Assert.True(button.isPressed);
        Assert.Equal(SelectionState.Pressed, button.currentState);
        Assert.Equal(button.colors.pressedColor, image.tint);
        // The list is still empty while the button is held, because the click is raised by the
        // release and not by the press.
        Assert.Empty(clicks);

        UiKit.Pointer(run, 660f, 380f, false);
        Assert.Equal(["play"], clicks);
        Assert.False(button.isPressed);
        // The pointer still rests on the button after the release, so the state falls back to
        // Highlighted and not to normal.
        Assert.Equal(SelectionState.Highlighted, button.currentState);
    }

    /// <summary>
    /// The first row presses on the button and lets go outside; the second presses outside and lets
    /// go on the button. Either half alone must not count.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 100f, 100f)]
    [InlineData(100f, 100f, 640f, 360f)]
    public void APressThatDoesNotBothBeginAndEndOnTheButtonIsNoClick(float downX, float downY, float upX, float upY)
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        UiKit.NewButton("play", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);

        UiKit.Pointer(run, downX, downY, true);
        // The pointer travels while still held, one step before the release, so the release itself
        // happens at a point the UI has already seen.
        UiKit.Pointer(run, upX, upY, true);
        UiKit.Pointer(run, upX, upY, false);

        Assert.Empty(clicks);
    }

    [Fact]
    public void ANonInteractableButtonShowsDisabledIgnoresClicksButStillCoversTheScreen()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        var button = UiKit.NewButton("buy", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        button.interactable = false;

        UiKit.Click(run, 640f, 360f);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.currentState);
        Assert.Equal(button.colors.disabledColor, button.targetGraphic!.tint);
        // A disabled button still counts as UI under the pointer, so code that asks
        // IsPointerOverUI keeps treating the spot as covered.
        Assert.True(UiSystem.IsPointerOverUI);

        // a canvas group locks a whole panel the same way
        button.interactable = true;
        // The button's own flag is on again by now, so the Disabled state below can come only from
        // the group on the canvas above it.
        canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        UiKit.Click(run, 640f, 360f);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.currentState);
    }

    [Fact]
    public void TheTopmostButtonTakesTheClickAndTheOneBelowGetsNothing()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        UiKit.NewButton("below", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        // Shifted 50 to the right, this button covers x 590..790 while the first covers 540..740.
        // They overlap on 590..740, where the later sibling is on top.
        UiKit.NewButton("above", canvas.transform, new Vector2(50f, 0f), new Vector2(200f, 100f), clicks);

        // x 640 lies in the overlap and goes to "above"; x 560 lies left of 590, where only
        // "below" can be hit.
        UiKit.Click(run, 640f, 360f);
        UiKit.Click(run, 560f, 360f);

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void ACanvasWithAHigherSortingOrderIsOnTopWhateverTheCreationOrder()
    {
        using var run = UiKit.NewRun();
        // The popup is created first on purpose: if creation order decided, the hud made after it
        // would cover it and take the first click.
        var popup = UiKit.NewCanvas("popup", sortingOrder: 5);
        var hud = UiKit.NewCanvas("hud", sortingOrder: 0);
        var clicks = new List<string>();
        UiKit.NewButton("popup button", popup.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        UiKit.NewButton("hud button", hud.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);

        UiKit.Click(run, 640f, 360f);
        // Both buttons share one rectangle, so with the popup inactive the same click falls
        // through to the hud button.
        popup.gameObject.SetActive(false);
        UiKit.Click(run, 640f, 360f);

        Assert.Equal(["popup button", "hud button"], clicks);
    }

    [Fact]
    public void AClickOnAChildGraphicReachesTheButtonAndPassThroughGraphicsDoNotBlock()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var clicks = new List<string>();
        var button = UiKit.NewButton("play", canvas.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        // The icon is a child lying over the button's centre, so the click at 640, 360 meets the
        // icon first and has to be passed up to the button that owns it.
        var icon = UiKit.Rect("icon", button.transform, Vector2.Zero, new Vector2(40f, 40f));
        icon.gameObject.AddComponent<Image>();
        var caption = UiKit.Rect("caption", canvas.transform, Vector2.Zero, new Vector2(300f, 100f));
        // The caption is a later sibling, 300 wide, and so covers the whole button. The click gets
        // through only because a Label does not stop it here.
        caption.gameObject.AddComponent<Label>().text = "PLAY";
        var glass = UiKit.Rect("glass", canvas.transform, Vector2.Zero, new Vector2(300f, 100f));
        glass.gameObject.AddComponent<Image>();
        // An Image on its own would stop the click, as the button's does; blocksRaycasts set to
        // false on the same object takes it out of hit testing.
        glass.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

        UiKit.Click(run, 640f, 360f);

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void ListenersCanBeRemovedAndAThrowingOneDoesNotStopTheOthers()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var button = UiKit.NewButton("b", canvas.transform, Vector2.Zero, new Vector2(200f, 100f));
        int calls = 0;
        // The delegate is kept in a variable because RemoveListener needs the one that was added;
        // a second lambda with the same body would not be equal to it.
        Action counted = () => calls++;
        // The throwing listener is added first, so the counter can rise only if the call goes on
        // to the next listener after the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken"));
        button.onClick.AddListener(counted);

        // Of the three clicks only the first finds the counter attached: the second meets just the
        // throwing listener and the third meets none, which leaves calls at 1.
        UiKit.Click(run, 640f, 360f);
        button.onClick.RemoveListener(counted);
        UiKit.Click(run, 640f, 360f);
        button.onClick.RemoveAllListeners();
        UiKit.Click(run, 640f, 360f);

        Assert.Equal(1, calls);
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Fact]
    public void DraggingASliderMovesItsValueFillAndHandleAndReportsEachChange()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        // 400 wide: x 440..840
        var rt = UiKit.Rect("volume", canvas.transform, Vector2.Zero, new Vector2(400f, 40f));
        rt.gameObject.AddComponent<Image>();
        var fill = UiKit.Rect("fill", rt.transform, Vector2.Zero, Vector2.Zero);
        // With anchors over the whole parent and a zero size, the fill's width depends on its
        // anchors alone, and the slider can show its value by moving anchorMax.X.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The left end maps to 0, which is already the value, so no change is reported and the
        // list of seen values starts with 5.
        UiKit.Pointer(run, 440f, 360f, true);
        Assert.Equal(0f, slider.value);
        // The value is the share of the width times the maximum: (640 - 440) / 400 = 0.5, times 10
        // gives 5, and the fill's right anchor stands at 0.5.
        UiKit.Pointer(run, 640f, 365f, true);
        Assert.Equal(5f, slider.value);
        Assert.Equal(0.5f, fill.anchorMax.X, 4);
        // y 500 is far above the 40 high bar, but a drag that began on the slider keeps hold of
        // it, and only x counts: 280 / 400 gives 7.
        UiKit.Pointer(run, 720f, 500f, true);
        Assert.Equal(7f, slider.value);
        // x 1000 is past the right end at 840, so the value is held at 10. The release at the same
        // point repeats that value and reports nothing more.
        UiKit.Pointer(run, 1000f, 360f, true);
        UiKit.Pointer(run, 1000f, 360f, false);

        Assert.Equal(10f, slider.value);
        Assert.Equal([5f, 7f, 10f], seen);
        Assert.Equal(1f, fill.anchorMax.X, 4);

        // moving the pointer after the release changes nothing
        UiKit.Pointer(run, 440f, 360f, false);
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void TheDropdownOpensAListPicksAnItemAndClosesWhenClickedBeside()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        // 300x50 in the middle: y 335..385; items hang below, 44 high each
        var rt = UiKit.Rect("language", canvas.transform, Vector2.Zero, new Vector2(300f, 50f));
        rt.gameObject.AddComponent<Image>();
        var captionRt = UiKit.Rect("caption", rt.transform, Vector2.Zero, Vector2.Zero);
        // The caption stretches over the box and lies on top of it, yet the clicks below still
        // reach the dropdown.
        captionRt.StretchToParent();
        var caption = captionRt.gameObject.AddComponent<Label>();
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.AddOptions(["English", "Русский", "Deutsch"]);
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);
        // Adding options to an empty dropdown shows the first one at once, with no value set and
        // no event raised.
        Assert.Equal("English", caption.text);

        UiKit.Click(run, 640f, 360f);
        Assert.True(dropdown.IsExpanded);
        // The open list holds one child for each option.
        Assert.Equal(3, dropdown.listObject!.transform.childCount);

        // The list starts at y 335 and goes down in steps of 44, so two and a half rows below is
        // 225, the middle of the third item (203..247), which has index 2.
        UiKit.Click(run, 640f, 335f - (2.5f * 44f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Deutsch", caption.text);

        UiKit.Click(run, 640f, 360f);
        Assert.True(dropdown.IsExpanded);
        // The point 100, 650 is outside both the box and the list; the click closes the list and
        // leaves the value at 2.
        UiKit.Click(run, 100f, 650f);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);

        // Sets the value and the caption but raises no event, which is why the list of picked
        // values still ends as just 2.
        dropdown.SetValueWithoutNotify(1);
        Assert.Equal("Русский", caption.text);
        dropdown.ClearOptions();
        dropdown.AddOptions(["A", "B"]);
        // The shown caption is "A", so clearing and refilling the options has put the choice back
        // on the first entry instead of leaving index 1, "B".
        dropdown.RefreshShownValue();
        Assert.Equal("A", caption.text);
        Assert.Equal([2], picked);
    }

    [Fact]
    public void TogglesFlipOnClickAndAGroupKeepsOneOn()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // The offsets -200, 0 and 200 put the centres at x 440, 640 and 840. Each toggle is
            // 100 wide, so a click at 640 can hit only the middle one.
            var rt = UiKit.Rect("t" + i, canvas.transform, new Vector2((i - 1) * 200f, 0f), new Vector2(100f, 100f));
            rt.gameObject.AddComponent<Image>();
            var mark = UiKit.Rect("mark", rt.transform, Vector2.Zero, new Vector2(50f, 50f)).gameObject.AddComponent<Image>();
            // The mark lies over the middle of the toggle; without raycasts the click goes to the
            // toggle's own image beneath it.
            mark.raycastTarget = false;
            var t = rt.gameObject.AddComponent<Toggle>();
            t.graphic = mark;
            // The state is set before the toggle joins the group, so the group starts with the
            // first toggle on and the others off, and no event is raised.
            t.SetIsOnWithoutNotify(i == 0);
            t.group = group;
            toggles.Add(t);
        }

        var changes = new List<bool>();
        toggles[0].onValueChanged.AddListener(changes.Add);

        UiKit.Click(run, 640f, 360f);
        // The click turns the second toggle on and the group turns the first off. That is the
        // single false its listener records, and each mark follows its toggle's state.
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        Assert.False(toggles[0].graphic!.enabled);
        Assert.True(toggles[1].graphic!.enabled);

        // the only one on stays on when clicked again
        UiKit.Click(run, 640f, 360f);
        Assert.True(toggles[1].isOn);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void AScrollViewTakesOverAPressThatMovesAndTheButtonInsideIsNotClicked()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        // viewport 400x300 in the middle (y 210..510), content 400x1000 starting at the top
        var view = UiKit.Rect("view", canvas.transform, Vector2.Zero, new Vector2(400f, 300f));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask>();
        var content = UiKit.Rect("content", view.transform, Vector2.Zero, new Vector2(0f, 1000f));
        // Anchored to the parent's top edge with the pivot at its own top, the content takes the
        // view's width and hangs down from y 510 to -490. Raising anchoredPosition.Y then scrolls
        // towards its end.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        var clicks = new List<string>();
        // the content's centre is at y 10; the item sits across y 250..350, under the press below
        UiKit.NewButton("item", content.transform, new Vector2(0f, 290f), new Vector2(200f, 100f), clicks);
        UiKit.NewButton("hidden", content.transform, Vector2.Zero, new Vector2(200f, 100f), clicks);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        // Without inertia the content stays where the pointer leaves it, so the positions can be
        // checked right after the release.
        scroll.inertia = false;
        // A vertical position of 1 means the top of the content and 0 its bottom.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // the hidden item is outside the viewport, so it cannot be hit where it lies
        Assert.Null(UiSystem.For(run).Raycast(new Vector2(640f, 10f)));
        Assert.Equal("item", UiSystem.For(run).Raycast(new Vector2(640f, 300f))!.name);

        UiKit.Pointer(run, 640f, 300f, true);
        // A small step of 5 comes before the long one. The content still ends 100 up, the full way
        // from 300 to 400, so no part of the drag is lost.
        UiKit.Pointer(run, 640f, 305f, true);
        UiKit.Pointer(run, 640f, 400f, true);
        UiKit.Pointer(run, 640f, 400f, false);

        // The item has moved up with the content to y 350..450, so the release at 400 is still on
        // it. It is the drag that cancels the click, not the place of the release.
        Assert.Empty(clicks);
        Assert.Equal(100f, content.anchoredPosition.Y, 2);

        // dragging far past the end stops at the bottom edge of the content
        UiKit.Pointer(run, 640f, 220f, true);
        UiKit.Pointer(run, 640f, 500f, true);
        // From 100 the drag of 680 would lead to 780, but the content can move only its height
        // less the viewport's, 1000 - 300 = 700.
        UiKit.Pointer(run, 640f, 900f, true);
        UiKit.Pointer(run, 640f, 900f, false);
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void AScrollbarHandleFollowsTheDragAndAPressBesideItJumps()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        // 400 wide: x 440..840; a quarter-length handle is 100 wide and travels 300
        var rt = UiKit.Rect("bar", canvas.transform, Vector2.Zero, new Vector2(400f, 30f));
        rt.gameObject.AddComponent<Image>();
        var area = UiKit.Rect("sliding area", rt.transform, Vector2.Zero, Vector2.Zero);
        area.StretchToParent();
        var handle = UiKit.Rect("handle", area.transform, Vector2.Zero, Vector2.Zero);
        handle.anchorMin = Vector2.Zero;
        handle.anchorMax = Vector2.One;
        handle.gameObject.AddComponent<Image>();
        var bar = rt.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle;
        bar.size = 0.25f;
        var seen = new List<float>();
        bar.onValueChanged.AddListener(seen.Add);
        // At value 0 the handle touches the bar's left end.
        Assert.Equal(440f, handle.GetWorldRect().xMin, 2);

        // x 490 is the centre of the handle (440..540), so this press moves nothing and only takes
        // hold of it.
        UiKit.Pointer(run, 490f, 360f, true);
        // A drag of 150 over the 300 of free travel gives 0.5 and puts the handle's left edge at
        // 440 + 150 = 590.
        UiKit.Pointer(run, 640f, 360f, true);
        Assert.Equal(0.5f, bar.value, 3);
        Assert.Equal(590f, handle.GetWorldRect().xMin, 2);
        UiKit.Pointer(run, 1000f, 360f, true);
        UiKit.Pointer(run, 1000f, 360f, false);
        Assert.Equal(1f, bar.value, 3);

        // The handle now covers 740..840, so this press is beside it. The handle jumps to centre
        // on x 490, which puts its left edge at 440 and the value at 0.
        UiKit.Pointer(run, 490f, 360f, true);
        UiKit.Pointer(run, 490f, 360f, false);
        Assert.Equal(0f, bar.value, 3);
        // The three reports are 0.5, 1 and 0; the first press and the repeated points at the
        // releases add none.
        Assert.Equal(3, seen.Count);

        bar.numberOfSteps = 5;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, and 0.3 goes to the nearest, 0.25.
        bar.value = 0.3f;
        Assert.Equal(0.25f, bar.value, 3);
    }

    [Fact]
    public void AScrollViewAndItsScrollbarFollowEachOther()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var view = UiKit.Rect("view", canvas.transform, Vector2.Zero, new Vector2(400f, 300f));
        view.gameObject.AddComponent<Image>();
        var content = UiKit.Rect("content", view.transform, Vector2.Zero, new Vector2(0f, 1000f));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        var barRt = UiKit.Rect("bar", canvas.transform, new Vector2(220f, 0f), new Vector2(20f, 300f));
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
        // With this direction value 1 is the upper end, the same sense as
        // verticalNormalizedPosition, so the two values can be compared directly.
        bar.direction = SliderDirection.BottomToTop;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        var positions = new List<Vector2>();
        scroll.onValueChanged.AddListener(positions.Add);
        // One frame passes before the bar is read, so that the layout is done and the scroll view
        // has written its state to the bar.
        run.Frame(UiKit.Frame);

        // The handle's share of the bar is the visible share of the content, 300 / 1000.
        Assert.Equal(0.3f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);

        bar.value = 0f;
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // one wheel step up shows what is above
        run.Input.SetPointer(new Vector2(640f, 360f), false);
        // The pointer has to be over the view for the wheel to reach it. One step moves the
        // content by scrollSensitivity, back from the end at 700.
        run.Input.AddScroll(1f);
        run.Frame(UiKit.Frame);
        Assert.Equal(700f - scroll.scrollSensitivity, content.anchoredPosition.Y, 2);
        // One report comes from the bar's move and one from the wheel. The bar following the view
        // does not send a further one back.
        Assert.Equal(2, positions.Count);
    }

    [Fact]
    public void HoveringClickingAndCollectingTheDrawListAllocateNothingOnceWarm()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        int clicks = 0;
        var button = UiKit.NewButton("play", canvas.transform, Vector2.Zero, new Vector2(200f, 100f));
        button.onClick.AddListener(() => clicks++);
        var caption = UiKit.Rect("caption", button.transform, Vector2.Zero, Vector2.Zero);
        caption.StretchToParent();
        var label = caption.gameObject.AddComponent<Label>();
        var fade = canvas.gameObject.AddComponent<CanvasGroup>();
        var items = new List<UiDrawItem>();
        var ui = UiSystem.For(run);

        void Loop(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                float x = 600f + (i % 80);
                // The button is held in frames 5 to 9 of each 20 and released in frame 10, so 100
                // frames make five clicks. x stays within 600..679, always on the button.
                UiKit.Pointer(run, x, 360f, i % 20 is >= 5 and < 10);
                label.SetNumber(clicks, Formats.Thousands);
                // The alpha switches between 0.5 and 1 in turn, so the draw list is collected from
                // changed values in each frame.
                fade.alpha = 0.5f + ((i % 2) * 0.5f);
                ui.CollectDrawList(items);
            }
        }

        // The first round lets caches fill, lists grow and methods compile, so that the second
        // measures only the steady cost.
        Loop(100);
        int warm = clicks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Loop(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // a new click count is a new string; everything else is free
        Assert.Equal(5, clicks - warm);
        // Allows 64 bytes for each of the five new number strings, 320 in all, so even a small
        // allocation in each of the 100 frames would exceed it.
        Assert.InRange(allocated, 0, 5 * 64);
        // The button's image and its label make two items. The count is still 2 after 200
        // collections, so each call replaces the list's content instead of adding to it.
        Assert.Equal(2, items.Count);
    }
}
