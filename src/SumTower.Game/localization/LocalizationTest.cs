using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A demonstration: two controls re-key a label and a dropdown while the game runs.</summary>
public sealed class LocalizationTest : Component
{
    public LocalizedText? text;

    public LocalizedDropdown? dropdown;

    public void LocalizeText() => text?.Localize("Text2_Key");

    public void LocalizeDropdown() => dropdown?.Localize(["Blue_Key", "Green_Key", "Black_Key"]);
}
