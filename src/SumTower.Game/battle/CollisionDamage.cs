using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Makes a trigger area a hazard: the hero entering it takes a hit.</summary>
public sealed class CollisionDamage : Component
{
    protected override void OnTriggerEnter(Collider2D other) => TouchMark.Carrier<Player>(other)?.TakeHit();
}
