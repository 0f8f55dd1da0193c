using SumTower.Desktop.Art;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// A scene's art keys and their painting, under way on worker threads; the later batch, in parts painted one after
/// the other, is begun when the renderer asks for it (once the scene's first frame is up and the pixels of its upload
/// are collected), so its pixels are not resident beside the first batch's.
/// </summary>
public sealed record SceneArtBatch(HashSet<string> Keys, Task<PreparedArt> Art, IReadOnlyList<(HashSet<string> Keys, Lazy<Task<PreparedArt>> Art)> Later);
