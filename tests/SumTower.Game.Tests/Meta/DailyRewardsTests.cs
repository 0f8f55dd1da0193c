/*
 * Runs the main menu's daily reward calendar against a wall clock that the tests move by hand, and
 * checks the gold paid, the streak, the stored claim time and what the panel shows. Calendar
 * starts a headless game and opens the panel; ClockAt moves the time and lets the panel notice,
 * and Claim returns the gold gained. The rules tested are that a claim opens 24 hours after the
 * last one, that the streak survives up to and including 48 hours, and that the streak picks the
 * day to be paid. The last test loads the reward table alone, without a game.
 */
using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// A whole second, so stored times and countdowns can be compared as exact text.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 24, 18, 30, 15, TimeSpan.Zero);

    /// <summary>The shipped rewards of days 1 to 8.</summary>
    private static readonly int[] Paid = [200, 300, 500, 800, 1200, 1600, 2000, 5000];

    /// <summary>A wall clock a test sets anywhere, backwards too (a player fixing a wrong date).</summary>
    private sealed class WallClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = Start;

        /// <summary>
        /// Only the wall time is replaced; the timestamps and timers of TimeProvider keep their
        /// system behaviour.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>A main menu whose wall clock the test moves, with the calendar open.</summary>
    private sealed class Calendar : IDisposable
    {
        public Calendar(ProgressStore? store = null, bool open = true)
        {
            Store = store ?? ProgressStore.InMemory();
            // The story must be marked as seen before the scene is loaded, because the menu
            // chooses between story and content while it is being built.
            Store.SetInt(ProgressKeys.CutScene, 2);
            // Clock can be used here although it is declared further down: property initializers
            // run before the constructor body.
            Host = GameStartup.StartHeadless(
                new ProgramRunOptions { Seed = 1, Store = Store, Culture = CultureInfo.InvariantCulture, WallClock = Clock },
                new RecordingPlatform().ToPlatform());
            Host.LoadScene("MainMenu");
            Host.Step(2);
            if (open)
            {
                Host.Click("Daily");
                Host.Step(30);
            }
        }

        public WallClock Clock { get; } = new();

        public ProgressStore Store { get; }

        public GameHost Host { get; }

        public DailyRewards Panel => Host.Component<DailyRewards>()!;

        /// <summary>
        /// Read from the store and not from the panel, so a payment counts only once it is saved.
        /// </summary>
        public int Gold => Store.GetInt(ProgressKeys.Gold, 0);

        /// <summary>
        /// The default of -1 tells a streak that was never written from a streak of 0.
        /// </summary>
        public int Streak => Store.GetInt(ProgressKeys.CurrentStreak, -1);

        /// <summary>Moves the wall clock to <paramref name="at"/> and lets the panel's once-a-second refresh see it.</summary>
        public void ClockAt(DateTimeOffset at)
        {
            Clock.Now = at;
            // Slightly more than one second, so a refresh falls within the steps. Stepping the
            // host does not move the wall clock, which stays exactly at the given time.
            Host.StepSeconds(1.1f);
        }

        /// <summary>Presses Claim and returns the gold it paid.</summary>
        public int Claim()
        {
            // A refused click yields 0, which is how the tests show that a claim was not paid.
            int before = Gold;
            Host.Click("Claim");
            return Gold - before;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AFirstRunOffersDayOneAndAClaimPaysItStoresTheTimeToTheSecondAndStartsTheCountdown()
    {
        using var c = new Calendar();
        Assert.True(c.Panel.canClaimReward);
        Assert.True(c.Panel.claimBtn!.interactable);
        Assert.Equal(string.Empty, c.Panel.status!.text);
        Assert.True(c.Panel.check!.activeSelf);
        Assert.Equal(DailyRewards.maxStreakCount, c.Panel.rewardTiles.Count);
        Assert.Equal(ArtKeys.DailyTileToday, c.Panel.rewardTiles[0].background!.sprite);
        Assert.Equal(" 1", c.Panel.rewardTiles[0].dayText!.text);
        Assert.Equal(["200", "300", "500", "800", "1200", "1600", "2000", "5000"], c.Panel.rewardTiles.Select(t => t.rewardValue!.text));

        // Sets the clock without stepping, so the claim itself is what meets the fraction of a
        // second. The stored time drops the 700 ms.
        c.Clock.Now = Start.AddMilliseconds(700);
        // Throws away the sounds queued so far, so the later check hears only what came after this
        // point.
        c.Host.Run.Audio.Drain([]);
        Assert.Equal(200, c.Claim());

        Assert.Equal(1, c.Streak);
        Assert.Equal("2026-12-24 18:30:15", c.Store.GetString(ProgressKeys.LastClaimedTime, string.Empty));
        Assert.False(c.Panel.claimBtn.interactable);
        // the claim counts from its second, which had begun 0.7 s before
        Assert.Equal("23:59:59", c.Panel.status.text);
        Assert.False(c.Panel.check.activeSelf);
        Assert.Equal(ArtKeys.DailyTileClaimed, c.Panel.rewardTiles[0].background!.sprite);
        Assert.Equal(ArtKeys.DailyTileToday, c.Panel.rewardTiles[1].background!.sprite);
        Assert.Equal(ArtKeys.DailyTileLocked, c.Panel.rewardTiles[2].background!.sprite);
        var heard = new List<SoundRequest>();
        c.Host.Run.Audio.Drain(heard);
        Assert.Contains(heard, r => r.Clip == "claim");
        Assert.True(c.Panel.coinBurst!.IsPlaying);
        Assert.True(c.Host.Logged("daily reward of day 1: 200 GOLD"));
    }

    /// <summary>After a claim of day 3 (streak 2 → 3), the calendar at a time since it.</summary>
    [Theory]
    [InlineData("23:59:00", false, 3, "00:01:00", 0, 3)]
    [InlineData("23:59:58.500", false, 3, "00:00:01", 0, 3)]
    [InlineData("1.00:00:00", true, 3, "", 800, 4)]
    [InlineData("1.23:59:00", true, 3, "", 800, 4)]
    [InlineData("2.00:00:00", true, 3, "", 800, 4)]
    [InlineData("2.00:01:00", true, 0, "", 200, 1)]
    [InlineData("3650.00:00:00", true, 0, "", 200, 1)]
    public void TheCalendarAtATimeAfterAClaim(string since, bool claimable, int streakShown, string countdown, int paid, int streakAfter)
    {
        var store = ProgressStore.InMemory();
        // A streak of 2 with no stored claim time leaves the claim open and points at day 3, which
        // pays 500 and raises the streak to 3.
        store.SetInt(ProgressKeys.CurrentStreak, 2);
        using var c = new Calendar(store);
        Assert.Equal(500, c.Claim());

        // The remaining time is cut to whole seconds: 23:59:58.5 after the claim leaves 1.5 s,
        // shown as 00:00:01. At exactly 48 hours the streak still holds; one minute later it is
        // gone.
        c.ClockAt(Start + TimeSpan.Parse(since, CultureInfo.InvariantCulture));

        Assert.Equal((claimable, claimable), (c.Panel.canClaimReward, c.Panel.claimBtn!.interactable));
        Assert.Equal(streakShown, c.Streak);
        Assert.Equal(countdown, c.Panel.status!.text);
        // The streak is also the index of today's tile: 3 marks the tile of day 4, and 0 that of
        // day 1.
        Assert.Equal(ArtKeys.DailyTileToday, c.Panel.rewardTiles[streakShown].background!.sprite);
        // a lapsed streak forgets its claim: the calendar is as on a first run
        Assert.Equal(streakShown == 0, !store.HasKey(ProgressKeys.LastClaimedTime));
        Assert.Equal(paid, c.Claim());
        Assert.Equal(streakAfter, c.Streak);
    }

    [Fact]
    public void WhileAClaimWaitsTheDeadlineCountsDownToTheLostStreak()
    {
        using var c = new Calendar();
        c.Claim();

        // The claim opened at 24 hours and the streak is lost after 48, so 30 hours in, 18 are
        // left.
        c.ClockAt(Start.AddHours(30));

        Assert.True(c.Panel.deadline!.gameObject.activeSelf);
        Assert.Equal("Claim within 18:00:00 to keep your streak", c.Panel.deadline.text);
        Assert.False(c.Panel.waiting!.activeSelf);
        c.Claim();
        Assert.False(c.Panel.deadline.gameObject.activeSelf);
        Assert.True(c.Panel.waiting.activeSelf);
    }

    [Fact]
    public void DayEightPaysTheBiggestRewardAndTheNextClaimIsDayOneAgain()
    {
        using var c = new Calendar();
        var paid = new List<int>();
        for (int day = 0; day < 10; day++)
        {
            // Steps of 25 hours keep each claim past the 24-hour wait and inside the 48-hour
            // limit, so the streak is not broken on the way.
            c.ClockAt(Start.AddHours(25 * day));
            paid.Add(c.Claim());
            if (day == 7)
            {
                // The eighth claim wraps the streak to 0 instead of 8, so no tile of the finished
                // round may still look claimed.
                Assert.Equal(0, c.Streak);
                Assert.All(c.Panel.rewardTiles.Skip(1), t => Assert.Equal(ArtKeys.DailyTileLocked, t.background!.sprite));
            }
        }

        // Ten claims are the eight shipped rewards followed by days 1 and 2 of a new round, which
        // leaves the streak at 2.
        Assert.Equal([.. Paid, 200, 300], paid);
        Assert.Equal(2, c.Streak);
    }

    /// <summary>A claim, then the wall clock set back by a span: nothing is paid until a full day has passed on the new clock.</summary>
    [Theory]
    [InlineData("00:00:01")]
    [InlineData("01:00:00")]
    [InlineData("3.00:00:00")]
    [InlineData("3650.00:00:00")]
    public void AClockSetBackBeforeTheLastClaimPaysNoSecondClaimAndLocksTheCalendarForOneDayAtMost(string back)
    {
        using var c = new Calendar();
        Assert.Equal(200, c.Claim());
        var setBack = Start - TimeSpan.Parse(back, CultureInfo.InvariantCulture);

        // The stored claim now lies in the future. The wait is counted afresh from the set-back
        // time, so the countdown shows a full 24 hours however far back the clock went.
        c.ClockAt(setBack);
        Assert.False(c.Panel.claimBtn!.interactable);
        Assert.Equal(0, c.Claim());
        Assert.Equal("24:00:00", c.Panel.status!.text);
        // The static check must agree with the button that the claim is closed.
        Assert.False(DailyRewards.ClaimReady());

        // 23.99 hours is 36 seconds short of a day, so the click must still pay nothing.
        c.ClockAt(setBack.AddHours(23.99));
        Assert.Equal(0, c.Claim());

        // a day on the clock as it now stands: the streak goes on
        c.ClockAt(setBack.AddHours(24).AddSeconds(2));
        Assert.Equal(300, c.Claim());
        Assert.Equal(2, c.Streak);
    }

    [Fact]
    public void AClaimWithTheClockFarAheadOnlyRestartsTheStreakAndTheRealClockAfterItWaitsOneDay()
    {
        using var c = new Calendar();
        c.Claim();
        c.ClockAt(Start.AddHours(25));
        c.Claim();
        Assert.Equal(2, c.Streak);

        // ten years ahead: the 48-hour rule starts again at day 1, and pays day 1 only
        var ahead = Start.AddYears(10);
        c.ClockAt(ahead);
        // The refresh inside ClockAt has already reset the streak, before the claim is pressed.
        Assert.Equal(0, c.Streak);
        Assert.Equal(200, c.Claim());
        Assert.Equal(1, c.Streak);

        // the clock put right: no second claim, the streak kept, the next one a day later
        var real = Start.AddHours(26);
        // The last claim now lies almost ten years ahead of the clock, so this is again a clock
        // set back and the 24 hours run from here.
        c.ClockAt(real);
        Assert.Equal(0, c.Claim());
        Assert.Equal(1, c.Streak);
        c.ClockAt(real.AddHours(24).AddSeconds(1));
        // The streak of 1 was kept, so this claim pays day 2.
        Assert.Equal(300, c.Claim());
    }

    [Fact]
    public void ClaimingAnArrowDayAdvancesTheStreakWithoutGold()
    {
        using var c = new Calendar();
        c.Panel.rewards[0] = new Reward(RewardType.ARROW, 5, "Day1");
        // The reward was swapped after the panel had drawn its tiles, so they have to be redrawn
        // before the icon can be checked.
        c.Panel.UpdateRewardsUI();
        Assert.Equal(ArtKeys.DailyArrow, c.Panel.rewardTiles[0].rewardIcon!.sprite);

        Assert.Equal(0, c.Claim());

        Assert.Equal(1, c.Streak);
        Assert.False(c.Panel.canClaimReward);
    }

    [Fact]
    public void AnUnreadableClaimTimeCountsAsNoClaimOnceWithAWarning()
    {
        var store = ProgressStore.InMemory();
        store.SetString(ProgressKeys.LastClaimedTime, "yesterday-ish");
        // The saved streak outlives the unreadable time: 4 points at day 5, which pays 1200.
        store.SetInt(ProgressKeys.CurrentStreak, 4);
        using var c = new Calendar(store);

        Assert.True(c.Panel.canClaimReward);
        Assert.Equal(1200, c.Claim());
        // Exactly one warning, even though the panel has refreshed and a claim has been made
        // since.
        Assert.Single(c.Host.LogSink.Lines, l => l.Contains("yesterday-ish", StringComparison.Ordinal));
        // The claim replaces the unreadable text with a proper time.
        Assert.Equal("2026-12-24 18:30:15", store.GetString(ProgressKeys.LastClaimedTime, string.Empty));
    }

    [Fact]
    public void TheMenusDailyButtonCarriesABadgeExactlyWhileAClaimWaits()
    {
        // The panel stays closed at first, so the badge is checked before the calendar has been
        // opened.
        using var c = new Calendar(open: false);
        var badge = c.Host.FindAny("Daily")!.transform.Find("Badge")!.gameObject;
        Assert.True(badge.activeSelf);
        Assert.Equal("Reward!", badge.transform.Find("Text")!.gameObject.GetComponent<Label>()!.text);

        c.Host.Click("Daily");
        c.Host.Step(30);
        c.Claim();
        // The badge is not updated by the claim at once, so the host runs for half a second before
        // it is read.
        c.Host.StepSeconds(0.5f);
        Assert.False(badge.activeSelf);

        // Six minutes before the day is over the badge must still be off; at exactly 24 hours it
        // must be on.
        c.ClockAt(Start.AddHours(23.9));
        c.Host.StepSeconds(0.5f);
        Assert.False(badge.activeSelf);
        c.ClockAt(Start.AddHours(24));
        c.Host.StepSeconds(0.5f);
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void TheCalendarPaysTheRewardsOfTheDailyFileAndAFaultyDayAsShipped()
    {
        var folder = Directory.CreateTempSubdirectory("sumtower-daily-").FullName;
        try
        {
            // Day 2 gets a valid new value and day 3 one below the allowed range. Replace leaves
            // the text unchanged if the shipped spelling or spacing differs, and the check for 450
            // would then fail.
            string text = ContentLoader.ShippedText(DailyTable.FileName)
                .Replace("\"day\": 2, \"type\": 0, \"value\": 300", "\"day\": 2, \"type\": 0, \"value\": 450", StringComparison.Ordinal)
                .Replace("\"day\": 3, \"type\": 0, \"value\": 500", "\"day\": 3, \"type\": 0, \"value\": 0", StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, DailyTable.FileName), text);
            var log = new DebugLog();
            var sink = new MemoryLogSink();
            log.AddSink(sink);

            var table = DailyTable.Load(folder, log);

            // Day 2 takes the file's 450, while day 3 falls back to its shipped 500 without
            // affecting the other rows.
            Assert.Equal([200, 450, 500, 800, 1200, 1600, 2000, 5000], table.Rewards.Select(r => r.Value));
            Assert.Equal("daily.json: row 3 (day 3), field value: 0 is outside 1..100000; the shipped row is used", Assert.Single(sink.Lines));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
