using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The level select of group 2: its first countUnlockedLevels2 buttons show open.</summary>
public sealed class LevelManager2 : UnlockDisplay
{
    /// <summary>Open levels of the group, counted from 1; loaded from "Levels2" when the display starts.</summary>
    [ClassState]
    public static int countUnlockedLevels2 = 1;

    protected override string Key => ProgressKeys.Levels2;

    protected override ref int Counter => ref countUnlockedLevels2;
}
