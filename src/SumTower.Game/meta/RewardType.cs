namespace SumTower.Game;

/// <summary>What a day of the daily calendar gives: gold, paid at once, or an arrow, which nothing in the game uses.</summary>
public enum RewardType
{
    GOLD = 0,
    ARROW = 1,
}
