using System.Globalization;
using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The training's ending: the closing text, the closing animation, the closing tower panel with the free "draw your own sum" moment, and the last monster.</summary>
public static partial class TrainingScene
{
    /// <summary>The stones of the free moment: their numbers and where each lies (x), all on one row above the field.</summary>
    public static readonly (int Number, float X)[] Stones = [(1, -2.5f), (2, -0.5f), (3, 1.5f), (4, 3.5f), (5, 5.5f)];

    public const float StonesY = 0.1f;

    private const int StoneOrder = 65;

    private static (GameObject Text, GameObject Animator, GameObject Tower, GameObject Monster) Ending(GameObject root, GameObject cameraGo, GameController controller, GameObject blade)
    {
        // the closing text: up at the death, the training counts as done from then on
        var text = Board(root, "EndTrainingText", UiKit.Center, new Vector2(0f, 60f), new Vector2(820f, 200f));
        Chalk(text, "Text", TextKeys.Training_WellDone, Vector2.Zero, new Vector2(740f, 150f), 42f, ChalkText);
        text.AddComponent<Pop>().growFrom = 0.3f;
        text.AddComponent<PopOnShow>();
        text.AddComponent<TrainingDone>().blade = blade;
        Sound(text, "exact").playOnAwake = true;
        text.SetActive(false);

        // the closing animation: the title with its stars and a shower of confetti over the field
        var animator = UiKit.AddStretched(root, "EndTrainingAnimator").gameObject;
        var title = UiKit.AddLabel(animator, "Title", TextKeys.Training_Complete, UiKit.Top, new Vector2(0f, -150f), new Vector2(900f, 90f), 64f, UiKit.Gold);
        title.raycastTarget = false;
        title.gameObject.AddComponent<Pop>().growFrom = 0.2f;
        var stars = UiKit.AddImage(animator, "Stars", ArtKeys.ThreeStars, UiKit.Top, new Vector2(0f, -222f), new Vector2(240f, 80f));
        stars.raycastTarget = false;
        stars.gameObject.AddComponent<Pop>().growFrom = 0.1f;
        var confetti = Child(cameraGo.transform, "Confetti");
        confetti.transform.localPosition = new Vector3(0f, 5.5f, 10f);
        AddBurst(confetti, new BurstLook(new ParticleStyle(ArtKeys.FxStar4), 90, 0.6f, 2.6f, 2f, 7f, 0.35f, 0.2f, Color.Rgb(255, 220, 90), Color.Rgb(255, 120, 200, 0), 90, Direction: 270f, Spread: 150f, Gravity: 3f, Damping: 0.4f, LifetimeVariation: 0.3f, SizeVariation: 0.4f, SpinMin: -300f, SpinMax: 300f), playOnAwake: true);
        Sound(animator, "win").playOnAwake = true;
        animator.AddComponent<PopOnShow>();
        animator.SetActive(false);
        confetti.SetActive(false);
        animator.AddComponent<ShowTogether>().objects.Add(confetti);

        var tower = ClosingTower(root, controller);

        // the last monster: one of those waiting in level 1, beside the title, clear of the closing panel at every shape
        var monster = UiKit.AddImage(root, "EndMonster", ArtKeys.Monster(1, 3), UiKit.Top, new Vector2(500f, -250f), new Vector2(190f, 190f)).gameObject;
        var picture = monster.GetComponent<Image>()!;
        picture.raycastTarget = false;
        picture.fit = ImageFit.Contain;
        monster.AddComponent<Pop>().growFrom = 0.2f;
        monster.AddComponent<PopOnShow>();
        monster.SetActive(false);
        return (text, animator, tower, monster);
    }

    /// <summary>
    /// The closing tower panel: the tower is ready, the way on to level 1, and the free moment: a tap-to-draw line
    /// over a row of numbered stones, with its target on the panel.
    /// </summary>
    private static GameObject ClosingTower(GameObject root, GameController controller)
    {
        var holder = UiKit.AddStretched(root, "EndTrainingTower").gameObject;
        var board = Board(holder, "TowerPanel", UiKit.Bottom, new Vector2(-60f, 120f), new Vector2(960f, 220f));
        Chalk(board, "Ready", TextKeys.Training_TowerReady, new Vector2(-120f, 50f), new Vector2(660f, 60f), 32f, ChalkText);
        var ask = Chalk(board, "DrawSum", TextKeys.Training_DrawSum, new Vector2(-180f, -40f), new Vector2(540f, 60f), 30f, ChalkYellow);
        ask.alignment = TextAnchor.MiddleRight;
        var target = UiKit.AddFigure(board, "DrawTarget", "0", UiKit.Center, new Vector2(160f, -40f), new Vector2(120f, 70f), 52f, Color.Rgb(160, 255, 150));
        target.raycastTarget = false;
        target.gameObject.AddComponent<Pop>();

        UiKit.AddButton(board, "ToLevel1", ArtKeys.Button, TextKeys.Training_ToLevel1, UiKit.Right, new Vector2(-140f, 0f), new Vector2(220f, 110f), () =>
        {
            if (GameScenes.Levels.LevelsOfGroup(1) is [var first, ..])
            {
                controller.EnemyNumber(first.Difficulty);
            }

            controller.LoadLvl(NextLevel);
        }, 40f);

        // the free moment lives in the world, under the canvas: the line, the stones and the sum they make
        var lineGo = new GameObject("MathLine");
        var line = lineGo.AddComponent<LineRenderer>();
        line.startColor = ChalkCore;
        line.endColor = Color.Rgb(150, 230, 255);
        line.style = "glow";
        line.sortingOrder = StoneOrder + 3;
        var math = lineGo.AddComponent<MathLine>();
        math.mathText = target;

        foreach (var (number, x) in Stones)
        {
            var stone = Picture(lineGo, "Stone" + number.ToString(CultureInfo.InvariantCulture), ArtKeys.TrainingStone, 1.2f, StoneOrder);
            stone.transform.position = new Vector3(x, StonesY, 0f);
            var label = Child(stone.transform, "Number").AddComponent<WorldText>();
            label.text = number.ToString(CultureInfo.InvariantCulture);
            label.fontSize = 0.62f;
            label.bold = true;
            label.color = UiKit.Ink;
            label.sortingOrder = StoneOrder + 1;
            var sum = stone.gameObject.AddComponent<SumStone>();
            sum.number = number;
            sum.line = math;
            sum.pop = stone.gameObject.AddComponent<Pop>();
            sum.pop.sprite = stone;
        }

        holder.AddComponent<PopOnShow>();
        holder.SetActive(false);
        lineGo.SetActive(false);
        holder.AddComponent<ShowTogether>().objects.Add(lineGo);
        return holder;
    }
}
