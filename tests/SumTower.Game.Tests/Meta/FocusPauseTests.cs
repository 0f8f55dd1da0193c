/*
 * Runs real scenes in a test host, takes the window focus away through the host's Screen and
 * checks the pause popup together with Time.timeScale, which is 0 while the battle or run field is
 * paused. A test that needs a particular setting writes it to the progress store before the host
 * is built with that store.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

/// <summary>The window losing the focus pauses a battle and the run field, unless the player turned that off.</summary>
public sealed class FocusPauseTests
{
    [Theory]
    [InlineData("G1L01", 1, true)]
    [InlineData("G1L01", 0, false)]
    [InlineData("RunField", 1, true)]
    [InlineData("RunField", 0, false)]
    public void FocusLossShowsThePausePopupWhenTheSettingIsOn(string scene, int setting, bool pauses)
    {
        var store = ProgressStore.InMemory();
        store.SetInt(PauseControl.FocusLossKey, setting);
        using var host = GameTestHost.WithScene(scene, store: store);
        host.Step(10);
        Assert.Equal(1f, Time.timeScale);

        host.Run.Screen.SetFocused(false);
        host.Step(3);
        host.Run.Screen.SetFocused(true);
        host.Step(3);

        var popup = host.FindAny("PausePopup")!;
        Assert.Equal(pauses, popup.activeSelf);
        Assert.Equal(pauses ? 0f : 1f, Time.timeScale);
    }

    [Fact]
    public void TheSettingIsOnWhenNeverStored()
    {
        using var host = GameTestHost.WithScene("G1L01");
        host.Step(5);

        host.Run.Screen.SetFocused(false);
        host.Step();

        Assert.True(host.FindAny("PausePopup")!.GetComponent<Popup>()!.isOpen);
    }

    [Fact]
    public void FocusLostWhileThePausePopupIsClosingKeepsItUp()
    {
        using var host = GameTestHost.WithScene("G1L01");
        host.Step(5);
        host.PressKey(KeyCode.Escape);
        host.PressKey(KeyCode.Escape);
        // The second Escape has already put the time scale back to 1, but the popup is still on
        // its way out. The focus loss has to win over that pending close: the full second stepped
        // below is longer than a close takes.
        Assert.Equal(1f, Time.timeScale);

        host.Run.Screen.SetFocused(false);
        host.StepSeconds(1f);

        Assert.True(host.FindAny("PausePopup")!.GetComponent<Popup>()!.isOpen);
        Assert.Equal(0f, Time.timeScale);
    }
}
