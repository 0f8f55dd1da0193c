using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Owns the translation table, the chosen language and the news of its change. The table is the strings document:
/// built once per process, by the start-up routine (the document beside the game, or the shipped one) or else by the
/// first manager created (from its <see cref="textFile"/>), and kept across scenes and program runs.
/// </summary>
public sealed class LocalizationManager : Component
{
    private static readonly object Gate = new();

    // the process's one table; deliberately not reset per run, since reading the document again would change nothing
    private static StringTable? table;

    /// <summary>The XML document a manager reads when no table exists yet; set in the scene.</summary>
    public string? textFile;

    /// <summary>Raised after the language changes; labels and dropdowns translate again.</summary>
    [field: ClassState]
    public static event LanguageChangeHandler? OnLanguageChange;

    /// <summary>The translation table: key (exact, case-sensitive) → texts by language index; null before loading.</summary>
    public static Dictionary<string, List<string>>? localization => table?.Translations;

    /// <summary>The language index, read from and written to "SelectedLanguage" on every access.</summary>
    public static int SelectedLanguage
    {
        get => ProgressKeys.GetInt(ProgressKeys.SelectedLanguage);
        set => ProgressKeys.SetInt(ProgressKeys.SelectedLanguage, value);
    }

    /// <summary>The table; an empty one (every key shows as itself) until a document is read.</summary>
    internal static StringTable Table => table ?? StringTable.Empty();

    /// <summary>Makes <paramref name="read"/> the process's table unless one exists already; returns the one in use.</summary>
    internal static StringTable Publish(Func<StringTable> read)
    {
        lock (Gate)
        {
            return table ??= read();
        }
    }

    /// <summary>The translation of <paramref name="key"/> in language <paramref name="languageId"/> (−1: the selected one); the key itself when the table lacks it.</summary>
    public static string GetTranslate(string key, int languageId) =>
        Table.Get(key, languageId == -1 ? SelectedLanguage : languageId);

    /// <summary>Stores <paramref name="id"/> as the selected language (any integer; the chooser limits it) and tells every listener.</summary>
    public void SetLanguage(int id)
    {
        SelectedLanguage = id;
        OnLanguageChange?.Invoke();
    }

    protected override void Awake()
    {
        StringTable? fresh = null;
        lock (Gate)
        {
            if (table is not null)
            {
                return;
            }

            // published empty at once, so a label translating meanwhile shows its key rather than nothing
            table = fresh = StringTable.Empty();
        }

        if (textFile is null)
        {
            Debug.LogWarning("Texts: no strings document given; every text shows as its key.");
        }
        else if (!StringTable.Fill(fresh, textFile, "the strings document", out string problem))
        {
            Debug.LogWarning($"Texts: {problem} The keys after it show as themselves.");
        }
    }
}
