using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The shop (build index 6): six tabs (towers, heroes, explosions, trails, gadgets, gold), each a scrolling grid of
/// cards read from the catalogue (Content/shop.json), the rolling gold balance, the not-enough-gold notice, the gold
/// packs' store dialog, and the back button to the main menu. The five buy components, the two skin selections and
/// the in-app store component sit on their own objects, each with the sound source its purchases play on.
/// </summary>
public static partial class ShopScene
{
    public const string SceneName = "Shop";

    /// <summary>The sound a purchase makes, and the one for gold short.</summary>
    public const string PurchaseClip = "purchase";
    public const string DeniedClip = "denied";

    public const int Columns = 5;
    public static readonly Vector2 CardSize = new(196f, 232f);
    public const float Gap = 14f;

    /// <summary>The scrolling area of every page, canvas units of the 1280×720 layout.</summary>
    public static readonly Vector2 ViewSize = new(1050f, 476f);
    public static readonly Vector2 ViewCentre = new(-14f, -92f);

    private static readonly (ShopFamily Family, string Tab)[] Tabs =
    [
        (ShopFamily.Tower, TextKeys.Shop_Tab_Towers),
        (ShopFamily.Hero, TextKeys.Shop_Tab_Heroes),
        (ShopFamily.Explosion, TextKeys.Shop_Tab_Explosions),
        (ShopFamily.Trail, TextKeys.Shop_Tab_Trails),
        (ShopFamily.Gadget, TextKeys.Shop_Tab_Gadgets),
        (ShopFamily.Gold, TextKeys.Shop_Tab_Gold),
    ];

    public static void Build(SceneBuildContext context)
    {
        var table = context.Content<ShopTable>();
        var header = new MenuHeader(TextKeys.Shop_Title, -64f, new Vector2(520f, 130f), new Vector2(400f, 70f), 48f, "MainMenu");
        var frame = MenuFrame.Build(context, header);
        var canvas = frame.Canvas;
        var controller = frame.Controller!;
        context.PrepareArt(ArtKeys.TowerPrefix);
        context.PrepareArt(ArtKeys.HeroPrefix);
        context.PrepareArt(ArtKeys.FxPrefix);
        context.PrepareArt(ArtKeys.Star);
        RollingGold(canvas, controller);

        var pagesRoot = UiKit.AddRect(canvas, "Pages", UiKit.Center, ViewCentre, ViewSize).gameObject;
        var notice = Notice(canvas);
        var denied = FieldParts.Sound(notice, DeniedClip);
        var shop = new Shop(table, controller, notice, denied, FieldParts.Clip(PurchaseClip), Tooltip(canvas, pagesRoot));

        var tabs = canvas.AddComponent<ShopTabs>();
        tabs.pages = new GameObject?[Tabs.Length];
        tabs.tabs = new Image?[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            int page = i;
            var (family, tabKey) = Tabs[i];
            var tab = UiKit.AddButton(canvas, "Tab" + family, ArtKeys.ButtonBlue, tabKey, UiKit.Top, new Vector2(-500f + (i * 200f), -172f), new Vector2(188f, 66f), () => tabs.Show(page), 28f);
            tabs.tabs[i] = tab.GetComponent<Image>();
            var items = table.Of(family);
            var grid = Page(pagesRoot, family.ToString() + "Page", items.Count);
            tabs.pages[i] = grid.Page;
            for (int n = 0; n < items.Count; n++)
            {
                var slot = Slot(grid.Content, n);
                shop.Card(slot, items[n]);
            }

            grid.Page.SetActive(i == 0);
        }

        shop.Finish();
        PackDialog(canvas);
        shop.tooltip.panel!.transform.SetAsLastSibling();
        notice.transform.SetAsLastSibling();
        MenuFrame.Finish(context);
    }

    /// <summary>The balance in the corner rolls to each new figure rather than jumping.</summary>
    private static void RollingGold(GameObject canvas, GameController controller)
    {
        var label = controller.goldText!;
        controller.goldText = null;
        var roll = label.gameObject.AddComponent<GoldRoll>();
        roll.label = label;
    }

    /// <summary>A page: a scroll view over a grid of <paramref name="cards"/> cards, with its scroll bar on the right.</summary>
    private static (GameObject Page, GameObject Content) Page(GameObject parent, string name, int cards)
    {
        var page = UiKit.AddStretched(parent, name).gameObject;
        // the view catches the wheel and drags between the cards, and clips the cards to itself
        var view = UiKit.AddFullImage(page, "View", null, Color.Rgb(40, 24, 70, 90));
        view.gameObject.AddComponent<RectMask>();
        int rows = (cards + Columns - 1) / Columns;
        float height = Gap + (rows * (CardSize.Y + Gap));
        var content = UiKit.AddRect(view.gameObject, "Content", UiKit.Top, Vector2.Zero, new Vector2(0f, height));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, height);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 60f;

