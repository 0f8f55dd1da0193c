using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Rides on the moving end of a guide line (a pointing finger), so the eye follows the stroke being drawn.</summary>
public sealed class LineTip : Component
{
    public LineRenderer? line;

    protected override void Update()
    {
        if (line is not null && line.positionCount > 1)
        {
            var p = line.GetWorldPosition(1);
            transform.position = new System.Numerics.Vector3(p.X, p.Y, transform.position.Z);
        }
    }
}
