using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// P and the pause button open the pause popup (which stops the game); P again or Resume closes it. Esc reaches it
/// through the screen's <see cref="EscapeControl"/>. When the window loses the focus the game pauses too (unless
/// the player turned that off), so the player comes back to the pause popup instead of a lost life.
/// </summary>
public sealed class PauseControl : Component
{
    /// <summary>The setting: 1 (the default) pauses when the window loses the focus, 0 plays on.</summary>
    public const string FocusLossKey = ProgressKeys.PauseOnFocusLoss;

    public GameObject? pausePanel;

    /// <summary>While one of these is up (the lose screen, the win panel), nothing opens the pause popup.</summary>
    public List<GameObject> blockingPanels = [];

    private bool hadFocus = true;

    /// <summary>Whether the game pauses when its window loses the focus (on unless turned off).</summary>
    public static bool PausesOnFocusLoss => GameSettings.PauseOnFocusLoss;

    /// <summary>The pause popup is up and the game is stopped.</summary>
    public bool isPaused => pausePanel is { activeSelf: true } && Time.timeScale == 0f;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.P))
        {
            Toggle();
        }

        bool focused = Screen.focused;
        if (hadFocus && !focused && PausesOnFocusLoss && !isPaused)
        {
            Toggle();
        }

        hadFocus = focused;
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

        if (isPaused)
        {
            popup.Close1();
        }
        else if (!popup.isOpen)
        {
            // also when it is still on its way out: the open calls the put-away off
            pausePanel.SetActive(true);
            popup.Open1();
        }
    }
}
