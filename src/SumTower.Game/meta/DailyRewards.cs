using System.Collections;
using System.Globalization;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The daily reward calendar: one claim per 24 hours, consecutive claims building a streak of up to eight days whose
/// reward grows, and more than 48 hours without a claim sending the streak back to day 1. Times are UTC from the
/// run's wall clock. The panel refreshes itself once a second while it shows: the claim control, the countdown to
/// the next claim (or, while a claim waits, to the moment the streak would be lost) and the eight day tiles.
/// </summary>
public sealed class DailyRewards : Component
{
    /// <summary>Days of the streak, tiles of the calendar.</summary>
    public const int maxStreakCount = 8;

    /// <summary>Hours from a claim until the next one is allowed.</summary>
    public const float claimCooldown = 24f;

    /// <summary>Hours after a claim beyond which the streak is lost.</summary>
    public const float claimDeadline = 48f;

    /// <summary>How "lastClaimedTime" is written and read: UTC to the second.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Shown while a reward can be claimed.</summary>
    public GameObject? check;

    /// <summary>The countdown to the next claim ("05:07:09"), empty while a claim waits.</summary>
    public Label? status;

    public Button? claimBtn;

    /// <summary>The day tile template.</summary>
    public Prefab? rewardPref;

    /// <summary>Where the tiles go, laid out in rows of <see cref="columns"/> from the top left, <see cref="tileStep"/> apart.</summary>
    public Transform? rewardsGrid;

    public int columns = 4;
    public Vector2 tileStep = new(150f, 170f);

    /// <summary>The reward of each streak day, index 0 = day 1; at least <see cref="maxStreakCount"/> of them.</summary>
    public List<Reward> rewards = [];

    /// <summary>The outcome of the last evaluation.</summary>
    public bool canClaimReward;

    /// <summary>The tiles, in creation order (day 1 first).</summary>
    public List<RewardPref> rewardTiles = [];

    /// <summary>The words before the countdown, shown with it.</summary>
    public GameObject? waiting;

    /// <summary>"Claim within … to keep your streak": shown while a claim waits and a streak is at stake.</summary>
    public Label? deadline;

    public AudioSource? claimSound;
    public CoinBurst? coinBurst;

    /// <summary>Seconds of game time between two refreshes.</summary>
    public float refreshSeconds = 1f;

    /// <summary>The index of the next day to claim, 0 … 7.</summary>
    public static int currentStreak
    {
        get => ProgressKeys.GetInt(ProgressKeys.CurrentStreak);
        set => ProgressKeys.SetInt(ProgressKeys.CurrentStreak, value);
    }

    /// <summary>The UTC time of the last claim, or null for none; writing null deletes the key.</summary>
    public static DateTime? lastClaimTime
    {
        get
        {
            string text = ProgressKeys.GetText(ProgressKeys.LastClaimedTime);
            if (string.IsNullOrEmpty(text))
            {
                return null;
            }

            if (TryParse(text, out var time))
            {
                return time;
            }

            // an unreadable time (a hand-edited save) counts as no claim, once: it is replaced, and said so
            Debug.LogWarning($"the last daily claim time '{text}' cannot be read; it is taken as no claim");
            ProgressKeys.Delete(ProgressKeys.LastClaimedTime);
            return null;
        }

        set
        {
            if (value is { } time)
            {
                ProgressKeys.SetText(ProgressKeys.LastClaimedTime, time.ToString(TimeFormat, CultureInfo.InvariantCulture));
            }
            else
            {
                ProgressKeys.Delete(ProgressKeys.LastClaimedTime);
            }
        }
    }

