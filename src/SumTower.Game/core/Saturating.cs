namespace SumTower.Game;

/// <summary>Integer sums that stop at the ends of the int range instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static int ToInt(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;

    public static int Add(int a, long b)
    {
        // a long holds any int plus any int; only a huge long delta could overflow, and that is clamped first
        long delta = Math.Clamp(b, (long)int.MinValue * 2, (long)int.MaxValue * 2);
        return ToInt(a + delta);
    }
}
