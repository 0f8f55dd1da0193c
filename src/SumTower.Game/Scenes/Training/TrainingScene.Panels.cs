using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The training's HUD, its instruction panels and the guide lines drawn over the field.</summary>
public static partial class TrainingScene
{
    /// <summary>Chalk on the boards.</summary>
    public static readonly Color ChalkText = Color.Rgb(250, 248, 236);

    public static readonly Color ChalkYellow = Color.Rgb(255, 226, 120);

    /// <summary>The target plaque, the plates' numbers, the hearts, pause and the lose popup.</summary>
    private static (GameObject Canvas, PauseControl Pause) Hud(SceneBuildContext context, GameController controller, TrainingLogic logic, TowerHandles tower)
    {
        var root = UiKit.CreateCanvas().gameObject;
        UiKit.AddImage(root, "TargetFrame", ArtKeys.TargetFrame, UiKit.Top, new Vector2(0f, -62f), new Vector2(300f, 125f)).raycastTarget = false;
        logic.mathsText = UiKit.AddFigure(root, "TargetText", "0", UiKit.Top, new Vector2(0f, -58f), new Vector2(220f, 90f), 72f, UiKit.PlaqueText);
        UiKit.AddLabel(root, "LevelTitle", TextKeys.Training_Title, UiKit.TopLeft, new Vector2(120f, -140f), new Vector2(220f, 40f), 26f, UiKit.PlaqueText);

        TowerPart.Labels(root, tower);
        var labels = new Label[tower.Plates.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = root.transform.Find("TowerText" + (i + 1))!.gameObject.GetComponent<Label>()!;
        }

        logic.towerText1 = labels[0];
        logic.towerText2 = labels[1];
        logic.towerText3 = labels[2];
        logic.towerText4 = labels[3];

        Lives(root);
        var (inner, popup) = LoseScreen(root, controller, new Vector2(600f, 380f), TextKeys.Lose_Title);
        UiKit.AddLabel(popup, "Hint", TextKeys.Training_Overshoot, UiKit.Center, new Vector2(0f, 30f), new Vector2(520f, 110f), 30f, UiKit.PanelText, outline: false).wrap = true;
        UiKit.AddButton(popup, "Restart", ArtKeys.Button, TextKeys.Common_Restart, UiKit.Bottom, new Vector2(-130f, 80f), new Vector2(230f, 90f), controller.ResetLevel, 34f);
        UiKit.AddButton(popup, "Menu", ArtKeys.ButtonRed, TextKeys.Common_Menu, UiKit.Bottom, new Vector2(130f, 80f), new Vector2(230f, 90f), () => controller.LoadLvl("MainMenu"), 34f);
        inner.SetActive(false);
        var pause = Pause(root, controller, inner);
        UiKit.AddTransitionOverlay(context);
        return (root, pause);
    }

    /// <summary>The battle's sounds, plate pops, plaque flash, overshoot line and shake, on the training's sum.</summary>
    private static void Feedback(GameObject root, TrainingLogic logic, GameObject cameraGo, Transform hero)
    {
        var feedback = logic.gameObject.AddComponent<SumFeedback>();
        logic.feedback = feedback;
        feedback.exactSound = Sound(logic.gameObject, "exact");
        feedback.overshootSound = Sound(logic.gameObject, "overshoot");
        feedback.plateSound = Sound(logic.gameObject, "plate");
        feedback.shake = cameraGo.AddComponent<ScreenShake>();
        feedback.goldFrom = hero;
        feedback.plaque = root.transform.Find("TargetFrame")?.gameObject.GetComponent<Image>();
        feedback.targetPop = root.transform.Find("TargetText")?.gameObject.AddComponent<Pop>();
        // just under the plaque, clear of the task panel below it
        var line = UiKit.AddFigure(root, "OvershootText", string.Empty, UiKit.Top, new Vector2(0f, -158f), new Vector2(560f, 46f), 36f, SumFeedback.OvershootFlash);
        line.raycastTarget = false;
        line.gameObject.AddComponent<Pop>().amount = 0.15f;
        feedback.overshootText = line;
    }

    /// <summary>A chalkboard card on the canvas, with lines of chalk text placed by the caller.</summary>
    private static GameObject Board(GameObject root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var board = UiKit.AddImage(root, name, ArtKeys.TrainingBoard, anchor, position, size);
        board.raycastTarget = false;
        return board.gameObject;
    }

