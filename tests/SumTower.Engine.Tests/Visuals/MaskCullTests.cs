/*
 * Collects a canvas's draw list before and after scrolling content under a RectMask, to check that
 * only graphics overlapping the mask are listed.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Engine.Tests.Visuals;

public sealed class MaskCullTests
{
    /// <summary>
    /// The mask spans -150 to 150 vertically around its centre. The edge image spans 140 to 240, so
    /// a 10 unit overlap keeps it listed, while below ends at -350 and is left out. Moving the
    /// content up by 400 brings below to the centre and pushes the other two past the top.
    /// </summary>
    [Fact]
    public void A_masked_graphic_scrolled_wholly_outside_its_mask_is_left_out_of_the_draw_list_and_comes_back_when_in()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var view = UiKit.Rect("view", canvas.transform, Vector2.Zero, new Vector2(400f, 300f));
        view.gameObject.AddComponent<RectMask>();
        var content = UiKit.Rect("content", view.transform, Vector2.Zero, new Vector2(400f, 300f));
        var inside = UiKit.Rect("inside", content.transform, Vector2.Zero, new Vector2(100f, 100f));
        inside.gameObject.AddComponent<Image>();
        var edge = UiKit.Rect("edge", content.transform, new Vector2(0f, 190f), new Vector2(100f, 100f));
        edge.gameObject.AddComponent<Image>();
        var below = UiKit.Rect("below", content.transform, new Vector2(0f, -400f), new Vector2(100f, 100f));
        below.gameObject.AddComponent<Image>();
        var ui = UiSystem.For(run);
        var items = new List<UiDrawItem>();

        ui.CollectDrawList(items);
        Assert.Equal(["inside", "edge"], items.Select(i => i.element.gameObject.name));

        content.anchoredPosition = new Vector2(0f, 400f);
        run.Frame(UiKit.Frame);
        ui.CollectDrawList(items);
        Assert.Equal(["below"], items.Select(i => i.element.gameObject.name));
    }
}
