using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The text key (and format arguments) a label shows, kept beside the label so the text can be translated again,
/// say after a language change, without building the screen anew.
/// </summary>
public sealed class KeyedText : Component
{
    public Label? label;

    public string key = string.Empty;

    /// <summary>The places of a format key; empty for a plain text.</summary>
    public object?[] args = [];

    /// <summary>The label's text as the table gives it now.</summary>
    public string Translate() => args.Length == 0 ? GameText.Get(key) : GameText.Format(key, args);

    /// <summary>Shows the translation again.</summary>
    public void Refresh() => label?.SetText(Translate());

    /// <summary>Makes <paramref name="target"/> show <paramref name="textKey"/>, filled with <paramref name="formatArgs"/>, and remember both.</summary>
    public static KeyedText Show(Label target, string textKey, params object?[] formatArgs)
    {
        var keyed = target.GetComponent<KeyedText>() ?? target.gameObject.AddComponent<KeyedText>();
        keyed.label = target;
        keyed.key = textKey;
        keyed.args = formatArgs;
        keyed.Refresh();
        return keyed;
    }
}
