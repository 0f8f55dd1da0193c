/*
 * Checks the game services behind GameServices.Current: the logging version used when no platform
 * is connected, how long an installed one lasts, and the identifiers passed to it. Hosts from
 * GameTestHost normally bring recording fakes, so the first test asks for the unconnected platform
 * by name. Services and flags are static and renewed when a program run starts, which is why two
 * tests close one host before they start the next.
 */
namespace SumTower.Game.Tests.Core;

public sealed class GameServicesTests
{
    [Fact]
    public void Without_a_platform_every_call_goes_to_the_debug_log_and_reports_failure()
    {
        using var host = GameTestHost.Start(new SceneSet([], []), platform: GamePlatform.Unconnected());
        var services = GameServices.Current;
        Assert.IsType<LoggingGameServices>(services);
        // Collects the answers of the four calls that take a callback; the calls that open a
        // screen have none. Each must answer false, so callers never wait for a service that is
        // not there.
        var outcomes = new List<bool>();

        services.Authenticate(outcomes.Add);
        services.ReportProgress(ServiceIds.achievement_professor, 100.0, outcomes.Add);
        // The score is larger than an int can hold, so it would be cut if any step narrowed it
        // from long.
        services.SubmitScore(ServiceIds.leaderboard_raid_leaders_up_to_50, 1234567890123L, outcomes.Add);
        services.IncrementAchievement(ServiceIds.achievement_sniper, 4, outcomes.Add);
        services.ShowAchievementsUI();
        services.ShowLeaderboardUI();
        services.ShowLeaderboardUI(ServiceIds.leaderboard_raid_leaders_up_to_100);

        Assert.Equal([false, false, false, false], outcomes);
        // Lines are compared in call order. The progress of 100.0 is logged as "100", and the two
        // leaderboard calls differ only by the id at the end.
        Assert.Equal(
            [
                "GameServices.Authenticate",
                "GameServices.ReportProgress " + ServiceIds.achievement_professor + " 100",
                "GameServices.SubmitScore " + ServiceIds.leaderboard_raid_leaders_up_to_50 + " 1234567890123",
                "GameServices.IncrementAchievement " + ServiceIds.achievement_sniper + " 4",
                "GameServices.ShowAchievementsUI",
                "GameServices.ShowLeaderboardUI",
                "GameServices.ShowLeaderboardUI " + ServiceIds.leaderboard_raid_leaders_up_to_100,
            ],
            host.LogLines.Where(l => l.StartsWith("GameServices.", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_installed_platform_lasts_until_the_next_program_run()
    {
        RecordingGameServices fake;
        using (GameTestHost.WithBuilder(_ => { }))
        {
            // Takes the place of the fake that the host installed itself, but only for this run;
            // closing the block ends it.
            fake = RecordingGameServices.Install();
            Assert.Same(fake, GameServices.Current);
        }

        using var host = GameTestHost.WithBuilder(_ => { });
        // The new run must have its own service, and its record must be empty, so that calls from
        // one test cannot leak into another.
        Assert.NotSame(fake, GameServices.Current);
        Assert.Empty(RecordingPlatform.Current.Services.Calls);
    }

    [Fact]
    public void Identifiers_of_the_controller_name_the_same_services_as_the_catalogue()
    {
        // The controller holds its own copies of these ids. If one changed without the other,
        // reports would go to the wrong achievement or board with no error.
        Assert.Equal(ServiceIds.achievement_schoolboy, GameController.achivKill10000);
        Assert.Equal(ServiceIds.achievement_professor, GameController.achivKill100000);
        Assert.Equal(ServiceIds.achievement_nobel_laureate, GameController.achivKill1000000);
        Assert.Equal(ServiceIds.leaderboard_leaders_in_the_number_of_killed_monsters, GameController.leaderEnemy);
        Assert.Equal(ServiceIds.leaderboard_leaders_in_knocked_down_piatas, GameController.leaderPinato);
        Assert.Equal(ServiceIds.leaderboard_raid_leaders_up_to_50, GameController.leaderEndlessEnemy1);
        Assert.Equal(ServiceIds.leaderboard_raid_leaders_up_to_100, GameController.leaderEndlessEnemy2);

        string[] all =
        [
            ServiceIds.achievement_schoolboy, ServiceIds.achievement_professor, ServiceIds.achievement_nobel_laureate,
            ServiceIds.achievement_sniper, ServiceIds.achievement_gold_rush, ServiceIds.achievement_tower_builder,
            ServiceIds.leaderboard_leaders_in_the_number_of_killed_monsters, ServiceIds.leaderboard_leaders_in_knocked_down_piatas,
            ServiceIds.leaderboard_raid_leaders_up_to_50, ServiceIds.leaderboard_raid_leaders_up_to_100,
            ExtraServiceIds.leaderboard_thebestplayers,
        ];
        // Catches an id pasted twice, which the pairwise checks above would miss if both sides had
        // the same mistake.
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    [Fact]
    public void Class_level_flags_start_each_program_run_cleared()
    {
        using (GameTestHost.WithBuilder(_ => { }))
        {
            // Raises the flags in a first run so that the second one proves the reset. Without
            // this they could be false merely because nothing had touched them.
            LeaderBoard.endlessGame1 = true;
            LeaderBoard.endlessGame2 = true;
            RewAd.rewAdTower = true;
            BossGenerator.timeBoss = true;
            EndlessSpawner.timeSpawn = true;
            BossSpawner.spawnFire = true;
        }

        using var host = GameTestHost.WithBuilder(_ => { });
        // The flags are joined with "or", so a single one left raised fails the check.
        Assert.False(LeaderBoard.endlessGame1 || LeaderBoard.endlessGame2 || RewAd.rewAdTower);
        Assert.False(BossGenerator.timeBoss || EndlessSpawner.timeSpawn || BossSpawner.spawnFire);
    }
}
