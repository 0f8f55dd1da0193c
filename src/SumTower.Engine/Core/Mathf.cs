/*
 * Stateless float and int arithmetic; the interpolations limit their factor through Clamp01, and
 * PingPong folds the wrapped value from Repeat.
 */
namespace SumTower.Engine;

/// <summary>Float helpers the components use; kept small and allocation-free.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static float Clamp01(float v) => Clamp(v, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning target itself keeps the last step from overshooting; a negative maxDelta fails
        // this test and moves away.
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Flattens both ends: 0.25 becomes 0.0625 * 2.5 = 0.15625, while 0, 0.5 and 1 stay put.
        t = t * t * (3f - (2f * t));
        return from + ((to - from) * t);
    }

    /// <summary>Rounds half away from zero is not what games expect; this rounds half to even like the engine text does.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v);

    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);

    /// <summary>
    /// Floor wraps negatives upward: t = -1 with length 3 gives 2; the clamp absorbs rounding
    /// error.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Rises, then falls: with length 3, t = 4 gives 3 - 1 = 2.
        return length - MathF.Abs(t - length);
    }

    /// <summary>
    /// Tolerance is 1e-5 up to magnitude 1, then scales with the larger value: about 0.01 near
    /// 1000.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < 1e-5f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
