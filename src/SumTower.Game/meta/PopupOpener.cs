using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Sits on a control and opens one popup panel of the scene: shows it, shrinks it to nothing so its opening animation
/// grows it, moves it onto the scene's canvas (keeping its local layout) and opens it over a backdrop.
/// </summary>
public sealed class PopupOpener : Component
{
    /// <summary>The popup panel to open; the same panel every time.</summary>
    public GameObject? popup;

    /// <summary>The canvas of the object named "Canvas", found at start.</summary>
    public Canvas? m_canvas;

    protected override void Start() => m_canvas = GameObject.Find("Canvas")?.GetComponent<Canvas>();

    public void OpenPopup()
    {
        if (popup is null)
        {
            Debug.LogError($"PopupOpener '{name}' has no popup to open.");
            return;
        }

        popup.SetActive(true);
        popup.transform.localScale = Vector3.Zero;
        if (m_canvas is not null)
        {
            popup.transform.SetParent(m_canvas.transform, false);
        }

        popup.GetComponent<Popup>()?.Open();
    }
}
