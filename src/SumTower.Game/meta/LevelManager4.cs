using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The level select of group 4: its first countUnlockedLevels4 buttons show open.</summary>
public sealed class LevelManager4 : UnlockDisplay
{
    /// <summary>Open levels of the group, counted from 1; loaded from "Levels4" when the display starts.</summary>
    [ClassState]
    public static int countUnlockedLevels4 = 1;

    protected override string Key => ProgressKeys.Levels4;

    protected override ref int Counter => ref countUnlockedLevels4;
}
