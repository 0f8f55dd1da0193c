using Raylib_cs;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>
/// The game's host controls on the desktop window: borderless fullscreen, vertical sync, the volumes and quitting.
/// Before the window is open a change is only remembered (nothing in raylib may be called yet).
/// </summary>
public sealed class WindowHostControls : IHostControls
{
    private WindowMode mode;
    private bool vsync = true;
    private float music = 1f;

    public WindowMode WindowMode
    {
        get => Raylib.IsWindowReady()
            ? (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Fullscreen : WindowMode.Windowed)
            : mode;
        set
        {
            if (Raylib.IsWindowReady() && value != WindowMode)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            mode = value;
        }
    }

    public bool VSync
    {
        get => Raylib.IsWindowReady() ? Raylib.IsWindowState(ConfigFlags.VSyncHint) : vsync;
        set
        {
            if (Raylib.IsWindowReady())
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

    /// <summary>Kept for the music player; the game plays no music stream yet.</summary>
    public float MusicVolume
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Every effect the window plays is scaled by the run's master volume.</summary>
    public float EffectsVolume
    {
        get => ProgramRun.Current.Audio.masterVolume;
        set => ProgramRun.Current.Audio.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Read by the frame loop, which then closes the window as if the player had.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
