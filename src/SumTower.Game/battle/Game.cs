using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A battle level's unlock writer: winning the level opens the next one of its group.</summary>
public sealed class Game : Component
{
    /// <summary>This level's number within its group, from 1.</summary>
    public int levelNum;

    /// <summary>Opens the next level of group 1.</summary>
    public void LoadLevel() => Unlocks.Advance(ref LevelManager.countUnlockedLevels, ProgressKeys.Levels, levelNum);

    /// <summary>Opens the next level of group 2.</summary>
    public void LoadLevel2() => Unlocks.Advance(ref LevelManager2.countUnlockedLevels2, ProgressKeys.Levels2, levelNum);

    /// <summary>Opens the next level of group 3.</summary>
    public void LoadLevel3() => Unlocks.Advance(ref LevelManager3.countUnlockedLevels3, ProgressKeys.Levels3, levelNum);

    /// <summary>Opens the next level of group 4.</summary>
    public void LoadLevel4() => Unlocks.Advance(ref LevelManager4.countUnlockedLevels4, ProgressKeys.Levels4, levelNum);

    /// <summary>Plays the level again from the start; the time scale is left as it is (the hero resets it).</summary>
    public void ResetLevel()
    {
        if (Scenes.GetActiveScene() is { } scene)
        {
            Scenes.LoadScene(scene.name);
        }
    }
}
