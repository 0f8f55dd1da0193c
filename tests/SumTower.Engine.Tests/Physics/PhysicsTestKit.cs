using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

/// <summary>Writes each trigger call into the scene's journal as "step:kind self&lt;other".</summary>
internal sealed class TriggerProbe : Component
{
    public PhysicsScene scene = null!;
    public Action<TriggerProbe, Collider2D>? onEnter;

    protected internal override void OnTriggerEnter(Collider2D other)
    {
        scene.Note("enter", this, other);
        onEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider2D other) => scene.Note("stay", this, other);

    protected internal override void OnTriggerExit(Collider2D other) => scene.Note("exit", this, other);
}

/// <summary>Holds a body's horizontal speed, as the hero's run does.</summary>
internal sealed class Runner : Component
{
    public float speed;

    protected internal override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(speed, rb.velocity.Y);
    }
}

internal sealed class ErrorSink : ILogSink
{
    public readonly List<string> errors = [];

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            errors.Add(line);
        }
    }
}

/// <summary>A fresh program run with helpers that build colliders and bodies outside any scene.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public readonly ProgramRun run;
    public readonly List<string> journal = [];
    public readonly ErrorSink errors = new();

    public PhysicsScene()
    {
        var log = new DebugLog();
        log.AddSink(errors);
        run = new ProgramRun(new ProgramRunOptions { Seed = 1, Log = log });
    }

    public PhysicsWorld physics => run.Physics;

    public long step => run.Physics.stepCount;

    public void Note(string kind, Component self, Collider2D other) => journal.Add($"{step}:{kind} {self.name}<{other.name}");

    /// <summary>Journal lines of one step, without the step prefix.</summary>
    public string[] At(long atStep)
    {
        string prefix = atStep + ":";
        return [.. journal.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l[prefix.Length..])];
    }

    /// <summary>The steps at which a given line was written.</summary>
    public long[] StepsOf(string line) =>
        [.. journal.Where(l => l[(l.IndexOf(':') + 1)..] == line).Select(l => long.Parse(l[..l.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture))];

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            run.Frame(0.02f);
        }
    }

    public GameObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, float rotation = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        go.transform.rotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public GameObject Circle(string name, Vector2 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return go;
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type, float gravityScale = 1f)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = gravityScale;
        return rb;
    }

    public TriggerProbe Probe(GameObject go)
    {
        var p = go.AddComponent<TriggerProbe>();
        p.scene = this;
        return p;
    }

    public void Dispose() => run.Dispose();
}

/// <summary>
/// The current program run is process-wide: a test that builds objects and steps frames must not overlap with any
/// other, so the physics tests run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics (serial program runs)";
}
