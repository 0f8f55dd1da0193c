using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows "Player: NAME" on its label and follows the name when the dialog changes it.</summary>
public sealed class ProfileNameLabel : Component
{
    private string? shown;

    public LocalGameServices? services;

    public Label? label;

    protected override void Update()
    {
        if (services is null || label is null)
        {
            return;
        }

        string name = services.PlayerName;
        if (!string.Equals(name, shown, StringComparison.Ordinal))
        {
            shown = name;
            LocalizedText.Show(label, TextKeys.Svc_Player, name);
        }
    }
}
