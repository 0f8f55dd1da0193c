/*
 * Forwards to the log of the current run, looked up on each call, so no log reference is kept when
 * the run changes.
 */
namespace SumTower.Engine;

/// <summary>Static view of the current run's debug log.</summary>
public static class Debug
{
    public static void Log(string line) => ProgramRun.Current.Log.Log(line);

    public static void Log(object? value) => ProgramRun.Current.Log.Log(value?.ToString() ?? "Null");

    public static void LogWarning(string line) => ProgramRun.Current.Log.LogWarning(line);

    public static void LogError(string line) => ProgramRun.Current.Log.LogError(line);
}
