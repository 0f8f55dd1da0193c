using SumTower.Engine;

namespace SumTower.Game.Tests.Text;

/// <summary>Finds the labels of a running scene whose letters did not come from the strings table.</summary>
internal static class TextWalk
{
    /// <summary>
    /// Every label, shown or asleep, that reads letters but is not the translation of a key it remembers: a
    /// literal typed into a builder, a key the table lacks, or a text changed behind its key's back. Figures
    /// ("0", "+5", "7/20", "100%") have no letters and are not texts. <paramref name="texts"/> counts the labels
    /// that read letters, so a walk over nothing cannot pass unnoticed.
    /// </summary>
    public static List<string> UnkeyedTexts(GameHost host, out int texts)
    {
        var labels = new List<Label>();
        host.Run.CollectComponents(labels);
        var faults = new List<string>();
        texts = 0;
        foreach (var label in labels)
        {
            string text = label.text;
            if (!text.Any(char.IsLetter))
            {
                continue;
            }

            texts++;
            if (FromLocalizedDropdown(label))
            {
                continue;
            }

            var keyed = label.GetComponent<LocalizedText>();
            string where = $"{Path(label.gameObject)} \"{text}\"";
            if (keyed is null || !ReferenceEquals(keyed.text, label))
            {
                faults.Add(where + ": no text key");
            }
            else if (!GameText.Table.Contains(keyed.key) || keyed.args.OfType<TextArg>().Any(a => !GameText.Table.Contains(a.Key)))
            {
                faults.Add($"{where}: key \"{keyed.key}\" is not in the table");
            }
            else if (keyed.Translate() != text)
            {
                faults.Add($"{where}: key \"{keyed.key}\" reads \"{keyed.Translate()}\"");
            }
        }

        return faults;
    }

    // a dropdown's caption shows its chosen option, which a localized dropdown translates from its key
    private static bool FromLocalizedDropdown(Label label)
    {
        var box = label.transform.parent?.gameObject;
        if (box?.GetComponent<Dropdown>() is not { } dropdown || !ReferenceEquals(dropdown.captionText, label) || box.GetComponent<LocalizedDropdown>() is not { } localized)
        {
            return false;
        }

        return dropdown.value < localized.keys.Count && GameText.Table.Contains(localized.keys[dropdown.value])
            && LocalizationManager.GetTranslate(localized.keys[dropdown.value], -1) == label.text;
    }

    private static string Path(GameObject go) =>
        go.transform.parent is { } parent ? Path(parent.gameObject) + "/" + go.name : go.name;
}
