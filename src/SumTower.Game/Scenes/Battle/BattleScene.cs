using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// Builds a battle level from the scene parts: the tower with its four target plates and health bar, the hero beside
/// it, monsters that walk in from the right, the blade, the effects and the field pieces, with the battle's own start
/// and reset lines, gold, fruit, HUD (target, gold, power-ups, kill bar) and the win, lose and pause popups. The
/// level's settings are the <see cref="BattleConfig"/> its build-list entry carries. The field is laid out around
/// the hero; <see cref="Target"/> and <see cref="BattleCameraAnchor"/> fit it to the window's shape when the scene
/// starts.
/// </summary>
public static partial class BattleScene
{
    /// <summary>Ground line of the field: where feet and the tower's base stand.</summary>
    public const float GroundY = -3.2f;

    public const float HeroX = -6f;

    /// <summary>Height of the monsters' lane (their centres); the field markers are laid out on it.</summary>
    public const float LaneY = GroundY + 0.85f;

    /// <summary>The tower's own origin sits this far below the lane, as the layout code expects; its body stands on the ground.</summary>
    public const float TowerDrop = 5.2f;

    /// <summary>Reach of the blade's touch and of a monster's body, centre to edge.</summary>
    public const float BladeRadius = BladePart.Radius;

    public const float MonsterRadius = MonsterPart.Radius;

    /// <summary>The reset line stands this far in front of the hero.</summary>
    public const float ResetLineOffset = 2.8f;

    // the objects of the end-of-run figures: "MonstersCaption", "MonstersValue" …
    private static readonly string[] StatNames = ["Monsters", "Gold collected", "Total"];

    public static void Build(SceneBuildContext context)
    {
        var config = context.Content<BattleConfig>();
        var effects = EffectsPart.Build(context);
        context.PrepareArt(ArtKeys.BgPrefix);
        context.PrepareArt(ArtKeys.PickupPrefix);
        context.PrepareArt(ArtKeys.FruitPrefix);
        context.PrepareArt(ArtKeys.UiPrefix);
        context.PrepareArt(ArtKeys.GoldCoin);
        context.PrepareArt(ArtKeys.LevelStar);

        // the shared source the coins chime through
        var sound = new GameObject("Sound") { tag = "Sound" };
        Sound(sound, "coin");
        // the fall is heard after the tower object is switched off, so it plays from the scene's sound object
        var fallSound = Sound(sound, "towerFall");

        var hero = HeroPart.Battle(context, new Vector3(HeroX, GroundY + 0.85f, 0f));
        var cameraGo = BuildCamera(hero.Root.transform);
        BuildScenery(cameraGo);
        var tower = TowerPart.Build(context, new Vector3(HeroX - 0.2f, LaneY - TowerDrop, 20f), GroundY, fallSound);
        var mathLogic = new GameObject("MathLogic") { tag = "MathLogic" }.AddComponent<MathLogic>();

        var markers = BuildMarkers();
        var target = new GameObject("Target").AddComponent<Target>();
        target.transform.position = new Vector3(HeroX, LaneY, 0f);
        target.Gold = markers.gold;
        target.GoldMagnet = markers.goldMagnet;
        target.generatorPoint = markers.generator;
        target.spawnPoint = markers.spawn;
        target.destroyGold = markers.destroyGold;

        BuildLines(markers.generator);
        BuildCleaner(markers.destroyGold);
        var blade = BladePart.Build(effects, mathLogic);

        MonsterPart.Build(context, config, markers.generator, effects);
        BuildGold(markers.gold, markers.goldMagnet);
        BuildFruit(cameraGo);

        var controllerGo = new GameObject("GameController");
        var controller = controllerGo.AddComponent<GameController>();
        controller.rewardLevel = config.RewardLevel;

        SceneMusic.Add(SceneMusic.BattleTrack);
        // a resurrection puts the hero back where it started, with a bang
        var playerPos = new GameObject("PlayerPos").transform;
        playerPos.position = hero.Root.transform.position;
        var ads = AdsPart.Build(context.Scene.name, playerPos: playerPos, blade: blade.Root, explossion: Sound(sound, "explosion"));
        var (canvas, pause) = BuildHud(context, config, controller, mathLogic, tower, ads);
        BuildFeedback(canvas, mathLogic, cameraGo, hero.Root.transform, tower);
        BuildLevelEnd(canvas, pause, config, controller);
        PopupsOnTop(pause);
    }

