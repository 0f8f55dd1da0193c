using Raylib_cs;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>
/// The game's host controls on the desktop window: borderless fullscreen, vertical sync, the volumes and quitting.
/// Before the window is open, or from another thread, a change is only remembered (nothing in raylib may be called
/// there); <see cref="WindowOpened"/> puts it into effect.
/// </summary>
public sealed class WindowHostControls : HostVolumes, IHostControls
{
    // raylib may be called only from the window's thread: the saved settings arrive from the start-up worker
    private readonly int windowThread;
    private WindowMode mode;
    private bool vsync = true;

    /// <param name="windowThread">The managed id of the thread the window lives on.</param>
    public WindowHostControls(int windowThread) => this.windowThread = windowThread;

    private bool Live => Environment.CurrentManagedThreadId == windowThread && Raylib.IsWindowReady();

    public WindowMode WindowMode
    {
        get => Live
            ? (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Fullscreen : WindowMode.Windowed)
            : mode;
        set
        {
            if (Live && value != WindowMode)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            mode = value;
        }
    }

    public bool VSync
    {
        get => Live ? Raylib.IsWindowState(ConfigFlags.VSyncHint) : vsync;
        set
        {
            if (Live)
            {
                if (value)
                {
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                }
                else
                {
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }
            }

            vsync = value;
        }
    }

    /// <summary>
    /// Once the window is open: puts into effect what was set while it was not (the saved settings arrive before the
    /// window does). <paramref name="fullscreen"/> is the command line's wish, which wins over the save.
    /// </summary>
    public void WindowOpened(bool fullscreen, bool vsyncAllowed)
    {
        if (fullscreen)
        {
            mode = WindowMode.Fullscreen;
        }

        WindowMode = mode;
        if (vsyncAllowed)
        {
            VSync = vsync;
        }
    }

    /// <summary>Read by the frame loop, which then closes the window as if the player had.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
