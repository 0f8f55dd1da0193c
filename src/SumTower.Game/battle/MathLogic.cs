using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The referee of the battle: draws the target, keeps the running sum of everything the blade touched and, once per
/// frame, ends the turn on an exact sum (kills and a shot), an overshoot (a lost life) or a marked monster crossing
/// the reset line (a free reset).
/// </summary>
public sealed class MathLogic : Component
{
    /// <summary>Difficulty 0 to 5, choosing the target range and the tower numbers; kept across scenes.</summary>
    [ClassState]
    public static int LevelMath;

    /// <summary>The current target.</summary>
    public int totalMath;

    /// <summary>The running sum; monsters and the blade add to it directly.</summary>
    public int numberMath;

    public int numberTower1;
    public int numberTower2;
    public int numberTower3;
    public int numberTower4;

    /// <summary>Raised by a marked monster crossing the reset line; consumed on the next frame.</summary>
    public bool triggerResset;

    /// <summary>Shows the target.</summary>
    public Label? mathsText;

    public Label? towerText1;
    public Label? towerText2;
    public Label? towerText3;
    public Label? towerText4;

    /// <summary>The four tower targets, with a sprite each (white untouched, red touched).</summary>
    public GameObject? TowerFire;
    public GameObject? TowerFire2;
    public GameObject? TowerFire3;
    public GameObject? TowerFire4;

    public Tower? tower;
    public Player? player;

    /// <summary>What the player sees and hears of each result; look and sound only.</summary>
    public SumFeedback? feedback;

    /// <summary>Target ranges per difficulty, both ends included.</summary>
    private static readonly (int min, int max)[] TargetRanges = [(5, 10), (10, 20), (20, 30), (30, 40), (30, 50), (50, 100)];

    /// <summary>Numbers of the four tower targets per difficulty.</summary>
    private static readonly int[][] TowerNumbers =
    [
        [1, 2, 3, 4],
        [1, 3, 5, 10],
        [1, 5, 10, 20],
        [1, 10, 20, 30],
        [1, 10, 20, 40],
        [1, 20, 40, 60],
    ];

    private static bool Known(int level) => level >= 0 && level < TargetRanges.Length;

    /// <summary>Draws a new target for the current difficulty; an unknown difficulty keeps the scene's target.</summary>
    public void TypeLevel()
    {
        if (Known(LevelMath))
        {
            var (min, max) = TargetRanges[LevelMath];
            totalMath = GameRandom.Range(min, max + 1);
        }
    }

    protected override void Start()
    {
        tower = GameObject.FindWithTag("Tower")?.GetComponent<Tower>();
        towerText1 = LabelTagged("towerText1");
        towerText2 = LabelTagged("towerText2");
        towerText3 = LabelTagged("towerText3");
        towerText4 = LabelTagged("towerText4");
        TowerFire = GameObject.FindWithTag("TowerFire");
        TowerFire2 = GameObject.FindWithTag("TowerFire2");
        TowerFire3 = GameObject.FindWithTag("TowerFire3");
        TowerFire4 = GameObject.FindWithTag("TowerFire4");
        player = GameObject.FindWithTag("Player")?.GetComponent<Player>();

        TypeLevel();
        if (Known(LevelMath))
        {
            var numbers = TowerNumbers[LevelMath];
            numberTower1 = numbers[0];
            numberTower2 = numbers[1];
            numberTower3 = numbers[2];
            numberTower4 = numbers[3];
        }

        towerText1?.SetNumber(numberTower1, Formats.Thousands);
        towerText2?.SetNumber(numberTower2, Formats.Thousands);
        towerText3?.SetNumber(numberTower3, Formats.Thousands);
        towerText4?.SetNumber(numberTower4, Formats.Thousands);
    }

    private static Label? LabelTagged(string tag) => GameObject.FindWithTag(tag)?.GetComponent<Label>();

    protected override void Update()
    {
        if (totalMath == numberMath)
        {
            feedback?.Exact();
            Enemy.dieEnemy = true;
            TypeLevel();
            WhitenTargets();
            Invoke(nameof(DieEnemy), 0.2f);
            numberMath = 0;
            tower?.Shoot();
        }

        if (numberMath < totalMath)
        {
            mathsText?.SetNumber(totalMath, Formats.Thousands);
        }

        if (numberMath > totalMath)
        {
            feedback?.Overshoot(numberMath, totalMath);
            Enemy.ressetEnemy = true;
            numberMath = 0;
            TypeLevel();
            WhitenTargets();
            player?.TakeHit();
            Invoke(nameof(FalseResset), 0.7f);
        }

        if (triggerResset)
        {
            Debug.Log("Enemy.touchBlade");
            feedback?.Reset();
            Enemy.ressetEnemy = true;
            numberMath = 0;
            TypeLevel();
            WhitenTargets();
            Invoke(nameof(FalseResset), 0.7f);
            triggerResset = false;
        }
    }

    /// <summary>Paints all four tower targets white (and hides their marks) at the end of a turn.</summary>
    public void WhitenTargets()
    {
        TouchMark.Paint(TowerFire, false);
        TouchMark.Paint(TowerFire2, false);
        TouchMark.Paint(TowerFire3, false);
        TouchMark.Paint(TowerFire4, false);
    }

    /// <summary>Ends the kill window of an exact sum.</summary>
    public void DieEnemy() => Enemy.dieEnemy = false;

    /// <summary>Ends the unmark window of a reset.</summary>
    public void FalseResset() => Enemy.ressetEnemy = false;
}
