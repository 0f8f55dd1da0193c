using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The texts the player reads, by key (<see cref="TextKeys"/>), in the selected language, from the one table of the
/// process (<see cref="LocalizationManager"/>'s): the strings document beside the game, or the shipped one when that
/// is missing or broken. The table is read once, by the first caller, and kept across program runs and scenes.
/// </summary>
public static class GameText
{
    /// <summary>The table of the process; read now, with any warning on the console, when no program run has loaded it yet.</summary>
    public static StringTable Table => LocalizationManager.Publish(() => Read(GameContent.ConsoleLog()));

    /// <summary>
    /// Reads the table once per process; a broken document is reported through <paramref name="log"/> as a warning.
    /// Later calls return the table already read.
    /// </summary>
    public static StringTable Load(DebugLog log) => LocalizationManager.Publish(() => Read(log));

    /// <summary>The text of <paramref name="key"/> in the selected language; the key itself when the table lacks it.</summary>
    public static string Get(string key)
    {
        _ = Table;
        return LocalizationManager.GetTranslate(key, -1);
    }

    /// <summary>A format text filled with <paramref name="args"/>, numbers in the run's culture.</summary>
    public static string Format(string key, params object?[] args) => Format(ProgramRun.Current.Culture, key, args);

    /// <summary>A format text in the selected language filled with <paramref name="args"/> in <paramref name="culture"/>.</summary>
    public static string Format(CultureInfo culture, string key, params object?[] args) =>
        Table.Format(culture, key, LocalizationManager.SelectedLanguage, args);

    private static StringTable Read(DebugLog log) => StringTable.Load(StringTable.DefaultPath, log.LogWarning);
}
