/*
 * Keeps the window, sound and quit requests of the game in memory. Each setter adds an entry to
 * one shared list and then stores the value, so the list holds the order of changes across
 * settings, while reading a setting records nothing.
 */
namespace SumTower.Game;

/// <summary>Host controls that record every change the game makes and keep the values, so a test reads them back.</summary>
public sealed class RecordingHostControls : IHostControls
{
    private WindowMode mode;
    private bool vsync = true;
    private float music = 1f;
    private float effects = 1f;

    public List<PlatformCall> Calls { get; } = [];

    public int QuitCount { get; private set; }

    public WindowMode WindowMode
    {
        get => mode;
        set
        {
            // Setting the value it already has is recorded too, so repeated writes show up.
            Calls.Add(new("WindowMode", value.ToString(), 0));
            mode = value;
        }
    }

    public bool VSync
    {
        get => vsync;
        set
        {
            Calls.Add(new("VSync", string.Empty, value ? 1 : 0));
            vsync = value;
        }
    }

    public float MusicVolume
    {
        get => music;
        set
        {
            // Stored as given, without clamping: 1.5 is recorded and read back as 1.5.
            Calls.Add(new("MusicVolume", string.Empty, value));
            music = value;
        }
    }

    public float EffectsVolume
    {
        get => effects;
        set
        {
            Calls.Add(new("EffectsVolume", string.Empty, value));
            effects = value;
        }
    }

    public void Quit()
    {
        Calls.Add(new("Quit", string.Empty, 0));
        QuitCount++;
    }
}
