using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The language chooser: picking option 0 to 3 of its dropdown switches the language; any other value is ignored.</summary>
public sealed class DropDownChange : Component
{
    public Dropdown? dropdown;

    public LocalizationManager? localizationManager;

    protected override void Start() => dropdown?.onValueChanged.AddListener(Changed);

    protected override void OnDestroy() => dropdown?.onValueChanged.RemoveAllListeners();

    private void Changed(int value)
    {
        if (value is >= 0 and < ProgressKeys.LanguageCount)
        {
            localizationManager?.SetLanguage(value);
        }
    }
}
