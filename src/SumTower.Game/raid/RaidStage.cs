using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The raid run itself: sets the difficulty of its sums as the scene is made, counts the kills on the HUD, and once
/// the hero is down stops its run, keeps the best run of this raid in the save and shows it on the lose popup.
/// </summary>
public sealed class RaidStage : Component
{
    public int difficulty;

    /// <summary>The store key of this raid's best run.</summary>
    public string bestKey = ProgressKeys.RaidBest50;

    public Label? killsLabel;
    public Label? bestLabel;
    public Player? player;

    /// <summary>The hero's run, stopped when the hero goes down (a sum gone wrong ends a run as a fall does).</summary>
    public PlayerMovement? movement;

    /// <summary>The best as shown on the lose popup, once the run has ended.</summary>
    public int best;

    private bool ended;

    protected override void Awake()
    {
        Enemy.LevelEnemy = difficulty;
        MathLogic.LevelMath = difficulty;
    }

    protected override void Update()
    {
        killsLabel?.SetNumber(GameController.countEnemy, Formats.Thousands);
        if (ended && player is not null && Player.oneDie && !player.LoseShowing)
        {
            // brought back by a sponsor break: the run goes on from where the hero stands
            ended = false;
            if (movement is not null)
            {
                movement.enabled = true;
            }

            return;
        }

        if (ended || player is null || !player.LoseShowing)
        {
            return;
        }

        ended = true;
        if (movement is not null)
        {
            movement.enabled = false;
            if (movement.GetComponent<Rigidbody2D>() is { } body)
            {
                body.velocity = System.Numerics.Vector2.Zero;
            }
        }

        best = Math.Max(ProgressKeys.GetInt(bestKey), GameController.countEnemy);
        ProgressKeys.SetInt(bestKey, best);
        bestLabel?.SetNumber(best, Formats.Thousands);
    }
}
