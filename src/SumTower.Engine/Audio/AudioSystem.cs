namespace SumTower.Engine;

/// <summary>
/// The run's sound queue and the global pause. Components ask; the host drains the queue each frame and plays.
/// While <see cref="paused"/> only sources marked to ignore the pause are heard. The background music is one looping
/// track at a time: the game asks for it per scene and ducks it under popups; the host hears every change as a
/// <see cref="MusicRequest"/>.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Loudness of ducked music against its normal level.</summary>
    public const float DuckGain = 0.35f;

    private readonly List<SoundRequest> queue = [];
    private readonly List<MusicRequest> musicQueue = [];
    private readonly HashSet<object> duckers = new(ReferenceEqualityComparer.Instance);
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

    /// <summary>The player's music volume, 0 to 1, on top of the master volume.</summary>
    public float musicVolume { get; set; } = 1f;

    /// <summary>The player's effects volume, 0 to 1, on top of the master volume.</summary>
    public float effectsVolume { get; set; } = 1f;

    /// <summary>The track the music loops (null: none).</summary>
    public string? musicTrack { get; private set; }

    /// <summary>The music is lowered under a popup.</summary>
    public bool musicDucked { get; private set; }

    /// <summary>What an effect of the given volume plays at, all volumes applied.</summary>
    public float EffectGain(float volume) => Math.Clamp(volume * masterVolume * effectsVolume, 0f, 1f);

    /// <summary>What the music plays at now, all volumes and the ducking applied.</summary>
    public float MusicGain => Math.Clamp(masterVolume * musicVolume * (musicDucked ? DuckGain : 1f), 0f, 1f);

    /// <summary>
    /// Loops <paramref name="track"/>; asking for the track already playing changes nothing, so screens that share
    /// a tune hand it on without a restart.
    /// </summary>
    public void PlayMusic(string? track)
    {
        if (string.Equals(musicTrack, track, StringComparison.Ordinal))
        {
            return;
        }

        musicTrack = track;
        QueueMusic();
    }

    public void StopMusic() => PlayMusic(null);

    /// <summary>
    /// Lowers the music while <paramref name="owner"/> (an open popup) asks for it; the music comes back when the
    /// last owner lets go, so stacked popups do not bring it back early. Returns false when the owner already
    /// held (or did not hold) the music that way.
    /// </summary>
    public bool DuckMusic(object owner, bool ducked)
    {
        bool changed = ducked ? duckers.Add(owner) : duckers.Remove(owner);
        bool now = duckers.Count > 0;
        if (musicDucked != now)
        {
            musicDucked = now;
            QueueMusic();
        }

        return changed;
    }

    private void QueueMusic()
    {
        // only the latest state matters to a host, and one that never drains must not collect them
        if (musicQueue.Count >= MaxPending)
        {
            musicQueue.RemoveRange(0, MaxPending / 2);
        }

        musicQueue.Add(new MusicRequest(musicTrack, musicDucked));
    }

    /// <summary>Host side: takes the music changes since the last frame (the last one is the state to play).</summary>
    public void DrainMusic(List<MusicRequest> into)
    {
        into.AddRange(musicQueue);
        musicQueue.Clear();
    }

    /// <summary>
    /// An interface sound that belongs to no object (a button's click, a popup opening): heard through the pause,
    /// since menus and the pause popup are used while the game stands still.
    /// </summary>
    public void PlayInterface(string clip, float volume = 1f) => Enqueue(new SoundRequest(clip, volume, 1f, true, 0, false));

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
