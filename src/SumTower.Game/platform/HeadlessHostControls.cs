namespace SumTower.Game;

/// <summary>Host controls without a window: they remember each setting, and a quit is a flag the frame loop reads.</summary>
public sealed class HeadlessHostControls : IHostControls
{
    private float music = 1f;
    private float effects = 1f;

    public WindowMode WindowMode { get; set; }

    public bool VSync { get; set; } = true;

    public float MusicVolume
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    public float EffectsVolume
    {
        get => effects;
        set => effects = Math.Clamp(value, 0f, 1f);
    }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
