/*
 * Pins down the life of a Popup: opening creates a backdrop on the canvas, closing fades it and
 * hides the panel half a second later. PopupScene builds the layout, and its Show activates the
 * panel before running the open operation, as the panel starts hidden. The opening pop runs even
 * when paused, while the backdrop fade and the closing follow game time, so many tests set
 * Time.timeScale and step just short of and just past a limit. Open1 and Close1 also pause and
 * resume the game, and Open2 also settles the run's gold through the game controller.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class PopupTests
{
    /// <summary>
    /// The alpha of the default backdrop colour, and so the value a finished fade reaches.
    /// </summary>
    private const float Dim = 0.6f;

    [Fact]
    public void Open1PausesAndTheBackdropFadeWaitsForGameTime()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open1());

        Assert.Equal(0f, Time.timeScale);
        host.StepSeconds(2f);
        // Two seconds of stepping at time scale 0 do not move the fade at all.
        Assert.Equal(0f, PopupScene.BackdropAlpha(host));

        // the panel itself still pops in, or a paused game would show an empty backdrop
        Assert.Equal(1f, popup.transform.localScale.X, 3);

        Time.timeScale = 1f;
        host.StepSeconds(0.2f);
        // The fade takes 0.4 seconds of game time, so 0.2 seconds gives half of 0.6, which is 0.3.
        // The next 0.25 seconds go past its end.
        Assert.Equal(Dim * 0.5f, PopupScene.BackdropAlpha(host), 2);
        host.StepSeconds(0.25f);
        Assert.Equal(Dim, PopupScene.BackdropAlpha(host), 4);
    }

    [Fact]
    public void OpenFadesTheBackdropInOverFourTenthsOfASecondWithoutPausing()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        PopupScene.Show(host, p => p.Open());

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, PopupScene.BackdropAlpha(host));
        host.StepSeconds(0.1f);
        // A quarter of the 0.4 second fade has passed, so the alpha is about 0.15. The comparison
        // is loose because a step need not land exactly on the tenth.
        Assert.Equal(Dim * 0.25f, PopupScene.BackdropAlpha(host), 2);
        host.StepSeconds(0.3f);
        Assert.Equal(Dim, PopupScene.BackdropAlpha(host), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CloseFadesTheBackdropAndPutsThePanelAwayHalfASecondLater(bool inOpenState)
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.StepSeconds(1f);
        var animator = popup.GetComponent<Animator>()!;
        if (!inOpenState)
        {
            // Puts the animator in a state other than Open. Close must then leave the animation
            // alone, yet still fade the backdrop and hide the panel on time.
            animator.AddState("Idle", 1f, loop: true);
            animator.Play("Idle");
        }

        popup.Close();

        Assert.Equal(inOpenState ? "Close" : "Idle", animator.currentStateName);
        host.StepSeconds(0.25f);
        // The backdrop is already clear after 0.25 seconds, but the panel stays active until the
        // half second is over.
        Assert.Equal(0f, PopupScene.BackdropAlpha(host));
        Assert.True(popup.gameObject.activeSelf);
        // From the Open state the panel has shrunk to nothing by now. From Idle no closing
        // animation played, so it keeps its full size.
        Assert.Equal(inOpenState ? 0f : 1f, popup.transform.localScale.X, 3);

        // The steps add up to 0.45 seconds here and 0.55 after the next one, which brackets the
        // half second delay.
        host.StepSeconds(0.2f);
        Assert.True(popup.gameObject.activeSelf);
        Assert.NotNull(PopupScene.Backdrop(host));

        host.StepSeconds(0.1f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(PopupScene.Backdrop(host));
        Assert.Null(popup.m_background);
        // The panel is only deactivated, so the same object can be opened again. The backdrop is
        // what goes away.
        Assert.False(popup.gameObject.isDestroyed);
    }

    [Fact]
    public void CloseWhilePausedLeavesThePanelShownUntilTheGameRunsAgain()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.StepSeconds(1f);

        Time.timeScale = 0f;
        popup.Close();
        host.StepSeconds(3f);

        // Closing needs game time for the shrinking, the fade and the delay alike, so three
        // seconds at time scale 0 leave everything as it was.
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(1f, popup.transform.localScale.X, 3);
        Assert.Equal(Dim, PopupScene.BackdropAlpha(host), 4);

        Time.timeScale = 1f;
        // The half second only starts to count now: 0.45 seconds is short of it and 0.55 is past
        // it.
        host.StepSeconds(0.45f);
        Assert.True(popup.gameObject.activeSelf);
        host.StepSeconds(0.1f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(PopupScene.Backdrop(host));
    }

    [Fact]
    public void Close1ResumesTheGameAndTheHalfSecondRunsAtNormalSpeed()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open1());
        host.StepSeconds(1f);

        popup.Close1();

        // Close1 sets the time scale back to 1 at once, which is what lets its own delay run after
        // Open1 had paused the game.
        Assert.Equal(1f, Time.timeScale);
        host.StepSeconds(0.45f);
        Assert.True(popup.gameObject.activeSelf);
        host.StepSeconds(0.1f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(PopupScene.Backdrop(host));
    }

    [Theory]
    [InlineData(false, new[] { "Hud", "PopupBackground", "Lose", "Top" })]
    [InlineData(true, new[] { "Hud", "PopupBackground", "Holder", "Top" })]
    public void TheBackdropSitsOnTheCanvasDirectlyBehindThePanel(bool nested, string[] expected)
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build(nested));
        host.Step();
        var popup = PopupScene.PopupOf(host);
        // Set before opening, since the backdrop takes its colour from the popup when it is
        // created.
        popup.backgroundColor = new Color(0.5f, 0f, 0f, 0.8f);
        PopupScene.Show(host, p => p.Open());

        Assert.Equal(expected, PopupScene.CanvasChildren(host));
        var backdrop = PopupScene.Backdrop(host)!;
        var canvas = host.Find(UiKit.CanvasName)!.GetComponent<Canvas>()!;
        Assert.Same(backdrop, popup.m_background);
        Assert.Equal(canvas.size, backdrop.GetComponent<RectTransform>()!.size);
        Assert.Equal(System.Numerics.Vector3.One, backdrop.transform.localScale);
        var image = backdrop.GetComponent<Image>()!;
        Assert.Null(image.sprite);
        Assert.Equal(popup.backgroundColor, image.color);
    }

    [Fact]
    public void TheDefaultBackdropIsANearBlackAtSixTenths()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        var popup = PopupScene.PopupOf(host);

        // 10/255 is about 0.04 for each colour channel.
        Assert.Equal(new Color(10f / 255f, 10f / 255f, 10f / 255f, 0.6f), popup.backgroundColor);
    }

    [Fact]
    public void TheLosePopupSettlesOncePerOpen2OneDelayedCallLaterAndTheSameKillsPayOnce()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build(withController: true));
        host.Step();
        GameController.countEnemy = 9;

        var popup = PopupScene.Show(host, p => p.Open2());
        // Open2 itself pays nothing yet. The settlement is a delayed call that has run after the
        // next step.
        Assert.Equal(0, GameController.Gold);
        host.Step();
        // Nine kills pay 3 gold, one for every three.
        Assert.Equal(3, GameController.Gold);
        host.StepSeconds(2f);
        Assert.Equal(3, GameController.Gold);
        Assert.Equal(1, host.CountLogged("countEnemyTotal9"));

        // opened again in the same run (after a resurrection): settled again, but only new kills pay and count
        popup.Close();
        host.StepSeconds(1f);
        PopupScene.Show(host, p => p.Open2());
        host.StepSeconds(1f);

        // The kill count is still 9, so the second settlement is logged again but adds no gold.
        Assert.Equal(3, GameController.Gold);
        Assert.Equal(2, host.CountLogged("countEnemyTotal9"));
        Assert.Equal(3, GameController.rewardGold);

        GameController.countEnemy = 15;
        popup.Close();
        host.StepSeconds(1f);
        PopupScene.Show(host, p => p.Open2());
        host.StepSeconds(1f);

        // With 15 kills only the 6 new ones pay, 2 more gold on top of the 3. The reward shown is
        // the total for the run, 5, and not just the last payment.
        Assert.Equal(5, GameController.Gold);
        Assert.Equal(1, host.CountLogged("countEnemyTotal15"));
        Assert.Equal(5, GameController.rewardGold);
    }

    [Fact]
    public void APopupWithoutAControllerOpensAndClosesAndOnlyTheSettlementIsMissing()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open2());
        host.StepSeconds(1f);

        Assert.Equal(Dim, PopupScene.BackdropAlpha(host), 4);
        // The missing controller is reported in the log instead of stopping the popup, which still
        // gets its backdrop and can be closed.
        Assert.Contains(host.LogLines, l => l.Contains("no game controller", StringComparison.Ordinal));

        popup.Close();
        host.StepSeconds(0.6f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(PopupScene.Backdrop(host));
    }

    [Fact]
    public void OpeningTwiceKeepsASingleBackdrop()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.StepSeconds(0.2f);
        popup.Open();
        host.Step();

        // The second Open comes in the middle of the first fade and must reuse or replace the
        // backdrop. A leftover one would also outlive the close checked below.
        Assert.Single(host.Run.Objects, o => o.name == Popup.BackgroundName && !o.isDestroyed);

        popup.Close();
        host.StepSeconds(0.6f);
        Assert.DoesNotContain(host.Run.Objects, o => o.name == Popup.BackgroundName && !o.isDestroyed);
    }

    [Fact]
    public void OpeningAgainWhileClosingKeepsThePanelOpen()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.StepSeconds(1f);
        popup.Close();
        // About 0.2 seconds of the closing delay remain. Opening again has to cancel the pending
        // hide, or the panel would vanish during the second stepped below.
        host.StepSeconds(0.3f);

        popup.Open();
        host.StepSeconds(1f);

        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal("Open", popup.GetComponent<Animator>()!.currentStateName);
        Assert.Equal(1f, popup.transform.localScale.X, 3);
        Assert.Equal(Dim, PopupScene.BackdropAlpha(host), 4);
    }

    [Fact]
    public void ClosingAHiddenPanelClearsItsBackdropAtOnce()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.Step();
        popup.gameObject.SetActive(false);

        popup.Close();
        // A single step is enough here, with no half second wait, because the panel is already out
        // of sight.
        host.Step();

        Assert.Null(PopupScene.Backdrop(host));
    }

    [Fact]
    public void ClosingWhileStillGrowingShrinksFromWhereThePanelIs()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.Step(3);
        float grown = popup.transform.localScale.X;
        Assert.InRange(grown, 0.2f, 0.9f);

        popup.Close();
        host.Step();
        // The closing curve swells a little before it shrinks, and it must be scaled by the
        // current size. A panel caught at 0.5 may reach 0.56, whereas a close that started from
        // full size would make it jump to about 1.
        Assert.InRange(popup.transform.localScale.X, 0f, grown * 1.12f);

        host.StepSeconds(0.25f);
        Assert.Equal(0f, popup.transform.localScale.X, 4);
    }

    [Fact]
    public void TheCloseButtonClosesThePopup()
    {
        using var host = GameTestHost.WithBuilder(_ => PopupScene.Build());
        host.Step();
        var popup = PopupScene.Show(host, p => p.Open());
        host.StepSeconds(1f);

        popup.transform.Find("Close")!.gameObject.GetComponent<Button>()!.Click();
        host.StepSeconds(0.6f);

        Assert.False(popup.gameObject.activeSelf);
    }
}
