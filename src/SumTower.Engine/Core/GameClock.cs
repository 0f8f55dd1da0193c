namespace SumTower.Engine;

/// <summary>
/// The game clock of a program run, advanced only by the frame loop. Game time is real time scaled by
/// <see cref="timeScale"/>; physics steps are 0.02 s of game time each.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame the clock accepts, so a stall does not run hundreds of physics steps.</summary>
    public float maximumDeltaTime = 1f / 3f;

    private float scale = 1f;

    public double time { get; internal set; }

    public double unscaledTime { get; internal set; }

    public float deltaTime { get; internal set; }

    public float unscaledDeltaTime { get; internal set; }

    public float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public long frameCount { get; internal set; }

    /// <summary>True while physics steps run; <see cref="Time.deltaTime"/> then reads the step length.</summary>
    public bool inFixedStep { get; internal set; }

    /// <summary>Scaled time that physics still owes (less than one step after each frame).</summary>
    internal double fixedAccumulator;

    internal double fixedTime;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
