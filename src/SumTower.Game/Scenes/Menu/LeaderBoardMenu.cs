using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's game-services piece: the <see cref="LeaderBoard"/> that signs the player in at every visit (on
/// the canvas itself, so it starts with the menu even while the opening story plays), and its two buttons, on the
/// menu's right side under the gold, that open the achievements and the leaderboards.
/// </summary>
public static class LeaderBoardMenu
{
    public const string ObjectName = "LeaderBoard";

    private static readonly Vector2 ButtonSize = new(100f, 100f);

    public static LeaderBoard Build(GameObject canvas, GameObject content)
    {
        var go = new GameObject(ObjectName);
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>();
        var board = go.AddComponent<LeaderBoard>();
        Entry(content, "Achievements", ArtKeys.MenuIconAchievements, TextKeys.Menu_Achievements, -240f, board.ShowAchievements);
        Entry(content, "Leaderboards", ArtKeys.MenuIconLeaderboards, TextKeys.Menu_Leaderboards, -385f, board.ShowLeaderBoard);
        return board;
    }

    // a round button with its name under it, as the bottom row's entries have
    private static void Entry(GameObject content, string name, string icon, string label, float y, Action open)
    {
        var button = UiKit.AddButton(content, name, icon, string.Empty, UiKit.TopRight, new Vector2(-86f, y), ButtonSize, open);
        UiKit.AddLabel(button.gameObject, "Name", label, UiKit.Bottom, new Vector2(0f, -16f), new Vector2(150f, 32f), 22f, Color.white).raycastTarget = false;
    }
}
