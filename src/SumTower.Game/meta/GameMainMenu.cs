using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The main menu's control that opens the level group after <see cref="levelNum"/>.</summary>
public sealed class GameMainMenu : Component
{
    /// <summary>The level group this control stands for, from 1.</summary>
    public int levelNum;

    protected override void Start() => OpenMainMenu.countUnlockedMenu = Unlocks.Load(ProgressKeys.OpenScene);

    /// <summary>Opens the next level group when this one is the newest open group.</summary>
    public void LoadLevel() => Unlocks.Advance(ref OpenMainMenu.countUnlockedMenu, ProgressKeys.OpenScene, levelNum);
}
