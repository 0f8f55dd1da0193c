using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The raid's HUD (target, plates' numbers, lives, kills, distance, gold, pause) and its lose popup.</summary>
public static partial class RaidScene
{
    public const float PlateFontSize = 24f;

    private static void BuildHud(SceneBuildContext context, GameController controller, RunnerHandles runner, TowerHandles tower, MathLogic mathLogic, RaidStage stage, AdHandles ads)
    {
        var canvas = UiKit.CreateCanvas();
        var root = canvas.gameObject;

        UiKit.AddImage(root, "TargetFrame", ArtKeys.TargetFrame, UiKit.Top, new Vector2(0f, -62f), new Vector2(300f, 125f)).raycastTarget = false;
        mathLogic.mathsText = UiKit.AddFigure(root, "TargetText", "0", UiKit.Top, new Vector2(0f, -58f), new Vector2(220f, 90f), 72f, UiKit.PlaqueText);
        TowerPart.Labels(root, tower);
        // the raid's wider view draws the plates smaller: their numbers shrink with them
        for (int i = 1; i <= tower.Plates.Length; i++)
        {
            if (root.transform.Find("TowerText" + i)?.gameObject.GetComponent<Label>() is { } plate)
            {
                plate.fontSize = PlateFontSize;
            }
        }

        Lives(root);
        TowerPart.HealthBar(root, tower);
        TowerPart.FallNotice(root, tower);

        // the distance on a smaller plaque beside the target's
        var distance = RunFieldScene.BuildDistance(root, runner.Hero.Root.transform);
        var plaque = distance.transform.parent!;
        plaque.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(300f, -50f);
        plaque.localScale = new Vector3(0.72f, 0.72f, 1f);

        UiKit.AddImage(root, "KillIcon", ArtKeys.BadgeWhite, UiKit.TopLeft, new Vector2(40f, -160f), new Vector2(44f, 44f)).raycastTarget = false;
        var kills = UiKit.AddFigure(root, "KillsText", "0", UiKit.TopLeft, new Vector2(130f, -160f), new Vector2(120f, 44f), 34f, Color.white);
        kills.alignment = TextAnchor.MiddleLeft;
        stage.killsLabel = kills;

        // the gold under the pause button, clear of the plaques
        UiKit.AddImage(root, "GoldIcon", ArtKeys.GoldCoin, UiKit.TopRight, new Vector2(-190f, -124f), new Vector2(48f, 48f)).raycastTarget = false;
        var gold = UiKit.AddFigure(root, "GoldText", "0", UiKit.TopRight, new Vector2(-90f, -124f), new Vector2(140f, 48f), 34f, UiKit.Gold);
        gold.alignment = TextAnchor.MiddleLeft;
        controller.goldText = gold;

        PopupsOnTop(Pause(root, controller, BuildLosePopup(root, controller, stage, ads)));
        UiKit.AddTransitionOverlay(context);
    }

    /// <summary>
    /// The raid's lose popup: the run's kills, this raid's best run, the gold the run brought. A sponsor break brings
    /// the hero back, starts the raid again without its entry fee, doubles the gold, or pays a bonus that grows with
    /// the run's kills and goes back to the menu; the home button goes back without one.
    /// </summary>
    private static GameObject BuildLosePopup(GameObject root, GameController controller, RaidStage stage, AdHandles ads)
    {
        var (inner, go) = LoseScreen(root, controller, new Vector2(660f, 620f), TextKeys.Raid_LoseTitle);
        (string Name, string Key)[] rows = [("Monsters", TextKeys.Stats_Monsters), ("Best", TextKeys.Raid_Best), ("Gold", TextKeys.Stats_Gold)];
        var values = new Label[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 150f - (i * 54f);
            var caption = UiKit.AddLabel(go, rows[i].Name + "Caption", rows[i].Key, UiKit.Center, new Vector2(-110f, y), new Vector2(300f, 50f), 32f, UiKit.PanelText, outline: false);
            caption.alignment = TextAnchor.MiddleLeft;
            values[i] = UiKit.AddFigure(go, rows[i].Name + "Value", "0", UiKit.Center, new Vector2(140f, y), new Vector2(160f, 50f), 36f, UiKit.PanelText, outline: false);
            values[i].alignment = TextAnchor.MiddleRight;
        }

        controller.countEnemyText = values[0];
        stage.bestLabel = values[1];
        controller.countGoldText = values[2];
        UiKit.AddImage(go, "RewardCoin", ArtKeys.GoldCoin, UiKit.Center, new Vector2(-200f, -20f), new Vector2(64f, 64f)).raycastTarget = false;
        controller.rewardGoldText = UiKit.AddFigure(go, "Reward", "+0", UiKit.Center, new Vector2(-90f, -20f), new Vector2(200f, 70f), 54f, UiKit.Gold);
        AdControls.Offer(go, "DoubleGold", TextKeys.Ads_DoubleGold, UiKit.Center, new Vector2(160f, -20f), new Vector2(230f, 76f), ads, AdRewarder.DoubleGold);
        var bonus = AdControls.Offer(go, "BonusGold", TextKeys.Ads_BonusGold, UiKit.Center, new Vector2(0f, -112f), new Vector2(320f, 76f), ads, AdRewarder.Gold500, [AdRewarder.GoldOf(AdRewarder.Gold500)]);
        var offer = bonus.gameObject.AddComponent<RaidBonusOffer>();
        offer.ads = ads.Ads;
        offer.caption = bonus.transform.Find("Caption")?.gameObject.GetComponent<Label>();
        bonus.onClick.RemoveAllListeners();
        bonus.onClick.AddListener(offer.Show);

        AdControls.Offer(go, "WatchAd", TextKeys.Lose_Revive, UiKit.Bottom, new Vector2(-150f, 80f), new Vector2(260f, 92f), ads, AdRewarder.Resurrection);
        AdControls.Offer(go, "TryAgain", TextKeys.Ads_TryAgain, UiKit.Bottom, new Vector2(150f, 80f), new Vector2(280f, 92f), ads, AdRewarder.Restart);
        AdControls.LosePopup(ads, go);
        UiKit.AddButton(go, "Menu", ArtKeys.IconHome, string.Empty, UiKit.TopLeft, new Vector2(60f, -60f), new Vector2(84f, 84f), () => controller.LoadLvl("MainMenu"));
        inner.SetActive(false);
        var lament = Sound(inner, "lose");
        lament.ignoreListenerPause = true;
        lament.playOnAwake = true;
        return inner;
    }
}
