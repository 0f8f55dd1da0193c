using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The settings popup's controls: it shows what the save holds each time it opens, and every change is kept and
/// applied at once through <see cref="GameSettings"/>. The language goes through its own chooser
/// (<see cref="DropDownChange"/>), which this panel only points at the stored language when it opens.
/// </summary>
public sealed class SettingsPanel : Component
{
    public Popup? popup;
    public Dropdown? language;
    public Slider? masterVolume;
    public Slider? musicVolume;
    public Slider? effectsVolume;
    public Toggle? fullscreen;
    public Toggle? vsync;
    public Toggle? pauseOnFocusLoss;
    public Toggle? screenShake;
    public LocalizationManager? localizationManager;

    private bool wired;

    /// <summary>Opens the popup showing the stored settings.</summary>
    public void Open()
    {
        if (popup is null)
        {
            return;
        }

        Wire();
        GameSettings.AdoptWindowMode();
        ShowStored();
        // above whatever the scene built after it (a battle's HUD), with its backdrop right beneath
        popup.transform.SetAsLastSibling();
        popup.gameObject.SetActive(true);
        popup.Open();
    }

    /// <summary>
    /// Closes the popup: with its animation while the game runs; at once over the pause popup, where game time
    /// stands still and the closing would never finish.
    /// </summary>
    public void Close()
    {
        if (popup is null)
        {
            return;
        }

        if (Time.timeScale == 0f)
        {
            popup.gameObject.SetActive(false);
        }

        popup.Close();
    }

    /// <summary>Every setting back to its default, shown and applied at once, the language included.</summary>
    public void ResetToDefaults()
    {
        GameSettings.Reset();
        ShowStored();
        localizationManager?.SetLanguage(LocalizationManager.SelectedLanguage);
    }

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        Volume(masterVolume, ProgressKeys.MasterVolume);
        Volume(musicVolume, ProgressKeys.MusicVolume);
        Volume(effectsVolume, ProgressKeys.EffectsVolume);
        Flag(fullscreen, ProgressKeys.Fullscreen);
        Flag(vsync, ProgressKeys.VSync);
        Flag(pauseOnFocusLoss, ProgressKeys.PauseOnFocusLoss);
        Flag(screenShake, ProgressKeys.ScreenShake);
    }

    private void ShowStored()
    {
        language?.SetValueWithoutNotify(LocalizationManager.SelectedLanguage);
        masterVolume?.SetValueWithoutNotify(ProgressKeys.GetFloat(ProgressKeys.MasterVolume));
        musicVolume?.SetValueWithoutNotify(ProgressKeys.GetFloat(ProgressKeys.MusicVolume));
        effectsVolume?.SetValueWithoutNotify(ProgressKeys.GetFloat(ProgressKeys.EffectsVolume));
        fullscreen?.SetIsOnWithoutNotify(ProgressKeys.IsOn(ProgressKeys.Fullscreen));
        vsync?.SetIsOnWithoutNotify(ProgressKeys.IsOn(ProgressKeys.VSync));
        pauseOnFocusLoss?.SetIsOnWithoutNotify(ProgressKeys.IsOn(ProgressKeys.PauseOnFocusLoss));
        screenShake?.SetIsOnWithoutNotify(ProgressKeys.IsOn(ProgressKeys.ScreenShake));
    }

    private static void Volume(Slider? slider, string key) => slider?.onValueChanged.AddListener(v => GameSettings.SetVolume(key, v));

    private static void Flag(Toggle? toggle, string key) => toggle?.onValueChanged.AddListener(on => GameSettings.SetFlag(key, on));
}