    /// <summary>Now in UTC, from the run's wall clock (a claim stores it to the second).</summary>
    public static DateTime Now => ProgramRun.Current.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Whether a claim is waiting, read without changing the store (for the menu's badge): no claim yet, or 24 hours
    /// or more since the last one. A clock set back before the last claim waits, as the panel does.
    /// </summary>
    public static bool ClaimReady()
    {
        string text = ProgressKeys.GetText(ProgressKeys.LastClaimedTime);
        if (string.IsNullOrEmpty(text) || !TryParse(text, out var last))
        {
            return true;
        }

        var now = Now;
        return now >= last && (now - last).TotalHours >= claimCooldown;
    }

    /// <summary>Opens the calendar of the current scene (the main menu's), if it has one.</summary>
    public static void OpenPanel()
    {
        var panels = new List<DailyRewards>();
        ProgramRun.Current.CollectComponents(panels);
        if (panels.FirstOrDefault(p => !p.gameObject.isDestroyed)?.GetComponent<Popup>() is { } popup)
        {
            // over whatever the menu put on its canvas after the calendar was built
            popup.transform.SetAsLastSibling();
            popup.gameObject.SetActive(true);
            popup.Open();
        }
    }

    // the refresh stops with the panel when it closes, so each opening starts it again
    protected override void OnEnable() => StartRoutine(RewardsStateUpdater());

    /// <summary>Refreshes the panel at once and then every <see cref="refreshSeconds"/> of game time.</summary>
    public IEnumerator RewardsStateUpdater()
    {
        while (true)
        {
            UpdateRewardsState();
            yield return new WaitForSeconds(refreshSeconds);
        }
    }

    /// <summary>Decides whether a claim is allowed now, resetting a lapsed streak, and refreshes the panel.</summary>
    public void UpdateRewardsState()
    {
        canClaimReward = true;
        if (lastClaimTime is { } last)
        {
            var now = Now;
            if (now < last)
            {
                // the clock was set back past the claim: waiting for it to catch up could take years, and claiming
                // now would pay twice, so the cool-down runs from now instead
                Debug.Log("the wall clock is before the last daily claim; the next claim waits a day from now");
                lastClaimTime = now;
                last = now;
            }

            double elapsed = (now - last).TotalHours;
            if (elapsed > claimDeadline)
            {
                lastClaimTime = null;
                currentStreak = 0;
            }
            else if (elapsed < claimCooldown)
            {
                canClaimReward = false;
            }
        }

        UpdateRewardsUI();
    }

    /// <summary>The claim control, the countdowns and the tiles as the last evaluation left them.</summary>
    public void UpdateRewardsUI()
    {
        if (claimBtn is not null)
        {
            claimBtn.interactable = canClaimReward;
        }

        var last = lastClaimTime;
        var now = Now;
        if (canClaimReward)
        {
            status?.SetText(string.Empty);
            check?.SetActive(true);
            waiting?.SetActive(false);
            bool atStake = last is not null && currentStreak > 0;
            deadline?.gameObject.SetActive(atStake);
            if (atStake && deadline is not null)
            {
                LocalizedText.Show(deadline, TextKeys.Daily_Deadline, Clock(last!.Value.AddHours(claimDeadline) - now));
            }
        }
        else
        {
            status?.SetText(last is { } claimed ? Clock(claimed.AddHours(claimCooldown) - now) : string.Empty);
            check?.SetActive(false);
            waiting?.SetActive(true);
            deadline?.gameObject.SetActive(false);
        }

        EnsureTiles();
        int streak = currentStreak;
        for (int i = 0; i < rewardTiles.Count; i++)
        {
            rewardTiles[i].SetRewardData(i, streak, rewards[i]);
        }
    }

    /// <summary>Pays the next day's reward and starts the cool-down, if a claim is allowed now.</summary>
    public void ClaimReward()
    {
        // evaluated afresh: the clock may have moved since the last refresh
        UpdateRewardsState();
        if (!canClaimReward)
        {
            return;
        }

        int day = currentStreak;
        var reward = rewards[day];
        if (reward.Type == RewardType.GOLD)
        {
            if (GameController.Instance is { } controller)
            {
                controller.AddGold(reward.Value);
            }
            else
            {
                GameController.ChangeGold(reward.Value);
            }
        }

        lastClaimTime = Now;
        currentStreak = (day + 1) % maxStreakCount;
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"daily reward of day {day + 1}: {reward.Value} {reward.Type}"));
        claimSound?.Play();
        coinBurst?.Play();
        UpdateRewardsState();
    }

    /// <summary>
    /// Hours, minutes and seconds of a span, each two digits, cut rather than rounded ("05:07:09"). A wait is never
    /// longer than the cool-down, so the hours run to 24 at most; a longer span shows its hours within the day.
    /// </summary>
    public static string Clock(TimeSpan span)
    {
        int hours = span.TotalHours is >= 0 and <= claimCooldown ? (int)span.TotalHours : span.Hours;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, span.Minutes, span.Seconds);
    }

    private static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);

    private void EnsureTiles()
    {
        if (rewardTiles.Count > 0 || rewardPref is null || rewardsGrid is null)
        {
            return;
        }

        for (int i = 0; i < maxStreakCount; i++)
        {
            var tile = Instantiate(rewardPref, rewardsGrid);
            if (tile.GetComponent<RectTransform>() is { } rect)
            {
                int row = i / columns;
                int col = i % columns;
                rect.anchoredPosition = new Vector2((col - ((columns - 1) * 0.5f)) * tileStep.X, -row * tileStep.Y);
            }

            rewardTiles.Add(tile.GetComponent<RewardPref>()!);
        }
    }
}
