using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Returns a fireball to its pool once it has fallen below the marker "DestroyFireball".</summary>
public sealed class DestroyFireball : MarkerCleaner
{
    public GameObject? destroyPoint;

    protected override string MarkerName => "DestroyFireball";

    protected override GameObject? Marker
    {
        get => destroyPoint;
        set => destroyPoint = value;
    }

    protected override bool HasPassed(Vector3 own, Vector3 marker) => own.Y < marker.Y;
}
