using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// On a world's level select: once every level of the world has been won, opens the next world through the world
/// menu's opener, the control the unlock counters expect.
/// </summary>
public sealed class GroupCompletion : Component
{
    public int group = 1;
    public int levelsInGroup = LevelTable.LevelsPerGroup;

    /// <summary>The open-level counter of a world, as its display last loaded it.</summary>
    public static int UnlockedIn(int group) => group switch
    {
        1 => LevelManager.countUnlockedLevels,
        2 => LevelManager2.countUnlockedLevels2,
        3 => LevelManager3.countUnlockedLevels3,
        _ => LevelManager4.countUnlockedLevels4,
    };

    private static string KeyOf(int group) => group switch
    {
        1 => ProgressKeys.Levels,
        2 => ProgressKeys.Levels2,
        3 => ProgressKeys.Levels3,
        _ => ProgressKeys.Levels4,
    };

    protected override void Start()
    {
        // read from the save: this may start before the level buttons load the counter in a fresh program run
        if (group >= LevelTable.GroupCount || Unlocks.Load(KeyOf(group)) <= levelsInGroup)
        {
            return;
        }

        // the opener compares against the saved counter itself, so the world menu need not have been shown first
        var opener = gameObject.AddComponent<GameMenu>();
        opener.levelNum = group;
        opener.LoadLevel();
    }
}
