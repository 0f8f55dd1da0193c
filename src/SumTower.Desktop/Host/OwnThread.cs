namespace SumTower.Desktop.Host;

/// <summary>
/// Start-up work on a thread of its own, as a task: the thread pool's own start (some milliseconds) then happens on
/// that thread, beside the window's opening, and not on the main thread before it.
/// </summary>
internal static class OwnThread
{
    public static Task<T> Run<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() => Complete(done, work)) { IsBackground = true, Name = name }.Start();
        return done.Task;
    }

    /// <summary>Completes <paramref name="into"/> with the work's result, or its exception.</summary>
    public static void Complete<T>(TaskCompletionSource<T> into, Func<T> work)
    {
        try
        {
            into.SetResult(work());
        }
        catch (Exception e)
        {
            into.SetException(e);
        }
    }
}
