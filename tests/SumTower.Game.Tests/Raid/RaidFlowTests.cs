/*
 * Plays raid scenes through RaidRig, and the main menu through a plain host, to check how a raid
 * is entered, what holds its enemies back, and how it ends. The static flags
 * BossGenerator.timeBoss and EndlessSpawner.timeSpawn are the gates: true means shut, and the
 * running hero opens them. LeaderBoard.endlessGame1 and endlessGame2 mark a raid of the 50 or the
 * 100 kind, and the score of a finished run goes to the board of that kind. Gold, kills and lives
 * are static too, so tests set them directly after the scene is up.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Raid;

/// <summary>The raid's gates, fireballs, pinatas, paid entries and markers.</summary>
public sealed class RaidFlowTests
{
    [Fact]
    public void Gates_hold_bosses_and_fireballs_until_the_hero_runs_through_them_and_BlockBoss_shuts_them_again()
    {
        using var rig = new RaidRig("Raid50A");
        // Makes both spawn timers long overdue, so that only the shut gates can keep bosses and
        // fireballs away.
        rig.Host.Component<BossGenerator>()!.nextSpawn = -1000f;
        rig.Host.Component<EndlessSpawner>()!.nextSpawn = -1000f;
        Assert.True(BossGenerator.timeBoss);
        Assert.True(EndlessSpawner.timeSpawn);
        var hero = rig.Hero.transform;
        var bot = new JumpBot(rig.Host);
        // Stops one unit short of the fireball gate, with both pools checked after each frame on
        // the way.
        while (hero.position.X < RaidScene.TimeSpawnX - 1f)
        {
            bot.Frame();
            Assert.DoesNotContain(FireBallManager.fireBalls, f => f.activeSelf);
            Assert.DoesNotContain(BossManager.monsters, b => b.activeSelf);
        }

        // The hero runs the last unit without the bot. The fireball gate opens first, while the
        // boss gate is still shut.
        Assert.True(rig.Host.StepUntil(() => !EndlessSpawner.timeSpawn, 120));
        Assert.True(BossGenerator.timeBoss);
        Assert.True(rig.Host.StepUntil(() => FireBallManager.fireBalls.Exists(f => f.activeSelf), 10));
        // The check comes before the frame, so the boss may appear only in the frame that ends the
        // loop.
        while (BossGenerator.timeBoss)
        {
            Assert.DoesNotContain(BossManager.monsters, b => b.activeSelf);
            bot.Frame();
        }

        // the frame the hero opens the gate brings the boss
        Assert.Contains(BossManager.monsters, b => b.activeSelf);
        rig.Host.Component<GameController>()!.BlockBoss();
        Assert.True(BossGenerator.timeBoss && EndlessSpawner.timeSpawn);
        // Clears the fireballs already in flight; any seen after this would be new ones that got
        // past the shut gate.
        foreach (var ball in FireBallManager.fireBalls)
        {
            ball.SetActive(false);
        }

        // The timer is overdue once more, so 60 quiet frames are the work of the gate and not of
        // the cooldown.
        rig.Host.Component<EndlessSpawner>()!.nextSpawn = -1000f;
        rig.Host.Step(60);
        Assert.DoesNotContain(FireBallManager.fireBalls, f => f.activeSelf);
    }

    [Fact]
    public void A_pinata_bursts_into_ten_coins_on_its_third_hit_only()
    {
        using var rig = new RaidRig("Raid50B");
        var spawner = rig.Host.Component<PinatoSpawn>()!;
        var pinata = Component.Instantiate(spawner.fireTemplate!, rig.Hero.transform.position + new System.Numerics.Vector3(6f, 4f, 0f));
        var ball = pinata.GetComponentInChildren<PinatoBall>()!;
        rig.Host.Step();
        var body = ball.GetComponent<Rigidbody2D>()!;
        // Without gravity or speed the ball hangs in place, so that each slice meets it where it
        // was aimed.
        body.gravityScale = 0f;
        body.velocity = System.Numerics.Vector2.Zero;
        var coins = new[] { ball.coin, ball.coin1, ball.coin2, ball.coin3, ball.coin4, ball.coin5, ball.coin6, ball.coin7, ball.coin8, ball.coin9 };
        for (int hit = 1; hit <= 3; hit++)
        {
            body.velocity = System.Numerics.Vector2.Zero;
            rig.Slice(ball.gameObject);
            // Hits 1, 2 and 3 leave health 2, 1 and 0; the coins and the ball's disappearance come
            // together at 0.
            Assert.Equal(3 - hit, ball.health);
            Assert.Equal(hit < 3 ? 0 : 10, coins.Count(c => c!.activeSelf));
            Assert.Equal(hit < 3, ball.gameObject.activeSelf);
        }

        Assert.Equal(1, GameController.clickPinato);
        Assert.Equal(1, rig.Host.CountLogged("GameController.clickPinato1"));
    }

    /// <summary>
    /// The rows sit on both sides of each price: 500 for the first raid, 1000 for the second. So
    /// 999 gold enters the first and leaves 499, but is refused by the second and stays 999.
    /// </summary>
    [Theory]
    [InlineData(500, false, true, 0)]
    [InlineData(499, false, false, 499)]
    [InlineData(999, true, false, 999)]
    [InlineData(999, false, true, 499)]
    [InlineData(1000, true, true, 0)]
    public void Paid_entries_take_their_price_or_show_the_popup(int gold, bool hundred, bool enters, int left)
    {
        using var host = GameTestHost.WithScene("MainMenu");
        host.Step(2);
        GameController.Gold = gold;
        var board = host.Component<LeaderBoard>()!;
        // The two entries hold scene indices from neighbouring ranges of four that do not overlap,
        // so the index alone tells which kind of raid was opened.
        Assert.InRange(board.levelGenerator1, 94, 97);
        Assert.InRange(board.levelGenerator2, 98, 101);
        if (hundred)
        {
            board.SetGame100();
        }
        else
        {
            board.SetGame50();
        }

        host.Step(2);
        Assert.Equal(left, GameController.Gold);
        // Entering a raid unloads the menu and may destroy the board, so its popup is read only
        // while the board still exists.
        Assert.Equal(!enters, board.isDestroyed ? false : board.noMany!.activeSelf);
        if (enters)
        {
            Assert.Equal(hundred ? board.levelGenerator2 : board.levelGenerator1, host.ActiveScene!.buildIndex);
            Assert.Equal(!hundred, LeaderBoard.endlessGame1);
            Assert.Equal(hundred, LeaderBoard.endlessGame2);
        }
    }

    [Theory]
    [InlineData("Raid50C", true)]
    [InlineData("Raid100B", false)]
    public void A_raid_scene_marks_its_raid_however_it_was_entered_and_the_menu_clears_it(string scene, bool fifty)
    {
        // The rig opens the scene without going through a paid entry, so the marker has to come
        // from the scene itself.
        using var rig = new RaidRig(scene);
        Assert.Equal(fifty, LeaderBoard.endlessGame1);
        Assert.Equal(!fifty, LeaderBoard.endlessGame2);

        rig.Host.LoadScene("MainMenu");
        rig.Host.Step(2);
        Assert.False(LeaderBoard.endlessGame1);
        Assert.False(LeaderBoard.endlessGame2);

        // a battle lost afterwards reports no raid score
        rig.Host.LoadScene("G1L01");
        rig.Host.Step(2);
        var calls = RecordingPlatform.Current.Services.Calls;
        // Drops what was recorded up to now, so that the checks below see only what TotalCoin
        // sends.
        calls.Clear();
        rig.Host.Component<GameController>()!.TotalCoin();
        // First makes sure that some score was sent; otherwise the missing raid scores would prove
        // nothing.
        Assert.Contains(calls, c => c.Kind == "SubmitScore");
        Assert.DoesNotContain(calls, c => c.Id == ServiceIds.leaderboard_raid_leaders_up_to_50 || c.Id == ServiceIds.leaderboard_raid_leaders_up_to_100);
    }
}

/// <summary>The end of a raid run.</summary>
public sealed class RaidEndTests
{
    [Theory]
    [InlineData("Raid50A", ServiceIds.leaderboard_raid_leaders_up_to_50, ProgressKeys.RaidBest50)]
    [InlineData("Raid100C", ServiceIds.leaderboard_raid_leaders_up_to_100, ProgressKeys.RaidBest100)]
    public void The_last_life_shows_the_kills_the_best_and_sends_the_score_to_the_raids_board(string scene, string board, string bestKey)
    {
        var store = ProgressStore.InMemory();
        // The saved best of 5 is below the 7 kills set next, so the run must replace it on screen
        // and in the store.
        store.SetInt(bestKey, 5);
        using var rig = new RaidRig(scene, store: store);
        GameController.countEnemy = 7;
        var calls = RecordingPlatform.Current.Services.Calls;
        calls.Clear();
        // With one life left, a single hit ends the run.
        Player.health = 1;
        rig.Hero.GetComponent<Player>()!.TakeHit();
        rig.Host.Step(60);

        Assert.Equal("7", rig.Host.FindAny("MonstersValue")!.GetComponent<Label>()!.text);
        Assert.Equal("7", rig.Host.FindAny("BestValue")!.GetComponent<Label>()!.text);
        Assert.Equal(7, store.GetInt(bestKey));
        Assert.Contains(RecordingGameServices.Score(board, 7), calls);

        // a hero brought down by a sum, not a fall, stops running too
        float at = rig.Hero.transform.position.X;
        // Two more seconds at 60 frames each would carry a running hero far beyond the half unit
        // allowed.
        rig.Host.Step(120);
        Assert.InRange(rig.Hero.transform.position.X, at - 0.5f, at + 0.5f);
    }
}
