using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The raid lose popup's bonus: a sponsor break for a fixed sum of gold (ad types 4 to 7) that grows with the run's
/// kills, read as the popup opens, then back to the menu.
/// </summary>
public sealed class RaidBonusOffer : Component
{
    /// <summary>Kills a run needs for each larger bonus (500, then 1000, 1500, 2000 gold).</summary>
    public static readonly int[] KillSteps = [50, 100, 200];

    public RewAd? ads;

    public Label? caption;

    /// <summary>The ad type offered now.</summary>
    public int adType = AdRewarder.Gold500;

    /// <summary>The type a run of <paramref name="kills"/> earns: 4 below 50 kills, 5 below 100, 6 below 200, else 7.</summary>
    public static int TypeFor(int kills)
    {
        int steps = 0;
        while (steps < KillSteps.Length && kills >= KillSteps[steps])
        {
            steps++;
        }

        return AdRewarder.Gold500 + steps;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void Show() => ads?.ShowRewardedAd(adType);

    private void Refresh()
    {
        int type = TypeFor(GameController.countEnemy);
        if (type == adType && caption is { text.Length: > 0 })
        {
            return;
        }

        adType = type;
        if (caption is not null)
        {
            LocalizedText.Show(caption, TextKeys.Ads_BonusGold, AdRewarder.GoldOf(type));
        }
    }
}
