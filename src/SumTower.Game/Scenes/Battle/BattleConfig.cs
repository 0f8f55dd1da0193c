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
}
