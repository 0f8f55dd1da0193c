using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The second level-group menu's control that opens the level group after <see cref="levelNum"/>.</summary>
public sealed class GameMenu : Component
{
    /// <summary>The level group this control stands for, from 1.</summary>
    public int levelNum;

    /// <summary>Opens the next level group when this one is the newest open group, logging what it did.</summary>
    public void LoadLevel()
    {
        Debug.Log(levelNum.ToString(CultureInfo.InvariantCulture) + "levelNum");
        if (Unlocks.Advance(ref LevelManager5.countUnlockedMenu, ProgressKeys.OpenScene, levelNum))
        {
            Debug.Log("!");
            Debug.Log(LevelManager5.countUnlockedMenu.ToString(CultureInfo.InvariantCulture));
        }
    }
}
