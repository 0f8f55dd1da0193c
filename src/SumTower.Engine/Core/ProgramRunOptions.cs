using System.Globalization;

namespace SumTower.Engine;

/// <summary>Settings of a fresh program run.</summary>
public sealed record ProgramRunOptions
{
    public int Seed { get; init; } = Environment.TickCount;

    public ProgressStore? Store { get; init; }

    public DebugLog? Log { get; init; }

    public TimeProvider? WallClock { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Culture of number formats; the user's in the game, a fixed one in tests.</summary>
    public CultureInfo? Culture { get; init; }
}
