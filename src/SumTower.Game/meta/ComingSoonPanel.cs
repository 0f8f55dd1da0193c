using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The menu's notice for a feature still on its way: one popup whose title and text each entry fills in.</summary>
public sealed class ComingSoonPanel : Component
{
    public Popup? popup;
    public Label? title;
    public Label? body;

    public void Show(string heading, string text)
    {
        if (popup is null)
        {
            return;
        }

        title?.SetText(heading);
        body?.SetText(text);
        popup.gameObject.SetActive(true);
        popup.Open();
    }
}
