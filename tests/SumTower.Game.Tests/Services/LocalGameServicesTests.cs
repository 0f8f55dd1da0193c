/*
 * Drives LocalGameServices through a ServicesRig, which joins it to a headless host, a fake clock
 * and a ProgressStore. Tests submit scores, steps or progress and then read back through Best,
 * Runs or AchievementStates. Persistence is checked by building a second LocalGameServices over
 * the same store, or by disposing a file-backed store and reopening its folder with NextStart,
 * which also captures the log of that opening. What reaches the disk depends on the explicit
 * SaveNow calls, so their place among the submissions decides what a reopened store may contain.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Services;

/// <summary>What the local game services keep: the best per board, the top runs in order, incremental steps, and
/// a file that survives a kill during a write and a damaged copy.</summary>
public sealed class LocalGameServicesTests
{
    /// <summary>
    /// The aliases are constants because attribute arguments such as those of InlineData must be
    /// known at compile time.
    /// </summary>
    private const string Raid50 = ServiceIds.leaderboard_raid_leaders_up_to_50;
    private const string Raid100 = ServiceIds.leaderboard_raid_leaders_up_to_100;
    private const string Kills = ServiceIds.leaderboard_leaders_in_the_number_of_killed_monsters;

    [Fact]
    public void EachBoardKeepsItsOwnBestScore()
    {
        using var rig = new ServicesRig();
        var services = rig.Services;
        // The highest score stands in the middle, so a board that kept just the first or just the
        // last submission would fail: 5, then 12, then 7 must leave 12.
        foreach (long score in new long[] { 5, 12, 7 })
        {
            services.SubmitScore(Raid50, score, GameServices.Ignore);
        }

        services.SubmitScore(Raid100, 3, GameServices.Ignore);

        Assert.Equal(12, services.Best(Raid50)!.Score);
        Assert.Equal(3, services.Best(Raid100)!.Score);
        Assert.Null(services.Best(Kills));

        // what a later start of the game reads back
        var again = new LocalGameServices(rig.ServicesStore);
        // No SaveNow came before this, so the shared store has to hold each submission as soon as
        // SubmitScore returns.
        Assert.Equal(12, again.Best(Raid50)!.Score);
        Assert.Equal([12L, 7, 5], again.Runs(Raid50).Select(r => r.Score));
    }

    [Theory]
    // a board of runs keeps the ten best, best first; of equal scores the earlier stays ahead
    [InlineData(Raid50, new long[] { 5, 9, 1, 9, 3, 12, 7, 8, 2, 6, 4, 10 }, new long[] { 12, 10, 9, 9, 8, 7, 6, 5, 4, 3 })]
    // a board of lifetime totals keeps one line per player, raised as the total grows, never lowered
    [InlineData(Kills, new long[] { 10, 30, 20 }, new long[] { 30 })]
    public void ABoardKeepsItsTopRunsInOrder(string board, long[] submitted, long[] kept)
    {
        using var rig = new ServicesRig();
        // Remembers when each score was submitted. The value is a list because one score can come
        // twice, as 9 does in the first row.
        var when = new Dictionary<long, List<DateTimeOffset>>();
        foreach (long score in submitted)
        {
            // Moving the clock before each submission gives every run its own date: in the first
            // row the two nines fall on minutes 2 and 4.
            rig.Clock.Advance(TimeSpan.FromMinutes(1));
            rig.Services.SubmitScore(board, score, GameServices.Ignore);
            (when.TryGetValue(score, out var list) ? list : when[score] = []).Add(rig.Clock.GetUtcNow());
        }

        var runs = rig.Services.Runs(board);
        // In the first row twelve scores go in and ten come out, so 2 and 1 are the ones that drop
        // off the end.
        Assert.Equal(kept, runs.Select(r => r.Score));
        // Equal scores can be told apart by date alone, so dates that already ascend prove the
        // earlier nine is ahead. The totals row has no nines and passes this step with an empty
        // list.
        var nines = runs.Where(r => r.Score == 9).Select(r => r.Date).ToList();
        Assert.Equal(nines.Order(), nines);
        // The date must belong to the submission that set the score. On the totals board 30 came
        // at minute 2, so the lower 20 at minute 3 may not refresh it.
        Assert.All(runs, r => Assert.Contains(r.Date, when[r.Score]));
    }

    [Fact]
    public void ABoardOfTotalsKeepsALinePerName()
    {
        using var rig = new ServicesRig();
        var services = rig.Services;
        // The name in force at the moment of a submission decides which line it goes to, so
        // AnswerName has to come before SubmitScore.
        services.AnswerName("Ann");
        services.SubmitScore(Kills, 10, GameServices.Ignore);
        services.AnswerName("Bo");
        services.SubmitScore(Kills, 25, GameServices.Ignore);
        services.AnswerName("Ann");
        // Ann's return must raise her line from 10 to 30 instead of adding a third one, and it
        // also moves her ahead of Bo's 25.
        services.SubmitScore(Kills, 30, GameServices.Ignore);

        Assert.Equal([("Ann", 30L), ("Bo", 25L)], services.Runs(Kills).Select(r => (r.Name, r.Score)));
    }

    [Fact]
    public void AnIncrementalAchievementUnlocksOnItsLastStepOnly()
    {
        using var rig = new ServicesRig();
        var services = rig.Services;
        var unlocks = new List<AchievementState>();
        services.Unlocked += unlocks.Add;
        // The total is read from the catalogue, so the test follows a change in the registered
        // number of steps as long as it stays at 3 or more.
        int steps = services.Catalogue.Find(ServiceIds.achievement_sniper)!.Steps;

        services.IncrementAchievement(ServiceIds.achievement_sniper, steps - 3, GameServices.Ignore);
        services.IncrementAchievement(ServiceIds.achievement_sniper, 2, GameServices.Ignore);
        var before = Sniper(services);
        Assert.Equal(steps - 1, before.Steps);
        Assert.False(before.IsUnlocked);
        Assert.Empty(unlocks);

        // Time moves on before the last step, so the unlock date must come from the increment that
        // completes the achievement and not from the earlier ones.
        rig.Clock.Advance(TimeSpan.FromHours(2));
        // With a total of 100 the count stands at 99 here. The first call overshoots and must stop
        // at 100, and the second meets an achievement already unlocked and must not raise the
        // event again.
        services.IncrementAchievement(ServiceIds.achievement_sniper, 5, GameServices.Ignore);
        services.IncrementAchievement(ServiceIds.achievement_sniper, 5, GameServices.Ignore);

        var after = Sniper(services);
        Assert.Equal(steps, after.Steps);
        Assert.Equal(rig.Clock.GetUtcNow(), after.UnlockedAt);
        Assert.Equal(ServiceIds.achievement_sniper, Assert.Single(unlocks).Entry.Id);
        Assert.True(Sniper(new LocalGameServices(rig.ServicesStore)).IsUnlocked);
    }

    [Theory]
    [InlineData(40.0, false, 0.4f)]
    [InlineData(100.0, true, 1f)]
    public void AProgressReportUnlocksAtOneHundred(double progress, bool unlocked, float fraction)
    {
        using var rig = new ServicesRig();
        rig.Services.ReportProgress(ServiceIds.achievement_gold_rush, progress, GameServices.Ignore);

        var state = rig.Services.AchievementStates().Single(a => a.Entry.Id == ServiceIds.achievement_gold_rush);
        Assert.Equal(unlocked, state.IsUnlocked);
        // Three decimals are compared, so rounding in the float fraction cannot fail the test.
        Assert.Equal(fraction, state.Fraction, 3);
    }

    [Fact]
    public void AKillDuringAWriteLeavesTheLastSavedRecords()
    {
        using var folder = new TempDir();
        var disk = new DyingFileSystem();
        // The store writes through a file system whose failure the test can switch on, so the test
        // picks the exact save that dies.
        var store = ProgressStore.Open(folder.Path, new DebugLog(), null, disk, LocalGameServices.FileName);
        using (var rig = new ServicesRig(store))
        {
            rig.Services.SubmitScore(Raid50, 30, GameServices.Ignore);
            // This save succeeds and puts the 30 on disk; it is the state the next start must
            // find.
            store.SaveNow();
            // Switched on only after the good save, so the 45 and the seven sniper steps exist in
            // memory but never reach the file.
            disk.KillDuringNextWrite = true;
            rig.Services.SubmitScore(Raid50, 45, GameServices.Ignore);
            rig.Services.IncrementAchievement(ServiceIds.achievement_sniper, 7, GameServices.Ignore);
            store.SaveNow();
            // the game is gone: its last save on the way out fails as well
            store.Dispose();
        }

        using var reopened = NextStart(folder, out var sink);
        using var next = new ServicesRig(reopened);
        // Both later changes have to be missing together: a 45 or a nonzero step count here would
        // mean a half-finished write was read.
        Assert.Equal([30L], next.Services.Runs(Raid50).Select(r => r.Score));
        Assert.Equal(0, Sniper(next.Services).Steps);
        // The main file itself must have stayed whole. A corruption warning or a set-aside copy
        // would mean the 30 came back through recovery instead.
        Assert.DoesNotContain(sink.Lines, l => l.Contains("corrupt", StringComparison.Ordinal));
        Assert.Empty(folder.Matching("*.corrupt-*"));
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndTheBackupUsed()
    {
        using var folder = new TempDir();
        using (var store = ProgressStore.Open(folder.Path, LocalGameServices.FileName, new DebugLog()))
        using (var rig = new ServicesRig(store))
        {
            rig.Services.SubmitScore(Raid50, 30, GameServices.Ignore);
            // Two saves are needed to tell the copies apart: after the second, the main file holds
            // 45 as well, while the backup still stands at 30.
            store.SaveNow();
            rig.Services.SubmitScore(Raid50, 45, GameServices.Ignore);
            store.SaveNow();
        }

        string main = Path.Combine(folder.Path, LocalGameServices.FileName);
        string text = File.ReadAllText(main);
        // Half the text leaves a file that exists but breaks off in the middle, a different case
        // from a missing file.
        File.WriteAllText(main, text[..(text.Length / 2)]);

        using var reopened = NextStart(folder, out var sink);
        using var next = new ServicesRig(reopened);

        // The 30 alone identifies the backup: the main file would have given 45 and 30, and a
        // fresh start no runs at all.
        Assert.Equal([30L], next.Services.Runs(Raid50).Select(r => r.Score));
        string warning = Assert.Single(sink.Lines, l => l.Contains(main, StringComparison.Ordinal) && l.Contains("corrupt", StringComparison.Ordinal));
        Assert.Contains("backup", warning, StringComparison.Ordinal);
        // The damaged copy is renamed and not deleted, so its content can still be examined.
        Assert.Single(folder.Matching(LocalGameServices.FileName + ".corrupt-*"));
    }

    [Fact]
    public void AnUnknownIdentifierIsRefusedAndKeptNowhere()
    {
        using var rig = new ServicesRig();
        var answers = new List<bool>();
        // The three calls are refused for different reasons: an identifier nobody registered, a
        // leaderboard used as an achievement, and steps added to an achievement that is not
        // incremental.
        rig.Services.SubmitScore("no.such.board", 5, answers.Add);
        rig.Services.ReportProgress(Raid50, 100.0, answers.Add);
        rig.Services.IncrementAchievement(ServiceIds.achievement_gold_rush, 1, answers.Add);

        Assert.Equal([false, false, false], answers);
        // Asking for the runs of an unknown board yields an empty list and does not throw.
        Assert.Empty(rig.Services.Runs("no.such.board"));
        Assert.DoesNotContain(rig.Services.AchievementStates(), a => a.IsUnlocked || a.Steps > 0);
    }

    /// <summary>The services' file as the next start of the game opens it, with what that start logs.</summary>
    private static ProgressStore NextStart(TempDir folder, out MemoryLogSink sink)
    {
        // The sink has to be attached before Open, because a warning about the file is logged
        // while it is being loaded.
        var log = new DebugLog();
        sink = new MemoryLogSink();
        log.AddSink(sink);
        return ProgressStore.Open(folder.Path, LocalGameServices.FileName, log);
    }

    private static AchievementState Sniper(LocalGameServices services) =>
        services.AchievementStates().Single(a => a.Entry.Id == ServiceIds.achievement_sniper);
}