        var barRt = UiKit.AddRect(page, "ScrollBar", UiKit.Right, new Vector2(20f, 0f), new Vector2(22f, ViewSize.Y));
        UiKit.AddFullImage(barRt.gameObject, "Track", ArtKeys.BarBack);
        var area = UiKit.AddStretched(barRt.gameObject, "Sliding Area", 3f);
        var handle = UiKit.AddStretched(area.gameObject, "Handle");
        handle.sizeDelta = Vector2.Zero;
        var knob = handle.gameObject.AddComponent<Image>();
        knob.sprite = ArtKeys.BarFill;
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
        bar.direction = SliderDirection.BottomToTop;
        bar.handleRect = handle;
        scroll.verticalScrollbar = bar;
        // nothing to scroll on a page that fits: the bar would only be a stripe
        barRt.gameObject.SetActive(height > ViewSize.Y);
        return (page, content.gameObject);
    }

    /// <summary>The place of card <paramref name="n"/> in its grid, left to right, then down.</summary>
    private static GameObject Slot(GameObject content, int n)
    {
        int col = n % Columns;
        int row = n / Columns;
        float width = (Columns * CardSize.X) + ((Columns - 1) * Gap);
        var at = new Vector2(-(width / 2f) + (CardSize.X / 2f) + (col * (CardSize.X + Gap)), -Gap - (CardSize.Y / 2f) - (row * (CardSize.Y + Gap)));
        return UiKit.AddRect(content, "Slot" + n, UiKit.Top, at, CardSize).gameObject;
    }

    /// <summary>The notice for gold short: its title, what to do, and Ok.</summary>
    private static GameObject Notice(GameObject canvas)
    {
        var popup = UiKit.AddPopup(canvas, "NoGoldPanel", new Vector2(640f, 360f), TextKeys.Shop_NoGold_Title);
        var text = UiKit.AddLabel(popup.gameObject, "Text", TextKeys.Shop_NoGold_Text, UiKit.Center, new Vector2(0f, 10f), new Vector2(520f, 120f), 30f, UiKit.PanelText, outline: false);
        text.wrap = true;
        UiKit.AddButton(popup.gameObject, "Ok", ArtKeys.Button, TextKeys.Common_Ok, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(200f, 84f), popup.Close, 36f);
        return popup.gameObject;
    }

    private static ShopTooltip Tooltip(GameObject canvas, GameObject pages)
    {
        var panel = UiKit.AddImage(canvas, "Tooltip", ArtKeys.Panel, UiKit.BottomLeft, Vector2.Zero, new Vector2(360f, 150f));
        panel.raycastTarget = false;
        var title = UiKit.AddLabel(panel.gameObject, "Name", string.Empty, UiKit.Top, new Vector2(0f, -34f), new Vector2(320f, 40f), 28f, UiKit.Gold);
        title.raycastTarget = false;
        var info = UiKit.AddLabel(panel.gameObject, "Info", string.Empty, UiKit.Bottom, new Vector2(0f, 50f), new Vector2(320f, 80f), 20f, UiKit.PanelText, outline: false);
        info.wrap = true;
        info.raycastTarget = false;
        panel.gameObject.SetActive(false);
        var tooltip = canvas.AddComponent<ShopTooltip>();
        tooltip.panel = panel.rectTransform;
        tooltip.title = title;
        tooltip.info = info;
        tooltip.canvas = canvas.GetComponent<RectTransform>();
        tooltip.bounds = pages.GetComponent<RectTransform>();
        return tooltip;
    }

    /// <summary>The local store's confirmation of a gold pack: the pack, its gold, Buy and Cancel.</summary>
    private static void PackDialog(GameObject canvas)
    {
        var holder = UiKit.AddStretched(canvas, "StoreDialog").gameObject;
        var dialog = holder.AddComponent<StoreDialog>();
        var popup = UiKit.AddPopup(canvas, "PackDialog", new Vector2(640f, 420f), TextKeys.Shop_Pack_Title);
        var go = popup.gameObject;
        dialog.popup = popup;
        dialog.packName = UiKit.AddLabel(go, "Pack", string.Empty, UiKit.Center, new Vector2(0f, 70f), new Vector2(520f, 54f), 40f, Color.white);
        UiKit.AddImage(go, "Coin", ArtKeys.GoldCoin, UiKit.Center, new Vector2(-110f, 0f), new Vector2(64f, 64f)).raycastTarget = false;
        dialog.amount = UiKit.AddFigure(go, "Amount", "0", UiKit.Center, new Vector2(40f, 0f), new Vector2(240f, 64f), 48f, UiKit.Gold);
        UiKit.AddLabel(go, "Note", TextKeys.Shop_Pack_Note, UiKit.Center, new Vector2(0f, -60f), new Vector2(540f, 36f), 22f, UiKit.PanelText, outline: false);
        UiKit.AddButton(go, "Buy", ArtKeys.Button, TextKeys.Shop_Pack_Buy, UiKit.Bottom, new Vector2(-130f, 70f), new Vector2(220f, 84f), dialog.Confirm, 34f);
        UiKit.AddButton(go, "Cancel", ArtKeys.ButtonRed, TextKeys.Shop_Pack_Cancel, UiKit.Bottom, new Vector2(130f, 70f), new Vector2(220f, 84f), dialog.Decline, 34f);
    }
}