    private static Label Chalk(GameObject board, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UiKit.AddLabel(board, name, key, UiKit.Center, position, size, fontSize, color);
        label.outlineColor = Color.Rgb(20, 40, 30);
        label.wrap = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// The first panel (up from the start), the "get ready" call of the middle trigger area, and the exercise
    /// panel: the task on top with its two hints (the monster one, replaced by the "three more" one at 7), the rules
    /// (overshoot and reset line) at the bottom.
    /// </summary>
    private static (GameObject Start, GameObject Ready, GameObject Mid, GameObject Monster, GameObject Seven) Panels(GameObject root)
    {
        var start = Board(root, "StartPanel", UiKit.Top, new Vector2(40f, -290f), new Vector2(820f, 220f));
        Chalk(start, "Title", TextKeys.Training_Title, new Vector2(0f, 52f), new Vector2(700f, 60f), 50f, ChalkYellow);
        Chalk(start, "Text", TextKeys.Training_Welcome, new Vector2(0f, -30f), new Vector2(720f, 100f), 36f, ChalkText);
        start.AddComponent<Pop>().growFrom = 0.5f;
        start.AddComponent<PopOnShow>();

        var ready = UiKit.AddImage(root, "ReadyRibbon", ArtKeys.Ribbon, UiKit.Center, new Vector2(0f, -150f), new Vector2(520f, 130f));
        ready.raycastTarget = false;
        UiKit.AddLabel(ready.gameObject, "Text", TextKeys.Training_GetReady, UiKit.Center, new Vector2(0f, 8f), new Vector2(400f, 70f), 48f, Color.white).raycastTarget = false;
        ready.gameObject.AddComponent<Pop>();
        ready.gameObject.SetActive(false);

        var mid = UiKit.AddStretched(root, "MidPanel").gameObject;
        var task = Board(mid, "TaskPanel", UiKit.Top, new Vector2(40f, -272f), new Vector2(820f, 160f));
        Chalk(task, "Plates", TextKeys.Training_Plates, new Vector2(0f, 34f), new Vector2(740f, 60f), 36f, ChalkYellow);
        var monster = Chalk(task, "MonsterHint", TextKeys.Training_Monster, new Vector2(0f, -34f), new Vector2(740f, 60f), 34f, Color.Rgb(150, 230, 255)).gameObject;
        var seven = Chalk(task, "SevenHint", TextKeys.Training_Seven, new Vector2(0f, -34f), new Vector2(740f, 60f), 40f, Color.Rgb(160, 255, 150)).gameObject;
        seven.AddComponent<Pop>().growFrom = 0.4f;
        seven.AddComponent<PopOnShow>();
        seven.SetActive(false);

        var rules = Board(mid, "RulesPanel", UiKit.Bottom, new Vector2(40f, 64f), new Vector2(980f, 118f));
        Chalk(rules, "Overshoot", TextKeys.Training_Overshoot, new Vector2(0f, 22f), new Vector2(900f, 44f), 28f, Color.Rgb(255, 170, 150));
        Chalk(rules, "ResetLine", TextKeys.Training_ResetLine, new Vector2(0f, -22f), new Vector2(900f, 44f), 28f, ChalkText);
        mid.SetActive(false);
        return (start, ready.gameObject, mid, monster, seven);
    }

    /// <summary>
    /// The guide lines over the field, shown with the exercise: plate 1 to plate 4, drawn again every second, and
    /// the first monster to plate 4, drawn once; each is chalk in a glow, a finger riding on its end.
    /// </summary>
    private static GameObject Guides(TowerHandles tower, EnemyTraining monster)
    {
        var guides = new GameObject("Guides");
        var plate1 = tower.Plates[0].transform.position;
        var plate4 = tower.Plates[3].transform.position;
        Guide<DrawScript>(guides, "PlatesGuide", plate1 + new Vector3(-0.25f, 0.25f, 0f), plate4 + new Vector3(0.2f, -0.2f, 0f), ChalkGlow);
        var body = monster.transform.position + new Vector3(0.4f, 0.3f, 0f);
        Guide<DrawScript2>(guides, "MonsterGuide", body, plate4 + new Vector3(0.35f, 0f, 0f), ChalkGlowBlue);
        guides.SetActive(false);
        return guides;
    }

    private static void Guide<T>(GameObject parent, string name, Vector3 from, Vector3 to, Color glow)
        where T : LineDrawing, new()
    {
        var go = Child(parent.transform, name);
        from.Z = 0f;
        to.Z = 0f;
        // the glow under the chalk: two lines drawn in step
        var glowLine = Line(Child(go.transform, "Glow"), from, to, 0.34f, glow, GuideOrder);
        glowLine.gameObject.AddComponent<T>().lr = glowLine;
        var core = Line(Child(go.transform, "Chalk"), from, to, 0.1f, ChalkCore, GuideOrder + 1);
        core.gameObject.AddComponent<T>().lr = core;

        var dot = Picture(go, "StartDot", ArtKeys.TrainingChalkDot, 0.55f, GuideOrder + 2);
        dot.transform.position = from;
        var finger = Picture(go, "Finger", ArtKeys.TrainingFinger, 0.9f, GuideOrder + 3);
        finger.transform.position = from;
        finger.gameObject.AddComponent<LineTip>().line = core;
    }

    private static LineRenderer Line(GameObject go, Vector3 from, Vector3 to, float width, Color color, int order)
    {
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        line.startWidth = width;
        line.endWidth = width;
        line.startColor = color;
        line.endColor = color;
        line.style = "glow";
        line.sortingOrder = order;
        return line;
    }
}
