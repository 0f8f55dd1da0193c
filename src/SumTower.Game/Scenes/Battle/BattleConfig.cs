namespace SumTower.Game;

/// <summary>What makes one battle level different from another; the level table fills these in.</summary>
public sealed record BattleConfig
{
    public string SceneName { get; init; } = "G1L01";

    /// <summary>Shown in the HUD, e.g. "1-1".</summary>
    public string Title { get; init; } = "1-1";

    public int RewardLevel { get; init; } = 25;

    /// <summary>Monster templates (body type, colour, speed in units per second).</summary>
    public IReadOnlyList<(int Body, int Colour, float Speed)> Monsters { get; init; } = [(0, 0, 0.55f), (1, 2, 0.6f), (2, 4, 0.5f)];

    public float SpawnRate { get; init; } = 2.6f;

    public int MaxActive { get; init; } = 7;

    /// <summary>Kills that win the level (the level end's <c>checkEnemy</c>).</summary>
    public int CheckEnemy { get; init; } = 10;

    /// <summary>The level group, 0 to 3 for groups 1 to 4 (the level end's <c>typScene</c>).</summary>
    public int TypScene { get; init; }

    /// <summary>Difficulty 0 to 5 handed to the battle that follows the win (the level end's <c>typMath</c>).</summary>
    public int TypMath { get; init; }

    /// <summary>The scene loaded after the win: the next level, or the group's level select after its last.</summary>
    public string NameScene { get; init; } = "G1L02";

    /// <summary>This level's number within its group, from 1 (the unlock writer's <c>levelNum</c>).</summary>
    public int LevelNum { get; init; } = 1;

    /// <summary>Difficulty 0 to 5 of this level, set by its level-select button before the level loads.</summary>
    public int Difficulty { get; init; }

    /// <summary>The scenery the level wears, one of <see cref="SceneryPart.Themes"/>.</summary>
    public string Theme { get; init; } = SceneryPart.Meadow;

    /// <summary>Whether a river with a bridge crosses the field.</summary>
    public bool River { get; init; }
}
