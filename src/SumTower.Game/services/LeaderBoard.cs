using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's game-services component. So far only the raid-variant flags live here: they decide which raid
/// leaderboard gets the score when a run is settled. The sign-in and the paid raid entries join this class.
/// </summary>
public partial class LeaderBoard : Component
{
    /// <summary>The current run is a raid up to 50.</summary>
    [ClassState]
    public static bool endlessGame1;

    /// <summary>The current run is a raid up to 100.</summary>
    [ClassState]
    public static bool endlessGame2;
}
