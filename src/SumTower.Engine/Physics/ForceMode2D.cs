namespace SumTower.Engine;

public enum ForceMode2D
{
    /// <summary>A force over the next step: changes velocity by F/m·dt.</summary>
    Force,

    /// <summary>A kick: changes velocity by F/m at once.</summary>
    Impulse,
}
