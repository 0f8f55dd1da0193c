/*
 * Exercises the shop screen through simulated pointer, wheel and click input, and reads the
 * results from the live scene objects. Most tests open the shop through `ShopSceneRig`, act,
 * advance a number of frames and then check positions, visibility or label text. The frame steps
 * matter, since the hover lift, the effect pictures and the rolling balance move over time. The
 * last test starts in the main menu instead and follows the scene changes to the shop and back.
 */
using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.Tests.Shop.ShopSceneRig;

namespace SumTower.Game.Tests.Shop;

/// <summary>The shop screen itself: its tabs, scrolling, hover and tooltip, the rolling balance, the way back.</summary>
public sealed class ShopScreenTests
{
    /// <summary>
    /// `Single` throws unless exactly one scroll area is active, so this also relies on the other
    /// tabs' pages being hidden.
    /// </summary>
    private static ScrollRect Scroll(GameHost host) => host.Components<ScrollRect>().Single(s => s.gameObject.activeInHierarchy);

    [Fact]
    public void Each_tab_shows_its_own_grid_with_a_card_per_item()
    {
        using var host = Open(0);
        foreach (var (family, cards) in new[] { (ShopFamily.Tower, 39), (ShopFamily.Hero, 27), (ShopFamily.Explosion, 48), (ShopFamily.Trail, 20), (ShopFamily.Gadget, 6), (ShopFamily.Gold, 6) })
        {
            Tab(host, family);
            var page = host.Find(family + "Page")!;
            Assert.True(page.activeInHierarchy);
            // Counts active cards in the whole world, not just under this page. A previous page
            // left open would add its own: 39 + 27 = 66 instead of 27 on the second tab.
            Assert.Equal(cards, host.Run.World.Objects.Count(o => o.name.StartsWith("Slot", StringComparison.Ordinal) && o.activeInHierarchy));
            Assert.Single(host.Components<ScrollRect>(), s => s.gameObject.activeInHierarchy);
        }
    }

    [Fact]
    public void The_wheel_a_drag_and_the_scroll_bar_all_scroll_the_grid()
    {
        using var host = Open(0);
        var scroll = Scroll(host);
        var content = scroll.content!;
        var view = scroll.GetComponent<RectTransform>()!.GetScreenRect();
        float start = content.anchoredPosition.Y;

        // The pointer has to rest over the grid before the wheel turns, so that the scroll has a
        // target.
        host.PointerAtScreen(view.center, held: false);
        host.Step();
        // A negative wheel amount scrolls down, which raises the content's anchored Y.
        host.Run.Input.AddScroll(-2f);
        host.Step();
        float afterWheel = content.anchoredPosition.Y;
        Assert.True(afterWheel > start, $"the wheel left the grid at {afterWheel}");

        // Drags 200 screen units upwards; the content only has to follow by more than 50 of its
        // own units, so the check does not depend on an exact scale.
        DragScreen(host, view.center, view.center + new Vector2(0f, 200f));
        Assert.True(content.anchoredPosition.Y > afterWheel + 50f, $"the drag left the grid at {content.anchoredPosition.Y}");
        Assert.Equal(0f, host.Store.GetInt(ProgressKeys.Tower, 0));

        // A bar value of 0 is the bottom of the grid. The step lets the scroll area take the value
        // over.
        scroll.verticalScrollbar!.value = 0f;
        host.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // at the bottom the last skin's card can be clicked
        ClickCard(host, 38);
        // With no gold, a click that reaches card 38 must open the notice, which makes the notice
        // proof that the card was hit.
        Assert.True(NoticeOpen(host));
    }

    [Fact]
    public void Hovering_a_card_raises_it_and_the_tooltip_names_it_and_for_a_gadget_says_what_it_does()
    {
        using var host = Open(0);
        Tab(host, ShopFamily.Gadget);
        var card = Card(host, 2);
        var face = Part(card, "Face").GetComponent<RectTransform>()!;
        host.PointerAtScreen(card.GetComponent<RectTransform>()!.GetScreenRect().center, held: false);
        // Gives the lift time to play; the face must then stand more than 10 units above its rest
        // position.
        host.Step(20);

        Assert.True(face.anchoredPosition.Y > 10f);
        var tooltip = host.Find("Tooltip")!;
        Assert.True(tooltip.activeInHierarchy);
        Assert.Equal(GameText.Get(TextKeys.Shop_GadgetBomb), tooltip.transform.Find("Name")!.gameObject.GetComponent<Label>()!.text);
        Assert.Equal(GameText.Get(TextKeys.Shop_GadgetBomb_Info), tooltip.transform.Find("Info")!.gameObject.GetComponent<Label>()!.text);

        // Moves the pointer to a corner, off the card, and waits longer so that the tooltip has
        // closed and the face has settled back to 0.
        host.PointerAtScreen(new Vector2(5f, 5f), held: false);
        host.Step(60);
        Assert.False(tooltip.activeInHierarchy);
        Assert.Equal(0f, face.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(ShopFamily.Explosion, 1)]
    [InlineData(ShopFamily.Trail, 1)]
    public void An_effect_card_plays_its_effect_while_hovered_and_rests_otherwise(ShopFamily family, int place)
    {
        using var host = Open(0);
        Tab(host, family);
        var card = Card(host, place);
        var pieces = Part(card, "Picture").GetComponentsInChildren<Image>(true).Select(i => i.rectTransform!).ToList();
        // Takes a new snapshot of the piece positions on each call, so two results can be compared
        // by value.
        Vector2[] Where() => [.. pieces.Select(p => p.anchoredPosition)];
        var rest = Where();
        host.Step(10);
        Assert.Equal(rest, Where());

        host.PointerAtScreen(card.GetComponent<RectTransform>()!.GetScreenRect().center, held: false);
        // Two samples six frames apart are needed: the first differing from rest shows the effect
        // started, the second differing from the first shows it is still moving.
        host.Step(6);
        var a = Where();
        host.Step(6);
        Assert.NotEqual(rest, a);
        Assert.NotEqual(a, Where());
    }

    [Fact]
    public void The_balance_rolls_to_a_new_figure_instead_of_jumping()
    {
        using var host = Open(20_000);
        var label = host.Find("GoldText")!.GetComponent<Label>()!;
        Assert.Equal(Formats.N0(20_000), label.text);

        ClickCard(host, 9);
        // The real balance drops at once, 20,000 - 9,000 = 11,000, while the displayed figure must
        // still lie strictly between the two.
        Assert.Equal(11_000, GameController.Gold);
        int shown = host.Find("GoldText")!.GetComponent<GoldRoll>()!.Shown;
        Assert.InRange(shown, 11_001, 19_999);
        host.Step(90);
        Assert.Equal(Formats.N0(11_000), label.text);
    }

    [Fact]
    public void Back_returns_to_the_main_menu_and_the_menu_entry_opens_the_shop()
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.CutScene, ProgressKeys.Bought);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        // Pins the shop's index in the scene list, so reordering the scenes breaks this check.
        Assert.Equal(6, host.Run.Scenes.IndexOf("Shop"));
        host.Step(30);
        host.Click("Shop");
        // A scene change takes a varying number of frames, so the test polls with a limit of 600
        // rather than stepping a fixed count.
        Assert.True(host.StepUntil(() => host.ActiveScene?.name == "Shop", 600));

        host.Step(30);
        host.Click("Back");
        Assert.True(host.StepUntil(() => host.ActiveScene?.name == "MainMenu", 600));
    }
}
