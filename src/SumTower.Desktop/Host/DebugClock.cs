using System.CommandLine;

namespace SumTower.Desktop.Host;

/// <summary>
/// "--clock-forward HOURS": the wall clock the daily calendar reads, moved by whole hours (negative sets it back),
/// to play a streak through without waiting days. Only debug builds have the option; a release build does not
/// know it and says so like any unknown option.
/// </summary>
public static class DebugClock
{
    public const string OptionName = "--clock-forward";

    /// <summary>The largest shift either way: a bit over eleven years, far past any streak, well inside the calendar.</summary>
    public const int MaxHours = 100_000;

#if DEBUG
    public static Option<string?>? Option { get; } = new(OptionName) { Description = "Debug builds: move the wall clock of the daily rewards this many hours (negative: back).", HelpName = "HOURS" };
#else
    public static Option<string?>? Option => null;
#endif

    /// <summary>The shift asked for, checked: null when none, an error line when it is not a whole number within range.</summary>
    public static bool TryHours(string? text, out int? hours, out string? error)
    {
        if (!CommandLineErrors.TryWholeNumber(OptionName, text, out hours, out error))
        {
            return false;
        }

        if (hours is < -MaxHours or > MaxHours)
        {
            error = $"sumtower: {OptionName} must be between -{MaxHours} and {MaxHours} hours.";
            hours = null;
            return false;
        }

        return true;
    }

    /// <summary>The run's wall clock for a shift of <paramref name="hours"/>; null (the system clock) for none.</summary>
    public static TimeProvider? For(int? hours) => hours is { } h ? new ShiftedClock(TimeProvider.System, TimeSpan.FromHours(h)) : null;
}
