/*
 * Checks that a looped sample buffer is read in chunks with no gap at the seam, and that the
 * opening fade is heard only once.
 */
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

public class LoopReaderTests
{
    [Fact]
    public void Chunks_run_from_the_loops_end_straight_on_into_its_start()
    {
        short[] loop = [.. Enumerable.Range(1, 10).Select(i => (short)(i * 100))];
        var reader = new LoopReader(loop, fadeInSamples: 0);
        var chunk = new short[4];
        var heard = new List<short>();
        for (int i = 0; i < 7; i++)
        {
            reader.Read(chunk);
            heard.AddRange(chunk);
        }

        // Seven chunks of four make 28 samples: two full passes of ten and eight more, hence
        // position 8.
        Assert.Equal(Enumerable.Range(0, 28).Select(i => loop[i % 10]), heard);
        Assert.Equal(8, reader.Position);
    }

    [Fact]
    public void A_track_swells_in_from_silence_and_then_plays_as_rendered()
    {
        short[] loop = [.. Enumerable.Repeat((short)1000, 16)];
        var reader = new LoopReader(loop, fadeInSamples: 4);
        var chunk = new short[8];
        reader.Read(chunk);

        // Sample i of the first four is scaled by i / 4.
        Assert.Equal(new short[] { 0, 250, 500, 750, 1000, 1000, 1000, 1000 }, chunk);
        reader.Read(chunk);
        reader.Read(chunk);
        // The third chunk begins after 16 samples, at the loop's start again, where the fade must
        // not return.
        Assert.All(chunk, s => Assert.Equal(1000, s));
    }
}
