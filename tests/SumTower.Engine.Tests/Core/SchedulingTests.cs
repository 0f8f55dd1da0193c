/*
 * Checks delayed calls, routines and physics steps against game time, real time and the time
 * scale. Waiter's routines write their progress to a list of their own, while Recorder components
 * write to one static Journal, which the constructor clears before each test. The host advances
 * 0.02 s a frame, so 50 frames make one unscaled second, and the expected frame counts and time
 * stamps follow from that.
 */
using System.Collections;

namespace SumTower.Engine.Tests.Core;

internal sealed class Waiter : Component
{
    public readonly List<string> steps = [];

    /// <summary>
    /// Passes through each kind of wait in turn: a null yield lasts until the next frame,
    /// WaitForSeconds counts game time, and a yielded iterator must finish before "end" is added.
    /// </summary>
    public IEnumerator Steps()
    {
        steps.Add("begin@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        yield return null;
        steps.Add("frame");
        yield return new WaitForSeconds(1f);
        steps.Add("after1s@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        yield return Nested();
        steps.Add("end");
    }

    private IEnumerator Nested()
    {
        yield return new WaitForSeconds(0.5f);
        steps.Add("nested");
    }

    public IEnumerator Realtime()
    {
        yield return new WaitForSecondsRealtime(1f);
        steps.Add("real");
    }
}

public sealed class SchedulingTests : IDisposable
{
    private readonly GameHost host = new(new GameHostOptions { FrameTime = 0.02f });

    public SchedulingTests() => Recorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    private static Recorder MakeRecorder(string id)
    {
        var go = new GameObject(id);
        var r = go.AddComponent<Recorder>();
        r.id = id;
        return r;
    }

    /// <summary>
    /// The Journal also holds entries such as FixedUpdate and Update, so only the delayed calls are
    /// picked out.
    /// </summary>
    private static List<string> Pings() => Recorder.Journal.Where(l => l.Contains(".Ping@", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// At scale 0.2 a frame adds 0.004 s of game time, so one second takes 250 frames. The test
    /// steps 249, expects nothing, then steps 2 more; the spare frame leaves room for float
    /// rounding in the summed time.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 50, 51)]
    [InlineData(0.2f, 250, 251)]
    public void DelayedCallRunsAfterItsGameTime(float scale, int framesBefore, int framesAfter)
    {
        var r = MakeRecorder("r");
        Time.timeScale = scale;
        r.Invoke(nameof(Recorder.Ping), 1f);
        host.Step(framesBefore - 1);
        Assert.Empty(Pings());
        host.Step(framesAfter - framesBefore + 1);
        Assert.Single(Pings());
    }

    [Fact]
    public void TimeScaleZeroFreezesDelayedCallsRoutinesAndPhysicsSteps()
    {
        var r = MakeRecorder("r");
        var w = r.gameObject.AddComponent<Waiter>();
        host.Step();
        r.Invoke(nameof(Recorder.Ping), 0.1f);
        w.StartRoutine(w.Steps());
        host.Step(2);
        Time.timeScale = 0f;
        Recorder.Journal.Clear();
        // 500 frames are ten real seconds, far beyond both the 0.1 s call and the routine's 1 s
        // wait.
        host.Step(500);
        Assert.Empty(Pings());
        Assert.DoesNotContain("r.FixedUpdate", Recorder.Journal);
        Assert.Equal(["begin@0.02", "frame"], w.steps);

        Time.timeScale = 1f;
        host.Step(10);
        Assert.Single(Pings());
        Assert.Contains("r.FixedUpdate", Recorder.Journal);
    }

    [Fact]
    public void DelayedCallStillRunsAfterDeactivationButNotAfterDestruction()
    {
        var kept = MakeRecorder("kept");
        var gone = MakeRecorder("gone");
        kept.Invoke(nameof(Recorder.Ping), 0.1f);
        gone.Invoke(nameof(Recorder.Ping), 0.1f);
        kept.gameObject.SetActive(false);
        Component.Destroy(gone.gameObject);
        host.Step(10);
        // Both calls were due at the same time; only the destroyed object's call is lost.
        Assert.Equal(["kept.Ping@0.10"], Pings());
    }

    [Fact]
    public void CancelAndIsInvoking()
    {
        var r = MakeRecorder("r");
        r.Invoke(nameof(Recorder.Ping), 0.1f);
        r.Invoke("Start", 0.1f);
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));
        r.CancelInvoke(nameof(Recorder.Ping));
        Assert.False(r.IsInvoking(nameof(Recorder.Ping)));
        // Without a name the query covers any pending call, and the one to "Start" is still
        // waiting.
        Assert.True(r.IsInvoking());
        r.CancelInvoke();
        host.Step(10);
        Assert.Empty(Pings());
    }

    [Fact]
    public void RepeatingCallAndUnknownMethod()
    {
        var r = MakeRecorder("r");
        r.InvokeRepeating(nameof(Recorder.Ping), 0.1f, 0.2f);
        r.Invoke("NoSuchMethod", 0.1f);
        // 26 frames reach 0.52 s, which takes in the calls at 0.1, 0.3 and 0.5 but not the one at
        // 0.7. The unknown name is logged and doesn't disturb the repeating call.
        host.Step(26);
        Assert.Equal(["r.Ping@0.10", "r.Ping@0.30", "r.Ping@0.50"], Pings());
        Assert.Contains(host.LogLines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void RoutineStepsOnFramesAndGameSecondsIncludingNestedOnes()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Step();
        w.StartRoutine(w.Steps());
        Assert.Equal(["begin@0.02"], w.steps);
        host.Step();
        Assert.Equal(2, w.steps.Count);
        host.StepSeconds(1.6f);
        // The routine passes "frame" at 0.04, so the one-second wait ends at 1.04 and the nested
        // half second near 1.54, inside the 1.64 s stepped.
        Assert.Equal(["begin@0.02", "frame", "after1s@1.04", "nested", "end"], w.steps);
    }

    [Fact]
    public void RoutineEndsForGoodWhenItsObjectIsDeactivated()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Step();
        var routine = w.StartRoutine(w.Steps());
        host.Step();
        w.gameObject.SetActive(false);
        host.Step(100);
        w.gameObject.SetActive(true);
        // Two more seconds would be enough to finish the routine if activation resumed it.
        host.Step(100);
        Assert.Equal(["begin@0.02", "frame"], w.steps);
        Assert.False(routine!.isRunning);
    }

    [Fact]
    public void RealtimeWaitIgnoresTheTimeScale()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Step();
        w.StartRoutine(w.Realtime());
        Time.timeScale = 0.2f;
        // 49 frames are 0.98 real seconds, and two more pass one second, though only about 0.2 s
        // of game time has gone by.
        host.Step(49);
        Assert.Empty(w.steps);
        host.Step(2);
        Assert.Equal(["real"], w.steps);
    }

    [Fact]
    public void PhysicsStepsFollowScaledTime()
    {
        MakeRecorder("r");
        host.Step();
        Recorder.Journal.Clear();
        Time.timeScale = 0.2f;
        host.Step(50);
        // 50 frames at 0.004 s give 0.2 s of game time, or ten physics steps, while Update still
        // runs once a frame.
        Assert.Equal(10, Recorder.Journal.Count(l => l == "r.FixedUpdate"));
        Assert.Equal(50, Recorder.Journal.Count(l => l == "r.Update"));
    }
}
