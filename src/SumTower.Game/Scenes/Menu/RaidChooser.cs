using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's raid entry: a small chooser of the two raids, each a paid entry of <see cref="LeaderBoard"/> (its
/// price under its name), and the popup that says when the gold is not enough.
/// </summary>
public static class RaidChooser
{
    public const string PopupName = "RaidPopup";
    public const string NoGoldName = "NoGoldPopup";

    /// <summary>
    /// Builds the chooser on the menu's canvas, using the menu's <see cref="LeaderBoard"/> or making one; under each
    /// price a sponsor break of the menu's <paramref name="ads"/> offers the entry free instead.
    /// </summary>
    public static void Build(GameObject canvas, AdHandles ads)
    {
        var board = GameObject.Find("LeaderBoard")?.GetComponent<LeaderBoard>() ?? new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        var popup = UiKit.AddPopup(canvas, PopupName, new Vector2(760f, 500f), TextKeys.Raid_ChooserTitle, art: ArtKeys.WidePanel);
        UiKit.AddCloseButton(popup);
        Entry(popup.gameObject, "Raid50", 50, LeaderBoard.Game50Price, -170f, ArtKeys.Button, board.SetGame50);
        Entry(popup.gameObject, "Raid100", 100, LeaderBoard.Game100Price, 170f, ArtKeys.ButtonRed, board.SetGame100);
        AdControls.Offer(popup.gameObject, "FreeRaid50", TextKeys.Ads_FreeEntry, UiKit.Center, new Vector2(-170f, -150f), new Vector2(280f, 72f), ads, AdRewarder.FreeRaid50);
        AdControls.Offer(popup.gameObject, "FreeRaid100", TextKeys.Ads_FreeEntry, UiKit.Center, new Vector2(170f, -150f), new Vector2(280f, 72f), ads, AdRewarder.FreeRaid100);

        var noGold = UiKit.AddPopup(canvas, NoGoldName, new Vector2(640f, 340f), TextKeys.Raid_NoGoldTitle, art: ArtKeys.WidePanel);
        var text = UiKit.AddLabel(noGold.gameObject, "Text", TextKeys.Raid_NoGoldText, UiKit.Center, new Vector2(0f, -6f), new Vector2(540f, 110f), 30f, UiKit.PanelText, outline: false, args: [LeaderBoard.Game50Price]);
        text.wrap = true;
        UiKit.AddButton(noGold.gameObject, "Ok", ArtKeys.Button, TextKeys.Common_Ok, UiKit.Bottom, new Vector2(0f, 64f), new Vector2(200f, 84f), noGold.Close, 36f);
        board.noMany = noGold.gameObject;
    }

    /// <summary>Opens the chooser on the menu now showing.</summary>
    public static void Open()
    {
        var popup = GameObject.Find(UiKit.CanvasName)?.transform.Find(PopupName)?.gameObject;
        if (popup is null)
        {
            return;
        }

        popup.SetActive(true);
        popup.GetComponent<Popup>()?.Open();
    }

    private static void Entry(GameObject popup, string name, int upTo, int price, float x, string art, Action pay)
    {
        var button = UiKit.AddButton(popup, name, art, string.Empty, UiKit.Center, new Vector2(x, 10f), new Vector2(300f, 110f), pay);
        // the caption carries its number, so it is translated with it
        UiKit.AddLabel(button.gameObject, "Caption", TextKeys.Raid_Entry, UiKit.Center, new Vector2(0f, 6f), new Vector2(276f, 88f), 34f, args: [upTo]).raycastTarget = false;
        UiKit.AddImage(popup, name + "Coin", ArtKeys.GoldCoin, UiKit.Center, new Vector2(x - 70f, -80f), new Vector2(48f, 48f)).raycastTarget = false;
        var cost = UiKit.AddLabel(popup, name + "Price", TextKeys.Raid_Price, UiKit.Center, new Vector2(x + 20f, -80f), new Vector2(180f, 48f), 30f, UiKit.Gold, args: [price]);
        cost.alignment = TextAnchor.MiddleLeft;
    }
}
