namespace SumTower.Engine;

/// <summary>A sound by name; the host synthesizes or loads what the name stands for.</summary>
public sealed class AudioClip(string name, float length = 0.5f)
{
    public string name { get; } = name;

    public float length { get; } = length;

    public override string ToString() => name;
}

/// <summary>A request to play a sound, handed to the host.</summary>
public readonly record struct SoundRequest(string Clip, float Volume, float Pitch, bool IgnorePause, int SourceId, bool Stop);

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

/// <summary>Static global pause of all sources, as the game's pause control sets it.</summary>
public static class AudioListener
{
    public static bool pause
    {
        get => ProgramRun.Current.Audio.paused;
        set => ProgramRun.Current.Audio.paused = value;
    }
}

/// <summary>A sound source on an object.</summary>
public sealed class AudioSource : Component
{
    private static int nextId;
    private readonly int id = Interlocked.Increment(ref nextId);

    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    /// <summary>Plays through the global pause (menu music, the pause screen's own clicks).</summary>
    public bool ignoreListenerPause;

    public bool isPlaying { get; private set; }

    private double playUntil;

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        isPlaying = true;
        playUntil = loop ? double.MaxValue : ProgramRun.Current.Clock.unscaledTime + clip.length;
        if (!mute)
        {
            ProgramRun.Current.Audio.Enqueue(new SoundRequest(clip.name, volume, pitch, ignoreListenerPause, id, false));
        }
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute)
        {
            return;
        }

        ProgramRun.Current.Audio.Enqueue(new SoundRequest(oneShot.name, volume * volumeScale, pitch, ignoreListenerPause, id, false));
    }

    public void Stop()
    {
        isPlaying = false;
        ProgramRun.Current.Audio.Enqueue(new SoundRequest(clip?.name ?? string.Empty, 0f, 1f, true, id, true));
    }

    protected internal override void Update()
    {
        if (isPlaying && ProgramRun.Current.Clock.unscaledTime >= playUntil)
        {
            isPlaying = false;
        }
    }

    protected internal override void OnDisable()
    {
        if (isPlaying)
        {
            Stop();
        }
    }
}
