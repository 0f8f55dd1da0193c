/*
 * Lays out the settings popup in code and wires its controls to a SettingsPanel. Build makes the
 * popup first, then a separate holder object with the panel and a LocalizationManager, and stores
 * each control in a panel field. For every setting, Row draws the name and returns the point where
 * Language, Volume or Check places the control. No setting is read or saved here, so the values
 * shown on building are only starting ones, and callers work through the returned panel.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The settings popup, built into every scene that offers it (the main menu, the battle's pause popup): language,
/// three volumes on the left; window, vsync, pause in the background and screen shake on the right; a reset below.
/// </summary>
public static class SettingsScreen
{
    public const string PopupName = "SettingsPopup";

    private static readonly Vector2 PanelSize = new(1120f, 600f);
    /// <summary>
    /// Distance of each column's middle from the popup's centre; Row multiplies it by a side of -1
    /// for left or 1 for right.
    /// </summary>
    private const float ColumnX = 275f;
    private const float RowTop = 130f;
    private const float RowStep = 82f;
    private static readonly Vector2 LabelSize = new(270f, 64f);
    private static readonly Vector2 ControlSize = new(220f, 56f);

    /// <summary>Builds the popup (asleep) on <paramref name="canvas"/> and returns its panel, which opens it.</summary>
    public static SettingsPanel Build(GameObject canvas)
    {
        var popup = UiKit.AddPopup(canvas, PopupName, PanelSize, TextKeys.Settings_Title);
        var go = popup.gameObject;
        // the panel lives beside the popup, awake, so a click can open the sleeping popup
        var holder = new GameObject("SettingsPanel");
        holder.transform.SetParent(canvas.transform, false);
        holder.AddComponent<RectTransform>();
        var panel = holder.AddComponent<SettingsPanel>();
        panel.popup = popup;
        // One manager serves both the panel and the language dropdown, so it has to exist before
        // Language is called below.
        panel.localizationManager = holder.AddComponent<LocalizationManager>();

        panel.language = Language(go, Row(go, 0, -1, TextKeys.Settings_Language), panel.localizationManager);
        panel.masterVolume = Volume(go, ProgressKeys.MasterVolume, Row(go, 1, -1, TextKeys.Settings_MasterVolume));
        panel.musicVolume = Volume(go, ProgressKeys.MusicVolume, Row(go, 2, -1, TextKeys.Settings_MusicVolume));
        panel.effectsVolume = Volume(go, ProgressKeys.EffectsVolume, Row(go, 3, -1, TextKeys.Settings_EffectsVolume));
        panel.fullscreen = Check(go, ProgressKeys.Fullscreen, Row(go, 0, 1, TextKeys.Settings_Fullscreen));
        panel.vsync = Check(go, ProgressKeys.VSync, Row(go, 1, 1, TextKeys.Settings_VSync));
        panel.pauseOnFocusLoss = Check(go, ProgressKeys.PauseOnFocusLoss, Row(go, 2, 1, TextKeys.Settings_PauseOnFocusLoss));
        panel.screenShake = Check(go, ProgressKeys.ScreenShake, Row(go, 3, 1, TextKeys.Settings_ScreenShake));

        UiKit.AddButton(go, "Reset", ArtKeys.ButtonBlue, TextKeys.Settings_Reset, UiKit.Bottom, new Vector2(0f, 66f), new Vector2(360f, 80f), panel.ResetToDefaults, 30f);
        var close = UiKit.AddCloseButton(popup);
        // Clears the click handlers the button came with, so that a click runs the panel's Close
        // alone. This must come before AddListener, or it would remove that handler too.
        close.onClick.RemoveAllListeners();
        close.onClick.AddListener(panel.Close);
        return panel;
    }

    // a row's name on the left of its column; returns where the control goes
    private static Vector2 Row(GameObject popup, int row, int side, string key)
    {
        // Row 0 sits at 130 and row 3 at 130 - 3 * 82 = -116. A fifth row would land at -198,
        // close to the reset button.
        float y = RowTop - (row * RowStep);
        float x = side * ColumnX;
        // The text key doubles as the label's object name. On the right side x is 275, so the
        // label spans 35 to 305 and a 220 wide control centred at 425 spans 315 to 535, inside the
        // panel's half width of 560.
        var label = UiKit.AddLabel(popup, key, key, UiKit.Center, new Vector2(x - 105f, y), LabelSize, 28f, UiKit.PanelText, outline: false);
        label.alignment = TextAnchor.MiddleLeft;
        label.wrap = true;
        label.minFontSize = 16f;
        return new Vector2(x + 150f, y);
    }

    private static Dropdown Language(GameObject popup, Vector2 at, LocalizationManager manager)
    {
        var rt = UiKit.AddRect(popup, "Language", UiKit.Center, at, ControlSize);
        UiKit.AddFullImage(rt.gameObject, "Box", ArtKeys.ButtonBlue);
        var caption = UiKit.AddFigure(rt.gameObject, "Caption", string.Empty, UiKit.Center, new Vector2(0f, 3f), ControlSize - new Vector2(24f, 10f), 28f);
        // The caption lies over the box, so it must not catch clicks meant for the dropdown.
        caption.raycastTarget = false;
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.listSprite = ArtKeys.BarBack;
        dropdown.itemHeight = 50f;
        dropdown.itemFontSize = 28f;
        var localized = rt.gameObject.AddComponent<LocalizedDropdown>();
        localized.Localize(TextKeys.Languages);
        var chooser = rt.gameObject.AddComponent<DropDownChange>();
        chooser.dropdown = dropdown;
        chooser.localizationManager = manager;
        return dropdown;
    }

    private static Slider Volume(GameObject popup, string name, Vector2 at)
    {
        var slider = UiKit.AddSlider(popup, name, UiKit.Center, at, new Vector2(ControlSize.X, 34f));
        slider.interactable = true;
        // Starts at 1 without raising the change event, so building the slider does not count as a
        // player's change.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    private static Toggle Check(GameObject popup, string name, Vector2 at)
    {
        var rt = UiKit.AddRect(popup, name, UiKit.Center, at, new Vector2(64f, 64f));
        UiKit.AddFullImage(rt.gameObject, "Box", ArtKeys.ButtonBlue);
        var mark = UiKit.AddFigure(rt.gameObject, "Mark", "✓", UiKit.Center, new Vector2(0f, 3f), new Vector2(56f, 56f), 44f, UiKit.Gold);
        mark.raycastTarget = false;
        var toggle = rt.gameObject.AddComponent<Toggle>();
        // The tick is the graphic that the toggle shows for its on state; the box behind it stays
        // visible either way.
        toggle.graphic = mark;
        return toggle;
    }
}
