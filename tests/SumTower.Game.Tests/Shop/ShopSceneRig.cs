using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Shop;

/// <summary>The real shop scene on a store the test prepares, with the clicks a player makes on it.</summary>
internal static class ShopSceneRig
{
    public static GameHost Open(ProgressStore store, GamePlatform? platform = null)
    {
        var host = GameTestHost.WithScene(ShopScene.SceneName, store: store, platform: platform);
        host.Step(2);
        return host;
    }

    public static GameHost Open(int gold, params (string Key, int Value)[] keys)
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Gold, gold);
        foreach (var (key, value) in keys)
        {
            store.SetInt(key, value);
        }

        return Open(store);
    }

    /// <summary>Opens a tab ("Tower", "Hero", "Explosion", "Trail", "Gadget", "Gold").</summary>
    public static void Tab(GameHost host, ShopFamily family) => host.Click("Tab" + family);

    /// <summary>The card of item <paramref name="index"/> on the tab shown (its place in the grid).</summary>
    public static GameObject Card(GameHost host, int place) =>
        host.Run.World.Objects.Single(o => o.name == "Slot" + place && o.activeInHierarchy);

    public static GameObject Part(GameObject card, string name) =>
        card.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == name).gameObject;

    /// <summary>Clicks the card in place <paramref name="place"/> of the tab shown, as the player would.</summary>
    public static void ClickCard(GameHost host, int place)
    {
        var card = Card(host, place).GetComponent<RectTransform>()!;
        ScrollIntoView(host, card);
        host.ClickScreen(card.GetScreenRect().center);
        host.Step();
    }

    /// <summary>Scrolls the card's grid, as the scroll bar would, until the card stands whole inside the grid's view.</summary>
    public static void ScrollIntoView(GameHost host, RectTransform card)
    {
        var scroll = card.gameObject.GetComponentInParent<ScrollRect>();
        if ((scroll?.viewport ?? scroll?.GetComponent<RectTransform>()) is not { } view)
        {
            return;
        }

        for (int step = 0; step <= 100; step++)
        {
            var seen = view.GetScreenRect();
            var rect = card.GetScreenRect();
            if (rect.yMin >= seen.yMin && rect.yMax <= seen.yMax)
            {
                return;
            }

            scroll!.verticalNormalizedPosition = 1f - (step / 100f);
            host.Step();
        }
    }

    /// <summary>Presses at <paramref name="from"/>, drags in small steps to <paramref name="to"/> and lets go.</summary>
    public static void DragScreen(GameHost host, Vector2 from, Vector2 to)
    {
        for (int i = 0; i <= 10; i++)
        {
            host.PointerAtScreen(Vector2.Lerp(from, to, i / 10f), held: true);
            host.Step();
        }

        host.PointerAtScreen(to, held: false);
        host.Step();
    }

    public static bool NoticeOpen(GameHost host) => host.Find("NoGoldPanel") is { activeInHierarchy: true } panel && panel.GetComponent<Popup>()!.isOpen;
}
