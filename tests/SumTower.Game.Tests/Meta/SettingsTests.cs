/*
 * Takes the settings popup through its controls and checks three places where a change must
 * arrive: the platform host with window mode, vsync and volumes, the GameSettings values, and the
 * translated texts. RecordingPlatform stands in for the real window and sound and keeps what was
 * applied. Values come from the progress store, so tests fill it before Menu builds the scene, and
 * the persistence test opens a store in a temporary folder twice to act as two program runs.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder, and Dispose
    /// removes it with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sumtower-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static GameHost Menu(ProgressStore store, RecordingPlatform fakes)
    {
        store.SetInt(ProgressKeys.CutScene, 2);
        var host = GameTestHost.WithScene("MainMenu", store: store, platform: fakes.ToPlatform());
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Also finds controls that are inactive. A wrong name or a missing component is not reported
    /// here but shows up as a null reference in the caller.
    /// </summary>
    private static T Control<T>(GameHost host, string name)
        where T : class => host.FindAny(name)!.GetComponent<T>()!;

    private static string Caption(GameHost host, string button) =>
        host.FindAny(button)!.transform.Find("Caption")!.gameObject.GetComponent<Label>()!.text;

    [Fact]
    public void TheMenusSettingsEntryOpensThePopupAndEachChangeAppliesAtOnce()
    {
        var fakes = new RecordingPlatform();
        using var host = Menu(ProgressStore.InMemory(), fakes);

        host.Click("Settings");
        host.Step(30);
        Assert.True(host.FindAny(SettingsScreen.PopupName)!.activeInHierarchy);
        Assert.False(host.FindAny("ComingPopup")!.activeSelf);

        host.Click("Fullscreen");
        host.Click("VSync");
        host.Click("ScreenShake");
        Control<Slider>(host, "MasterVolume").value = 0.5f;
        Control<Slider>(host, "MusicVolume").value = 0.4f;
        Control<Slider>(host, "EffectsVolume").value = 0.8f;
        Control<Dropdown>(host, "Language").value = 2;

        Assert.Equal((WindowMode.Fullscreen, false), (fakes.Host.WindowMode, fakes.Host.VSync));
        // The platform receives the master already multiplied in: 0.5 times 0.4 is 0.2 for the
        // music, and 0.5 times 0.8 is 0.4 for the effects.
        Assert.Equal(0.2f, fakes.Host.MusicVolume, 1e-5f);
        Assert.Equal(0.4f, fakes.Host.EffectsVolume, 1e-5f);
        Assert.False(GameSettings.ScreenShake);
        // This toggle was not clicked, so it must still have its default.
        Assert.True(GameSettings.PauseOnFocusLoss);
        // the menu behind translates at once, the popup's own texts too
        Assert.Equal("Spielen", Caption(host, "Play"));
        Assert.Equal("Einstellungen", host.FindAny(SettingsScreen.PopupName)!.transform.Find("Title")!.gameObject.GetComponent<Label>()!.text);
        Assert.Equal("Deutsch", Control<Dropdown>(host, "Language").captionText!.text);
    }

    [Fact]
    public void SettingsPersistAcrossAProgramRunAndApplyAtStart()
    {
        // The block ends the first run: the host is disposed first and then the store, before the
        // same folder is opened again.
        using (var store = ProgressStore.Open(folder, new DebugLog()))
        using (var host = Menu(store, new RecordingPlatform()))
        {
            host.Click("Settings");
            host.Step(30);
            host.Click("Fullscreen");
            host.Click("PauseOnFocusLoss");
            Control<Slider>(host, "MusicVolume").value = 0.25f;
            Control<Dropdown>(host, "Language").value = 3;
        }

        var fakes = new RecordingPlatform();
        using var next = ProgressStore.Open(folder, new DebugLog());
        using var again = Menu(next, fakes);

        // Vsync was never changed in the first run and comes back as its default, on. The same
        // goes for the effects volume of 1 below.
        Assert.Equal((WindowMode.Fullscreen, true), (fakes.Host.WindowMode, fakes.Host.VSync));
        Assert.Equal((0.25f, 1f), (fakes.Host.MusicVolume, fakes.Host.EffectsVolume));
        Assert.False(GameSettings.PauseOnFocusLoss);
        Assert.Equal("Играть", Caption(again, "Play"));
        again.Click("Settings");
        again.Step(30);
        // The applied values are checked above. This makes sure the controls show them as well
        // when the popup opens, with index 3 for the Russian language.
        Assert.Equal((true, false, 3), (Control<Toggle>(again, "Fullscreen").isOn, Control<Toggle>(again, "PauseOnFocusLoss").isOn, Control<Dropdown>(again, "Language").value));
        Assert.Equal(0.25f, Control<Slider>(again, "MusicVolume").value);
    }

    [Fact]
    public void ResetPutsEverySettingBackToItsDefaultAndTheLanguageToEnglish()
    {
        var fakes = new RecordingPlatform();
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Fullscreen, 1);
        store.SetInt(ProgressKeys.VSync, 0);
        store.SetInt(ProgressKeys.ScreenShake, 0);
        store.SetFloat(ProgressKeys.MasterVolume, 0.1f);
        store.SetInt(ProgressKeys.SelectedLanguage, 1);
        using var host = Menu(store, fakes);
        Assert.Equal("Jugar", Caption(host, "Play"));
        // Effects at 0.1 come from the stored master of 0.1 times the default effects volume of 1.
        Assert.Equal((WindowMode.Fullscreen, false, 0.1f), (fakes.Host.WindowMode, fakes.Host.VSync, fakes.Host.EffectsVolume));

        host.Click("Settings");
        host.Step(30);
        host.Click("Reset");

        // The reset reaches the platform without another step, and the checks below cover the
        // texts and the controls of the popup that is still open.
        Assert.Equal((WindowMode.Windowed, true, 1f, 1f), (fakes.Host.WindowMode, fakes.Host.VSync, fakes.Host.MusicVolume, fakes.Host.EffectsVolume));
        Assert.True(GameSettings.ScreenShake);
        Assert.Equal("Play", Caption(host, "Play"));
        Assert.Equal((false, true, 1f), (Control<Toggle>(host, "Fullscreen").isOn, Control<Toggle>(host, "VSync").isOn, Control<Slider>(host, "MasterVolume").value));
        Assert.Equal("English", Control<Dropdown>(host, "Language").captionText!.text);
    }

    [Fact]
    public void TheSettingsShowTheWindowAsItIsWhenSomethingElseSwitchedIt()
    {
        var fakes = new RecordingPlatform();
        using var host = Menu(ProgressStore.InMemory(), fakes);
        // Switches the window behind the settings' back after the scene has started, so the store
        // does not know about it yet.
        fakes.Host.WindowMode = WindowMode.Fullscreen;

        host.Click("Settings");
        host.Step(30);

        Assert.True(Control<Toggle>(host, "Fullscreen").isOn);
        // Opening the settings also brings the stored value in line with the window. The click
        // that follows therefore turns fullscreen off instead of asking for it again.
        Assert.True(ProgressKeys.IsOn(ProgressKeys.Fullscreen));
        host.Click("Fullscreen");
        Assert.Equal(WindowMode.Windowed, fakes.Host.WindowMode);
    }

    [Fact]
    public void ThePausePopupOpensTheSettingsAndClosingThemLeavesTheGamePaused()
    {
        using var host = GameTestHost.WithScene("G1L01");
        host.Step(5);
        host.Click("Pause");
        host.Step(30);

        // The path picks the Settings button inside the pause popup.
        host.Click("PausePopup/Settings");
        host.Step(30);
        Assert.True(host.FindAny(SettingsScreen.PopupName)!.activeInHierarchy);
        host.Click(SettingsScreen.PopupName + "/Close");
        // The time scale is still 0 during these steps, so the settings have to close without game
        // time, unlike a plain Popup.Close, and without resuming the battle.
        host.Step(40);

        Assert.False(host.FindAny(SettingsScreen.PopupName)!.activeInHierarchy);
        Assert.True(host.FindAny("PausePopup")!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
    }
}
