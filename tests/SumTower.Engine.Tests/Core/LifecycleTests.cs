/*
 * Checks the order of lifecycle callbacks by having Recorder components write \"id.Callback\"
 * lines into one static journal. The constructor clears the journal and prepares scene A, with a
 * parent, its child and an inactive pooled object, and scene B, with a single object. A test loads
 * a scene, steps the host and calls Take, which returns the lines so far and empties the journal,
 * so each check sees only what happened since the last one. Because the journal is shared by all
 * recorders, the exact lists hold only while no other host is running recorders.
 */
namespace SumTower.Engine.Tests.Core;

/// <summary>Writes each lifecycle call it gets into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public static readonly List<string> Journal = [];
    public string id = "?";
    public bool createChildInStart;

    protected internal override void Awake() => Journal.Add(id + ".Awake");

    protected internal override void OnEnable() => Journal.Add(id + ".OnEnable");

    protected internal override void Start()
    {
        Journal.Add(id + ".Start");
        if (createChildInStart)
        {
            var go = new GameObject("late");
            // The id is set after AddComponent returns, so a line written during that call would
            // still carry \"?\". The checks on the late object therefore look at Start and later
            // callbacks.
            go.AddComponent<Recorder>().id = id + "+";
        }
    }

    protected internal override void Update() => Journal.Add(id + ".Update");

    protected internal override void FixedUpdate() => Journal.Add(id + ".FixedUpdate");

    protected internal override void OnDisable() => Journal.Add(id + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(id + ".OnDestroy");

    public void Ping() => Journal.Add(id + ".Ping@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
}

public sealed class LifecycleTests : IDisposable
{
    private readonly GameHost host;

    public LifecycleTests()
    {
        // The journal is static and outlives a test, so lines from an earlier one must go first.
        Recorder.Journal.Clear();
        host = new GameHost(new GameHostOptions
        {
            FrameTime = 0.02f,
            BuildList =
            [
                new SceneEntry("A", _ =>
                {
                    var parent = new GameObject("parent");
                    var a = parent.AddComponent<Recorder>();
                    // Setting the id here is early enough: the tests expect \"a.Awake\", so waking
                    // waits until the builder has finished.
                    a.id = "a";
                    var child = new GameObject("child");
                    child.transform.SetParent(parent.transform);
                    child.AddComponent<Recorder>().id = "b";
                    var pooled = new GameObject("pooled");
                    pooled.AddComponent<Recorder>().id = "p";
                    // Switched off before the builder ends, so it gets no Awake on loading and can
                    // serve as the never-woken case.
                    pooled.SetActive(false);
                }),
                new SceneEntry("B", _ => new GameObject("onlyInB").AddComponent<Recorder>().id = "z"),
            ],
        });
    }

    public void Dispose() => host.Dispose();

    private static List<string> Take()
    {
        var copy = Recorder.Journal.ToList();
        Recorder.Journal.Clear();
        return copy;
    }

    [Fact]
    public void SceneObjectsWakeTogetherThenStartBeforeTheirFirstStep()
    {
        host.LoadScene("A");
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Take());

        host.Step();
        // With this frame time one step holds one FixedUpdate and one Update, and both objects
        // finish Start before either runs them.
        Assert.Equal(["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update"], Take());
    }

    [Fact]
    public void PooledCopyWakesAndStartsAtItsFirstActivationOnly()
    {
        host.LoadScene("A");
        host.Step();
        Take();

        var pooled = host.FindAny("pooled")!;
        pooled.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Take());
        host.Step();
        // Both update callbacks end in \"Update\" and are filtered out; Single then demands that
        // Start is the only other line.
        Assert.Equal("p.Start", Take().Single(l => l.StartsWith("p.", StringComparison.Ordinal) && !l.EndsWith("Update", StringComparison.Ordinal)));

        pooled.SetActive(false);
        pooled.SetActive(true);
        host.Step();
        // The second activation repeats OnEnable but neither Awake nor Start.
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.FixedUpdate", "p.Update"], Take().Where(l => l.StartsWith("p.", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void ObjectCreatedInStartStartsBeforeItsFirstUpdate()
    {
        host.LoadScene("A");
        // Set after loading but before the first step, so Start has not run yet and will see it.
        host.FindAny("parent")!.GetComponent<Recorder>()!.createChildInStart = true;
        host.Step();
        var lines = Take();
        Assert.Contains("a+.Start", lines);
        int start = lines.IndexOf("a+.Start");
        int update = lines.IndexOf("a+.Update");
        // An index of -1 means the late object had no Update in this frame, which is allowed; only
        // an Update before Start is wrong.
        Assert.True(update < 0 || start < update);
        Assert.DoesNotContain("a+.FixedUpdate", lines.Take(start));
    }

    [Fact]
    public void ChildIsInactiveUnderAnInactiveParentAndComesBackWithIt()
    {
        host.LoadScene("A");
        host.Step();
        Take();
        var parent = host.FindAny("parent")!;
        var child = host.FindAny("child")!;

        parent.SetActive(false);
        // The child's own flag is untouched by its parent; only the combined state changes, and
        // that is what drives the callbacks.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(["a.OnDisable", "b.OnDisable"], Take());
        host.Step();
        Assert.Empty(Take());

        parent.SetActive(true);
        Assert.True(child.activeInHierarchy);
        Assert.Equal(["a.OnEnable", "b.OnEnable"], Take());
    }

    [Fact]
    public void LookupsSkipInactiveObjects()
    {
        host.LoadScene("A");
        var child = host.FindAny("child")!;
        child.tag = "Sound";
        Assert.Same(child, GameObject.Find("child"));
        Assert.Same(child, GameObject.FindWithTag("Sound"));

        host.FindAny("parent")!.SetActive(false);
        Assert.Null(GameObject.Find("child"));
        Assert.Null(GameObject.FindWithTag("Sound"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Sound"));
        // FindAny does return this object in another test, so null here comes from its being
        // inactive, not from its being absent.
        Assert.Null(GameObject.Find("pooled"));
    }

    [Fact]
    public void SceneChangeDestroysTheOldSceneWithItsCallbacks()
    {
        host.LoadScene("A");
        host.Step();
        Take();
        host.Run.Scenes.LoadScene("B");
        host.Step();
        var lines = Take();
        Assert.Contains("a.OnDisable", lines);
        Assert.Contains("a.OnDestroy", lines);
        Assert.Contains("z.Awake", lines);
        // IndexOf gives -1 for a missing line, which would pass this comparison, so both lines are
        // first checked to be present.
        Assert.True(lines.IndexOf("a.OnDestroy") < lines.IndexOf("z.Awake"));
        // The pooled object never woke, so it is removed without an OnDestroy call.
        Assert.DoesNotContain("p.OnDestroy", lines);
        Assert.Null(host.FindAny("parent"));
        Assert.Equal("B", host.ActiveScene!.name);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        host.LoadScene("A");
        host.Step();
        var parent = host.FindAny("parent")!;
        Component.Destroy(parent);
        // Destroy only marks the object. It still gets its Update in the next step and is gone
        // when that step ends.
        Assert.False(parent.isDestroyed);
        Take();
        host.Step();
        var lines = Take();
        Assert.Contains("a.Update", lines);
        // Children are torn down before their parent, and each component is disabled before it is
        // destroyed.
        Assert.Equal(["b.OnDisable", "b.OnDestroy", "a.OnDisable", "a.OnDestroy"], lines.Where(l => l.EndsWith("Destroy", StringComparison.Ordinal) || l.EndsWith("Disable", StringComparison.Ordinal)).ToList());
        Assert.True(parent.isDestroyed);
        Assert.True(host.FindAny("child") is null);
    }

    [Fact]
    public void TimedDestroyWaitsForGameTime()
    {
        host.LoadScene("A");
        host.Step();
        var child = host.FindAny("child")!;
        Component.Destroy(child, 0.1f);
        // At 0.02 seconds a frame, four steps reach 0.08, short of the 0.1 delay, and two more
        // reach 0.12. The fifth lands on the limit, where rounding could decide, so it is not
        // checked.
        host.Step(4);
        Assert.False(child.isDestroyed);
        host.Step(2);
        Assert.True(child.isDestroyed);
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        host.LoadScene("A");
        var go = new GameObject("thrower");
        go.AddComponent<Thrower>();
        host.Step();
        // The log line must name both the exception type and the object, so that the failing
        // component can be found.
        Assert.Contains(host.LogLines, l => l.Contains("InvalidOperationException", StringComparison.Ordinal) && l.Contains("thrower", StringComparison.Ordinal));
        // The other object still got its Update, so one failing callback does not stop the rest of
        // the frame.
        Assert.Contains("a.Update", Take());
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("missing reference");
    }
}
