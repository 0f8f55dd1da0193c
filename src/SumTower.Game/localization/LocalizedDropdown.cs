using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One dropdown whose options are text keys shown in the selected language, translated again whenever the language
/// changes. The chosen option stays as it is.
/// </summary>
public sealed class LocalizedDropdown : LocalizedComponent
{
    /// <summary>The dropdown on the same object; taken on first use when not set.</summary>
    public Dropdown? dropdown;

    /// <summary>One key per option, in option order.</summary>
    public List<string> keys = [];

    /// <summary>Rebuilds the options from <paramref name="newKeys"/>, which become the keys, or from the current keys when none are given.</summary>
    public void Localize(IEnumerable<string>? newKeys = null)
    {
        if (dropdown is null)
        {
            dropdown = GetComponent<Dropdown>();
            if (dropdown is null)
            {
                return;
            }

            if (keys.Count == 0)
            {
                keys = [.. dropdown.options.Select(o => o.text)];
            }
        }

        if (newKeys is not null)
        {
            keys = [.. newKeys];
        }

        int chosen = dropdown.value;
        dropdown.options.Clear();
        dropdown.options.AddRange(keys.Select(k => new Dropdown.OptionData(LocalizationManager.GetTranslate(k, -1))));
        dropdown.SetValueWithoutNotify(chosen);
        dropdown.RefreshShownValue();
    }

    protected override void Relocalize() => Localize();
}
