/*
 * Runs the service screens in a headless host and inspects the objects they build. Most tests use
 * a ServicesRig, so a change made through the local services can be followed to the toast, the
 * achievement rows, the leaderboard rows or the name dialog. The menu test uses a recording
 * platform instead, because it asserts which service calls are made and in what order. Scenes and
 * input take effect as the host steps, so each action is followed by some frames before the result
 * is read.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Services;

/// <summary>The services as the player meets them: the toast, the two screens, the name dialog and the menu's sign-in.</summary>
public sealed class ServiceScreensTests
{
    private const string Raid50 = ServiceIds.leaderboard_raid_leaders_up_to_50;

    [Fact]
    public void AnUnlockInABattleSlidesInTheToastWithItsSound()
    {
        using var rig = new ServicesRig();
        var host = rig.Host;
        host.LoadScene("G1L01");
        host.Step(5);
        var toast = host.Component<AchievementToast>()!;
        var card = toast.card!;
        Assert.False(card.gameObject.activeInHierarchy);
        var heard = new List<SoundRequest>();
        // Sounds requested while the scene started are drained and thrown away, so the list later
        // holds only what the purchase caused.
        host.Run.Audio.Drain(heard);
        heard.Clear();

        // a gold purchase reports its achievement, which unlocks it here
        GameController.Instance!.PurchaseGold(100);
        // Drained before any time passes, so the unlock sound must be requested with the unlock
        // itself and not when the card comes to rest.
        host.Run.Audio.Drain(heard);
        // The extra 0.2 seconds carry the card past the end of its slide and into the hold, where
        // its position equals shownX.
        host.StepSeconds(AchievementToast.SlideSeconds + 0.2f);

        Assert.Equal(ServiceIds.achievement_gold_rush, toast.current!.Entry.Id);
        Assert.True(card.gameObject.activeInHierarchy);
        Assert.Equal(toast.shownX, card.anchoredPosition.X, 1);
        Assert.Equal(ArtKeys.AchievementGoldRush, toast.icon!.sprite);
        Assert.Equal(GameText.Get(TextKeys.Svc_Ach_GoldRush), toast.title!.text);
        Assert.Contains(heard, s => s.Clip == AchievementToast.UnlockClip);

        // the layer outlives the scene: the card finishes in the next one, then goes
        host.LoadScene("G1L02");
        host.Step();
        Assert.Same(toast, host.Component<AchievementToast>());
        // A full hold and two slides are more than the card has left, since its slide in is
        // already over.
        host.StepSeconds(AchievementToast.HoldSeconds + (2 * AchievementToast.SlideSeconds));
        Assert.Null(toast.current);
        Assert.False(card.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TwoUnlocksTogetherShowOneAfterTheOther()
    {
        using var rig = new ServicesRig();
        rig.Host.LoadScene("G1L01");
        rig.Host.Step(2);
        // Both reports arrive without a frame between them, so the second has to wait until the
        // first card is done.
        rig.Services.ReportProgress(ServiceIds.achievement_schoolboy, 100.0, GameServices.Ignore);
        rig.Services.ReportProgress(ServiceIds.achievement_tower_builder, 100.0, GameServices.Ignore);
        var toast = rig.Host.Component<AchievementToast>()!;

        Assert.Equal(ServiceIds.achievement_schoolboy, toast.current!.Entry.Id);
        // One full showing is a slide in, a hold and a slide out; the extra 0.1 seconds let the
        // next card begin.
        rig.Host.StepSeconds(AchievementToast.HoldSeconds + (2 * AchievementToast.SlideSeconds) + 0.1f);
        Assert.Equal(ServiceIds.achievement_tower_builder, toast.current!.Entry.Id);
    }

    [Fact]
    public void TheAchievementsScreenListsWhatIsStored()
    {
        using var rig = new ServicesRig();
        rig.Services.ReportProgress(ServiceIds.achievement_gold_rush, 100.0, GameServices.Ignore);
        rig.Services.IncrementAchievement(ServiceIds.achievement_sniper, 30, GameServices.Ignore);
        var host = rig.Host;
        host.LoadScene(ServiceScreens.AchievementsScene);
        host.Step(3);

        foreach (var state in rig.Services.AchievementStates())
        {
            // Each row object is named after its achievement's identifier, which is how the test
            // finds it.
            var row = host.Find(state.Entry.Id)!;
            Assert.Equal(GameText.Get(state.Entry.NameKey), Text(row, "Name"));
            Assert.Equal(state.Fraction, row.transform.Find("Progress")!.gameObject.GetComponent<Slider>()!.value, 3);
            // The lock is tested by presence, so an unlocked row must have no child called Lock
            // under its icon.
            bool locked = row.transform.Find("Icon")!.Find("Lock") is not null;
            Assert.Equal(!state.IsUnlocked, locked);
        }

        var gold = host.Find(ServiceIds.achievement_gold_rush)!;
        // The clock has not moved since the rig was built, so the unlock date is the rig's start
        // date.
        Assert.Equal(GameText.Format(TextKeys.Svc_Unlocked, ServiceScreens.Date(ServicesRig.Start)), Text(gold, "Status"));
        var sniper = host.Find(ServiceIds.achievement_sniper)!;
        Assert.Equal(GameText.Format(TextKeys.Svc_Progress, 30, 100), Text(sniper, "Steps"));
        Assert.Equal(GameText.Get(TextKeys.Svc_Locked), Text(sniper, "Status"));
        Assert.NotEqual(sniper.GetComponent<Image>()!.color, gold.GetComponent<Image>()!.color);
    }

    [Fact]
    public void TheLeaderboardsScreenListsEachBoardsRunsWithThePlayersBestMarked()
    {
        using var rig = new ServicesRig();
        rig.Services.AnswerName("Ann");
        foreach (long score in new long[] { 12, 40, 7 })
        {
            // A day passes before each run, so 12 falls on day 1, 40 on day 2 and 7 on day 3. The
            // best run's date is therefore the start plus two days.
            rig.Clock.Advance(TimeSpan.FromDays(1));
            rig.Services.SubmitScore(Raid50, score, GameServices.Ignore);
        }

        var host = rig.Host;
        // The screen is opened through the services' own call, so this also covers the change of
        // scene, which needs the steps that follow.
        rig.Services.ShowLeaderboardUI(Raid50);
        host.Step(3);

        Assert.Equal(ServiceScreens.LeaderboardsScene, host.ActiveScene!.name);
        Assert.Equal(["40", "12", "7"], Enumerable.Range(1, 3).Select(n => Text(host.Find("Run" + n)!, "Score")));
        Assert.Equal("Ann", Text(host.Find("Run1")!, "Name"));
        Assert.Equal(ServiceScreens.Date(ServicesRig.Start.AddDays(2)), Text(host.Find("Run1")!, "Date"));
        // The best run alone has the highlighted background; the second row shows the ordinary
        // one.
        Assert.Equal(ArtKeys.BoardBestRow, host.Find("Run1")!.GetComponent<Image>()!.sprite);
        Assert.Equal(ArtKeys.BarBack, host.Find("Run2")!.GetComponent<Image>()!.sprite);
        // Three runs make three rows, with no blank ones filling up the board.
        Assert.Null(host.Find("Run4"));
        Assert.Equal(GameText.Format(TextKeys.Svc_Board_YourBest, "40", ServiceScreens.Date(ServicesRig.Start.AddDays(2))), Text(host.Find("YourBest")!));

        // the next board has no run yet
        host.Click("Next");
        host.Step(2);
        var screen = host.Component<LeaderboardScreen>()!;
        Assert.Equal(ServiceIds.leaderboard_raid_leaders_up_to_100, screen.board!.Id);
        Assert.Null(host.Find("Run1"));
        Assert.NotNull(host.Find("Empty"));
        Assert.Equal(GameText.Get(TextKeys.Svc_Board_NoBest), Text(host.Find("YourBest")!));
    }

    [Fact]
    public void TheNameIsAskedOnceAndCanBeChangedLater()
    {
        // The store already has the story marked as seen, so the menu opens on its content and the
        // dialog can appear.
        using var rig = new ServicesRig(progress: ServicesRig.StorySeen());
        var host = rig.Host;
        host.LoadScene("MainMenu");
        host.Step(5);
        var dialog = host.Component<NameDialog>()!;
        Assert.True(dialog.isOpen);

        Type(host, "Ann");
        host.TapKey(KeyCode.Return);
        host.Step(40);
        Assert.False(dialog.isOpen);
        Assert.Equal("Ann", rig.Services.PlayerName);

        // the next visit of the menu signs in again, without asking
        host.LoadScene("MainMenu");
        host.Step(40);
        Assert.False(dialog.isOpen);

        host.LoadScene(ServiceScreens.AchievementsScene);
        host.Step(2);
        Assert.Equal(GameText.Format(TextKeys.Svc_Player, "Ann"), Text(host.Find("Player")!));
        host.Click("ChangeName");
        host.Step(2);
        // The dialog was looked up in the main menu, and the same instance must open here after
        // two scene changes.
        Assert.True(dialog.isOpen);
        // When the name is changed, the dialog starts from the current one, so the player edits it
        // instead of typing it anew.
        Assert.Equal("Ann", dialog.typed);
        // two letters back and two new, all within one frame
        Type(host, "\b\bia");
        host.Click("NamePopup/Ok");
        host.Step(2);
        // The queued characters must be applied one by one and in order: Ann, An, A, Ai, Aia.
        Assert.Equal("Aia", rig.Services.PlayerName);
        Assert.Equal(GameText.Format(TextKeys.Svc_Player, "Aia"), Text(host.Find("Player")!));
    }

    [Fact]
    public void EscapeOrCancelKeepsTheDefaultNameAndCountsAsAsked()
    {
        using var rig = new ServicesRig(progress: ServicesRig.StorySeen());
        var host = rig.Host;
        host.LoadScene("MainMenu");
        host.Step(5);
        // A name is typed first so that Escape has something to discard; an empty dialog could not
        // show that.
        Type(host, "Zed");
        host.TapKey(KeyCode.Escape);
        host.Step(40);

        Assert.False(host.Component<NameDialog>()!.isOpen);
        // Keeping the default still counts as an answer.
        Assert.True(rig.Services.NameAsked);
        Assert.Equal(GameText.Get(TextKeys.Svc_Name_Default), rig.Services.PlayerName);
        // Esc closed the dialog on top, and only it
        Assert.False(host.FindAny("QuitPopup")!.GetComponent<Popup>()!.isOpen);
    }

    [Fact]
    public void TheMenuSignsInAndClearsTheRaidFlagsSoALevelReportsNoRaidScore()
    {
        using var host = GameTestHost.Start(null, store: ServicesRig.StorySeen());
        // The list is fetched once and read again after later clicks, so it must keep growing as
        // calls are recorded.
        var calls = RecordingPlatform.Current.Services.Calls;
        // These flags are static and outlive a scene change. They are set here as a finished raid
        // would leave them, so the menu has something to clear.
        LeaderBoard.endlessGame1 = true;
        LeaderBoard.endlessGame2 = true;
        RewAd.rewAdTower = true;
        host.LoadScene("MainMenu");
        host.Step(2);

        Assert.False(LeaderBoard.endlessGame1);
        Assert.False(LeaderBoard.endlessGame2);
        Assert.False(RewAd.rewAdTower);
        // The three sign-in calls are expected in exactly this order, and their number is what
        // Skip(3) relies on further down.
        Assert.Equal(["SetDebugLogging", "Activate", "Authenticate"], calls.Select(c => c.Kind));

        host.Click("Achievements");
        host.Click("Leaderboards");
        Assert.Equal(["ShowAchievementsUI", "ShowLeaderboardUI"], calls.Skip(3).Select(c => c.Kind));

        host.LoadScene("G1L01");
        host.Step(2);
        // With the flags cleared, this call may not produce anything addressed to either raid
        // board.
        GameController.Instance!.TotalCoin();
        Assert.DoesNotContain(calls, c => c.Id is ServiceIds.leaderboard_raid_leaders_up_to_50 or ServiceIds.leaderboard_raid_leaders_up_to_100);
    }

    /// <summary>
    /// Queues the whole text and then steps once, so all its characters reach the game in a single
    /// frame.
    /// </summary>
    private static void Type(GameHost host, string text)
    {
        foreach (char c in text)
        {
            host.Run.Input.QueueTyped(c);
        }

        host.Step();
    }

    /// <summary>
    /// Looks for a child of the row by name and reads its Label. A missing child or label throws
    /// and fails the test.
    /// </summary>
    private static string Text(GameObject row, string child) => row.transform.Find(child)!.gameObject.GetComponent<Label>()!.text;

    private static string Text(GameObject label) => label.GetComponent<Label>()!.text;
}
