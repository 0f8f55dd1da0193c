using Raylib_cs;

namespace SumTower.Desktop.Platform;

/// <summary>
/// Loops the synthesized music through one raylib audio stream, fed from the rendered loop each frame: the read
/// position wraps from the loop's last sample to its first, so the music repeats without a gap. A track is
/// rendered on a worker the first time it is asked for (not all at start, where they would compete with the first
/// scene's painting) and kept; it starts as soon as it is ready. With no audio device it does nothing.
/// </summary>
public sealed class MusicPlayer : IDisposable
{
    /// <summary>Frames per stream buffer: a few frames of the game, so a slow frame does not starve the stream.</summary>
    public const int ChunkFrames = 4096;

    // how fast the heard volume follows a change (ducking, the sliders), per second
    private const float VolumeSpeed = 6f;

    private readonly Dictionary<string, Task<short[]>> tracks = new(StringComparer.Ordinal);
    private readonly short[] chunk = new short[ChunkFrames];
    private readonly bool available;
    private AudioStream stream;
    private string? wanted;
    private LoopReader? playing;
    private float volume;
    private bool disposed;

    public MusicPlayer(bool audioAvailable)
    {
        available = audioAvailable;
        if (!available)
        {
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
        available = Raylib.IsAudioStreamValid(stream);
    }

    /// <summary>The track now heard (null: none, or not rendered yet).</summary>
    public string? Playing { get; private set; }

    /// <summary>Asks for a track (null: silence); an unknown name is silence too.</summary>
    public void Request(string? track)
    {
        wanted = track is not null && SoundSynth.HasMusic(track) ? track : null;
        if (available && wanted is { } name && !tracks.ContainsKey(name))
        {
            tracks[name] = Task.Run(() => SoundSynth.GenerateMusic(name));
        }
    }

    /// <summary>Once a frame: follows the request, eases the volume toward <paramref name="gain"/> and refills the stream.</summary>
    public unsafe void Update(float gain, float deltaSeconds)
    {
        if (!available || disposed)
        {
            return;
        }

        if (!string.Equals(wanted, Playing, StringComparison.Ordinal))
        {
            Switch();
        }

        if (playing is null)
        {
            return;
        }

        volume += (gain - volume) * MathF.Min(1f, deltaSeconds * VolumeSpeed);
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        // raylib double-buffers the stream: at most both halves want filling; a device that drains faster than
        // time passes (a null sink) must not hold the frame in this loop
        for (int refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(stream); refills++)
        {
            playing.Read(chunk);
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    private void Switch()
    {
        if (wanted is null)
        {
            Raylib.StopAudioStream(stream);
            playing = null;
            Playing = null;
            return;
        }

        // not rendered yet: keep what plays until it is
        if (!tracks.TryGetValue(wanted, out var render) || !render.IsCompletedSuccessfully)
        {
            return;
        }

        bool wasSilent = playing is null;
        playing = new LoopReader(render.Result);
        Playing = wanted;
        if (wasSilent)
        {
            Raylib.PlayAudioStream(stream);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (available)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }
}