    /// <summary>The kill bar, the level end and the win panel: the level is won at its quota.</summary>
    private static void BuildLevelEnd(GameObject root, PauseControl pause, BattleConfig config, GameController controller)
    {
        var bar = UiKit.AddSlider(root, "KillBar", UiKit.Top, new Vector2(0f, -140f), new Vector2(260f, 22f), 4f);
        UiKit.AddImage(root, "KillIcon", ArtKeys.BadgeWhite, UiKit.Top, new Vector2(-154f, -140f), new Vector2(40f, 40f)).raycastTarget = false;
        var kills = UiKit.AddLabel(root, "KillText", TextKeys.Battle_Kills, UiKit.Top, new Vector2(186f, -140f), new Vector2(110f, 36f), 26f, Color.white, args: [0, 0]);
        kills.alignment = TextAnchor.MiddleLeft;
        var counter = root.AddComponent<KillCounter>();
        counter.label = kills;
        counter.pop = kills.gameObject.AddComponent<Pop>();
        counter.quota = config.CheckEnemy;

        var (win, stars) = BuildWinPanel(root, controller, config);
        pause.blockingPanels.Add(win);
        var endGo = new GameObject("LevelEnd");
        var game = endGo.AddComponent<Game>();
        game.levelNum = config.LevelNum;
        var end = endGo.AddComponent<EndLevel>();
        end.checkEnemy = config.CheckEnemy;
        end.enemySlider = bar;
        end.winSnene = win;
        end.typScene = config.TypScene;
        end.typMath = config.TypMath;
        end.nameScene = config.NameScene;
        end.game = game;
        end.gameController = controller;
        end.levelScene = config.SceneName;
        end.winStars = stars;
    }

    /// <summary>
    /// A caption (by text key) on the left and its figure on the right, on a panel, as the objects
    /// "<paramref name="name"/>Caption" and "<paramref name="name"/>Value"; returns the figure's label.
    /// </summary>
    private static Label StatRow(GameObject panel, string name, string captionKey, float y, float height, float captionSize, float valueSize)
    {
        var left = UiKit.AddLabel(panel, name + "Caption", captionKey, UiKit.Center, new Vector2(-110f, y), new Vector2(300f, height), captionSize, UiKit.PanelText, outline: false);
        left.alignment = TextAnchor.MiddleLeft;
        var value = UiKit.AddFigure(panel, name + "Value", "0", UiKit.Center, new Vector2(140f, y), new Vector2(160f, height), valueSize, UiKit.PanelText, outline: false);
        value.alignment = TextAnchor.MiddleRight;
        return value;
    }

    /// <summary>
    /// The gold the kills earned, in gold beside the monsters' count (row height <paramref name="y"/>), so the rows add
    /// up to the total; on the win panel it mirrors the lose popup's figure (<paramref name="source"/>).
    /// </summary>
    private static Label KillGold(GameObject panel, float y, Label? source)
    {
        var gold = UiKit.AddFigure(panel, "MonstersGold", "+0", UiKit.Center, new Vector2(264f, y), new Vector2(64f, 40f), 26f, UiKit.Gold);
        gold.alignment = TextAnchor.MiddleLeft;
        if (source is not null)
        {
            gold.gameObject.AddComponent<LabelMirror>().source = source;
        }

        return gold;
    }

