using System.Globalization;

namespace SumTower.Game;

/// <summary>
/// A log line made of a fixed word and a number ("numberEnemy7"), built once per number: the battle logs such lines
/// on every touch, and a steady battle should not allocate for them.
/// </summary>
public sealed class LabeledNumber(string label)
{
    /// <summary>Numbers below this (and from zero) are kept; others are built each time.</summary>
    public const int Cached = 512;

    private readonly string?[] texts = new string?[Cached];

    public string Label { get; } = label;

    public string this[int value]
    {
        get
        {
            if ((uint)value >= Cached)
            {
                return Label + value.ToString(CultureInfo.InvariantCulture);
            }

            return texts[value] ??= Label + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
