/*
 * Judges the synthesized effects and tunes by measuring their samples, so no audio device is
 * needed. The effect tests run over a hand-kept list of keys, the music tests over the keys the
 * synth itself reports. Loudness, offset and length are computed directly from the samples, pitch
 * direction is estimated from zero crossings, and a tune's loop point is compared with the steps
 * found inside the tune.
 */
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

public class SoundSynthTests
{
    /// <summary>
    /// Written out by hand so that a key added to or dropped from the synth fails a test until this
    /// list follows.
    /// </summary>
    private static readonly string[] Expected =
    [
        "slice", "kill", "shot", "hit", "damage", "towerFall", "slowDown", "slowUp",
        "coin", "health", "speedUp", "click", "explosion", "bomb", "win", "lose",
        "plate", "exact", "overshoot", "popupOpen", "popupClose", "star",
        "upgrade", "noGold", "claim", "purchase", "denied", "achievement",
        "bossHit", "bossDeath", "fireballLaunch", "fireballBurst", "flameShot", "pinataHit", "pinataBurst", "raidStart",
    ];

    public static TheoryData<string> AllKeys() => [.. Expected];

    [Fact]
    public void Offers_exactly_the_game_effects()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated key fails.
        Assert.Equal(Expected.Order(StringComparer.Ordinal), SoundSynth.Keys.Order(StringComparer.Ordinal));
        Assert.All(Expected, k => Assert.True(SoundSynth.Has(k)));
        // Keys are case-sensitive.
        Assert.False(SoundSynth.Has("Coin"));
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Each_effect_is_short_audible_unclipped_and_starts_and_ends_silent(string key)
    {
        short[] pcm = SoundSynth.Generate(key);

        double seconds = SoundSynth.DurationOf(key);
        Assert.InRange(seconds, 0.05, 1.2);
        Assert.Equal((int)Math.Round(seconds * SoundSynth.SampleRate), pcm.Length);
        Assert.Equal(SoundSynth.SampleCountOf(key), pcm.Length);

        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart. Dividing by 32768 scales the result to the range 0 to 1.
        double peak = pcm.Max(s => Math.Abs((int)s)) / 32768.0;
        // The root mean square covers the whole length, so a single loud spike cannot hide an
        // otherwise silent effect as it could with the peak alone.
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s)) / 32768.0;
        double mean = pcm.Average(s => (double)s) / 32768.0;
        Assert.InRange(peak, 0.3, 0.95);
        Assert.True(rms > 0.03, $"{key} is nearly silent (rms {rms:F3})");
        Assert.True(Math.Abs(mean) < 0.02, $"{key} carries a DC offset ({mean:F3})");

        // A jump from or to a non-zero sample is an audible click when the sound starts or is cut.
        Assert.Equal(0, pcm[0]);
        Assert.Equal(0, pcm[^1]);
    }

    [Fact]
    public void The_same_key_always_gives_the_same_samples_and_keys_differ()
    {
        var seen = new HashSet<string>();
        foreach (string key in Expected)
        {
            short[] first = SoundSynth.Generate(key);
            Assert.Equal(first, SoundSynth.Generate(key));
            // Arrays in a set would be compared by reference, so the samples are turned into a
            // string, which compares by content. Add returns false when an earlier key gave the
            // same samples.
            Assert.True(seen.Add(Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(first.AsSpan()))),
                $"{key} sounds exactly like another effect");
        }
    }

    [Theory]
    [InlineData("slowDown", false)]
    [InlineData("lose", false)]
    [InlineData("slowUp", true)]
    [InlineData("speedUp", true)]
    public void Sweeps_go_the_way_their_names_say(string key, bool rising)
    {
        short[] pcm = SoundSynth.Generate(key);
        // Only the first and last thirds are compared, and they must differ by more than half: 300
        // crossings per second early needs over 450 late to count as rising.
        int third = pcm.Length / 3;
        double early = CrossingsPerSecond(pcm.AsSpan(0, third));
        double late = CrossingsPerSecond(pcm.AsSpan(pcm.Length - third, third));
        Assert.True(rising ? late > early * 1.5 : early > late * 1.5, $"{key}: {early:F0}/s early, {late:F0}/s late");
    }

    [Fact]
    public void Unknown_key_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Generate("trumpet"));
        Assert.Contains("trumpet", error.Message);
    }

    // Zero crossings track the dominant pitch well enough to tell a rise from a fall.
    private static double CrossingsPerSecond(ReadOnlySpan<short> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so going from -1 to 0 is a crossing and from 0 to 5 is not.
            // A plain tone crosses twice per cycle, so 440 Hz gives about 880 per second.
            if ((samples[i - 1] < 0) != (samples[i] < 0))
            {
                crossings++;
            }
        }
        return crossings * (double)SoundSynth.SampleRate / samples.Length;
    }

    public static TheoryData<string> MusicTracks() => [.. SoundSynth.MusicKeys];

    [Fact]
    public void Offers_a_menu_a_battle_and_a_raid_tune()
    {
        Assert.Equal(["battle", "menu", "raid"], SoundSynth.MusicKeys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(MusicTracks))]
    public void Each_tune_loops_without_a_seam(string track)
    {
        short[] pcm = SoundSynth.GenerateMusic(track);

        Assert.Equal(SoundSynth.LoopSampleCount(track), pcm.Length);
        Assert.InRange(pcm.Length / (double)SoundSynth.SampleRate, 8, 40);
        // the step from the last sample to the first, and the change of slope across it, are no bigger than the
        // steps the music takes anywhere inside the loop: the seam cannot be told from any other instant
        int n = pcm.Length;
        int largestStep = 0, largestBend = 0;
        // Starts at 2 because a bend needs two earlier samples. For 10, 14, 15 the step is 1 and
        // the bend is 15 - 28 + 10 = -3, the slope falling from 4 to 1.
        for (int i = 2; i < n; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(pcm[i] - pcm[i - 1]));
            largestBend = Math.Max(largestBend, Math.Abs(pcm[i] - (2 * pcm[i - 1]) + pcm[i - 2]));
        }

        int seamStep = Math.Abs(pcm[0] - pcm[n - 1]);
        // In playback order the samples are n-2, n-1, 0, 1; this is the slope after the seam minus
        // the slope before it.
        int seamBend = Math.Abs(pcm[1] - pcm[0] - (pcm[n - 1] - pcm[n - 2]));
        Assert.True(seamStep <= largestStep, $"the seam jumps {seamStep}, the loop never more than {largestStep}");
        Assert.True(seamBend <= largestBend, $"the seam bends {seamBend}, the loop never more than {largestBend}");
        // A fixed limit of 1638 as well, since a tune with one huge step inside would let an
        // equally huge seam pass the relative check.
        Assert.True(seamStep < short.MaxValue / 20, $"the seam jumps {seamStep}");
        Assert.True(pcm.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, "the tune is audible");
    }

    [Fact]
    public void The_same_tune_renders_the_same_samples_every_time()
    {
        Assert.Equal(SoundSynth.GenerateMusic("menu"), SoundSynth.GenerateMusic("menu"));
    }
}