    /// <summary>The win panel: the run's figures (shown from the same labels the lose popup fills) and the level bonus.</summary>
    private static (GameObject Panel, StarDisplay Stars) BuildWinPanel(GameObject root, GameController controller, BattleConfig config)
    {
        var holder = UiKit.AddStretched(root, "WinPanel").gameObject;
        UiKit.AddFullImage(holder, "Dim", null, Color.Rgb(10, 10, 10, 140));
        var panel = UiKit.AddImage(holder, "Panel", ArtKeys.Panel, UiKit.Center, new Vector2(0f, -20f), new Vector2(620f, 470f)).gameObject;
        panel.AddComponent<PopupAnimation>();
        var animator = panel.GetComponent<Animator>() ?? panel.AddComponent<Animator>();
        PopupAnimation.AddStates(animator);
        UiKit.AddImage(panel, "Banner", ArtKeys.WinBanner, UiKit.Top, new Vector2(0f, 10f), new Vector2(600f, 188f)).raycastTarget = false;
        UiKit.AddLabel(panel, "Title", TextKeys.Win_Title, UiKit.Top, new Vector2(0f, -20f), new Vector2(400f, 70f), 52f, Color.white);
        // one star per life kept, lit by the level end as the win comes in
        var stars = StarDisplay.AddRow(panel, "Stars", UiKit.Top, new Vector2(0f, -118f), 84f, 14f);

        (string Name, string Caption, Label? Source)[] rows = [(StatNames[0], TextKeys.Stats_Monsters, controller.countEnemyText), (StatNames[1], TextKeys.Stats_Gold, controller.countGoldText)];
        for (int i = 0; i < rows.Length; i++)
        {
            var value = StatRow(panel, rows[i].Name, rows[i].Caption, 20f - (i * 52f), 46f, 30f, 34f);
            value.gameObject.AddComponent<LabelMirror>().source = rows[i].Source;
        }

        KillGold(panel, 20f, controller.killGoldText);

        var bonusCaption = UiKit.AddLabel(panel, "BonusCaption", TextKeys.Stats_LevelBonus, UiKit.Center, new Vector2(-110f, -84f), new Vector2(300f, 46f), 30f, UiKit.PanelText, outline: false);
        bonusCaption.alignment = TextAnchor.MiddleLeft;
        var bonus = UiKit.AddFigure(panel, "BonusValue", Formats.Plus0(config.RewardLevel), UiKit.Center, new Vector2(140f, -84f), new Vector2(160f, 46f), 34f, UiKit.Gold);
        bonus.alignment = TextAnchor.MiddleRight;
        controller.rewardLevelText = bonus;

        UiKit.AddImage(panel, "RewardCoin", ArtKeys.GoldCoin, UiKit.Bottom, new Vector2(-70f, 70f), new Vector2(60f, 60f)).raycastTarget = false;
        // the reward a won level shows is all the balance gained, its bonus included
        controller.gainedGoldText = UiKit.AddFigure(panel, "Reward", "+0", UiKit.Bottom, new Vector2(40f, 70f), new Vector2(200f, 66f), 50f, UiKit.Gold);
        UiKit.AddLabel(holder, "Next", TextKeys.Win_Next, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(500f, 50f), 34f, Color.white);
        holder.SetActive(false);
        // added to the sleeping panel, so they sound when the win wakes it and not as the scene is built
        Sound(holder, "win").playOnAwake = true;
        stars.ping = Sound(holder, "star");
        return (holder, stars);
    }

    /// <summary>Texts that rise from the field in the battle; enough for a busy moment, reused after that.</summary>
    public const int FloatingTextCount = 8;

    /// <summary>
    /// What the player sees and hears of each touch and result: the sounds, the plates' pops, the plaque's flash,
    /// the rising "+N" texts, the overshoot line under the plaque and the camera's shake.
    /// </summary>
    private static void BuildFeedback(GameObject root, MathLogic mathLogic, GameObject cameraGo, Transform hero, TowerHandles tower)
    {
        var feedback = mathLogic.gameObject.AddComponent<SumFeedback>();
        mathLogic.feedback = feedback;
        feedback.exactSound = Sound(mathLogic.gameObject, "exact");
        feedback.overshootSound = Sound(mathLogic.gameObject, "overshoot");
        feedback.plateSound = Sound(mathLogic.gameObject, "plate");
        feedback.shake = cameraGo.AddComponent<ScreenShake>();
        feedback.goldFrom = hero;

        var frame = root.transform.Find("TargetFrame");
        feedback.plaque = frame?.gameObject.GetComponent<Image>();
        feedback.plaquePop = frame?.gameObject.AddComponent<Pop>();
        if (feedback.plaquePop is not null)
        {
            feedback.plaquePop.amount = 0.12f;
        }

        var targetText = root.transform.Find("TargetText");
        feedback.targetPop = targetText?.gameObject.AddComponent<Pop>();
        if (feedback.targetPop is not null)
        {
            feedback.targetPop.growFrom = 0.5f;
            feedback.targetPop.seconds = 0.3f;
        }

        var line = UiKit.AddFigure(root, "OvershootText", string.Empty, UiKit.Top, new Vector2(0f, -176f), new Vector2(560f, 52f), 40f, SumFeedback.OvershootFlash);
        line.raycastTarget = false;
        line.gameObject.AddComponent<Pop>().amount = 0.15f;
        feedback.overshootText = line;

        var texts = root.AddComponent<FloatingTexts>();
        for (int i = 0; i < FloatingTextCount; i++)
        {
            var label = UiKit.AddFigure(root, "FloatingText" + i, string.Empty, UiKit.BottomLeft, Vector2.Zero, new Vector2(160f, 60f), 46f, UiKit.Gold);
            label.raycastTarget = false;
            texts.labels.Add(label);
        }

        feedback.texts = texts;

        foreach (var plate in tower.Plates)
        {
            plate.AddComponent<Pop>().sprite = plate.GetComponent<SpriteRenderer>();
        }
    }

