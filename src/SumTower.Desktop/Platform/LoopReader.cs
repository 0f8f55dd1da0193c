namespace SumTower.Desktop.Platform;

/// <summary>
/// Reads a rendered music loop out in chunks for the audio stream, forever: after the loop's last sample comes its
/// first, with no gap and nothing added. A loop read from its start swells in over its first samples, so a new
/// track never starts with a click.
/// </summary>
public sealed class LoopReader(short[] loop, int fadeInSamples = LoopReader.DefaultFadeIn)
{
    public const int DefaultFadeIn = 2048;

    private int sinceStart;

    /// <summary>The next sample of the loop to be read.</summary>
    public int Position { get; private set; }

    public void Read(short[] chunk)
    {
        for (int i = 0; i < chunk.Length; i++)
        {
            int s = loop[Position];
            if (sinceStart < fadeInSamples)
            {
                s = s * sinceStart / fadeInSamples;
                sinceStart++;
            }

            chunk[i] = (short)s;
            Position++;
            if (Position == loop.Length)
            {
                Position = 0;
            }
        }
    }
}
