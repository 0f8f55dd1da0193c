/*
 * Buys tower upgrades by clicking the controls of the upgrades scene and checks the saved gold,
 * track progress and bonus, the labels and bars, and the Tower of a later battle. WithGold fills
 * an in-memory ProgressStore, and Upgrades opens the scene on it and steps until the screen is
 * ready. The store outlives a host, so handing it to a second host plays the part of a new program
 * run. A step costs 10000 gold for health, 5000 for time and 20000 for the bomb, and moves its
 * track by 0.1.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class UpgradeTowerTests
{
    /// <summary>
    /// Tests that look at the reported service calls pass their own recorder; the others get a
    /// fresh one that nobody reads.
    /// </summary>
    private static GameHost Upgrades(ProgressStore store, RecordingPlatform? fakes = null)
    {
        var host = GameTestHost.WithScene(UpgradesScene.SceneName, store: store, platform: (fakes ?? new RecordingPlatform()).ToPlatform());
        host.Step(2);
        return host;
    }

    private static ProgressStore WithGold(int gold)
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Gold, gold);
        return store;
    }

    private static List<string> Heard(GameHost host)
    {
        // Takes the requested sounds out of the audio queue and keeps only the clip names, in the
        // order they came.
        var heard = new List<SoundRequest>();
        host.Run.Audio.Drain(heard);
        return [.. heard.Select(r => r.Clip)];
    }

    [Fact]
    public void TheTenthHealthStepFillsTheTrackSwapsTheControlForTheMarkerAndReportsTowerMasterOnce()
    {
        var fakes = new RecordingPlatform();
        // Exactly ten health steps' worth, so the gold must end at 0.
        var store = WithGold(10 * 10000);
        using var host = Upgrades(store, fakes);
        var screen = host.Component<UpgradeTower>()!;
        var report = RecordingGameServices.Progress(UpgradeTower.towerMaster, 100.0);

        for (int step = 1; step <= 9; step++)
        {
            host.Click("UpHealth");
        }

        // Nine additions of 0.1f in single precision give 0.90000010f and not 0.9f. The tenth
        // gives 1.0000001f, which is why FullTrack has that value: comparing the progress with 1f
        // would not match.
        Assert.Equal(0.90000010f, store.GetFloat(ProgressKeys.ClickHealth, 0f));
        Assert.Equal("9", screen.countHealthText!.text);
        Assert.True(screen.healthUp!.activeSelf);
        Assert.False(screen.healthYellow!.activeSelf);
        Assert.DoesNotContain(report, fakes.Services.Calls);

        host.Click("UpHealth");
        host.Step();

        Assert.Equal(ProgressKeys.FullTrack, store.GetFloat(ProgressKeys.ClickHealth, 0f));
        Assert.Equal(1.0000001f, ProgressKeys.FullTrack);
        Assert.Equal("10", screen.countHealthText.text);
        Assert.Equal(1f, screen.upHealthSlider!.fillAmount);
        Assert.False(screen.healthUp.activeSelf);
        Assert.True(screen.healthYellow.activeSelf);
        // Ten steps of 10 health make a bonus of 100, held both in memory and in the store.
        Assert.Equal((100, 100, 0), (Tower.upHealth, store.GetInt(ProgressKeys.UpHealth, -1), store.GetInt(ProgressKeys.Gold, -1)));
        Assert.True(host.Logged(" Tower.upHealth100"));
        Assert.Single(fakes.Services.Calls, report);

        // an eleventh step, asked for by code, neither overfills the track nor reports again
        store.SetInt(ProgressKeys.Gold, 10000);
        // Called directly because the control is now inactive. There is gold enough for a step, so
        // only the full track can refuse it.
        screen.UpHealth();
        Assert.Equal((ProgressKeys.FullTrack, 10000, 100), (store.GetFloat(ProgressKeys.ClickHealth, 0f), store.GetInt(ProgressKeys.Gold, -1), Tower.upHealth));
        Assert.Single(fakes.Services.Calls, report);
        // the other tracks are untouched and still for sale
        Assert.True(screen.timeUp!.activeSelf);
        Assert.True(screen.bombUp!.activeSelf);
    }

    [Theory]
    [InlineData("UpHealth", 10000, ProgressKeys.ClickHealth, ProgressKeys.UpHealth)]
    [InlineData("UpTime", 5000, ProgressKeys.ClickTime, ProgressKeys.UpTime)]
    [InlineData("UpBomb", 20000, ProgressKeys.ClickBomb, ProgressKeys.UpBomb)]
    public void GoldOneShortOfAStepOpensTheNoticeAndChangesNothingWhileTheExactPriceBuysIt(string control, int price, string progressKey, string bonusKey)
    {
        var store = WithGold(price - 1);
        using var host = Upgrades(store);
        // Discards the sounds of opening the screen, so that those heard later come from the
        // clicks.
        Heard(host);

        host.Click(control);
        host.Step(30);

        Assert.True(host.FindAny(UpgradesScene.NoticeName)!.activeInHierarchy);
        Assert.Contains("noGold", Heard(host));
        Assert.Equal(price - 1, store.GetInt(ProgressKeys.Gold, -1));
        // Checking for the keys, not their values, shows that a refused purchase does not even
        // write a zero.
        Assert.False(store.HasKey(progressKey));
        Assert.False(store.HasKey(bonusKey));

        host.Click("Ok");
        host.Step(40);
        // The gold is changed behind the open screen, so the purchase has to read the store at the
        // click.
        store.SetInt(ProgressKeys.Gold, price);
        host.Click(control);

        Assert.False(host.FindAny(UpgradesScene.NoticeName)!.activeSelf);
        Assert.Contains("upgrade", Heard(host));
        Assert.Equal(0, store.GetInt(ProgressKeys.Gold, -1));
        Assert.Equal(0.1f, store.GetFloat(progressKey, 0f));
        Assert.True(store.HasKey(bonusKey));
    }

    [Fact]
    public void ABattleAfterUpgradesStartsWithTheRaisedHealthAndShorterCoolDownsInTheNextProgramRunToo()
    {
        // Three steps on each track cost 30000 + 15000 + 60000 = 105000, which the clicks spend to
        // the last coin.
        var store = WithGold((3 * 10000) + (3 * 5000) + (3 * 20000));
        using (var host = Upgrades(store))
        {
            foreach (var control in new[] { "UpHealth", "UpTime", "UpBomb" })
            {
                for (int i = 0; i < 3; i++)
                {
                    host.Click(control);
                }
            }

            Assert.Equal(0, store.GetInt(ProgressKeys.Gold, -1));
            host.Run.Scenes.LoadNow("G1L01");
            host.Step(2);
            AssertTower(host);
        }

        // a new program run starts with every bonus at 0 in memory: the battle reads the saved ones
        using var next = GameTestHost.WithScene("G1L01", store: store);
        next.Step(2);
        AssertTower(next);

        static void AssertTower(GameHost host)
        {
            var tower = host.FindWithTag("Tower")!.GetComponent<Tower>()!;
            // Three steps each: health 10 + 3 × 10 = 40, slow motion 60 − 3 × 3 = 51 s, bomb 120 −
            // 3 × 6 = 102 s.
            Assert.Equal((40, 40f), (tower.towerHealth, tower.healthSlider!.maxValue));
            Assert.Equal((51f, 102f), (tower.timeTimer, tower.bombTimer));
            Assert.True(host.Logged("towerHealth40"));
        }
    }

    [Fact]
    public void AStepBoughtBeforeAnyBattleOfARunAddsToTheSavedBonusNotToTheRunsZero()
    {
        var store = WithGold(10000);
        // The bonus and the progress are saved as a matching pair, both standing for three steps:
        // 3 × 10 health and 3 × 0.1 of the track.
        store.SetInt(ProgressKeys.UpHealth, 30);
        store.SetFloat(ProgressKeys.ClickHealth, 0.3f);
        using var host = Upgrades(store);
        var screen = host.Component<UpgradeTower>()!;
        Assert.Equal(("3", 0.3f), (screen.countHealthText!.text, screen.upHealthSlider!.fillAmount));

        host.Click("UpHealth");

        // 30 saved plus 10 bought is 40; adding to the zero in memory would save 10 and lose three
        // paid steps.
        Assert.Equal(40, store.GetInt(ProgressKeys.UpHealth, -1));
        Assert.Equal("4", screen.countHealthText.text);
    }

    [Fact]
    public void AFreshInstallShowsEmptyBarsAndTheTipUnderAControlSaysWhatItsNextStepChanges()
    {
        // Enough for one health step and one time step, the two purchases made below.
        using var host = Upgrades(WithGold(10000 + 5000));
        var screen = host.Component<UpgradeTower>()!;
        Assert.All(new[] { screen.upHealthSlider!, screen.upTimeSlider!, screen.upBombSlider! }, bar => Assert.Equal(0f, bar.fillAmount));
        Assert.All(new[] { screen.countHealthText!, screen.countTimeText!, screen.countBombText! }, count => Assert.Equal("0", count.text));
        Assert.Equal(["10,000", "5,000", "20,000"], new[] { screen.healthPriceText!, screen.timePriceText!, screen.bombPriceText! }.Select(l => l.text));
        Assert.False(screen.healthTip!.gameObject.activeInHierarchy);

        Hover(host, "UpHealth");
        Assert.True(screen.healthTip.gameObject.activeInHierarchy);
        Assert.Equal("Tower health 10 → 20", screen.healthTip.text);
        host.Click("UpHealth");
        // The tip is rewritten by the purchase itself, without the pointer having to leave and
        // return.
        Assert.Equal("Tower health 20 → 30", screen.healthTip.text);

        Hover(host, "UpTime");
        Assert.False(screen.healthTip.gameObject.activeInHierarchy);
        Assert.Equal("Slow motion every 60 s → 57 s", screen.timeTip!.text);
        host.Click("UpTime");
        Assert.Equal("Slow motion every 57 s → 54 s", screen.timeTip.text);
        // The pointer has not been over this control, so the tip's text is filled in even while it
        // is hidden.
        Assert.Equal("Bomb every 120 s → 114 s", screen.bombTip!.text);

        static void Hover(GameHost host, string control)
        {
            // Moves the pointer to the middle of the control without pressing, then gives the
            // screen two frames to react.
            host.PointerAtScreen(host.Find(control)!.GetComponent<RectTransform>()!.GetScreenRect().center, held: false);
            host.Step(2);
        }
    }

    [Fact]
    public void TheMainMenusUpgradesEntryOpensTheScreenAtItsBuildIndex()
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.CutScene, 2);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(2);

        host.Click("Upgrades");
        // The switch is not immediate, so the test allows up to 600 frames for the screen to open.
        Assert.True(host.StepUntil(() => host.ActiveScene?.name == UpgradesScene.SceneName, 600));

        Assert.Equal(7, host.ActiveScene!.buildIndex);
        Assert.NotNull(host.Component<UpgradeTower>());
    }
}
