/*
 * Turns play and stop calls into requests on the run's sound queue, which the host drains. Whether
 * a sound is still playing is worked out here rather than reported back: Play sets an end time
 * from the clip's length, and Update clears the flag once the unscaled clock reaches it. Disabling
 * the component stops a sound still marked as playing.
 */
namespace SumTower.Engine;

/// <summary>A sound source on an object.</summary>
public sealed class AudioSource : Component
{
    private static int nextId;
    /// <summary>
    /// Increment returns the new value, so ids start at 1 and never meet the 0 that PlayInterface
    /// sends.
    /// </summary>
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
        // A 0.5 s clip started at 10.0 ends at 10.5, whatever the time scale; a loop lasts until
        // Stop.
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
