/*
 * Covers what the battle shows in answer to a sum: the overshoot line, the camera shake, the
 * rising kill texts and the pops on touched things. Most tests build a BattleSceneFixture, set the
 * target in MathLogic, place monsters with known numbers, swipe through them and read the result a
 * few frames later. The last test plays a minute with a seeded bot twice, with and without the
 * feedback, and compares the outcomes to show that the effects leave the game itself alone.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class BattleFeedbackTests
{
    private static SumFeedback Feedback(BattleSceneFixture f) => f.Math.feedback!;

    /// <summary>A 4 and a 3 swiped against a target of 5.</summary>
    private static void Overshoot(BattleSceneFixture f)
    {
        // Fixing the target first makes the outcome certain: 4 alone stays under 5, and adding 3
        // gives 7, which is over.
        f.Math.totalMath = 5;
        var a = f.Monster(f.FieldPoint(0f), 4);
        var b = f.Monster(f.FieldPoint(2f), 3);
        f.Host.Step(2);
        f.Swipe(a.transform.position, b.transform.position);
        f.Host.Step(2);
    }

    [Fact]
    public void AnOvershootSpellsOutTheSumThatWentOverUnderThePlaque()
    {
        using var f = new BattleSceneFixture();
        Overshoot(f);

        Assert.Equal("4 + 3 = 7 > 5", Feedback(f).LastOvershoot);
        var line = f.Host.Find("OvershootText")!;
        Assert.True(line.activeSelf);
        Assert.Equal("4 + 3 = 7 > 5", line.GetComponent<Label>()!.text);
        // Read two frames after the swipe, so the shake has to be still running then.
        Assert.True(f.Host.Component<ScreenShake>()!.IsShaking);
        // the verdict itself is the game's as before: one life, everything unmarked
        Assert.Equal(2, Player.health);
        Assert.Equal(0, f.Math.numberMath);
    }

    [Fact]
    public void WithScreenShakeOffAnOvershootDoesNotMoveTheCamera()
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt(ScreenShake.SettingKey, 0));
        var shake = f.Host.Component<ScreenShake>()!;
        // Taken before the swipe and compared exactly, so even a small camera offset fails the
        // test. The overshoot text is still expected, since the setting governs only the shake.
        var before = shake.transform.position;
        Overshoot(f);

        Assert.False(shake.IsShaking);
        Assert.Equal(before, shake.transform.position);
        Assert.Equal("4 + 3 = 7 > 5", Feedback(f).LastOvershoot);
    }

    [Fact]
    public void AnExactSumShowsItsKillsRisingFromThePooledTextsWithoutMakingObjects()
    {
        using var f = new BattleSceneFixture();
        var texts = f.Host.Component<FloatingTexts>()!;
        // The number of labels before any kill; the same count at the end proves that the texts
        // were reused and not created.
        int objects = f.Host.Components<Label>().Count();
        // four turns stay under the level's quota of ten kills
        for (int turn = 0; turn < 4; turn++)
        {
            // Each turn is an exact hit, 2 + 4 = 6, and takes two monsters; four turns give the 8
            // kills checked after the loop.
            f.Math.totalMath = 6;
            var a = f.Monster(f.FieldPoint(0f), 2);
            var b = f.Monster(f.FieldPoint(1.5f), 4);
            f.Host.Step(2);
            f.Swipe(a.transform.position, b.transform.position);
            // past the kill window of the sum, which would take a monster marked in it at once
            f.Host.Step(20);
            Assert.True(Feedback(f).LastKills == 2, $"turn {turn}: {Feedback(f).LastKills} kills, {GameController.countEnemy} counted");
        }

        Assert.Equal(8, GameController.countEnemy);
        Assert.Contains(texts.labels, l => l.gameObject.activeSelf && l.text == "+2");
        for (int i = 0; i < BattleScene.FloatingTextCount * 2; i++)
        {
            texts.Show("+1", f.FieldPoint(0f), UiKit.Gold);
        }

        // Twice as many texts were asked for as the pool holds, so the surplus must be absorbed
        // without raising the number on show.
        Assert.Equal(BattleScene.FloatingTextCount, texts.Showing);
        Assert.Contains(texts.labels, l => l.text == "+1");
        Assert.Equal(objects, f.Host.Components<Label>().Count());
        // 120 frames are two seconds, by which time each text must have ended by itself.
        f.Host.Step(120);
        Assert.Equal(0, texts.Showing);
    }

    [Fact]
    public void TouchesPopTheBadgeAndThePlateAndANewTargetGrowsIn()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var monster = f.Monster(f.FieldPoint(0f), 3);
        f.Host.Step(2);
        // The pointer stays down from the plate to the monster, so both pops come from one
        // continuous touch.
        f.Host.PointerDownAt(f.PlatePoint(2));
        f.Host.Step(1);
        Assert.True(f.Plate(2).GetComponent<Pop>()!.IsPlaying);
        f.Host.DragThrough([monster.transform.position], framesPerPoint: 2);
        Assert.True(monster.transform.Find("Badge")!.gameObject.GetComponent<Pop>()!.IsPlaying);
        f.Host.PointerUp();

        // Writing the sum straight to the target counts as an exact hit, and the next frame deals
        // the new target whose text should pop.
        f.Math.numberMath = f.Math.totalMath;
        f.Host.Step(1);
        Assert.True(f.Host.Find("TargetText")!.GetComponent<Pop>()!.IsPlaying);
    }

    /// <summary>A minute of the bot's play with a forced overshoot every ten turns; what the game dealt and counted.</summary>
    private static string PlayAMinute(bool feedback)
    {
        using var host = GameTestHost.WithScene("G1L01", seed: 11);
        // Puts the kill quota out of reach, so the level cannot be won during the minute.
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        host.Step(2);
        var math = host.FindWithTag("MathLogic")!.GetComponent<MathLogic>()!;
        if (!feedback)
        {
            // Both sources of effects are silenced here: the feedback object is detached and the
            // shake component no longer runs.
            math.feedback = null;
            host.Component<ScreenShake>()!.enabled = false;
        }

        var bot = new SumBot(host);
        var dealt = new List<int>();
        // The limit is 3600 game frames, not a number of turns. The loop itself never steps the
        // host, so it relies on PlayTurn to advance the clock.
        for (long end = host.Run.Clock.frameCount + (60 * 60); host.Run.Clock.frameCount < end;)
        {
            if (bot.PlayTurn() && bot.Turns % 10 == 0)
            {
                // One above the target is the smallest overshoot. It is planted only after a turn
                // that PlayTurn reports as played, and is judged when the host next steps.
                math.numberMath = math.totalMath + 1;
            }

            dealt.Add(math.totalMath);
            // Raises health to at least 1 after each turn: 0 becomes 1, while 2 stays 2.
            Player.health = Math.Max(Player.health, 1);
        }

        // Folds kills, gold, turns and the whole run of targets into one string, so a single
        // comparison reveals any drift between two runs.
        return $"{GameController.countEnemy} kills, {GameController.countGold} gold, {bot.Turns} turns, targets {string.Join(",", dealt)}";
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGameWithOrWithoutTheFeedback()
    {
        string plain = PlayAMinute(feedback: false);
        // Without this, two runs in which nothing was killed would count as equal and prove
        // nothing.
        Assert.False(plain.StartsWith("0 kills", StringComparison.Ordinal), plain);
        Assert.Equal(plain, PlayAMinute(feedback: true));
    }
}
