using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's daily reward calendar: a popup with the eight day tiles, the countdown (or the word that a
/// reward waits, and how long the streak holds), the claim button and the coin fountain a claim sets off. The
/// menu's "Daily" entry opens it.
/// </summary>
public static class DailyPanel
{
    public const string PopupName = "DailyPopup";
    public const string TileName = "RewardTile";
    public const int BurstCoins = 14;

    private static readonly Vector2 TileSize = new(140f, 160f);

    /// <summary>The calendar on <paramref name="canvas"/>, asleep until opened, with the rewards of the daily table.</summary>
    public static DailyRewards Build(GameObject canvas)
    {
        var popup = UiKit.AddPopup(canvas, PopupName, new Vector2(1000f, 640f), TextKeys.Daily_Title);
        var go = popup.gameObject;
        UiKit.AddCloseButton(popup);
        var panel = go.AddComponent<DailyRewards>();
        panel.rewards.AddRange(GameScenes.Content.Daily.Rewards);
        panel.rewardPref = new Prefab(TileName, Tile);
        panel.tileStep = new Vector2(TileSize.X + 20f, TileSize.Y + 20f);
        panel.rewardsGrid = UiKit.AddRect(go, "Days", UiKit.Center, new Vector2(0f, 122f), new Vector2(4 * panel.tileStep.X, 0f)).transform;

        // under the days: either "next reward in 05:07:09", or the tick and "your reward is ready!" with the deadline
        var waiting = UiKit.AddLabel(go, "Waiting", TextKeys.Daily_Next, UiKit.Center, new Vector2(-80f, -160f), new Vector2(380f, 44f), 30f, UiKit.PanelText, outline: false);
        waiting.alignment = TextAnchor.MiddleRight;
        panel.waiting = waiting.gameObject;
        panel.status = UiKit.AddFigure(go, "Countdown", string.Empty, UiKit.Center, new Vector2(200f, -160f), new Vector2(150f, 44f), 34f, UiKit.Gold);
        panel.status.alignment = TextAnchor.MiddleLeft;
        var check = UiKit.AddRect(go, "Ready", UiKit.Center, new Vector2(0f, -160f), new Vector2(600f, 48f)).gameObject;
        UiKit.AddImage(check, "Tick", ArtKeys.DailyCheck, UiKit.Left, new Vector2(90f, 0f), new Vector2(44f, 44f)).raycastTarget = false;
        UiKit.AddLabel(check, "Text", TextKeys.Daily_Ready, UiKit.Left, new Vector2(385f, 0f), new Vector2(530f, 44f), 32f, UiKit.PanelText, outline: false).alignment = TextAnchor.MiddleLeft;
        panel.check = check;
        panel.deadline = UiKit.AddLabel(go, "Deadline", string.Empty, UiKit.Center, new Vector2(0f, -200f), new Vector2(760f, 36f), 24f, UiKit.PanelText, outline: false);

        var claim = UiKit.AddButton(go, "Claim", ArtKeys.Button, TextKeys.Daily_Claim, UiKit.Bottom, new Vector2(0f, 62f), new Vector2(260f, 90f), panel.ClaimReward, 40f);
        panel.claimBtn = claim;
        panel.claimSound = FieldParts.Sound(go, "claim");

        var burst = UiKit.AddRect(go, "CoinBurst", UiKit.Bottom, new Vector2(0f, 90f), Vector2.Zero).gameObject;
        panel.coinBurst = burst.AddComponent<CoinBurst>();
        for (int i = 0; i < BurstCoins; i++)
        {
            var coin = UiKit.AddImage(burst, "Coin" + i, ArtKeys.DailyBurstCoin, UiKit.Center, Vector2.Zero, new Vector2(46f, 46f));
            coin.raycastTarget = false;
            coin.gameObject.SetActive(false);
            panel.coinBurst.coins.Add(coin);
        }

        return panel;
    }

    /// <summary>A day's tile: "Day" and its number, the reward's icon and amount, the tick of a claimed day, the padlock of a locked one.</summary>
    private static void Tile(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = UiKit.Top;
        rect.sizeDelta = TileSize;
        var background = root.AddComponent<Image>();
        background.sprite = ArtKeys.DailyTileLocked;
        background.raycastTarget = false;
        var tile = root.AddComponent<RewardPref>();
        tile.background = background;
        tile.defaulColor = Color.white;
        tile.currrentStreakColor = Color.Rgb(255, 250, 225);
        tile.claimedLook = ArtKeys.DailyTileClaimed;
        tile.todayLook = ArtKeys.DailyTileToday;
        tile.lockedLook = ArtKeys.DailyTileLocked;
        tile.rewardGold = ArtKeys.GoldCoin;
        tile.rewardArrow = ArtKeys.DailyArrow;

        var day = UiKit.AddLabel(root, "Day", TextKeys.Daily_Day, UiKit.Top, new Vector2(-14f, -26f), new Vector2(84f, 34f), 24f, Color.white);
        day.alignment = TextAnchor.MiddleRight;
        day.raycastTarget = false;
        tile.dayText = UiKit.AddFigure(root, "Number", string.Empty, UiKit.Top, new Vector2(44f, -26f), new Vector2(40f, 34f), 26f, Color.white);
        tile.dayText.alignment = TextAnchor.MiddleLeft;
        tile.dayText.raycastTarget = false;
        tile.rewardIcon = UiKit.AddImage(root, "Icon", ArtKeys.GoldCoin, UiKit.Center, new Vector2(0f, 4f), new Vector2(64f, 64f));
        tile.rewardIcon.raycastTarget = false;
        tile.rewardValue = UiKit.AddFigure(root, "Value", "0", UiKit.Bottom, new Vector2(0f, 28f), new Vector2(120f, 38f), 30f, UiKit.Gold);
        tile.rewardValue.raycastTarget = false;

        var claimed = UiKit.AddImage(root, "Claimed", ArtKeys.DailyCheck, UiKit.Center, new Vector2(38f, -6f), new Vector2(58f, 58f)).gameObject;
        claimed.GetComponent<Image>()!.raycastTarget = false;
        claimed.SetActive(false);
        tile.claimedMark = claimed;
        var locked = UiKit.AddImage(root, "Locked", ArtKeys.DailyLock, UiKit.TopRight, new Vector2(-20f, -74f), new Vector2(32f, 38f)).gameObject;
        locked.GetComponent<Image>()!.raycastTarget = false;
        tile.lockedMark = locked;
    }
}
