/*
 * Forwards to the clock of ProgramRun.Current, looked up on each access, so nothing is kept here
 * and values follow a change of run. Times narrow from double to float except in timeAsDouble.
 */
namespace SumTower.Engine;

/// <summary>Static view of the current run's clock.</summary>
public static class Time
{
    private static GameClock Clock => ProgramRun.Current.Clock;

    public static float time => (float)Clock.time;

    public static double timeAsDouble => Clock.time;

    public static float unscaledTime => (float)Clock.unscaledTime;

    public static float realtimeSinceStartup => (float)Clock.unscaledTime;

    /// <summary>
    /// Inside a fixed step this is the step's length, so code scaling by it works in both kinds of
    /// update.
    /// </summary>
    public static float deltaTime => Clock.inFixedStep ? Clock.fixedDeltaTime : Clock.deltaTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    public static float fixedTime => (float)Clock.fixedTime;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static long frameCount => Clock.frameCount;
}
