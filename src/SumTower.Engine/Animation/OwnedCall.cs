namespace SumTower.Engine;

/// <summary>
/// Calls a listener like <see cref="VisualsState.Safely(ProgramRun, Action, string)"/>, but names the caller only
/// when the listener throws: the label is the owner's name and a suffix, and building it on every call would cost two
/// strings per state change.
/// </summary>
internal static class OwnedCall
{
    public static void Safely(ProgramRun run, Action call, Component owner, string suffix)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(run, e, owner, suffix, null);
        }
    }

    public static void Safely<T>(ProgramRun run, Action<T> call, T arg, Component owner, string suffix, string? detail = null)
    {
        try
        {
            call(arg);
        }
        catch (Exception e)
        {
            Report(run, e, owner, suffix, detail);
        }
    }

    private static void Report(ProgramRun run, Exception e, Component owner, string suffix, string? detail) =>
        run.Log.LogError($"{e.GetType().Name} in {owner}{suffix}{detail}: {e.Message}");
}
