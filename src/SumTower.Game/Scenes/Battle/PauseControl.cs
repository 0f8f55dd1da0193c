using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Esc and the pause button open the pause popup (which stops the game); Esc again or Resume closes it.</summary>
public sealed class PauseControl : Component
{
    public GameObject? pausePanel;

    /// <summary>While another popup (the lose screen) is up, Esc does nothing.</summary>
    public GameObject? blockingPanel;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (pausePanel is null || (blockingPanel is not null && blockingPanel.activeInHierarchy))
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
