using System.Runtime.CompilerServices;

namespace SumTower.Engine;

/// <summary>
/// What the drawing and UI side keeps per program run: the cameras, the world drawables and the UI system. Kept
/// beside the run rather than in static fields, so two runs (or two tests) never see each other's objects.
/// </summary>
internal sealed class VisualsState
{
    private static readonly ConditionalWeakTable<ProgramRun, VisualsState> Table = new();

    private VisualsState(ProgramRun run)
    {
        Run = run;
        // effects draw from their own stream, so art changes never shift the game's random sequence
        effectsRandom = new RandomGenerator(unchecked(run.Random.Seed ^ 0x5EED_F00D));
    }

    public readonly RandomGenerator effectsRandom;

    public ProgramRun Run { get; }

    public readonly List<Camera> cameras = [];
    public readonly List<Drawable> drawables = [];
    public UiSystem? ui;
    public long nextSequence;

    private readonly Dictionary<int, Stack<Particle[]>> particleBuffers = [];

    /// <summary>A particle buffer of a capacity, reused from a destroyed effect when one is free.</summary>
    public Particle[] RentParticles(int capacity)
    {
        if (particleBuffers.TryGetValue(capacity, out var stack) && stack.Count > 0)
        {
            return stack.Pop();
        }

        return new Particle[capacity];
    }

    public void ReturnParticles(Particle[] buffer)
    {
        if (!particleBuffers.TryGetValue(buffer.Length, out var stack))
        {
            stack = new Stack<Particle[]>();
            particleBuffers[buffer.Length] = stack;
        }

        // a few spares per size are plenty: bursts overlap only briefly
        if (stack.Count < 64)
        {
            stack.Push(buffer);
        }
    }

    public static VisualsState For(ProgramRun run) => Table.GetValue(run, static r => new VisualsState(r));

    public static VisualsState? Find(ProgramRun run) => Table.TryGetValue(run, out var s) ? s : null;

    /// <summary>The run a component lives in; a detached component falls back to the current run.</summary>
    public static ProgramRun RunOf(Component c) => c.gameObjectOrNull?.world?.Run ?? ProgramRun.Current;

    /// <summary>Calls a game callback and logs what it throws, so one broken listener does not stop the others.</summary>
    public static void Safely(ProgramRun run, Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            run.Log.LogError($"{e.GetType().Name} in {what}: {e.Message}");
        }
    }

    public static void Safely<T>(ProgramRun run, Action<T> call, T arg, string what)
    {
        try
        {
            call(arg);
        }
        catch (Exception e)
        {
            run.Log.LogError($"{e.GetType().Name} in {what}: {e.Message}");
        }
    }
}
