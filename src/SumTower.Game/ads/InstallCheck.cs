using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Pays the sibling apps' pending rewards, 2000 gold each, one second (game time) after its scene starts; a paid
/// reward is cleared in the store, so a later scene pays nothing more.
/// </summary>
public sealed class InstallCheck : Component
{
    public const int RewardGold = 2000;
    public const float Delay = 1f;

    [ClassState]
    public static bool oneRewardOtter;

    [ClassState]
    public static bool oneRewardFalcon;

    [ClassState]
    public static bool oneRewardLantern;

    protected override void Start()
    {
        oneRewardOtter = ProgressKeys.GetInt(ProgressKeys.OneRewardOtter) == 1;
        oneRewardFalcon = ProgressKeys.GetInt(ProgressKeys.OneRewardFalcon) == 1;
        oneRewardLantern = ProgressKeys.GetInt(ProgressKeys.OneRewardLantern) == 1;
        Invoke(nameof(RewardInstallOtter), Delay);
        Invoke(nameof(RewardInstallFalcon), Delay);
        Invoke(nameof(RewardInstallLantern), Delay);
    }

    public void RewardInstallOtter() => Pay(ref oneRewardOtter, ProgressKeys.OneRewardOtter);

    public void RewardInstallFalcon() => Pay(ref oneRewardFalcon, ProgressKeys.OneRewardFalcon);

    public void RewardInstallLantern() => Pay(ref oneRewardLantern, ProgressKeys.OneRewardLantern);

    private static void Pay(ref bool pending, string key)
    {
        if (!pending)
        {
            return;
        }

        GameController.ChangeGold(RewardGold);
        pending = false;
        ProgressKeys.SetInt(key, 0);
    }
}
