using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The menu's notice for a feature still on its way: one popup whose title and text each entry fills in.</summary>
public sealed class ComingSoonPanel : Component
{
    public Popup? popup;
    public Label? title;
    public Label? body;

    /// <summary>Opens the notice with the texts of <paramref name="headingKey"/> and <paramref name="textKey"/>.</summary>
    public void Show(string headingKey, string textKey)
    {
        if (popup is null)
        {
            return;
        }

        if (title is not null)
        {
            LocalizedText.Show(title, headingKey);
        }

        if (body is not null)
        {
            LocalizedText.Show(body, textKey);
        }

        popup.gameObject.SetActive(true);
        popup.Open();
    }
}
