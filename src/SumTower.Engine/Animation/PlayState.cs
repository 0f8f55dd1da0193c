namespace SumTower.Engine;

/// <summary>Whether a timeline is running.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}
