using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's game-services piece: the <see cref="LeaderBoard"/> that signs the player in at every visit and
/// that the Achievements and Leaderboards buttons of the bottom row open their screens through.
/// </summary>
public static class LeaderBoardMenu
{
    public const string ObjectName = "LeaderBoard";

    public static LeaderBoard Build(GameObject canvas)
    {
        var go = new GameObject(ObjectName);
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>();
        return go.AddComponent<LeaderBoard>();
    }

    /// <summary>The menu's board, or null on a screen without one.</summary>
    public static LeaderBoard? Find() => GameObject.Find(ObjectName)?.GetComponent<LeaderBoard>();
}