    // ---------- world ----------

    private static GameObject BuildCamera(Transform hero)
    {
        var go = FieldCamera(Color.Rgb(126, 200, 255));
        var anchor = go.AddComponent<BattleCameraAnchor>();
        anchor.hero = hero;
        anchor.leftMargin = 2.6f;
        return go;
    }

    private static void BuildScenery(GameObject cameraGo)
    {
        Backdrop(cameraGo, ArtKeys.BattleSky);

        for (int i = -1; i <= 1; i++)
        {
            var ground = Child(cameraGo.transform, "Ground" + (i + 1));
            ground.transform.localPosition = new Vector3(i * 8f, GroundY - 1.05f, 35f);
            var g = ground.AddComponent<SpriteRenderer>();
            g.sprite = ArtKeys.Ground;
            g.size = new Vector2(8.02f, 2.0f);
            g.sortingOrder = -90;
        }
    }

    private static (Transform gold, Transform goldMagnet, Transform generator, Transform spawn, Transform destroyGold) BuildMarkers()
    {
        static Transform Marker(string name)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, LaneY, 0f);
            return go.transform;
        }

        return (Marker("GoldPoint"), Marker("GoldMagnet"), Marker("GeneratorPoint"), Marker("SpawnPoint"), Marker("DestroyGold"));
    }

    private static void BuildLines(Transform generator)
    {
        // monsters that enter the field start clean at the start line, which travels with the spawn point
        var start = Child(generator, "StartLine");
        start.tag = "startEnemy";
        start.transform.localPosition = new Vector3(-0.8f, 0f, 0f);
        var startBox = start.AddComponent<BoxCollider2D>();
        startBox.isTrigger = true;
        startBox.size = new Vector2(0.3f, 8f);

        var reset = new GameObject("ResetLine") { tag = "TriggerResset" };
        reset.transform.position = new Vector3(HeroX + ResetLineOffset, LaneY, 0f);
        var resetBox = reset.AddComponent<BoxCollider2D>();
        resetBox.isTrigger = true;
        resetBox.size = new Vector2(0.2f, 4f);
        var line = reset.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPosition(0, new Vector3(0f, -1.5f, 0f));
        line.SetPosition(1, new Vector3(0f, 1.6f, 0f));
        line.startWidth = 0.14f;
        line.endWidth = 0.02f;
        line.startColor = Color.Rgb(255, 110, 80, 235);
        line.endColor = Color.Rgb(255, 220, 120, 0);
        line.sortingOrder = 5;
    }

    private static void BuildCleaner(Transform marker)
    {
        var go = Child(marker, "MonsterCleaner");
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.5f, 8f);
        go.AddComponent<MonsterCleaner>();
    }

    // ---------- HUD and popups ----------

    /// <summary>The HUD and the popups on the scene's canvas; returns the canvas and its pause control for the level end.</summary>
    private static (GameObject Canvas, PauseControl Pause) BuildHud(SceneBuildContext context, BattleConfig config, GameController controller, MathLogic mathLogic, TowerHandles towerParts, AdHandles ads)
    {
        var tower = towerParts.Tower;
        var canvas = UiKit.CreateCanvas();
        var root = canvas.gameObject;

        // the target to reach, on a plaque at the top
        UiKit.AddImage(root, "TargetFrame", ArtKeys.TargetFrame, UiKit.Top, new Vector2(0f, -62f), new Vector2(300f, 125f)).raycastTarget = false;
        var targetLabel = UiKit.AddFigure(root, "TargetText", "0", UiKit.Top, new Vector2(0f, -58f), new Vector2(220f, 90f), 72f, UiKit.PlaqueText);
        mathLogic.mathsText = targetLabel;
        UiKit.AddLabel(root, "LevelTitle", TextKeys.Battle_LevelTitle, UiKit.TopLeft, new Vector2(120f, -140f), new Vector2(220f, 40f), 26f, UiKit.PlaqueText, args: [config.Title]);

        // plate numbers ride over the plates in the world
        TowerPart.Labels(root, towerParts);

        Lives(root);

        TowerPart.HealthBar(root, towerParts);
        TowerPart.FallNotice(root, towerParts);

        // gold
        UiKit.AddImage(root, "GoldIcon", ArtKeys.GoldCoin, UiKit.TopRight, new Vector2(-250f, -46f), new Vector2(54f, 54f)).raycastTarget = false;
        var gold = UiKit.AddFigure(root, "GoldText", "0", UiKit.TopRight, new Vector2(-150f, -46f), new Vector2(150f, 54f), 38f, UiKit.Gold);
        gold.alignment = TextAnchor.MiddleLeft;
        controller.goldText = gold;

        // power-ups: shown by the tower when owned
        tower.timeObject = PowerUp(root, "SlowMotion", ArtKeys.IconSlow, new Vector2(-230f, 90f), tower.TimeScale, out var timeTimer, out var timeText);
        tower.timeTimerObject = timeTimer;
        tower.textTimeTimer = timeText;
        tower.bombObject = PowerUp(root, "Bomb", ArtKeys.IconBomb, new Vector2(-90f, 90f), tower.AllEnevyDelete, out var bombTimer, out var bombText);
        tower.bombTimerObject = bombTimer;
        tower.textBombTimer = bombText;

        var loseScreen = BuildLosePopup(root, controller, ads);
        var pause = Pause(root, controller, loseScreen);
        UiKit.AddTransitionOverlay(context);
        return (root, pause);
    }

    private static GameObject PowerUp(GameObject root, string name, string icon, Vector2 position, Action use, out GameObject timerObject, out Label timerText)
    {
        var button = UiKit.AddButton(root, name, icon, string.Empty, UiKit.BottomRight, position, new Vector2(116f, 116f), use);
        var cover = UiKit.AddImage(button.gameObject, "Countdown", ArtKeys.RoundButton, UiKit.Center, Vector2.Zero, new Vector2(116f, 116f), Color.Rgb(20, 20, 40, 190));
        timerObject = cover.gameObject;
        // a dead button on the cover takes the clicks meant for the power-up beneath while it counts down
        var blocker = timerObject.AddComponent<Button>();
        blocker.interactable = false;
        blocker.targetGraphic = null;
        timerText = UiKit.AddFigure(timerObject, "Seconds", "0", UiKit.Center, Vector2.Zero, new Vector2(100f, 60f), 44f, Color.white);
        timerObject.SetActive(false);
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>
    /// The lose screen: a holder tagged "EndGameLose" whose first child wakes on death, holding the "Lose" popup.
    /// Returns that child, which is up exactly while the lose screen shows.
    /// </summary>
    private static GameObject BuildLosePopup(GameObject root, GameController controller, AdHandles ads)
    {
        var (inner, go) = LoseScreen(root, controller, new Vector2(640f, 560f), TextKeys.Lose_Title);

        string[] captions = [TextKeys.Stats_Monsters, TextKeys.Stats_Gold, TextKeys.Stats_Total];
        var values = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            values[i] = StatRow(go, StatNames[i], captions[i], 110f - (i * 58f), 50f, 32f, 36f);
        }

        controller.countEnemyText = values[0];
        controller.countGoldText = values[1];
        controller.countTotalText = values[2];
        controller.killGoldText = KillGold(go, 110f, null);

        UiKit.AddImage(go, "RewardCoin", ArtKeys.GoldCoin, UiKit.Center, new Vector2(-190f, -70f), new Vector2(64f, 64f)).raycastTarget = false;
        var reward = UiKit.AddFigure(go, "Reward", "+0", UiKit.Center, new Vector2(-80f, -70f), new Vector2(200f, 70f), 54f, UiKit.Gold);
        controller.rewardGoldText = reward;
        AdControls.Offer(go, "DoubleGold", TextKeys.Ads_DoubleGold, UiKit.Center, new Vector2(150f, -70f), new Vector2(230f, 76f), ads, AdRewarder.DoubleGold);

        UiKit.AddButton(go, "Restart", ArtKeys.Button, TextKeys.Common_Restart, UiKit.Bottom, new Vector2(-150f, 80f), new Vector2(240f, 92f), controller.ResetLevel, 34f);
        AdControls.Offer(go, "WatchAd", TextKeys.Lose_Revive, UiKit.Bottom, new Vector2(130f, 80f), new Vector2(260f, 92f), ads, AdRewarder.Resurrection);
        AdControls.LosePopup(ads, go);
        UiKit.AddButton(go, "Menu", ArtKeys.IconHome, string.Empty, UiKit.TopLeft, new Vector2(60f, -60f), new Vector2(84f, 84f), () => controller.LoadLvl("MainMenu"));
        inner.SetActive(false);
        var lament = Sound(inner, "lose");
        lament.ignoreListenerPause = true;
        lament.playOnAwake = true;
        return inner;
    }
}
