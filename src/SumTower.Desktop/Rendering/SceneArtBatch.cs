using SumTower.Desktop.Art;

namespace SumTower.Desktop.Rendering;

/// <summary>A scene's art keys and their painting, under way on worker threads.</summary>
public sealed record SceneArtBatch(HashSet<string> Keys, Task<PreparedArt> Art, HashSet<string> LaterKeys, Task<PreparedArt>? Later);
