using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The level select of group 3: its first countUnlockedLevels3 buttons show open.</summary>
public sealed class LevelManager3 : UnlockDisplay
{
    /// <summary>Open levels of the group, counted from 1; loaded from "Levels3" when the display starts.</summary>
    [ClassState]
    public static int countUnlockedLevels3 = 1;

    protected override string Key => ProgressKeys.Levels3;

    protected override ref int Counter => ref countUnlockedLevels3;
}
