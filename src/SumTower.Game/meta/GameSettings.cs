namespace SumTower.Game;

/// <summary>
/// The player's settings as the save keeps them, and the one place they reach the host: the window mode, vertical
/// sync and the volumes (music and effects each scaled by the master volume). Applied at every start and after
/// every change, so the game always runs as the save says.
/// </summary>
public static class GameSettings
{
    /// <summary>Every key the settings screen writes; a reset deletes them, so each reads as its default again.</summary>
    public static readonly string[] Keys =
    [
        ProgressKeys.SelectedLanguage,
        ProgressKeys.MasterVolume,
        ProgressKeys.MusicVolume,
        ProgressKeys.EffectsVolume,
        ProgressKeys.Fullscreen,
        ProgressKeys.VSync,
        ProgressKeys.PauseOnFocusLoss,
        ProgressKeys.ScreenShake,
    ];

    /// <summary>Whether the battle pauses when the window loses the focus (on by default).</summary>
    public static bool PauseOnFocusLoss => ProgressKeys.IsOn(ProgressKeys.PauseOnFocusLoss);

    /// <summary>Whether an overshoot shakes the screen (on by default).</summary>
    public static bool ScreenShake => ProgressKeys.IsOn(ProgressKeys.ScreenShake);

    /// <summary>Tells the host what the save says.</summary>
    public static void Apply()
    {
        var host = GamePlatform.Current.Host;
        var mode = ProgressKeys.IsOn(ProgressKeys.Fullscreen) ? WindowMode.Fullscreen : WindowMode.Windowed;
        if (host.WindowMode != mode)
        {
            host.WindowMode = mode;
        }

        bool vsync = ProgressKeys.IsOn(ProgressKeys.VSync);
        if (host.VSync != vsync)
        {
            host.VSync = vsync;
        }

        // a host told only what changed: a start with the defaults asks nothing of it
        float master = ProgressKeys.GetFloat(ProgressKeys.MasterVolume);
        float music = master * ProgressKeys.GetFloat(ProgressKeys.MusicVolume);
        if (host.MusicVolume != music)
        {
            host.MusicVolume = music;
        }

        float effects = master * ProgressKeys.GetFloat(ProgressKeys.EffectsVolume);
        if (host.EffectsVolume != effects)
        {
            host.EffectsVolume = effects;
        }
    }

    /// <summary>
    /// Takes the window mode the host has now into the save when the two differ (a key or the command line switched
    /// it), so the settings show the window as it is.
    /// </summary>
    public static void AdoptWindowMode()
    {
        bool fullscreen = GamePlatform.Current.Host.WindowMode == WindowMode.Fullscreen;
        if (fullscreen != ProgressKeys.IsOn(ProgressKeys.Fullscreen))
        {
            ProgressKeys.SetInt(ProgressKeys.Fullscreen, fullscreen ? ProgressKeys.FlagOn : 0);
        }
    }

    /// <summary>Keeps a volume (0 to 1) and applies it.</summary>
    public static void SetVolume(string key, float value)
    {
        ProgressKeys.SetFloat(key, Math.Clamp(value, 0f, 1f));
        Apply();
    }

    /// <summary>Keeps an on/off setting and applies it.</summary>
    public static void SetFlag(string key, bool on)
    {
        ProgressKeys.SetInt(key, on ? ProgressKeys.FlagOn : 0);
        Apply();
    }

    /// <summary>Every setting back to its default (the language too), applied at once.</summary>
    public static void Reset()
    {
        foreach (var key in Keys)
        {
            ProgressKeys.Delete(key);
        }

        Apply();
    }
}
