namespace SumTower.Engine;

/// <summary>
/// The run's sound queue and the global pause. Components ask; the host drains the queue each frame and plays.
/// While <see cref="paused"/> only sources marked to ignore the pause are heard.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<SoundRequest> queue = [];
    private bool pausedFlag;

    public bool paused
    {
        get => pausedFlag;
        set
        {
            if (pausedFlag != value)
            {
                pausedFlag = value;
                PauseChanged?.Invoke(value);
            }
        }
    }

    public event Action<bool>? PauseChanged;

    public float masterVolume { get; set; } = 1f;

    internal void Enqueue(SoundRequest r)
    {
        if (pausedFlag && !r.IgnorePause && !r.Stop)
        {
            return;
        }

        // a host that never drains (headless runs, tests) plays nothing: keep the newest requests, not all of them
        if (queue.Count >= MaxPending)
        {
            queue.RemoveRange(0, MaxPending / 2);
        }

        queue.Add(r);
    }

    /// <summary>Most requests kept for a host that has not drained the queue.</summary>
    public const int MaxPending = 1024;

    /// <summary>Host side: takes this frame's requests.</summary>
    public void Drain(List<SoundRequest> into)
    {
        into.AddRange(queue);
        queue.Clear();
    }

    public int Pending => queue.Count;
}
