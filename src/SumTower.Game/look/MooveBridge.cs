using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Raises a bridge into place: every frame it stands at or below <see cref="height"/> it climbs by
/// <see cref="height"/>, so a bridge built low pops up in a few quick steps and then rests. One step per frame, with no
/// time factor.
/// </summary>
public sealed class MooveBridge : Component
{
    public float height;

    protected override void Update()
    {
        var p = transform.localPosition;
        if (p.Y <= height)
        {
            transform.localPosition = new Vector3(p.X, p.Y + height, p.Z);
        }
    }
}
