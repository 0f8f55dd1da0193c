using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's game-services component: it signs the player in at every visit of the menu, opens the services'
/// achievement and leaderboard screens from the two menu buttons, and holds the raid-variant flags that decide which
/// raid leaderboard gets the score when a run is settled (set by the raid's entries and markers).
/// </summary>
public partial class LeaderBoard : Component
{
    /// <summary>The current run is a raid up to 50.</summary>
    [ClassState]
    public static bool endlessGame1;

    /// <summary>The current run is a raid up to 100.</summary>
    [ClassState]
    public static bool endlessGame2;

    /// <summary>Opens the service's screen of all leaderboards. Bound to a menu control.</summary>
    public void ShowLeaderBoard() => GameServices.Current.ShowLeaderboardUI();

    /// <summary>Opens the service's achievements screen. Bound to a menu control.</summary>
    public void ShowAchievements() => GameServices.Current.ShowAchievementsUI();

    // the menu has no tower: ad components here must not look for one
    protected override void Awake() => RewAd.rewAdTower = false;

    protected override void Start()
    {
        endlessGame1 = false;
        endlessGame2 = false;
        DrawRaidScenes();
        var services = GameServices.Current;
        services.SetDebugLogging(true);
        services.Activate();
        services.Authenticate(GameServices.Ignore);
    }
}
