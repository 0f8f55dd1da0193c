using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Returns a coin to its pool once it has moved left past the marker "DestroyGold".</summary>
public sealed class GoldDestroyer : MarkerCleaner
{
    public GameObject? destroyGold;

    protected override string MarkerName => "DestroyGold";

    protected override GameObject? Marker
    {
        get => destroyGold;
        set => destroyGold = value;
    }

    protected override bool HasPassed(Vector3 own, Vector3 marker) => own.X < marker.X;
}
