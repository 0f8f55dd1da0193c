using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A program run without a window: a fixed frame time, a chosen screen size, a seed, scripted pointer and keys, and
/// lookups of scene objects and captured log lines. Every run it drives starts with every class-level field reset
/// (by the host when it makes the run from options, by the game's start-up routine otherwise), so tests never see
/// each other's state.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly MemoryLogSink sink;
    private Vector2 pointerScreen;
    private bool pointerHeld;

    /// <summary>A host that makes its own run from the options (engine tests: no game state, no platform).</summary>
    public GameHost(GameHostOptions? options = null)
        : this(options ?? new GameHostOptions(), new MemoryLogSink())
    {
    }

    /// <summary>
    /// A host around a run made elsewhere (the game's start-up routine). <paramref name="logSink"/> is the memory
    /// sink already on the run's log, so lines written while the run was being set up are captured too.
    /// </summary>
    public GameHost(ProgramRun run, MemoryLogSink logSink, float frameTime = 1f / 60f)
    {
        Run = run;
        sink = logSink;
        Options = new GameHostOptions
        {
            Seed = run.Random.Seed,
            ScreenWidth = run.Screen.width,
            ScreenHeight = run.Screen.height,
            FrameTime = frameTime,
            Store = run.Store,
            WallClock = run.WallClock,
            Culture = run.Culture,
        };
    }

    private GameHost(GameHostOptions options, MemoryLogSink logSink)
        : this(CreateRun(options, logSink), logSink, options.FrameTime) => Options = options;

    /// <summary>A fresh run for the options: class-level state reset, the log into the sink, the scenes set.</summary>
    private static ProgramRun CreateRun(GameHostOptions options, MemoryLogSink logSink)
    {
        ProgramRun.Reset();
        var log = new DebugLog();
        log.AddSink(logSink);
        var store = options.Store
            ?? (options.StoreFolder is { } folder ? ProgressStore.Open(folder, log) : ProgressStore.InMemory(log));
        var run = new ProgramRun(new ProgramRunOptions
        {
            Seed = options.Seed,
            Log = log,
            Store = store,
            WallClock = options.WallClock,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Culture = options.Culture,
        });
        if (options.BuildList is { } list)
        {
            run.Scenes.SetBuildList(list);
        }

        if (options.ExtraScenes is { } extras)
        {
            run.Scenes.SetExtraScenes(extras);
        }

        return run;
    }

    public GameHostOptions Options { get; }

    public ProgramRun Run { get; }

    public IReadOnlyList<string> LogLines => sink.Lines;

    public MemoryLogSink LogSink => sink;

    public ProgressStore Store => Run.Store;

    public Scene? ActiveScene => Run.Scenes.activeScene;

    /// <summary>Loads a scene now, as the program does at start.</summary>
    public void LoadScene(string name) => Run.Scenes.LoadNow(name);

    public void LoadScene(int buildIndex) => Run.Scenes.LoadNow(buildIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Run.Input.SetPointer(pointerScreen, pointerHeld);
            Run.Frame(Options.FrameTime);
        }
    }

    /// <summary>Steps as many frames as <paramref name="seconds"/> of real time take.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling((seconds / Options.FrameTime) - 1e-4f)));

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Screen position (origin bottom left) of a world point through the main camera.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return new Vector2(world.X, world.Y);
        }

        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses the pointer at a world point and steps one frame.</summary>
    public void PointerDownAt(Vector3 world) => DragTo(world);

    /// <summary>Moves the held pointer through the points, <paramref name="framesPerPoint"/> frames at each.</summary>
    public void DragThrough(IEnumerable<Vector3> worldPoints, int framesPerPoint = 1)
    {
        foreach (var p in worldPoints)
        {
            DragTo(p, framesPerPoint);
        }
    }

    public void DragThrough(params Vector3[] worldPoints) => DragThrough(worldPoints, 1);

    /// <summary>Moves the held pointer to one world point and rests there for some frames (allocates nothing).</summary>
    public void DragTo(Vector3 worldPoint, int frames = 1)
    {
        PointerAtWorld(worldPoint, held: true);
        Step(frames);
    }

    /// <summary>Releases the pointer where it is and steps one frame.</summary>
    public void PointerUp()
    {
        pointerHeld = false;
        Step();
    }

    /// <summary>Puts the pointer at a world point, held or not, for the next frames (nothing is stepped).</summary>
    public void PointerAtWorld(Vector3 world, bool held)
    {
        pointerScreen = WorldToScreen(world);
        pointerHeld = held;
    }

    /// <summary>Moves the pointer without pressing (hover) at a screen position.</summary>
    public void PointerAtScreen(Vector2 screen, bool held)
    {
        pointerScreen = screen;
        pointerHeld = held;
    }

    /// <summary>Presses and releases at a screen point: a click on whatever is there.</summary>
    public void ClickScreen(Vector2 screen)
    {
        pointerScreen = screen;
        pointerHeld = true;
        Step();
        pointerHeld = false;
        Step();
    }

    /// <summary>
    /// Presses and releases at a screen point within one frame, as a quick click or a touchpad tap does between two
    /// samples of the window: the frame sees both.
    /// </summary>
    public void ClickScreenInstant(Vector2 screen)
    {
        pointerScreen = screen;
        pointerHeld = false;
        Run.Input.SetPointer(screen, true);
        Step();
    }

    /// <summary>
    /// Clicks the active UI object of that name (a button or any widget) as a player would: the pointer moves to the
    /// centre of its rectangle, presses there on the next frame and lets go on the one after. "Parent/Child" picks an
    /// object by its parents' names too, for names that several objects share.
    /// </summary>
    public void Click(string name)
    {
        var target = FindUi(name) ?? throw new InvalidOperationException(
            $"no active UI object named '{name}'; active ones: {string.Join(", ", ActiveUiNames())}");
        PointerAtScreen(target.GetScreenRect().center, held: false);
        Step();
        pointerHeld = true;
        Step();
        pointerHeld = false;
        Step();
    }

    private RectTransform? FindUi(string path)
    {
        var names = path.Split('/');
        foreach (var go in Run.World.Objects)
        {
            if (!go.isDestroyed && go.activeInHierarchy && go.name == names[^1]
                && go.GetComponent<RectTransform>() is { } rect && ParentsMatch(go.transform, names))
            {
                return rect;
            }
        }

        return null;
    }

    private static bool ParentsMatch(Transform transform, string[] names)
    {
        var parent = transform.parent;
        for (int i = names.Length - 2; i >= 0; i--, parent = parent.parent)
        {
            if (parent is null || parent.gameObject.name != names[i])
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerable<string> ActiveUiNames() => Run.World.Objects
        .Where(go => !go.isDestroyed && go.activeInHierarchy && go.GetComponent<RectTransform>() is not null)
        .Select(go => go.name)
        .Distinct()
        .Order(StringComparer.Ordinal);

    /// <summary>Holds a key for one frame, then releases it.</summary>
    public void PressKey(KeyCode key)
    {
        Run.Input.SetKey(key, true);
        Step();
        Run.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Taps a key down and up between two frames, as the window's key queue reports it, and steps one frame.</summary>
    public void TapKey(KeyCode key)
    {
        Run.Input.QueueKeyPress(key);
        Step();
    }

    public GameObject? Find(string name) => Run.World.FindByName(name);

    public GameObject? FindWithTag(string tag) => Run.World.FindByTag(tag);

    /// <summary>Any object with this name, active or not.</summary>
    public GameObject? FindAny(string name)
    {
        foreach (var go in Run.World.Objects)
        {
            if (!go.isDestroyed && go.name == name)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>The first live component of the type, active or not.</summary>
    public T? Component<T>()
        where T : class
    {
        var list = new List<T>();
        Run.CollectComponents(list);
        return list.Count > 0 ? list[0] : null;
    }

    public List<T> Components<T>()
        where T : class
    {
        var list = new List<T>();
        Run.CollectComponents(list);
        return list;
    }

    public bool Logged(string line) => LogLines.Contains(line);

    public int CountLogged(string line) => LogLines.Count(l => l == line);

    public void Dispose() => Run.Dispose();
}
