using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps a monster from walking into the one ahead of it in its lane, so two number badges never sit on top of each
/// other: a faster kind closes up and then keeps pace, and a fresh monster waits off screen for room.
/// </summary>
public sealed class LaneSpacing : Component
{
    /// <summary>Closest a monster comes to the one ahead, centre to centre.</summary>
    public float gap = 1.7f;

    public Enemy? enemy;
    public Rigidbody2D? rb;

    // after the monster's own step, which sets its walking speed
    protected override void FixedUpdate()
    {
        if (enemy is null || rb is null)
        {
            return;
        }

        var own = transform.position;
        GameObject? ahead = null;
        float nearest = float.MaxValue;
        var list = MonsterManager.monsters;
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == gameObject || !other.activeInHierarchy)
            {
                continue;
            }

            var p = other.transform.position;
            float d = own.X - p.X;
            if (d > 0f && d < nearest && MathF.Abs(p.Y - own.Y) < 0.05f)
            {
                nearest = d;
                ahead = other;
            }
        }

        if (ahead is null || nearest >= gap)
        {
            return;
        }

        // too close: hold back; close: keep the pace of the one ahead
        float aheadSpeed = ahead.GetComponent<Enemy>()?.speed ?? enemy.speed;
        float speed = nearest < gap * 0.85f ? 0f : MathF.Min(enemy.speed, aheadSpeed);
        rb.velocity = new Vector2(-speed, rb.velocity.Y);
    }
}
