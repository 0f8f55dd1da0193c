/*
 * Two headless runs compare the art keys collected from a loaded scene with the icons the local
 * services can put on screen. Start builds the host around the services instance the test keeps,
 * so scores and catalogue come from that one object. Prepared collects at the moment it is called,
 * so each test loads and steps its scene first.
 */
using System.Globalization;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>The services' pictures that appear only later (a toast, another board) are prepared with the scene.</summary>
public sealed class ServicesArtTests
{
    [Fact]
    public void TheLeaderboardsScreenPreparesEveryPictureItShowsAsItStepsThroughTheBoards()
    {
        var services = new LocalGameServices(ProgressStore.InMemory());
        using var host = Start(services);
        // a best run on the second board only, so its gold line first shows after a step
        services.SubmitScore(ServiceIds.leaderboard_leaders_in_knocked_down_piatas, 5, GameServices.Ignore);
        host.LoadScene(ServiceScreens.LeaderboardsScene);
        host.Step(2);
        // Taken before the first click: a picture that only a later board brings into the walk
        // would fail the last assertion.
        var prepared = Prepared(host);

        var shown = new HashSet<string>(StringComparer.Ordinal);
        // One click per board, recorded only after clicking, so the opening board's icon has to
        // turn up again within these clicks.
        for (int i = 0; i < services.Catalogue.Boards.Count; i++)
        {
            host.Click("Next");
            host.Step(2);
            shown.UnionWith(host.Components<Image>().Where(im => im.isActiveAndEnabled && !string.IsNullOrEmpty(im.sprite)).Select(im => im.sprite!));
        }

        Assert.Contains(ArtKeys.BoardBestRow, shown);
        Assert.All(services.Catalogue.Boards, b => Assert.Contains(b.Icon, shown));
        Assert.Empty(shown.Except(prepared));
    }

    [Fact]
    public void EveryScenePreparesTheToastsCardAndEveryIconItMayShow()
    {
        var services = new LocalGameServices(ProgressStore.InMemory());
        using var host = Start(services);
        services.Attach(host.Run);
        host.LoadScene("G1L01");
        host.Step();

        // No achievement has been unlocked, so the icons must be found without any toast showing.
        var prepared = Prepared(host);
        Assert.Contains(ArtKeys.ToastCard, prepared);
        Assert.All(services.Catalogue.Achievements, a => Assert.Contains(a.Icon, prepared));
    }

    private static GameHost Start(LocalGameServices services) => GameStartup.StartHeadless(
        new ProgramRunOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720, Culture = CultureInfo.InvariantCulture },
        new RecordingPlatform().ToPlatform() with { Services = services });

    private static HashSet<string> Prepared(GameHost host) =>
        SceneArt.Collect(host.Run).Wanted(Renderer.CreateLibrary()).ToHashSet(StringComparer.Ordinal);
}
