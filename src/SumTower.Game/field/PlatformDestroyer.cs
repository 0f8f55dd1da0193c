using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Returns a platform to its pool once it has moved left past the marker "DestroyPoint".</summary>
public sealed class PlatformDestroyer : MarkerCleaner
{
    public GameObject? destroyPoint;

    protected override string MarkerName => "DestroyPoint";

    protected override GameObject? Marker
    {
        get => destroyPoint;
        set => destroyPoint = value;
    }

    protected override bool HasPassed(Vector3 own, Vector3 marker) => own.X < marker.X;
}
