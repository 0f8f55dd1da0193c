namespace SumTower.Engine;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 while the scene is prepared; it holds there while
/// <see cref="allowSceneActivation"/> is false, and reaches 1 when the scene has replaced the old one.
/// </summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(SceneEntry entry, int buildIndex)
    {
        Entry = entry;
        BuildIndex = buildIndex;
    }

    internal SceneEntry Entry { get; }

    internal int BuildIndex { get; }

    internal int framesPrepared;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncLoad>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
