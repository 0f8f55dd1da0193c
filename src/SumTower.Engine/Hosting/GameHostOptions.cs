using System.Globalization;

namespace SumTower.Engine;

/// <summary>Settings of a headless program run.</summary>
public sealed class GameHostOptions
{
    public int Seed { get; init; } = 12345;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Real time of one frame; game time is this times the time scale.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>A folder for the store; null keeps it in memory.</summary>
    public string? StoreFolder { get; init; }

    /// <summary>A store the caller prepared (wins over <see cref="StoreFolder"/>).</summary>
    public ProgressStore? Store { get; init; }

    public TimeProvider? WallClock { get; init; }

    public IEnumerable<SceneEntry>? BuildList { get; init; }

    /// <summary>Scenes outside the build list, loaded by name only (test fields and the like).</summary>
    public IEnumerable<SceneEntry>? ExtraScenes { get; init; }

    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;
}
