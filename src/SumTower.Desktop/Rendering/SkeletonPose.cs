using System.Numerics;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Stands in for bone animation: each animation name family moves the whole picture in a characteristic way
/// (walkers bob, attackers lunge, the dying topple and fade), timed by the animation's own clock so that
/// completion events and what is seen agree.
/// </summary>
public static class SkeletonPose
{
    /// <summary>The pose at <paramref name="t"/> seconds into an animation of <paramref name="duration"/> seconds.</summary>
    public static Pose At(string? animation, float t, float duration)
    {
        if (string.IsNullOrEmpty(animation))
        {
            return Pose.Rest;
        }

        float d = duration > 0f ? duration : 1f;
        float u = Math.Clamp(t / d, 0f, 1f);
        float cycle = u * MathF.PI * 2f;
        var name = animation.ToLowerInvariant();

        if (name.Contains("die") || name.Contains("death") || name.Contains("dead"))
        {
            float fall = EaseOut(u);
            return new Pose(new Vector2(0f, -0.15f * fall), new Vector2(1f + (0.15f * fall), 1f - (0.45f * fall)), -80f * fall, 1f - (0.6f * u));
        }

        if (name.Contains("attack") || name.Contains("hit") || name.Contains("jab"))
        {
            // wind up, lunge toward the left (the tower), come back
            float lunge = u < 0.3f ? -0.3f * (u / 0.3f) : u < 0.55f ? -0.3f + (1.3f * ((u - 0.3f) / 0.25f)) : 1f - ((u - 0.55f) / 0.45f);
            return new Pose(new Vector2(-0.25f * lunge, 0.04f * MathF.Abs(lunge)), new Vector2(1f + (0.1f * lunge), 1f - (0.08f * lunge)), 8f * lunge, 1f);
        }

        if (name.Contains("walk") || name.Contains("run") || name.Contains("move"))
        {
            float hop = MathF.Abs(MathF.Sin(cycle));
            return new Pose(new Vector2(0f, 0.12f * hop), new Vector2(1f + (0.05f * (1f - hop)), 1f - (0.05f * (1f - hop))), 6f * MathF.Sin(cycle), 1f);
        }

        if (name.Contains("fly") || name.Contains("hover"))
        {
            return new Pose(new Vector2(0f, 0.15f * MathF.Sin(cycle)), Vector2.One, 4f * MathF.Sin(cycle * 0.5f), 1f);
        }

        // idle and anything else: slow breathing
        float breath = MathF.Sin(cycle);
        return new Pose(Vector2.Zero, new Vector2(1f - (0.03f * breath), 1f + (0.04f * breath)), 0f, 1f);
    }

    private static float EaseOut(float u) => 1f - ((1f - u) * (1f - u));
}
