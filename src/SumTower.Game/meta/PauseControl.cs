using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Esc and the pause button open the pause popup (which stops the game); Esc again or Resume closes it.</summary>
public sealed class PauseControl : Component
{
    public GameObject? pausePanel;

    /// <summary>While one of these is up (the lose screen, the win panel), Esc does nothing.</summary>
    public List<GameObject> blockingPanels = [];

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (pausePanel is null || blockingPanels.Exists(static p => p.activeInHierarchy))
        {
            return;
        }

        var popup = pausePanel.GetComponent<Popup>();
        if (popup is null)
        {
            return;
        }

        if (pausePanel.activeSelf && Time.timeScale == 0f)
        {
            popup.Close1();
        }
        else if (!pausePanel.activeSelf)
        {
            pausePanel.SetActive(true);
            popup.Open1();
        }
    }
}
