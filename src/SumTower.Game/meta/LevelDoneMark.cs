using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows a star on a level-select button once that level has been won (the next one is open).</summary>
public sealed class LevelDoneMark : Component
{
    public int group = 1;
    public int levelNum = 1;
    public GameObject? star;

    protected override void Start() => star?.SetActive(levelNum < GroupCompletion.UnlockedIn(group));
}
