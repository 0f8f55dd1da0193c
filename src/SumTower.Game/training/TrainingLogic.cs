using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The referee of the training field: the battle's sum rules on a fixed board. The tower numbers are 1 to 4, the
/// first target is the scene's and every target after an exact sum is 10; there is no reset line and no difficulty.
/// Reaching 7 swaps the current hint for the "three more" one.
/// </summary>
public sealed class TrainingLogic : Component
{
    /// <summary>The target after every exact sum, whatever the scene started with.</summary>
    public const int NextTarget = 10;

    /// <summary>The sum that brings up <see cref="EndAnimator"/>.</summary>
    public const int HintSum = 7;

    /// <summary>The current target; the scene sets the first one.</summary>
    public int totalMath;

    /// <summary>The running sum; the training monsters and the blade add to it directly.</summary>
    public int numberMath;

    public int numberTower1;
    public int numberTower2;
    public int numberTower3;
    public int numberTower4;

    public Label? mathsText;

    public Label? towerText1;
    public Label? towerText2;
    public Label? towerText3;
    public Label? towerText4;

    public GameObject? TowerFire;
    public GameObject? TowerFire2;
    public GameObject? TowerFire3;
    public GameObject? TowerFire4;

    public Tower? tower;
    public Player? player;

    /// <summary>The hint shown once the sum reaches 7, and the one it replaces.</summary>
    public GameObject? EndAnimator;
    public GameObject? EndAnimator2;

    /// <summary>What the player sees and hears of each result; look and sound only.</summary>
    public SumFeedback? feedback;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player")?.GetComponent<Player>();
        numberTower1 = 1;
        numberTower2 = 2;
        numberTower3 = 3;
        numberTower4 = 4;
        towerText1?.SetNumber(numberTower1, Formats.Thousands);
        towerText2?.SetNumber(numberTower2, Formats.Thousands);
        towerText3?.SetNumber(numberTower3, Formats.Thousands);
        towerText4?.SetNumber(numberTower4, Formats.Thousands);
    }

    protected override void Update()
    {
        if (totalMath == numberMath)
        {
            feedback?.Exact();
            EnemyTraining.dieEnemy = true;
            WhitenTargets();
            Invoke(nameof(DieEnemy), 0.2f);
            totalMath = NextTarget;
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
            EnemyTraining.ressetEnemy = true;
            numberMath = 0;
            WhitenTargets();
            player?.TakeHit();
            Invoke(nameof(FalseResset), 0.7f);
        }

        if (numberMath == HintSum)
        {
            EndAnimator?.SetActive(true);
            EndAnimator2?.SetActive(false);
        }
    }

    private void WhitenTargets()
    {
        TouchMark.Paint(TowerFire, false);
        TouchMark.Paint(TowerFire2, false);
        TouchMark.Paint(TowerFire3, false);
        TouchMark.Paint(TowerFire4, false);
    }

    /// <summary>Ends the kill window of an exact sum.</summary>
    public void DieEnemy() => EnemyTraining.dieEnemy = false;

    /// <summary>Ends the unmark window of an overshoot.</summary>
    public void FalseResset() => EnemyTraining.ressetEnemy = false;
}
