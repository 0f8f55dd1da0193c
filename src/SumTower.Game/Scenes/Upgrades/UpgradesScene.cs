/*
 * Builds the upgrade screen once as a tree of objects and hands the parts that change to an
 * UpgradeTower component on the canvas. Build takes the prices from the scene's content, sets up
 * the menu frame, then calls Card for each track with that component's buy method as the click
 * handler. Card returns its live parts as a tuple, which Build unpacks into the component's
 * fields. The component therefore has to exist before the cards, and its notice is assigned after
 * them. MenuFrame.Finish closes the build.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The upgrade screen: three cards side by side (tower health, slow motion, bomb), each with its icon, a ten-step
/// bar and its count, the price of the next step and the buy control, which a full track swaps for its marker; a tip
/// under the card while the pointer rests on the control says what the next step changes. Short of gold, a notice.
/// </summary>
public static class UpgradesScene
{
    public const string SceneName = "Upgrades";
    public const string NoticeName = "NoGoldPopup";

    /// <summary>
    /// Cards are placed 400 units apart, so a width of 360 leaves gaps of 40. The height also sets
    /// where the tip hangs below the card.
    /// </summary>
    private static readonly Vector2 CardSize = new(360f, 470f);

    /// <summary>The screen, with the prices of the upgrades table its build-list entry carries.</summary>
    public static void Build(SceneBuildContext context)
    {
        var prices = context.Content<UpgradeTable>();
        var header = new MenuHeader(TextKeys.Upgrades_Title, -70f, new Vector2(520f, 130f), new Vector2(460f, 70f), 44f, "MainMenu");
        var canvas = MenuFrame.Build(context, header).Canvas;
        // Every card draws this coin beside its price, so the art is declared before the cards are
        // built.
        context.PrepareArt(ArtKeys.GoldCoin);

        var screen = canvas.AddComponent<UpgradeTower>();
        screen.healthPrice = prices.HealthPrice;
        screen.timePrice = prices.TimePrice;
        screen.bombPrice = prices.BombPrice;
        screen.buySound = FieldParts.Sound(canvas, "upgrade");
        screen.shortSound = FieldParts.Sound(canvas, "noGold");

        // The row is 1200 wide and the outer cards end at 400 + 180 = 580 from its centre, inside
        // the 640 half-width of the reference layout.
        var cards = UiKit.AddRect(canvas, "Tracks", UiKit.Center, new Vector2(0f, -40f), new Vector2(3 * 400f, CardSize.Y)).gameObject;
        var health = Card(cards, "Health", -400f, TextKeys.Upgrades_Health, ArtKeys.UpgradeHealth, screen.UpHealth);
        var time = Card(cards, "Time", 0f, TextKeys.Upgrades_Time, ArtKeys.UpgradeTime, screen.UpTime);
        var bomb = Card(cards, "Bomb", 400f, TextKeys.Upgrades_Bomb, ArtKeys.UpgradeBomb, screen.UpBomb);
        (screen.upHealthSlider, screen.countHealthText, screen.healthUp, screen.healthYellow, screen.healthPriceText, screen.healthTip) = health;
        (screen.upTimeSlider, screen.countTimeText, screen.timeUp, screen.timeYellow, screen.timePriceText, screen.timeTip) = time;
        (screen.upBombSlider, screen.countBombText, screen.bombUp, screen.bombYellow, screen.bombPriceText, screen.bombTip) = bomb;

        // AddPopup leaves the panel inactive, so the notice stays hidden until something opens it.
        var notice = UiKit.AddPopup(canvas, NoticeName, new Vector2(640f, 360f), TextKeys.Upgrades_NoGold_Title, art: ArtKeys.WidePanel);
        var text = UiKit.AddLabel(notice.gameObject, "Text", TextKeys.Upgrades_NoGold_Text, UiKit.Center, new Vector2(0f, -4f), new Vector2(540f, 130f), 30f, UiKit.PanelText, outline: false);
        // Labels come with wrapping off and shrink to fit, which would squeeze this sentence onto
        // one line.
        text.wrap = true;
        UiKit.AddButton(notice.gameObject, "Ok", ArtKeys.Button, TextKeys.Common_Ok, UiKit.Bottom, new Vector2(0f, 66f), new Vector2(200f, 84f), notice.Close, 36f);
        screen.notice = notice;

        MenuFrame.Finish(context);
    }

    /// <summary>One track's card; returns what the screen component keeps of it.</summary>
    private static (Image Fill, Label Count, GameObject Control, GameObject Marker, Label Price, Label Tip) Card(GameObject parent, string name, float x, string titleKey, string icon, Action buy)
    {
        var card = UiKit.AddImage(parent, name, ArtKeys.UpgradeCard, UiKit.Center, new Vector2(x, 0f), CardSize).gameObject;
        UiKit.AddImage(card, "Icon", icon, UiKit.Center, new Vector2(0f, 148f), new Vector2(132f, 132f)).raycastTarget = false;
        UiKit.AddLabel(card, "Name", titleKey, UiKit.Center, new Vector2(0f, 62f), new Vector2(320f, 48f), 34f, Color.white).raycastTarget = false;

        var bar = UiKit.AddImage(card, "Bar", ArtKeys.UpgradeBarBack, UiKit.Center, new Vector2(0f, 8f), new Vector2(300f, 44f));
        bar.raycastTarget = false;
        // Progress shows through this image's fillAmount from 0 to 1; no Slider component is
        // involved, although the fields that receive it are named as sliders.
        var fill = UiKit.AddFullImage(bar.gameObject, "Fill", ArtKeys.UpgradeBarFill, null, 5f);
        fill.raycastTarget = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;

        // Right-aligned, with its box ending at -16 + 32 = 16; the total's left-aligned box starts
        // at 54 - 35 = 19, so the two read as one figure such as "0/10".
        var count = UiKit.AddFigure(card, "Count", "0", UiKit.Center, new Vector2(-16f, -40f), new Vector2(64f, 44f), 36f, UiKit.Gold);
        count.alignment = TextAnchor.MiddleRight;
        count.raycastTarget = false;
        // Set once and left out of the returned tuple, since the number of steps is the same for
        // the whole run.
        var of = UiKit.AddFigure(card, "OfSteps", "/" + Formats.N0(ProgressKeys.UpgradeSteps), UiKit.Center, new Vector2(54f, -40f), new Vector2(70f, 44f), 30f, Color.white);
        of.alignment = TextAnchor.MiddleLeft;
        of.raycastTarget = false;

        // the control: the price of the next step over the buy button; a full track hides all of it
        var control = UiKit.AddRect(card, "Buy", UiKit.Center, new Vector2(0f, -148f), new Vector2(300f, 150f)).gameObject;
        UiKit.AddImage(control, "Coin", ArtKeys.GoldCoin, UiKit.Center, new Vector2(-64f, 42f), new Vector2(42f, 42f)).raycastTarget = false;
        var price = UiKit.AddFigure(control, "Price", "0", UiKit.Center, new Vector2(40f, 42f), new Vector2(150f, 44f), 32f, UiKit.Gold);
        price.alignment = TextAnchor.MiddleLeft;
        price.raycastTarget = false;
        // The buy method comes from the caller, so each card raises its own track. The name
        // becomes "UpHealth" for the card "Health".
        var button = UiKit.AddButton(control, "Up" + name, ArtKeys.Button, TextKeys.Upgrades_Buy, UiKit.Center, new Vector2(0f, -24f), new Vector2(240f, 84f), buy, 34f);

        // Shares its centre with the buy control, so only one of the two should be active at a
        // time; the control starts visible and the marker hidden.
        var marker = UiKit.AddImage(card, "Full", ArtKeys.UpgradeFull, UiKit.Center, new Vector2(0f, -148f), new Vector2(280f, 120f)).gameObject;
        marker.GetComponent<Image>()!.raycastTarget = false;
        UiKit.AddLabel(marker, "Text", TextKeys.Upgrades_Full, UiKit.Center, new Vector2(0f, -6f), new Vector2(176f, 44f), 30f, Color.white).raycastTarget = false;
        marker.SetActive(false);

        // The centre lies at -235 - 40 = -275, which puts the 64-high box's top edge 8 units below
        // the card.
        var tipBox = UiKit.AddImage(card, "Tip", ArtKeys.UpgradeTip, UiKit.Center, new Vector2(0f, -CardSize.Y * 0.5f - 40f), new Vector2(380f, 64f)).gameObject;
        tipBox.GetComponent<Image>()!.raycastTarget = false;
        var tip = UiKit.AddFigure(tipBox, "Text", string.Empty, UiKit.Center, new Vector2(0f, 2f), new Vector2(350f, 50f), 28f, UiKit.PanelText, outline: false);
        tip.raycastTarget = false;
        tipBox.SetActive(false);
        // The hover component sits on the card because the tip box it is given starts inactive.
        var hover = card.AddComponent<HoverTip>();
        hover.target = button;
        hover.tip = tipBox;

        // Several elements share a type, so swapping Control with Marker, or Count with Price or
        // Tip, would still compile and wire the wrong part.
        return (fill, count, control, marker, price, tip);
    }
}
