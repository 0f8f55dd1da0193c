using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The build list: every scene of the game by name, in build-index order.</summary>
public static class GameScenes
{
    /// <summary>The scenes in build-index order; also registers the game's class-level state for resets.</summary>
    public static List<SceneEntry> BuildList()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        return
        [
            new SceneEntry("MainMenu", DemoScene.Build),
            new SceneEntry("G1L01", ctx => BattleScene.Build(ctx, new BattleConfig())),
        ];
    }
}
