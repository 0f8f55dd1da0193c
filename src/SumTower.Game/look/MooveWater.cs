using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Steps water by <see cref="height"/> every frame it stands at or above <see cref="height"/>: with a negative height,
/// water built brimming over its banks sinks into its bed in a few quick steps and then rests. One step per frame,
/// with no time factor.
/// </summary>
public sealed class MooveWater : Component
{
    public float height;

    protected override void Update()
    {
        var p = transform.localPosition;
        if (p.Y >= height)
        {
            transform.localPosition = new Vector3(p.X, p.Y + height, p.Z);
        }
    }
}
