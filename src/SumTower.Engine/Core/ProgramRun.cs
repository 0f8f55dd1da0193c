using System.Globalization;
using System.Reflection;

namespace SumTower.Engine;

/// <summary>
/// One run of the program: the clock, the random generator, the store, the log, the scenes and every live object.
/// The static views (<see cref="Time"/>, <see cref="GameRandom"/>, <see cref="Input"/>, <see cref="Prefs"/> …) read
/// the current run. Only one run is current at a time; tests start a fresh one per test.
/// </summary>
public sealed class ProgramRun : IDisposable
{
    private static ProgramRun? current;
    private static readonly List<Assembly> StateAssemblies = [];
    private static readonly Dictionary<FieldInfo, object?> InitialValues = [];
    private static readonly object StateGate = new();

    static ProgramRun() => RegisterStateAssembly(typeof(ProgramRun).Assembly);

    public ProgramRun(ProgramRunOptions? options = null)
    {
        options ??= new ProgramRunOptions();
        Clock = new GameClock();
        Random = new RandomGenerator(options.Seed);
        Log = options.Log ?? new DebugLog();
        Store = options.Store ?? ProgressStore.InMemory(Log);
        WallClock = options.WallClock ?? TimeProvider.System;
        Culture = options.Culture ?? CultureInfo.CurrentCulture;
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Input = new InputState();
        World = new ObjectWorld(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem();
        // leaving a scene secures what it changed. The first scene of a run leaves none: what start-up wrote goes out
        // with the store's background writer, where a save now would hold the first frame for the disk's flush
        Scenes.sceneChanging += (from, _) =>
        {
            if (from is not null)
            {
                Store.SaveNow();
            }
        };
        current = this;
    }

    public static ProgramRun Current => current ?? throw new InvalidOperationException("No program run is current.");

    internal static ProgramRun? CurrentOrNull => current;

    public GameClock Clock { get; }

    public RandomGenerator Random { get; }

    public DebugLog Log { get; }

    public ProgressStore Store { get; }

    public TimeProvider WallClock { get; }

    public CultureInfo Culture { get; set; }

    public ScreenState Screen { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AudioSystem Audio { get; }

    internal ObjectWorld World { get; }

    /// <summary>Every live object, in creation order (the renderer walks it).</summary>
    public IReadOnlyList<GameObject> Objects => World.Objects;

    /// <summary>Live components of a type, active or not.</summary>
    public void CollectComponents<T>(List<T> results)
        where T : class => World.CollectComponents(results);

    /// <summary>Makes this run the current one (a host running two runs side by side switches between them).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// One frame, in the fixed order documented on <see cref="Component"/>. <paramref name="unscaledDelta"/> is the
    /// real time since the last frame; the host has already written this frame's input into <see cref="Input"/>.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        current = this;
        var clock = Clock;
        float real = Math.Clamp(unscaledDelta, 0f, clock.maximumDeltaTime);
        clock.frameCount++;
        clock.unscaledDeltaTime = real;
        clock.unscaledTime += real;
        clock.deltaTime = real * clock.timeScale;
        clock.time += clock.deltaTime;

        Input.BeginFrame();
        World.RunStarts();

        clock.fixedAccumulator += clock.deltaTime;
        int maxSteps = Math.Max(1, (int)Math.Ceiling(clock.maximumDeltaTime / clock.fixedDeltaTime));
        int steps = 0;
        while (clock.fixedAccumulator >= clock.fixedDeltaTime - 1e-6 && steps < maxSteps)
        {
            clock.fixedAccumulator -= clock.fixedDeltaTime;
            clock.fixedTime += clock.fixedDeltaTime;
            clock.inFixedStep = true;
            World.RunStarts();
            World.RunFixedUpdates();
            Physics.Step(clock.fixedDeltaTime);
            clock.inFixedStep = false;
            steps++;
        }

        if (steps == maxSteps && clock.fixedAccumulator > clock.fixedDeltaTime)
        {
            // a stall: drop the debt instead of spiralling
            clock.fixedAccumulator = 0;
        }

        World.RunStarts();
        UiEvents?.Invoke();
        World.RunUpdates();
        World.Scheduler.RunDue();
        World.RunStarts();
        World.RunLateUpdates();
        World.FlushDestroyed();
        Scenes.EndOfFrame();
    }

    /// <summary>The canvas pointer handling, run between physics and frame updates (set by the UI layer).</summary>
    internal Action? UiEvents { get; set; }

    /// <summary>Lets the game's assembly take part in <see cref="Reset"/>.</summary>
    public static void RegisterStateAssembly(Assembly assembly)
    {
        lock (StateGate)
        {
            if (!StateAssemblies.Contains(assembly))
            {
                StateAssemblies.Add(assembly);
                Snapshot(assembly);
            }
        }
    }

    /// <summary>
    /// Puts every class-level field marked <see cref="ClassStateAttribute"/> back to its program-start value, so a
    /// fresh run (a test) sees what a new process would. Collections and other objects get a fresh empty instance.
    /// </summary>
    public static void Reset()
    {
        lock (StateGate)
        {
            foreach (var (field, initial) in InitialValues)
            {
                field.SetValue(null, Fresh(field.FieldType, initial));
            }
        }
    }

    /// <summary>Records the start values of an assembly's class-level fields, before any game code runs.</summary>
    private static void Snapshot(Assembly asm)
    {
        foreach (var type in SafeTypes(asm))
        {
            foreach (var f in StateFields(type))
            {
                // reading the field runs the class constructor first, so this is the start value
                InitialValues[f] = f.GetValue(null);
            }
        }
    }

    private static IEnumerable<FieldInfo> StateFields(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            yield break;
        }

        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (!f.IsLiteral && !f.IsInitOnly && f.IsDefined(typeof(ClassStateAttribute), false))
            {
                yield return f;
            }
        }
    }

    private static object? Fresh(Type type, object? initial)
    {
        if (initial is null || type.IsValueType || initial is string)
        {
            return initial;
        }

        return type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null;
    }

    private static Type[] SafeTypes(Assembly asm)
    {
        try
        {
            return asm.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.Where(t => t is not null).Cast<Type>()];
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
