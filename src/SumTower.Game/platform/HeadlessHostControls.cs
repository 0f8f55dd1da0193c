namespace SumTower.Game;

/// <summary>Host controls without a window: they remember each setting, and a quit is a flag the frame loop reads.</summary>
public sealed class HeadlessHostControls : HostVolumes, IHostControls
{
    public WindowMode WindowMode { get; set; }

    public bool VSync { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
