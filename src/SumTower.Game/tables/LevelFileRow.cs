namespace SumTower.Game;

/// <summary>
/// A battle level as the designer writes it in levels.json, one row of the file; the level table adds what follows
/// from the level's place in its group. <see cref="Theme"/> names the world's scenery (one of
/// <see cref="SceneryPart.Themes"/>); <see cref="River"/> is 1 where a river with a bridge crosses the field.
/// </summary>
public sealed record LevelFileRow(
    string Scene,
    int Difficulty,
    int CheckEnemy,
    int RewardLevel,
    float SpawnRate,
    int MaxMonsters,
    IReadOnlyList<MonsterRow> Monsters,
    string Theme,
    int River);
