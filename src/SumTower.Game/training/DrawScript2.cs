namespace SumTower.Game;

/// <summary>A guide line drawn once, then left as drawn.</summary>
public sealed class DrawScript2 : LineDrawing
{
    protected override bool Repeats => false;
}
