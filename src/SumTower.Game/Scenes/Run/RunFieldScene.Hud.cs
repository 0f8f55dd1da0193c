using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

public static partial class RunFieldScene
{
    /// <summary>The hint under the runner, as the strings table gives it.</summary>
    public static string HintText => GameText.Get(TextKeys.Run_Hint);

    /// <summary>The HUD (lives, distance, the speed-up countdown, the hint, pause) and the pause and lose popups.</summary>
    private static void BuildHud(GameController controller, RunnerHandles runner)
    {
        var canvas = UiKit.CreateCanvas();
        var root = canvas.gameObject;

        Lives(root);

        var distance = BuildDistance(root, runner.Hero.Root.transform);
        BuildSpeedPanel(root, runner);

        var hint = UiKit.AddLabel(root, "Hint", TextKeys.Run_Hint, UiKit.Bottom, new Vector2(0f, 110f), new Vector2(820f, 66f), 44f);
        hint.gameObject.AddComponent<HintFade>();

        PopupsOnTop(Pause(root, controller, BuildLosePopup(root, controller, distance)));
    }

    /// <summary>Metres run, on the plaque at the top; it swells and chimes at every hundred.</summary>
    internal static Label BuildDistance(GameObject root, Transform hero)
    {
        var plaque = UiKit.AddImage(root, "DistanceFrame", ArtKeys.TargetFrame, UiKit.Top, new Vector2(0f, -58f), new Vector2(300f, 112f));
        plaque.raycastTarget = false;
        var label = UiKit.AddLabel(plaque.gameObject, "DistanceText", TextKeys.Run_Distance, UiKit.Center, new Vector2(0f, 4f), new Vector2(250f, 76f), 54f, UiKit.PlaqueText, args: [0]);
        var meter = root.AddComponent<DistanceMeter>();
        meter.runner = hero;
        meter.label = label;
        meter.pulse = plaque.transform;
        meter.milestoneSound = Sound(root, "coin");
        return label;
    }

    /// <summary>The power-up's icon with a draining bar and the seconds left, under the distance while the hero runs fast.</summary>
    private static void BuildSpeedPanel(GameObject root, RunnerHandles parts)
    {
        var panel = UiKit.AddRect(root, "SpeedUp", UiKit.Top, new Vector2(0f, -148f), new Vector2(320f, 60f)).gameObject;
        UiKit.AddImage(panel, "SpeedIcon", ArtKeys.Speed, UiKit.Left, new Vector2(30f, 0f), new Vector2(58f, 58f)).raycastTarget = false;
        var bar = UiKit.AddSlider(panel, "SpeedBar", UiKit.Center, new Vector2(6f, 0f), new Vector2(180f, 26f), 4f);
        var seconds = UiKit.AddFigure(panel, "SpeedSeconds", "10", UiKit.Right, new Vector2(-30f, 0f), new Vector2(64f, 52f), 40f, SpeedColor);

        var show = root.AddComponent<SpeedUpShow>();
        show.movement = parts.Movement;
        show.streaks = parts.Streaks;
        show.lines = parts.Lines;
        show.panel = panel;
        show.bar = bar;
        show.seconds = seconds;
    }

    /// <summary>
    /// The lose screen: a holder tagged "EndGameLose" whose first child wakes when the hero dies, holding the popup
    /// tagged "Lose" with the distance of the run. Returns that child, which is up exactly while the screen shows.
    /// </summary>
    private static GameObject BuildLosePopup(GameObject root, GameController controller, Label distance)
    {
        var (inner, go) = LoseScreen(root, controller, new Vector2(600f, 460f), TextKeys.Run_LoseTitle);

        var caption = UiKit.AddLabel(go, "DistanceCaption", TextKeys.Run_DistanceCaption, UiKit.Center, new Vector2(0f, 62f), new Vector2(400f, 48f), 32f, UiKit.PanelText, outline: false);
        caption.bold = false;
        var value = UiKit.AddLabel(go, "DistanceValue", TextKeys.Run_Distance, UiKit.Center, new Vector2(0f, -4f), new Vector2(420f, 84f), 68f, UiKit.Gold, args: [0]);
        value.gameObject.AddComponent<LabelMirror>().source = distance;

        UiKit.AddButton(go, "Restart", ArtKeys.Button, TextKeys.Common_Restart, UiKit.Bottom, new Vector2(-130f, 80f), new Vector2(230f, 92f), controller.ResetLevel, 34f);
        UiKit.AddButton(go, "Menu", ArtKeys.ButtonRed, TextKeys.Common_Menu, UiKit.Bottom, new Vector2(130f, 80f), new Vector2(230f, 92f), () => controller.LoadLvl("MainMenu"), 34f);
        inner.SetActive(false);
        return inner;
    }
}
