namespace SumTower.Game;

/// <summary>
/// One battle level of the level table. The designer sets the difficulty, quota, bonus, spawning and monsters; the
/// table works out the rest from the level's place in its group (its number, the next scene and the difficulty it
/// hands on).
/// </summary>
public sealed record LevelRow
{
    /// <summary>The level's scene, "G1L01" … "G4L21".</summary>
    public required string Scene { get; init; }

    /// <summary>The level group, 1 to 4.</summary>
    public required int Group { get; init; }

    /// <summary>The level's number within its group, 1 to 21.</summary>
    public required int LevelNum { get; init; }

    /// <summary>Difficulty 0 to 5 of this level, set by its level-select button.</summary>
    public required int Difficulty { get; init; }

    /// <summary>Difficulty handed to the next battle: the next level's own difficulty.</summary>
    public required int TypMath { get; init; }

    /// <summary>The scene loaded after the win: the next level, or the group's level select after the last.</summary>
    public required string NameScene { get; init; }

    /// <summary>Kills that win the level.</summary>
    public required int CheckEnemy { get; init; }

    /// <summary>Bonus gold for winning the level.</summary>
    public required int RewardLevel { get; init; }

    /// <summary>Seconds between two monsters.</summary>
    public required float SpawnRate { get; init; }

    /// <summary>Monsters on the field at once, at most.</summary>
    public required int MaxMonsters { get; init; }

    /// <summary>The monster templates the spawner picks from.</summary>
    public required IReadOnlyList<MonsterRow> Monsters { get; init; }

    /// <summary>The scenery the level's world wears, one of <see cref="SceneryPart.Themes"/>.</summary>
    public required string Theme { get; init; }

    /// <summary>Whether a river with a bridge crosses the field.</summary>
    public required bool River { get; init; }

    /// <summary>The level group as the level end counts it, 0 to 3.</summary>
    public int TypScene => Group - 1;

    /// <summary>The level as the HUD names it, e.g. "2-7".</summary>
    public string Title => $"{Group}-{LevelNum}";

    /// <summary>The settings a battle scene is built from.</summary>
    public BattleConfig ToBattleConfig() => new()
    {
        SceneName = Scene,
        Title = Title,
        RewardLevel = RewardLevel,
        Monsters = [.. Monsters.Select(m => (m.Body, m.Colour, m.Speed))],
        SpawnRate = SpawnRate,
        MaxActive = MaxMonsters,
        CheckEnemy = CheckEnemy,
        TypScene = TypScene,
        TypMath = TypMath,
        NameScene = NameScene,
        LevelNum = LevelNum,
        Difficulty = Difficulty,
        Theme = Theme,
        River = River,
    };

    public bool Equals(LevelRow? other) =>
        other is not null
        && Scene == other.Scene
        && Group == other.Group
        && LevelNum == other.LevelNum
        && Difficulty == other.Difficulty
        && TypMath == other.TypMath
        && NameScene == other.NameScene
        && CheckEnemy == other.CheckEnemy
        && RewardLevel == other.RewardLevel
        && SpawnRate == other.SpawnRate
        && MaxMonsters == other.MaxMonsters
        && Theme == other.Theme
        && River == other.River
        && Monsters.SequenceEqual(other.Monsters);

    public override int GetHashCode() => HashCode.Combine(Scene, Difficulty, CheckEnemy, RewardLevel, SpawnRate, MaxMonsters, Monsters.Count);

    /// <summary>One line per level, so a failing comparison shows what differs.</summary>
    public override string ToString() => FormattableString.Invariant(
        $"{Scene}: difficulty {Difficulty}, typMath {TypMath}, next {NameScene}, checkEnemy {CheckEnemy}, rewardLevel {RewardLevel}, spawnRate {SpawnRate}, maxMonsters {MaxMonsters}, theme {Theme}, river {River}, monsters [{string.Join(", ", Monsters.Select(m => FormattableString.Invariant($"{m.Body}/{m.Colour}/{m.Speed}")))}]");
}
