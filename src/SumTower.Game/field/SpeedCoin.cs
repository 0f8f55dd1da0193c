using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A coin that drifts toward the hero while the hero is within its reach.</summary>
public sealed class SpeedCoin : Component
{
    /// <summary>Drift speed in units per second.</summary>
    public float speedCoin;

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        var from = transform.position;
        var to = other.transform.position;
        var towards = new Vector2(to.X - from.X, to.Y - from.Y);
        float left = towards.Length();
        float step = speedCoin * Time.fixedDeltaTime;

        // never past the hero
        if (left <= step || left <= 0f)
        {
            transform.position = new Vector3(to.X, to.Y, from.Z);
        }
        else if (step > 0f)
        {
            var move = towards / left * step;
            transform.position = new Vector3(from.X + move.X, from.Y + move.Y, from.Z);
        }
    }
}
