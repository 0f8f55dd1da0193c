using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The build list: every scene of the game by name, in build-index order.</summary>
public static class GameScenes
{
    public static List<SceneEntry> BuildList() =>
    [
        new SceneEntry("MainMenu", DemoScene.Build),
    ];
}
