using Raylib_cs;

namespace SumTower.Desktop.Host;

/// <summary>
/// The process's main thread as the window's thread. raylib's window and GL context belong to the thread that opened
/// them, and opening the window is the slowest step of a start; so the window opens on the main thread as the process
/// starts, while a worker reads the command line and sets up the run, and the worker hands the frame loop back to the
/// main thread (<see cref="Invoke{T}"/>). The window opens hidden and shows at the first frame: a command line that
/// turns out not to want it (a mistake, a headless run) closes it unseen.
/// </summary>
public sealed class WindowThread
{
    // the jobs handed over and whether the command has ended, under the queue's lock (plain monitor work: the window
    // opens before anything else is loaded)
    private readonly List<Action> jobs = [];
    private bool ended;

    /// <summary>The managed thread id of the window's thread: raylib may be called there only.</summary>
    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>What the open window was opened as; null while none is open.</summary>
    public WindowPlan? Opened { get; private set; }

    public bool OnWindowThread => Environment.CurrentManagedThreadId == ThreadId;

    /// <summary>Why the screenshots folder could not be the working directory when the window opened; null if it was.</summary>
    public string? ShotsProblem { get; private set; }

    /// <summary>
    /// Opens the window as planned, hidden, from the window's thread. raylib takes the working directory at this
    /// moment as the folder of its own F12 screenshots (and Ctrl+F12 GIFs), so the plan's folder becomes the working
    /// directory first. False when raylib opens no window (the graphics driver refused OpenGL 3.3).
    /// </summary>
    public bool Open(WindowPlan plan)
    {
        if (!OnWindowThread || Opened is not null)
        {
            throw new InvalidOperationException("the window opens once at a time, on its own thread");
        }

        ShotsProblem = null;
        try
        {
            Directory.CreateDirectory(plan.ShotsFolder);
            Directory.SetCurrentDirectory(plan.ShotsFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ShotsProblem = $"screenshots folder {plan.ShotsFolder} is not writable: {e.Message}";
        }

        DesktopHost.QuietStart();
        // the art comes pre-smoothed: a multisampled window would cost start-up time and memory for nothing
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (plan.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(plan.Width, plan.Height, "SumTower");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Opened = plan;
        return true;
    }

    /// <summary>Closes the window if one is open (from the window's thread).</summary>
    public void Close()
    {
        if (Opened is not null)
        {
            Opened = null;
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Runs the window's thread until <paramref name="command"/> ends: the jobs the command hands over run here, in
    /// order. A window still open at the end (nobody used it) is closed. The command's result, or its exception, is
    /// this thread's.
    /// </summary>
    public int Serve(Task<int> command)
    {
        _ = command.ContinueWith(_ => Post(null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        while (Take() is { } job)
        {
            job();
        }

        Close();
        return command.GetAwaiter().GetResult();
    }

    /// <summary>Queues a job for the window's thread; null says the command has ended.</summary>
    private void Post(Action? job)
    {
        lock (jobs)
        {
            if (job is null)
            {
                ended = true;
            }
            else
            {
                jobs.Add(job);
            }

            Monitor.PulseAll(jobs);
        }
    }

    /// <summary>The next job, waiting for one; null once the command has ended and every job ran.</summary>
    private Action? Take()
    {
        lock (jobs)
        {
            while (jobs.Count == 0 && !ended)
            {
                Monitor.Wait(jobs);
            }

            if (jobs.Count == 0)
            {
                return null;
            }

            var next = jobs[0];
            jobs.RemoveAt(0);
            return next;
        }
    }

    /// <summary>Runs <paramref name="job"/> on the window's thread and waits for it; at once when already there.</summary>
    public T Invoke<T>(Func<T> job)
    {
        if (OnWindowThread)
        {
            return job();
        }

        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                done.SetResult(job());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }
}
