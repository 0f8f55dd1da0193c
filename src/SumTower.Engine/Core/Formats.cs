using System.Globalization;

namespace SumTower.Engine;

/// <summary>
/// The number formats the game shows, in the run's culture: "N0" groups thousands ("1,234" in en-US, "1 234" with a
/// no-break space in ru-RU), "+0" always shows the sign ("+5", "-5", "+0"), "D2" pads to two digits ("07").
/// </summary>
public static class Formats
{
    public const string Thousands = "N0";
    public const string Signed = "+0";
    public const string TwoDigits = "D2";

    private static CultureInfo Culture => ProgramRun.CurrentOrNull?.Culture ?? CultureInfo.CurrentCulture;

    public static string N0(int value) => N0(value, Culture);

    public static string N0(int value, CultureInfo culture) => SmallDigits(value) ?? value.ToString("N0", culture);

    /// <summary>Numbers below this are built once and shared.</summary>
    public const int SharedBelow = 1000;

    private static readonly string?[] Small = new string?[SharedBelow];

    /// <summary>
    /// The shared text of a number from 0 to 999, null for others. Below a thousand no culture groups digits or
    /// changes them, and battles show such numbers on every badge and counter, many times a minute.
    /// </summary>
    private static string? SmallDigits(int value) =>
        (uint)value < SharedBelow ? Small[value] ??= value.ToString(CultureInfo.InvariantCulture) : null;

    public static string Plus0(int value) => Plus0(value, Culture);

    public static string Plus0(int value, CultureInfo culture)
    {
        // .NET reads "+0" as a literal plus, which would print "-+5" for negatives
        var nfi = culture.NumberFormat;
        return value >= 0 ? string.Concat(nfi.PositiveSign, value.ToString(nfi)) : value.ToString(nfi);
    }

    public static string D2(int value) => D2(value, Culture);

    public static string D2(int value, CultureInfo culture) => value.ToString("D2", culture);

    /// <summary>A number in one of the game's formats; any other .NET format string is passed through.</summary>
    public static string Format(int value, string? format) => Format(value, format, Culture);

    public static string Format(int value, string? format, CultureInfo culture) => format switch
    {
        null or "" => SmallDigits(value) ?? value.ToString(culture),
        Thousands => N0(value, culture),
        Signed => Plus0(value, culture),
        TwoDigits => D2(value, culture),
        _ => value.ToString(format, culture),
    };

    public static string Format(float value, string? format) => Format(value, format, Culture);

    public static string Format(float value, string? format, CultureInfo culture) =>
        string.IsNullOrEmpty(format) ? value.ToString(culture) : value.ToString(format, culture);
}
