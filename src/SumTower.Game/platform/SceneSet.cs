using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The scenes a run can load: the build list (by name or index) and the extra scenes (by name only).</summary>
public sealed record SceneSet(IReadOnlyList<SceneEntry> BuildList, IReadOnlyList<SceneEntry> Extras);
