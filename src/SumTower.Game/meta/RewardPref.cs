using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One day's tile of the daily calendar: the day number, the reward's icon and amount, and a look for where the day
/// stands in the streak (claimed already, the one to claim next, still locked), with the next day's tint on top.
/// </summary>
public sealed class RewardPref : Component
{
    public Image? background;
    public Color defaulColor = Color.white;
    public Color currrentStreakColor = Color.white;
    public Label? dayText;
    public Label? rewardValue;
    public Image? rewardIcon;

    /// <summary>The icon pictures of a gold and of an arrow reward.</summary>
    public string? rewardGold;
    public string? rewardArrow;

    /// <summary>The tile's picture per state: a day of the streak behind, the day to claim next, a day still ahead.</summary>
    public string? claimedLook;
    public string? todayLook;
    public string? lockedLook;

    /// <summary>The tick over a claimed day and the padlock over a locked one.</summary>
    public GameObject? claimedMark;
    public GameObject? lockedMark;

    /// <summary>Fills the tile of <paramref name="day"/> (0-based) for a streak whose next day to claim is <paramref name="currentStreak"/>.</summary>
    public void SetRewardData(int day, int currentStreak, Reward reward)
    {
        dayText?.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0}", day + 1));
        if (rewardIcon is not null)
        {
            rewardIcon.sprite = reward.Type == RewardType.GOLD ? rewardGold : rewardArrow;
        }

        rewardValue?.SetNumber(reward.Value);
        bool today = day == currentStreak;
        bool claimed = day < currentStreak;
        if (background is not null)
        {
            background.sprite = today ? todayLook : claimed ? claimedLook : lockedLook;
            background.color = today ? currrentStreakColor : defaulColor;
        }

        claimedMark?.SetActive(claimed);
        lockedMark?.SetActive(!today && !claimed);
    }
}
