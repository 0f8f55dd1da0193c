using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The level select of group 1: its first countUnlockedLevels buttons show open.</summary>
public sealed class LevelManager : UnlockDisplay
{
    /// <summary>Open levels of the group, counted from 1; loaded from "Levels" when the display starts.</summary>
    [ClassState]
    public static int countUnlockedLevels = 1;

    protected override string Key => ProgressKeys.Levels;

    protected override ref int Counter => ref countUnlockedLevels;
}
