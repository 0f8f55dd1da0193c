using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The level groups on the main menu: its first countUnlockedMenu group buttons show open.</summary>
public sealed class OpenMainMenu : UnlockDisplay
{
    /// <summary>Open level groups, counted from 1; loaded from "OpenScene" when the display starts.</summary>
    [ClassState]
    public static int countUnlockedMenu = 1;

    protected override string Key => ProgressKeys.OpenScene;

    protected override ref int Counter => ref countUnlockedMenu;
}
