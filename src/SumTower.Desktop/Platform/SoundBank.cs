using Raylib_cs;

namespace SumTower.Desktop.Platform;

/// <summary>
/// The game's sound effects as raylib sounds. Each key gets a few voices (the sound and aliases of
/// it sharing its samples) so that the same effect can overlap itself, as coins and hits do.
/// With no audio device the bank stays empty, says why once in <see cref="Message"/>, and every
/// <see cref="Play"/> is a no-op.
/// </summary>
public sealed class SoundBank : IDisposable
{
    /// <summary>Voices per key unless the key is listed in <see cref="BusyKeys"/>.</summary>
    public const int DefaultVoices = 4;

    // Effects that fire in bursts (a swipe through a crowd, a shower of coins) get more voices; a
    // click never needs many.
    private static readonly Dictionary<string, int> BusyKeys = new(StringComparer.Ordinal)
    {
        ["slice"] = 6,
        ["kill"] = 8,
        ["hit"] = 8,
        ["coin"] = 10,
        ["shot"] = 6,
        ["explosion"] = 6,
        ["click"] = 3,
    };

    private readonly Dictionary<string, Voices> byKey = new(StringComparer.Ordinal);
    private readonly Sound[] all;
    private readonly bool[] pausedByUs;
    private readonly bool ownsDevice;
    private bool disposed;

    /// <summary>
    /// Opens the audio device (silencing ALSA's complaints first) and loads every effect. Independent of
    /// the window: it may run before or after InitWindow. Create one per process and Dispose it at exit.
    /// </summary>
    public SoundBank()
    {
        AudioSilencer.Install();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Message = "no audio device could be opened; the game runs without sound";
                all = [];
                pausedByUs = [];
                return;
            }
            ownsDevice = true;
        }
        AudioAvailable = true;

        // Rendering is pure arithmetic, so do the keys side by side; loading into raylib stays on this thread.
        string[] keys = [.. SoundSynth.Keys];
        var samples = new short[keys.Length][];
        Parallel.For(0, keys.Length, i => samples[i] = SoundSynth.Generate(keys[i]));

        var loaded = new List<Sound>();
        for (int i = 0; i < keys.Length; i++)
        {
            Sound[] voices = Load(samples[i], VoicesFor(keys[i]));
            byKey[keys[i]] = new Voices(voices, loaded.Count);
            loaded.AddRange(voices);
        }
        all = [.. loaded];
        pausedByUs = new bool[all.Length];
    }

    private SoundBank(string message)
    {
        Message = message;
        all = [];
        pausedByUs = [];
    }

    /// <summary>True when a device opened and the effects are loaded.</summary>
    public bool AudioAvailable { get; }

    /// <summary>One line for the log when audio is unavailable (null otherwise); the caller logs it once.</summary>
    public string? Message { get; }

    /// <summary>True between SetPaused(true) and SetPaused(false).</summary>
    public bool Paused { get; private set; }

    public IReadOnlyCollection<string> Keys => SoundSynth.Keys;

    /// <summary>A bank that never touches the audio device (for --headless runs and tests).</summary>
    public static SoundBank Silent(string message) => new(message);

    public static int VoicesFor(string key) => BusyKeys.TryGetValue(key, out int n) ? n : DefaultVoices;

    public bool Has(string key) => byKey.ContainsKey(key);

    /// <summary>
    /// Starts the effect on a free voice of its key (or restarts the one started longest ago), at
    /// the given volume (0..1) and pitch (1 = as synthesized). Returns false when nothing played:
    /// no device or an unknown key. Sounds started while the bank is paused do play, because the
    /// game lets some sources sound through its pause; the caller decides which.
    /// </summary>
    public bool Play(string key, float volume = 1f, float pitch = 1f)
    {
        if (!AudioAvailable || disposed || !byKey.TryGetValue(key, out Voices? voices))
        {
            return false;
        }
        Sound sound = voices.Next(pausedByUs);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 8f));
        Raylib.PlaySound(sound);
        return true;
    }

    /// <summary>
    /// Pauses every effect playing now, or resumes exactly those it paused. Pausing twice, or
    /// resuming when not paused, changes nothing.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (paused == Paused || disposed)
        {
            return;
        }
        Paused = paused;
        for (int i = 0; i < all.Length; i++)
        {
            if (paused)
            {
                pausedByUs[i] = Raylib.IsSoundPlaying(all[i]);
                if (pausedByUs[i])
                {
                    Raylib.PauseSound(all[i]);
                }
            }
            else if (pausedByUs[i])
            {
                pausedByUs[i] = false;
                Raylib.ResumeSound(all[i]);
            }
        }
    }

    /// <summary>How many voices are sounding right now (paused ones are not).</summary>
    internal int CountPlaying()
    {
        int playing = 0;
        foreach (Sound sound in all)
        {
            playing += !disposed && Raylib.IsSoundPlaying(sound) ? 1 : 0;
        }
        return playing;
    }

    /// <summary>Unloads every voice (aliases before the sounds they share) and closes a device it opened.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (Voices voices in byKey.Values)
        {
            for (int i = voices.Sounds.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices.Sounds[i]);
            }
            Raylib.UnloadSound(voices.Sounds[0]);
        }
        byKey.Clear();
        if (ownsDevice && Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static unsafe Sound[] Load(short[] samples, int voiceCount)
    {
        Sound sound;
        fixed (short* data = samples)
        {
            // raylib converts the wave into its own buffer while loading, so pinning for the call is enough.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // An alias of an invalid sound crashes raylib, so a failed load gets no aliases.
        if (!Raylib.IsSoundValid(sound))
        {
            return [sound];
        }
        var voices = new Sound[voiceCount];
        voices[0] = sound;
        for (int i = 1; i < voiceCount; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }
        return voices;
    }

    private sealed class Voices(Sound[] sounds, int firstIndex)
    {
        private int next;

        public Sound[] Sounds { get; } = sounds;

        public int FirstIndex { get; } = firstIndex;

        // Round robin, skipping voices still sounding or held by a pause; when none is free the
        // oldest start is cut.
        public Sound Next(bool[] pausedByBank)
        {
            for (int tried = 0; tried < Sounds.Length; tried++)
            {
                int i = (next + tried) % Sounds.Length;
                if (!Raylib.IsSoundPlaying(Sounds[i]) && !pausedByBank[FirstIndex + i])
                {
                    next = (i + 1) % Sounds.Length;
                    return Sounds[i];
                }
            }
            Sound oldest = Sounds[next];
            next = (next + 1) % Sounds.Length;
            return oldest;
        }
    }
}
