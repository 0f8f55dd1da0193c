namespace SumTower.Game;

/// <summary>A guide line drawn over and over, once a second, for as long as it is shown.</summary>
public sealed class DrawScript : LineDrawing
{
    protected override bool Repeats => true;
}
