/*
 * Checks the game controller: how a run is settled into gold and labels, what is reported to the
 * game services, and how it handles saved values, time and scene loading. ControllerScene builds a
 * minimal scene, installs a recording service and steps it until the controller has started. Since
 * that start clears the run's static counters, tests store Prefs in the configure callback but set
 * kills and gold afterwards. They then call the controller and compare its fields, the store, the
 * log and the recorded calls. The last test goes through a full battle rig instead.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Battle;

namespace SumTower.Game.Tests.Core;

public sealed class GameControllerTests
{
    /// <summary>A scene with only a controller and its labels, started, with a recording platform installed.</summary>
    private sealed class ControllerScene : IDisposable
    {
        /// <summary>
        /// The order matters: the controller exists before configure runs, and configure runs
        /// before the two frames in which the controller starts and reads the store. The recorder
        /// is installed before those frames too, so service calls made during start would show up
        /// in Calls.
        /// </summary>
        public ControllerScene(Action? configure = null, int rewardLevel = 0)
        {
            Host = GameTestHost.WithBuilder(_ =>
            {
                Controller = UiRig.ControllerWithLabels(UiRig.Canvas());
                Controller.rewardLevel = rewardLevel;
                configure?.Invoke();
            });
            Services = RecordingGameServices.Install();
            Host.Step(2);
        }

        public GameHost Host { get; }

        /// <summary>
        /// Filled in by the scene builder, hence the null! until the scene has been built.
        /// </summary>
        public GameController Controller { get; private set; } = null!;

        public RecordingGameServices Services { get; }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The total is kills / 3, rounded down, plus the collected gold, doubled when the flag is on.
    /// Collected gold is not paid again, so for 10 kills and 5 gold the total is 3 + 5 = 8 but only
    /// 3 is paid; doubled it is 16, of which 11 is paid. A win adds the level bonus, also doubled:
    /// 11 + 100 = 111. Negative collected gold counts as 0. The "+" label has no thousands
    /// separator, and the bonus label stays empty on a loss.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, int, int, int, string[]> Settlements => new()
    {
        // won, double gold, kills, gold collected, level bonus → total, gold paid now, level bonus after, labels
        { false, false, 2, 0, 0, 0, 0, 0, ["2", "0", "0", "+0", ""] },
        { false, false, 10, 5, 0, 8, 3, 0, ["10", "5", "8", "+8", ""] },
        { false, true, 10, 5, 0, 16, 11, 0, ["10", "5", "16", "+16", ""] },
        { false, false, 3000, 1234, 0, 2234, 1000, 0, ["3,000", "1,234", "2,234", "+2234", ""] },
        { false, false, 9, -7, 0, 3, 3, 0, ["9", "0", "3", "+3", ""] },
        { true, false, 10, 5, 50, 8, 53, 50, ["10", "5", "8", "+8", "+50"] },
        { true, true, 10, 5, 50, 16, 111, 100, ["10", "5", "16", "+16", "+100"] },
        { true, false, 2, 0, 0, 0, 0, 0, ["2", "0", "0", "+0", "+0"] },
        { true, true, 0, 0, 25, 0, 50, 50, ["0", "0", "0", "+0", "+50"] },
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void Settling_a_run_pays_kills_over_three_and_the_level_bonus(
        bool won, bool doubled, int kills, int collected, int bonus, int total, int paid, int bonusAfter, string[] labels)
    {
        using var scene = new ControllerScene(() => Prefs.SetInt("doubelGold", doubled ? 1 : 0), bonus);
        var c = scene.Controller;
        Assert.Equal(doubled, GameController.doubelGold);
        // Set only now, because the controller's start would have cleared the counters. The
        // balance of 1000 shows that the payment is added and does not replace what was there.
        GameController.Gold = 1000;
        GameController.countEnemy = kills;
        GameController.countGold = collected;

        if (won)
        {
            c.TotalCoinWin();
        }
        else
        {
            c.TotalCoin();
        }

        Assert.Equal(total, c.countTotal);
        Assert.Equal(total, GameController.rewardGold);
        Assert.Equal(1000 + paid, GameController.Gold);
        Assert.Equal(bonusAfter, c.rewardLevel);
        // A negative count is also corrected in the static field itself, not just left out of the
        // sum.
        Assert.Equal(Math.Max(0, collected), GameController.countGold);
        Assert.Equal(
            labels,
            new[] { c.countEnemyText!.text, c.countGoldText!.text, c.countTotalText!.text, c.rewardGoldText!.text, c.rewardLevelText!.text });
    }

    [Fact]
    public void A_settlement_reports_kills_then_pinatas_then_the_raid_in_that_order()
    {
        // The stored totals are chosen so that this run crosses a threshold: 9990 + 12 = 10002
        // kills, and 4 + 3 = 7 pinatas.
        using var scene = new ControllerScene(() =>
        {
            Prefs.SetInt("countEnemyTotal", 9990);
            Prefs.SetInt("countPinatoTotal", 4);
        });
        GameController.countEnemy = 12;
        GameController.clickPinato = 3;
        LeaderBoard.endlessGame1 = true;

        scene.Controller.TotalCoin();

        // Boards of lifetime totals get the new sums, 10002 and 7, while the sniper achievement is
        // raised by this run's 3 pinatas and the raid board gets this run's 12 kills.
        Assert.Equal(
            [
                RecordingGameServices.Progress(GameController.achivKill10000, 100.0),
                RecordingGameServices.Score(GameController.leaderEnemy, 10002),
                RecordingGameServices.Score(GameController.leaderPinato, 7),
                RecordingGameServices.Increment(ServiceIds.achievement_sniper, 3),
                RecordingGameServices.Score(GameController.leaderEndlessEnemy1, 12),
            ],
            scene.Services.Calls);
        Assert.Equal(10002, Prefs.GetInt("countEnemyTotal"));
        Assert.Equal(7, Prefs.GetInt("countPinatoTotal"));
        Assert.Equal(10002, scene.Controller.countEnemyTotal);
        Assert.Equal(7, scene.Controller.countPinatoTotal);
        Assert.True(scene.Host.Logged("countEnemyTotal10002"));
        Assert.True(scene.Host.Logged("LeaderEndless12"));
        // Each recorded call must also have had its callback answered, so none may be sent without
        // one.
        Assert.Equal(scene.Services.Calls.Count, scene.Services.CallbacksAnswered);
    }

    /// <summary>
    /// Thresholds are inclusive and add up: 1,000,000 reports all three, lowest first, and the
    /// score always comes last. The ids appear as attribute arguments, so they have to stay const
    /// in GameController.
    /// </summary>
    [Theory]
    [InlineData(9999, new string[0])]
    [InlineData(10000, new[] { GameController.achivKill10000 })]
    [InlineData(99999, new[] { GameController.achivKill10000 })]
    [InlineData(100000, new[] { GameController.achivKill10000, GameController.achivKill100000 })]
    [InlineData(1000000, new[] { GameController.achivKill10000, GameController.achivKill100000, GameController.achivKill1000000 })]
    public void Lifetime_kills_report_each_threshold_reached_then_the_score(int lifetime, string[] achievements)
    {
        // Stores one kill less than the wanted total, so that the single kill below lands exactly
        // on it.
        using var scene = new ControllerScene(() => Prefs.SetInt("countEnemyTotal", lifetime - 1));
        GameController.countEnemy = 1;

        scene.Controller.CountEnemyAchiv();

        var expected = achievements.Select(a => RecordingGameServices.Progress(a, 100.0))
            .Append(RecordingGameServices.Score(GameController.leaderEnemy, lifetime));
        Assert.Equal(expected, scene.Services.Calls);
        Assert.True(scene.Host.Logged("countEnemyTotal" + lifetime));
        Assert.Equal(lifetime, Prefs.GetInt("countEnemyTotal"));
    }

    [Fact]
    public void Lifetime_kills_count_from_the_value_held_while_the_key_is_absent()
    {
        using var scene = new ControllerScene();
        // With no key in the store, the controller's own field is the starting point: 40 + 2 = 42.
        // A stored value would win over it.
        scene.Controller.countEnemyTotal = 40;
        GameController.countEnemy = 2;
        scene.Controller.CountEnemyAchiv();
        Assert.Equal(42, Prefs.GetInt("countEnemyTotal"));
    }

    [Fact]
    public void Thresholds_are_reported_again_on_every_later_settlement()
    {
        // The total is past the first threshold already and no kills are added. Both calls still
        // report it, since the controller keeps no record of what it has reported.
        using var scene = new ControllerScene(() => Prefs.SetInt("countEnemyTotal", 20000));
        scene.Controller.CountEnemyAchiv();
        scene.Controller.CountEnemyAchiv();
        Assert.Equal(2, scene.Services.Calls.Count(c => c == RecordingGameServices.Progress(GameController.achivKill10000, 100.0)));
    }

    [Fact]
    public void A_run_without_pinatas_leaves_their_total_alone_and_reports_nothing_of_them()
    {
        using var scene = new ControllerScene();
        // Six kills make sure that a real settlement takes place while clickPinato stays 0. The
        // pinata key must not even be created.
        GameController.countEnemy = 6;
        scene.Controller.TotalCoin();
        Assert.False(Prefs.HasKey("countPinatoTotal"));
        Assert.DoesNotContain(scene.Services.Calls, c => c.Id == GameController.leaderPinato || c.Id == ServiceIds.achievement_sniper);
    }

    /// <summary>
    /// The two flags are independent: with both on, the same score goes to both boards and is
    /// logged once for each.
    /// </summary>
    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(true, false, new[] { GameController.leaderEndlessEnemy1 })]
    [InlineData(false, true, new[] { GameController.leaderEndlessEnemy2 })]
    [InlineData(true, true, new[] { GameController.leaderEndlessEnemy1, GameController.leaderEndlessEnemy2 })]
    public void Raid_scores_go_to_the_boards_of_the_variants_being_played(bool up50, bool up100, string[] boards)
    {
        using var scene = new ControllerScene();
        LeaderBoard.endlessGame1 = up50;
        LeaderBoard.endlessGame2 = up100;
        GameController.countEnemy = 37;

        scene.Controller.LeaderEndless();

        Assert.Equal(boards.Select(b => RecordingGameServices.Score(b, 37)), scene.Services.Calls);
        Assert.Equal(boards.Length, scene.Host.CountLogged("LeaderEndless37"));
    }

    [Fact]
    public void A_start_begins_a_new_run()
    {
        // Dirties the static state before the controller starts, as an earlier run in the same
        // program would. The double gold flag ends up false too, because its key is absent from
        // the store.
        using var scene = new ControllerScene(() =>
        {
            GameController.countEnemy = 5;
            GameController.countGold = 6;
            GameController.rewardGold = 7;
            GameController.clickPinato = 8;
            GameController.doubelGold = true;
        });
        Assert.Equal(0, GameController.countEnemy);
        Assert.Equal(0, GameController.countGold);
        Assert.Equal(0, GameController.rewardGold);
        Assert.Equal(0, GameController.clickPinato);
        Assert.False(GameController.doubelGold);
        Assert.Same(scene.Controller, GameController.Instance);
    }

    /// <summary>
    /// The flag is compared with exactly 1; a test for "not zero" would wrongly turn the 2 on.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Double_gold_is_on_only_when_its_flag_holds_one(int stored, bool on)
    {
        using var scene = new ControllerScene(() => Prefs.SetInt("doubelGold", stored));
        Assert.Equal(on, GameController.doubelGold);
    }

    [Fact]
    public void Instance_is_set_at_creation_before_any_start()
    {
        GameController? seen = null;
        // The delegate is assigned after AddComponent returns, so the test relies on Awake running
        // later, once the scene is built. If Awake ran inside AddComponent, nothing would be
        // recorded and the null check would fail.
        using var scene = new ControllerScene(() => new GameObject("Probe").AddComponent<InstanceProbe>().seen = s => seen = s);
        Assert.NotNull(seen);
        Assert.Same(scene.Controller, seen);
    }

    [Fact]
    public void The_gold_label_follows_the_store_every_frame()
    {
        using var scene = new ControllerScene();
        Assert.Equal("0", scene.Controller.goldText!.text);
        // Writes to the store directly, past the Gold property, so the label can only be right if
        // it is read afresh in the next frame.
        scene.Host.Store.SetInt("Gold", 12345);
        scene.Host.Step(1);
        Assert.Equal("12,345", scene.Controller.goldText.text);
    }

    /// <summary>
    /// Each row gives the balance, the amount added and the result. A sum above int.MaxValue stops
    /// there, and one below zero stops at 0: 5 - 10 gives 0, while 100 - 30 gives an ordinary 70.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    // gold below 0 is outside the key's range: it reads (and so ends up) as 0
    [InlineData(int.MinValue + 5, -10, 0)]
    [InlineData(int.MinValue, int.MinValue, 0)]
    [InlineData(5, -10, 0)]
    [InlineData(100, -30, 70)]
    [InlineData(0, 0, 0)]
    public void Adding_gold_saturates_at_the_ends_of_the_int_range(int balance, int added, int expected)
    {
        using var scene = new ControllerScene();
        GameController.Gold = balance;
        scene.Controller.AddGold(added);
        Assert.Equal(expected, GameController.Gold);
        Assert.Equal(expected, Prefs.GetInt("Gold"));
    }

    [Fact]
    public void A_settlement_near_the_top_of_the_range_saturates_instead_of_wrapping()
    {
        // Each sum here would wrap in plain int arithmetic. The bonus is 1,073,741,833, and
        // doubled it passes int.MaxValue by 19; the total and the balance overflow as well.
        using var scene = new ControllerScene(() => Prefs.SetInt("doubelGold", 1), rewardLevel: int.MaxValue / 2 + 10);
        GameController.Gold = int.MaxValue - 100;
        GameController.countGold = int.MaxValue - 1;
        GameController.countEnemy = 3000;

        scene.Controller.TotalCoinWin();

        Assert.Equal(int.MaxValue, GameController.Gold);
        Assert.Equal(int.MaxValue, scene.Controller.countTotal);
        Assert.Equal(int.MaxValue, scene.Controller.rewardLevel);
    }

    [Fact]
    public void Buying_gold_pays_it_and_completes_the_gold_achievement()
    {
        using var scene = new ControllerScene();
        GameController.Gold = 40;
        // The amount is added to the balance, 40 + 500 = 540, and the achievement is reported as
        // complete in one go, whatever the amount.
        scene.Controller.PurchaseGold(500);
        Assert.Equal(540, GameController.Gold);
        Assert.Equal([RecordingGameServices.Progress(GameController.achivCoin, 100.0)], scene.Services.Calls);
        Assert.Equal(ServiceIds.achievement_gold_rush, GameController.achivCoin);
    }

    [Fact]
    public void Statistic_shows_the_lifetime_kills_and_zero_before_any_settlement()
    {
        // The label shows the controller's field, which is filled by a settlement and not at
        // start. That is why it reads 0 although 12000 is stored, and 12000 + 345 = 12,345 after
        // TotalCoin.
        using var scene = new ControllerScene(() => Prefs.SetInt("countEnemyTotal", 12000));
        scene.Controller.Statistic();
        Assert.Equal("0", scene.Controller.statisticEnemy!.text);

        GameController.countEnemy = 345;
        scene.Controller.TotalCoin();
        scene.Controller.Statistic();
        Assert.Equal("12,345", scene.Controller.statisticEnemy.text);
    }

    [Fact]
    public void Control_operations_set_difficulty_selections_time_and_raid_gates()
    {
        using var scene = new ControllerScene();
        var c = scene.Controller;

        // One call must set both the enemy level and the maths level, or the two would drift
        // apart.
        c.EnemyNumber(4);
        Assert.Equal(4, Enemy.LevelEnemy);
        Assert.Equal(4, MathLogic.LevelMath);

        c.SetBlade(3);
        c.SetExplosion(12);
        Assert.Equal(3, Prefs.GetInt("Blade"));
        Assert.Equal(12, Prefs.GetInt("Explosion"));

        c.Pause();
        Assert.Equal(0f, Time.timeScale);
        c.Play();
        Assert.Equal(1f, Time.timeScale);

        // Sets two static gates and clears the third; they belong to three different spawner
        // classes.
        c.BlockBoss();
        Assert.True(BossGenerator.timeBoss);
        Assert.True(EndlessSpawner.timeSpawn);
        Assert.False(BossSpawner.spawnFire);
    }

    [Fact]
    public void Loading_and_restarting_reload_the_scene_at_normal_speed()
    {
        using var scene = new ControllerScene();
        var first = scene.Controller;

        // A paused game must not stay frozen after a load. Speed is restored within the call
        // itself, while the scene is replaced only in the frames stepped afterwards.
        Time.timeScale = 0f;
        first.LoadLvl("Test");
        Assert.Equal(1f, Time.timeScale);
        scene.Host.Step(2);
        var second = GameController.Instance;
        Assert.NotSame(first, second);
        Assert.True(first.isDestroyed);

        Time.timeScale = 0.2f;
        // Reloads the active scene, so the controller is new again but the scene name is still
        // "Test".
        second!.ResetLevel();
        Assert.Equal(1f, Time.timeScale);
        scene.Host.Step(2);
        Assert.NotSame(second, GameController.Instance);
        Assert.Equal("Test", scene.Host.ActiveScene!.name);
    }

    [Fact]
    public void Loading_an_unknown_scene_keeps_the_current_one()
    {
        using var scene = new ControllerScene();
        // A name the run does not know must leave everything in place: same controller, not
        // destroyed.
        scene.Controller.LoadLvl("NoSuchScene");
        scene.Host.Step(2);
        Assert.Same(scene.Controller, GameController.Instance);
        Assert.False(scene.Controller.isDestroyed);
    }

    [Fact]
    public void The_lose_popup_settles_the_run_through_the_controller()
    {
        var rig = BattleRig.Start().Settle();
        using var host = rig.Host;
        // Installed after the rig has settled, so Calls holds only what the settlement reports.
        var services = RecordingGameServices.Install();
        // Nine kills pay 9 / 3 = 3 gold. They are below the first threshold, with no pinatas or
        // raid, so the lifetime score is the only report.
        GameController.countEnemy = 9;
        // With one point left, a single hit ends the run and brings up the popup.
        Player.health = 1;
        rig.Player!.TakeHit();
        host.Step(3);
        Assert.Equal(3, GameController.Gold);
        Assert.Equal("+3", rig.Controller.rewardGoldText!.text);
        Assert.Equal([RecordingGameServices.Score(GameController.leaderEnemy, 9)], services.Calls);
    }

    /// <summary>Records what it sees of the controller in its own creation step.</summary>
    private sealed class InstanceProbe : Component
    {
        public Action<GameController?>? seen;

        /// <summary>
        /// The null check lets a probe without a delegate wake up quietly.
        /// </summary>
        protected internal override void Awake() => seen?.Invoke(GameController.Instance);
    }
}
