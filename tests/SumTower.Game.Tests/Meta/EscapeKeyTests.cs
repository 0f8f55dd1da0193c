/*
 * Presses Esc on built scenes and checks that one press does one thing and leaves the rest alone.
 * Menu starts a screen outside battle with the story already seen, while the battle tests take
 * their scene from BattleSceneFixture and read the static Time.timeScale to tell a stopped game
 * from a running one. Closing a popup takes time, so the tests step the host before they expect
 * its object to be inactive.
 */
using System.Numerics;
using SumTower.Engine;
using SumTower.Game.Tests.Faults;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Meta;

/// <summary>Esc on the real screens: the top popup first, then the story, the pause, the way back, the quit prompt.</summary>
public sealed class EscapeKeyTests
{
    private static GameHost Menu(string scene, RecordingPlatform? platform = null)
    {
        var store = ProgressStore.InMemory();
        // Without the seen mark the main menu would begin on the story, and the first Esc would
        // skip that instead of reaching the menu.
        store.SetInt("CutScene", 2);
        var host = GameTestHost.WithScene(scene, store: store, platform: platform?.ToPlatform());
        host.Step(40);
        return host;
    }

    [Theory]
    [InlineData("Group1", "Groups")]
    [InlineData("Group4", "Groups")]
    [InlineData("Groups", "MainMenu")]
    [InlineData("Shop", "MainMenu")]
    public void EscGoesBackOneScreen(string scene, string back)
    {
        using var host = Menu(scene);

        host.PressKey(KeyCode.Escape);

        // The change of scene is not immediate, so up to 300 steps are allowed; on failure the
        // message names the scene it stayed on.
        Assert.True(host.StepUntil(() => host.ActiveScene!.name == back, 300), $"still on {host.ActiveScene!.name}");
    }

    [Fact]
    public void EscOnAPopupClosesOnlyIt()
    {
        using var host = Menu("MainMenu");
        // the menu's own popups: the sibling apps' panel, then the quit prompt over it
        host.Click("MoreGames");
        var notice = host.FindAny("PromotionPopup")!.GetComponent<Popup>()!;
        var quit = host.FindAny("QuitPopup")!.GetComponent<Popup>()!;
        // Opened after the other panel, so this is the popup on top and the first to close.
        quit.gameObject.SetActive(true);
        quit.Open();
        host.Step(30);

        host.PressKey(KeyCode.Escape);
        host.StepSeconds(0.7f);

        Assert.False(quit.gameObject.activeSelf);
        Assert.True(notice.isOpen);
        Assert.Equal("MainMenu", host.ActiveScene!.name);

        host.PressKey(KeyCode.Escape);
        host.StepSeconds(0.7f);
        Assert.False(notice.gameObject.activeSelf);
        // nothing else was open: the quit prompt stayed shut
        Assert.False(quit.gameObject.activeSelf);
    }

    [Fact]
    public void InABattleEscClosesAPanelOverThePauseAndKeepsTheGameStopped()
    {
        using var f = new BattleSceneFixture();
        // With no popup open, Esc in a battle opens the pause.
        f.Host.PressKey(KeyCode.Escape);
        var pause = f.Host.FindAny("PausePopup")!.GetComponent<Popup>()!;
        Assert.True(pause.isOpen);
        var over = UiKit.AddPopup(f.Host.Find("Canvas")!, "Over", new Vector2(300f, 200f));
        over.gameObject.SetActive(true);
        over.Open1();
        f.Host.Step();

        f.Host.PressKey(KeyCode.Escape);
        f.Host.StepSeconds(0.2f);

        Assert.False(over.isOpen);
        Assert.True(pause.isOpen);
        // Closing the upper panel must not restart time, because the pause beneath it is still
        // open. Only the next Esc, which closes the pause, brings the scale back to 1.
        Assert.Equal(0f, Time.timeScale);

        f.Host.PressKey(KeyCode.Escape);
        f.Host.StepSeconds(0.7f);
        Assert.False(pause.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void EscLeavesTheLoseScreenUpAndTheGameUnpaused()
    {
        using var f = new BattleSceneFixture();
        BattlePlay.LoseTheHero(f);
        f.Host.Step(5);
        // Compared with its own value before the key, so the test does not depend on which scale
        // the lose screen sets.
        float scale = Time.timeScale;

        f.Host.PressKey(KeyCode.Escape);
        f.Host.StepSeconds(0.7f);

        Assert.True(f.Host.FindAny("LosePopup")!.activeInHierarchy);
        Assert.False(f.Host.FindAny("PausePopup")!.activeSelf);
        Assert.Equal(scale, Time.timeScale);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("space")]
    [InlineData("click")]
    public void TheStoryIsSkippedByEscSpaceOrAClick(string how)
    {
        // No store is passed, so the story has not been seen and plays.
        using var host = GameTestHost.WithScene("MainMenu");
        host.Step(30);
        Assert.True(host.FindAny("CutScene")!.activeSelf);

        switch (how)
        {
            case "escape":
                host.PressKey(KeyCode.Escape);
                break;
            case "space":
                host.PressKey(KeyCode.Space);
                break;
            default:
                host.ClickScreen(new Vector2(400f, 300f));
                break;
        }

        Assert.False(host.FindAny("CutScene")!.activeSelf);
        Assert.True(host.FindAny("MenuContent")!.activeInHierarchy);
        // The default of 1 means "not seen", so a 2 here proves that skipping saved the mark.
        Assert.Equal(2, host.Store.GetInt("CutScene", 1));
        // the key that skipped the story did nothing more
        Assert.False(host.FindAny("QuitPopup")!.activeSelf);
        // Another second shows that the input did not set off a delayed change of scene.
        host.StepSeconds(1f);
        Assert.Equal("MainMenu", host.ActiveScene!.name);
    }

    [Fact]
    public void OnTheMainMenuEscAsksWhetherToQuitAndQuitEndsTheGame()
    {
        // The recording platform counts requests to quit, so the test can tell a refused prompt
        // (0) from a confirmed one (1).
        var platform = new RecordingPlatform();
        using var host = Menu("MainMenu", platform);

        host.PressKey(KeyCode.Escape);
        Assert.True(host.FindAny("QuitPopup")!.activeSelf);
        host.Step(30);
        host.Click("QuitPopup/No");
        host.StepSeconds(0.7f);
        Assert.False(host.FindAny("QuitPopup")!.activeSelf);
        Assert.Equal(0, platform.Host.QuitCount);

        // Opens the prompt a second time through the menu's own button, which must lead to the
        // same popup as Esc.
        host.Click("MenuContent/Quit");
        host.Step(30);
        host.Click("QuitPopup/Yes");
        Assert.Equal(1, platform.Host.QuitCount);
    }
}
