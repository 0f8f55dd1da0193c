namespace SumTower.Desktop.Art;

/// <summary>How a tower's walls are built: big staggered blocks, small bricks, smooth plaster, or stacked logs.</summary>
public enum TowerMasonry
{
    Blocks,
    Bricks,
    Smooth,
    Logs,
}
