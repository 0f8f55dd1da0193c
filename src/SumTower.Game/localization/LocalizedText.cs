using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One label shown in the selected language: it remembers its text key (and the arguments of a format key) and
/// translates again whenever the language changes, so a screen never has to be rebuilt. A label authored with a
/// key as its text translates itself at start.
/// </summary>
public sealed class LocalizedText : LocalizedComponent
{
    /// <summary>The label on the same object; taken on first use when not set.</summary>
    public Label? text;

    /// <summary>The key currently shown.</summary>
    public string key = string.Empty;

    /// <summary>The places of a format key; empty for a plain text.</summary>
    public object?[] args = [];

    /// <summary>The label's text as the table gives it now, in the selected language.</summary>
    public string Translate() => args.Length == 0 ? LocalizationManager.GetTranslate(key, -1) : GameText.Format(key, args);

    /// <summary>Shows the translation of <paramref name="newKey"/>, which becomes the key, or of the current key when none is given.</summary>
    public void Localize(string? newKey = null)
    {
        if (text is null)
        {
            text = GetComponent<Label>();
            if (text is null)
            {
                return;
            }

            if (key.Length == 0)
            {
                key = text.text;
            }
        }

        if (newKey is not null)
        {
            key = newKey;
            args = [];
        }

        text.SetText(Translate());
    }

    /// <summary>Makes <paramref name="target"/> show <paramref name="textKey"/>, filled with <paramref name="formatArgs"/>, and remember both.</summary>
    public static LocalizedText Show(Label target, string textKey, params object?[] formatArgs)
    {
        var localized = target.GetComponent<LocalizedText>() ?? target.gameObject.AddComponent<LocalizedText>();
        localized.text = target;
        localized.key = textKey;
        localized.args = formatArgs;
        localized.text.SetText(localized.Translate());
        return localized;
    }

    protected override void Relocalize() => Localize();
}
