namespace SumTower.Game;

/// <summary>
/// One raid scene as the designer writes it in raids.json: its scenery theme, which raid it counts for (its marker),
/// the difficulty of its sums, its boss and how often the bosses, fireballs and pinatas come, the gaps between its
/// platforms, and its monster feed.
/// </summary>
public sealed record RaidRow(
    string Scene,
    string Theme,
    string Marker,
    int Difficulty,
    int Boss,
    float BossRate,
    float FireballRate,
    float PinataEvery,
    float GapMin,
    float GapMax,
    float MonsterRate,
    int MaxMonsters,
    IReadOnlyList<MonsterRow> Monsters);
