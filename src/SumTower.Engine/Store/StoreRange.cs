using System.Globalization;

namespace SumTower.Engine;

/// <summary>
/// The valid values of one int or float key. A stored value outside reads as the nearest valid one, or as
/// <see cref="IntOutside"/> when the key's meaning names a value for that (an on/off flag reads as off).
/// </summary>
internal readonly record struct StoreRange(StoreValueKind Kind, int IntMin, int IntMax, int? IntOutside, float FloatMin, float FloatMax)
{
    public static StoreRange OfInt(int min, int max, int? outside) => new(StoreValueKind.Int, min, max, outside, 0f, 0f);

    public static StoreRange OfFloat(float min, float max) => new(StoreValueKind.Float, 0, 0, null, min, max);

    /// <summary>
    /// The value to use instead of <paramref name="stored"/>, when it is of this range's type and outside it. A
    /// float NaN is nearest to nothing and reads as the lower bound.
    /// </summary>
    public bool TryCorrect(in StoreValue stored, out StoreValue corrected)
    {
        corrected = stored;
        if (stored.Kind != Kind)
        {
            return false;
        }

        if (Kind == StoreValueKind.Int)
        {
            int value = stored.Int;
            if (value >= IntMin && value <= IntMax)
            {
                return false;
            }

            corrected = StoreValue.FromInt(IntOutside ?? Math.Clamp(value, IntMin, IntMax));
            return true;
        }

        float f = stored.Float;
        if (f >= FloatMin && f <= FloatMax)
        {
            return false;
        }

        corrected = StoreValue.FromFloat(float.IsNaN(f) ? FloatMin : Math.Clamp(f, FloatMin, FloatMax));
        return true;
    }

    /// <summary>"0 to 2147483647", for the log line.</summary>
    public string Describe() => Kind == StoreValueKind.Int
        ? string.Create(CultureInfo.InvariantCulture, $"{IntMin} to {IntMax}")
        : string.Create(CultureInfo.InvariantCulture, $"{FloatMin} to {FloatMax}");
}
