using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Opens the settings panel as it stands (no scale reset, no re-parenting) and pauses the game behind it.</summary>
public sealed class PopupOpenerSettings : Component
{
    /// <summary>The settings panel to open.</summary>
    public GameObject? popup;

    public void OpenPopup1()
    {
        if (popup is null)
        {
            Debug.LogError($"PopupOpenerSettings '{name}' has no popup to open.");
            return;
        }

        popup.SetActive(true);
        popup.GetComponent<Popup>()?.Open1();
    }
}
