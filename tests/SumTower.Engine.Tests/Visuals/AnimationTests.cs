/*
 * Checks skeleton tracks, the animator state machine and the timeline player by stepping time by
 * hand and comparing the events raised and the state reached with worked-out values. Each test
 * opens a run and builds its objects, then moves time either through Play, which runs whole 60 Hz
 * frames of the run, or by calling Update or Advance on one object. The allocation tests first do
 * the same kind of work once, then compare the current thread's allocated bytes before and after a
 * loop.
 */
namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class AnimationTests
{
    private const float Frame = 1f / 60f;

    private static void Play(ProgramRun run, float seconds)
    {
        // Rounding instead of truncating keeps a float quotient just under a whole number from
        // losing a frame; 3.75 s gives 225 frames.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            run.Frame(Frame);
        }
    }

    private static SkeletonAnimation NewHero()
    {
        // The expectations in the tests rest on these lengths: idle 1 s, attack 0.5 s, die 0.8 s.
        SkeletonData.Register("test-hero", ("idle", 1f), ("attack", 0.5f), ("die", 0.8f));
        var hero = new GameObject("hero").AddComponent<SkeletonAnimation>();
        hero.skeletonKey = "test-hero";
        return hero;
    }

    /// <summary>
    /// The laps are the whole part of 3.75 times the product of the four scales: 3.75 gives 3,
    /// doubled 7.5 gives 7, halved 1.875 gives 1. No nonzero product sits on a lap boundary, so
    /// float drift over 225 frames cannot change the count.
    /// </summary>
    [Theory]
    // game time scale, skeleton, state, entry -> completions of a 1 s loop in 3.75 s of real time
    [InlineData(1f, 1f, 1f, 1f, 3)]
    [InlineData(1f, 2f, 1f, 1f, 7)]
    [InlineData(1f, 1f, 0.5f, 1f, 1)]
    [InlineData(1f, 1f, 1f, 2f, 7)]
    [InlineData(0.5f, 1f, 1f, 1f, 1)]
    [InlineData(1f, 0f, 1f, 1f, 0)]
    public void ALoopCompletesOnceForEveryLapAtTheCombinedSpeed(float game, float skeleton, float state, float entry, int laps)
    {
        using var run = UiKit.NewRun();
        run.Clock.timeScale = game;
        var hero = NewHero();
        hero.timeScale = skeleton;
        hero.state.timeScale = state;
        var track = hero.state.SetAnimation(0, "idle", true);
        track.timeScale = entry;
        int own = 0;
        int shared = 0;
        track.Complete += _ => own++;
        hero.state.Complete += _ => shared++;

        Play(run, 3.75f);

        Assert.Equal(laps, own);
        Assert.Equal(laps, shared);
        Assert.Equal("idle", hero.AnimationName);
    }

    [Fact]
    public void ASinglePlayCompletesOnceThenHandsOverToTheQueuedAnimation()
    {
        using var run = UiKit.NewRun();
        var hero = NewHero();
        var log = new List<string>();
        var attack = hero.state.SetAnimation(0, "attack", false);
        // This listener is attached after SetAnimation and still has to see the start, so Start
        // must be raised later, while frames run.
        attack.Start += e => log.Add("start " + e.animationName);
        attack.Complete += e => log.Add("complete " + e.animationName);
        attack.End += e => log.Add("end " + e.animationName);
        var idle = hero.state.AddAnimation(0, "idle", true, 0f);
        idle.Start += e => log.Add("start " + e.animationName);

        Play(run, 0.25f);
        Assert.Equal("attack", hero.AnimationName);
        Play(run, 1f);

        Assert.Equal("idle", hero.AnimationName);
        Assert.Equal(["start attack", "complete attack", "end attack", "start idle"], log);
        // 1.25 s have played in all and attack used 0.5 s of them, which leaves idle about 0.75 s
        // in.
        Assert.InRange(idle.trackTime, 0.7f, 0.8f);
    }

    [Fact]
    public void TheAnimationNameStartsTheStartingAnimationAndUnknownNamesAreLogged()
    {
        using var run = UiKit.NewRun();
        var hero = NewHero();
        hero.loop = false;
        // Assigning the name starts an entry on track 0, which carries the loop flag set just
        // above and the registered length.
        hero.AnimationName = "die";
        Assert.Equal("die", hero.AnimationName);
        Assert.False(hero.state.GetCurrent(0)!.loop);
        Assert.Equal(0.8f, hero.state.GetCurrent(0)!.duration);

        var sink = new MemoryLogSink();
        run.Log.AddSink(sink);
        hero.state.SetAnimation(1, "fly", true);
        Assert.Contains(sink.Lines, l => l.Contains("fly", StringComparison.Ordinal));

        var boss = new GameObject("boss").AddComponent<SkeletonAnimation>();
        boss.SetAnimationLengths(("hover", 2f));
        Assert.Equal(2f, boss.GetAnimationDuration("hover"));
        // Lengths set on one component hold only for it, so idle, registered under the hero's key,
        // is unknown here and gives null.
        Assert.Null(boss.GetAnimationDuration("idle"));
        boss.skeleton.color = Color.red;
        boss.skeleton.flipX = true;
        Assert.True(boss.skeleton.scaleX < 0f);
    }

    /// <summary>
    /// Walk is added first and is the state the tests find after the first step. Attack is entered
    /// by its trigger and leads back to Walk when its 0.5 s are over. Die can be entered from any
    /// state while dead is true, and no transition leads out of it.
    /// </summary>
    private static Animator NewMonster()
    {
        var animator = new GameObject("monster").AddComponent<Animator>();
        animator.AddState("Walk", 1f, loop: true);
        animator.AddState("Attack", 0.5f);
        animator.AddState("Die", 1f);
        animator.AddTransition("Walk", "Attack").WhenTrigger("attack");
        animator.AddTransition("Attack", "Walk").AfterExitTime();
        animator.AddTransition(Animator.AnyState, "Die").WhenBool("dead", true);
        return animator;
    }

    [Fact]
    public void ATriggerMovesTheAnimatorOnOnceAndAnExitTimeBringsItBack()
    {
        using var run = UiKit.NewRun();
        var animator = NewMonster();
        var done = new List<string>();
        animator.stateCompleted += done.Add;

        run.Frame(Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        animator.SetTrigger("attack");
        run.Frame(Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.False(animator.IsTriggerSet("attack"));

        Play(run, 0.3f);
        // 0.3 s of a 0.5 s state is 0.6; the margin allows for one frame more or less, worth about
        // 0.033.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.55f, 0.65f);
        Play(run, 0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        // Walk loops every 1 s and has run for only a fraction of that, so Attack is the one state
        // reported as completed.
        Assert.Equal(["Attack"], done);

        // a trigger with no transition from here waits until one applies
        animator.SetTrigger("attack");
        // Walk does have a transition on this trigger, but the reset comes before the next frame
        // checks it, so the animator stays put.
        animator.ResetTrigger("attack");
        run.Frame(Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void AnAnyStateConditionEntersItsStateOnceAndSpeedScalesTime()
    {
        using var run = UiKit.NewRun();
        var animator = NewMonster();
        var entered = new List<string>();
        animator.stateEntered += entered.Add;
        animator.speed = 2f;
        run.Frame(Frame);

        animator.SetBool("dead", true);
        Play(run, 0.25f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Die"));
        // 15 frames at double speed cover 0.5 s of the 1 s state; if the frame that enters Die
        // does not count, 14 frames give 0.467.
        Assert.InRange(info.normalizedTime, 0.45f, 0.5f);
        // The bool stays true for all 15 frames, so a single Die shows that the any-state
        // transition does not enter its own state again.
        Assert.Equal(["Walk", "Die"], entered);
    }

    [Theory]
    [InlineData(TimelineWrap.None, PlayState.Stopped, 0.0, 1)]
    [InlineData(TimelineWrap.Hold, PlayState.Playing, 2.0, 0)]
    public void ATimelineFiresItsEventsInOrderAndEndsAsItsWrapSays(TimelineWrap wrap, PlayState end, double time, int stops)
    {
        using var run = UiKit.NewRun();
        var timeline = new GameObject("intro").AddComponent<TimelinePlayer>();
        timeline.duration = 2.0;
        timeline.extrapolation = wrap;
        var log = new List<string>();
        // The events are added out of time order, so the log can only match if they fire by time.
        // A callback runs directly, while an event given as a name is reported through signaled.
        timeline.AddEvent(2.0, () => log.Add("end"));
        timeline.AddEvent(0.0, () => log.Add("start"));
        timeline.AddEvent(1.0, "door");
        timeline.signaled += n => log.Add(n);
        int stopped = 0;
        timeline.stopped += _ => stopped++;

        timeline.Play();
        Play(run, 0.5f);
        Assert.Equal(["start"], log);
        Play(run, 3f);

        Assert.Equal(["start", "door", "end"], log);
        // The 3.5 s played run past the 2 s end: None stops, goes back to 0 and raises stopped
        // once, while Hold stays Playing at 2.0 and does not raise it.
        Assert.Equal(end, timeline.state);
        Assert.Equal(time, timeline.time, 3);
        Assert.Equal(stops, stopped);
    }

    [Fact]
    public void ALoopingTimelineRepeatsItsEventsAndStopResetsIt()
    {
        using var run = UiKit.NewRun();
        var timeline = new GameObject("pulse").AddComponent<TimelinePlayer>();
        timeline.duration = 1.0;
        timeline.extrapolation = TimelineWrap.Loop;
        int beats = 0;
        timeline.AddEvent(0.5, () => beats++);
        int stopped = 0;
        timeline.stopped += _ => stopped++;

        timeline.Play();
        Play(run, 3.25f);
        // Beats fall at 0.5, 1.5 and 2.5 s; the next one, at 3.5 s, lies beyond the 3.25 s played.
        Assert.Equal(3, beats);

        timeline.Stop();
        Assert.Equal(PlayState.Stopped, timeline.state);
        Assert.Equal(0.0, timeline.time);
        // A count of 1 also shows that starting a new lap did not raise stopped.
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void ReplacedTrackEntriesAreHandedOutAgainAsNewWithoutAllocating()
    {
        using var run = UiKit.NewRun();
        var hero = NewHero();
        int oldCompletions = 0;
        var attack = hero.state.SetAnimation(0, "attack", false);
        attack.timeScale = 3f;
        attack.Complete += _ => oldCompletions++;
        var queued = hero.state.AddAnimation(0, "idle", true, 0f);
        queued.timeScale = 3f;
        queued.Complete += _ => oldCompletions++;
        // At triple speed 0.1 s takes attack to 0.3 of its 0.5 s, so it is replaced before it
        // completes, and the queued idle is dropped with it.
        hero.state.Update(0.1f);
        hero.state.SetAnimation(0, "die", false);
        hero.state.Update(0.1f);

        var reused = hero.state.SetAnimation(0, "attack", true);
        Assert.Contains(reused, new[] { attack, queued });
        // Whichever of the two objects comes back, its old time scale of 3, its position and its
        // link to a next entry must be gone.
        Assert.Equal((true, 1f, 0f, 0.5f, (TrackEntry?)null), (reused.loop, reused.timeScale, reused.trackTime, reused.duration, reused.Next));
        int laps = 0;
        reused.Complete += _ => laps++;
        // 1.1 s over a 0.5 s loop makes 2 laps, where a leftover scale of 3 would make 6. The old
        // listeners must stay silent.
        hero.state.Update(1.1f);
        Assert.Equal((2, 0), (laps, oldCompletions));

        Action<TrackEntry> listener = static _ => { };
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Adding a ready-made listener to an empty event allocates nothing, but combining it
            // with one left from earlier use would, so the zero below also depends on recycled
            // entries having dropped their listeners.
            hero.state.SetAnimation(0, i % 2 == 0 ? "idle" : "attack", true).Complete += listener;
            hero.state.Update(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnimatorStateChangesAllocateNothing()
    {
        using var run = UiKit.NewRun();
        var animator = NewMonster();
        int entered = 0;
        int completed = 0;
        animator.stateEntered += _ => entered++;
        animator.stateCompleted += _ => completed++;
        animator.Advance(Frame);
        animator.Play("Attack");
        animator.Advance(0.6f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            animator.Play("Attack");
            animator.Advance(0.6f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Before the loop the animator enters Walk, Attack and Walk again and completes Attack
        // once. Each round then adds two entries and one completion, which gives 3 + 2000 and 1 +
        // 1000.
        Assert.Equal((2003, 1001), (entered, completed));
    }

    [Fact]
    public void AThrowingListenerIsLoggedUnderItsOwnersName()
    {
        using var run = UiKit.NewRun();
        var sink = new MemoryLogSink();
        run.Log.AddSink(sink);
        var animator = NewMonster();
        animator.stateEntered += _ => throw new InvalidOperationException("no walk");
        animator.stateCompleted += _ => throw new InvalidOperationException("no lap");
        var timeline = new GameObject("intro").AddComponent<TimelinePlayer>();
        timeline.AddEvent(0.0, () => throw new InvalidOperationException("no call"));
        timeline.AddEvent(0.0, "door");
        timeline.signaled += _ => throw new InvalidOperationException("no door");
        timeline.played += _ => throw new InvalidOperationException("no play");

        // One step of just over 1 s enters Walk and finishes its first lap, so both listeners
        // throw once.
        animator.Advance(1.01f);
        timeline.Play();
        timeline.Advance(0.1);

        // The order matters: each throw is logged and the work goes on, and the two events at time
        // 0.0 run in the order they were added.
        Assert.Equal(
        [
            "InvalidOperationException in monster (Animator).stateEntered: no walk",
            "InvalidOperationException in monster (Animator).stateCompleted: no lap",
            "InvalidOperationException in intro (TimelinePlayer) callback: no play",
            "InvalidOperationException in intro (TimelinePlayer) event: no call",
            "InvalidOperationException in intro (TimelinePlayer) event door: no door",
        ], sink.Lines);
    }
}
