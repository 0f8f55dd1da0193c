using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows the run's kills against the level's quota ("7/20") beside the kill bar; allocates only when a number changes.</summary>
public sealed class KillCounter : Component
{
    public Label? label;
    public int quota = 10;

    /// <summary>Bounces the counter as each kill comes in.</summary>
    public Pop? pop;
    private int shownKills = -1;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }

        int kills = Math.Min(GameController.countEnemy, quota);
        if (kills != shownKills)
        {
            if (shownKills >= 0 && kills > shownKills)
            {
                pop?.Play();
            }

            shownKills = kills;
            LocalizedText.Show(label, TextKeys.Battle_Kills, kills, quota);
        }
    }
}
