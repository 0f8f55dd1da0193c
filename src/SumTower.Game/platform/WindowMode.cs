namespace SumTower.Game;

public enum WindowMode
{
    Windowed,

    /// <summary>Borderless, covering the screen.</summary>
    Fullscreen,
}
