using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A boss's health bar in the world: a fill sprite over a back, drained from the right as <see cref="value"/> falls
/// toward <see cref="minValue"/>. Kept upright, unflipped and at one size whichever boss carries it and whichever way it turns.
/// </summary>
public sealed class BossHealthBar : Component
{
    public float minValue;
    public float maxValue = 1f;
    public float value = 1f;

    /// <summary>The fill, a child whose picture spans <see cref="width"/> when full.</summary>
    public SpriteRenderer? fill;

    public float width = 1f;

    private float shown = float.NaN;

    protected override void LateUpdate()
    {
        var parent = transform.parent;
        if (parent is not null)
        {
            // undo the boss's tilt, mirror and size, so the bar reads the same on every boss and at every turn
            transform.rotation = 0f;
            var s = parent.lossyScale;
            float sx = MathF.Abs(s.X) > 1e-4f ? 1f / s.X : 1f;
            float sy = MathF.Abs(s.Y) > 1e-4f ? 1f / MathF.Abs(s.Y) : 1f;
            transform.localScale = new Vector3(sx, sy, 1f);
        }

        if (fill is null || value == shown)
        {
            return;
        }

        shown = value;
        float range = maxValue - minValue;
        float k = range > 0f ? Math.Clamp((value - minValue) / range, 0f, 1f) : 0f;
        fill.size = new Vector2(width * k, fill.size.Y);
        fill.transform.localPosition = new Vector3(-width * (1f - k) * 0.5f, 0f, 0f);
    }
}
