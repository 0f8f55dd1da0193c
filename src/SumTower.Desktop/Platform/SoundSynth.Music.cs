namespace SumTower.Desktop.Platform;

/// <summary>
/// The background music: short original loops composed here note by note and rendered like the effects. Every
/// sound of a loop is written around the loop's end back to its start, so a note or a cymbal ringing over the end
/// carries on into the next pass and the loop has no seam to hear.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>The music tracks <see cref="GenerateMusic"/> renders, by the names the game asks for.</summary>
    public const string MenuTrack = "menu";
    public const string BattleTrack = "battle";
    public const string RaidTrack = "raid";

    // Tempo (beats a minute), length in bars of four beats, peak loudness (under the effects', so a touch is
    // always heard over the tune), and the score.
    private sealed record Song(double Bpm, int Bars, float Peak, Action<Score> Compose);

    private static readonly Dictionary<string, Song> Songs = new(StringComparer.Ordinal)
    {
        [MenuTrack] = new(104, 8, 0.38f, MenuSong),
        [BattleTrack] = new(138, 8, 0.40f, BattleSong),
        [RaidTrack] = new(120, 8, 0.40f, RaidSong),
    };

    /// <summary>Every music track <see cref="GenerateMusic"/> accepts.</summary>
    public static IReadOnlyCollection<string> MusicKeys => Songs.Keys;

    public static bool HasMusic(string track) => Songs.ContainsKey(track);

    /// <summary>Samples in one pass of the track's loop.</summary>
    public static int LoopSampleCount(string track)
    {
        Song song = FindSong(track);
        return (int)Math.Round(song.Bars * 4 * 60.0 / song.Bpm * SampleRate);
    }

    /// <summary>Renders one pass of the loop: 16-bit mono samples whose end runs on into their start.</summary>
    public static short[] GenerateMusic(string track)
    {
        Song song = FindSong(track);
        var score = new Score(new float[LoopSampleCount(track)], 60.0 / song.Bpm, new Noise(Seed(track)));
        song.Compose(score);
        float max = 0;
        foreach (float s in score.Mix)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        float gain = max > 0 ? song.Peak / max : 0;
        var pcm = new short[score.Mix.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(score.Mix[i] * gain, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    private static Song FindSong(string track) =>
        Songs.TryGetValue(track, out Song? song)
            ? song
            : throw new ArgumentException($"no music track named '{track}'", nameof(track));

    // ---- the songs (notes as MIDI numbers: 60 is middle C) ----

    // A cheerful stroll in C major: a bouncing bass, soft off-beat chords and a singable tune over I vi IV V.
    private static void MenuSong(Score s)
    {
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] roots = [36, 33, 41, 43];
        for (int bar = 0; bar < 8; bar++)
        {
            int c = bar % 4;
            double at = bar * 4;
            s.Note(at, 1.5, roots[c], Shape.Triangle, 0.50f);
            s.Note(at + 2, 1.5, roots[c] + 7, Shape.Triangle, 0.40f);
            for (int beat = 0; beat < 4; beat++)
            {
                s.Chord(chords[c], at + beat + 0.5, 0.4, Shape.Square, 0.05f, decay: 2.5);
            }
            s.Hats(at, 0.10f, 1, 3);
        }
        // the tune, in eighths (0 rests); the second half answers the first
        int[] tune =
        [
            72, 0, 76, 79, 76, 0, 74, 72,  69, 0, 72, 76, 74, 0, 72, 69,
            65, 0, 69, 72, 74, 72, 69, 0,  71, 0, 74, 79, 77, 76, 74, 0,
            72, 0, 76, 79, 81, 0, 79, 76,  72, 0, 76, 74, 72, 0, 69, 72,
            77, 0, 76, 74, 72, 0, 69, 65,  67, 0, 71, 74, 72, 0, 0, 0,
        ];
        s.Melody(tune, 0.5, Shape.Triangle, 0.32f);
    }

    // A driving march in A minor: eighth-note bass, kick and snare, hats on every eighth, and a bold lead.
    private static void BattleSong(Score s)
    {
        int[] roots = [45, 41, 36, 43];
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        for (int bar = 0; bar < 8; bar++)
        {
            int c = bar % 4;
            double at = bar * 4;
            for (int e = 0; e < 8; e++)
            {
                int octave = e % 2 == 1 ? 12 : 0;
                s.Note(at + (e * 0.5), 0.45, roots[c] - 12 + octave, Shape.Saw, 0.30f, decay: 1.4);
                s.Hat(at + (e * 0.5), e % 2 == 0 ? 0.12f : 0.07f);
            }
            s.Kicks(at, 0, 2, 2.5);
            s.Snares(at, 1, 3);
            s.Chord(chords[c], at, 1.8, Shape.Square, 0.05f, decay: 1.2);
            s.Chord(chords[c], at + 2, 1.8, Shape.Square, 0.05f, decay: 1.2);
        }
        int[] lead =
        [
            69, 0, 72, 76, 74, 72, 71, 72,  69, 0, 65, 69, 72, 0, 69, 0,
            67, 0, 72, 76, 79, 76, 72, 76,  74, 0, 71, 74, 79, 0, 74, 0,
            81, 0, 79, 76, 77, 76, 74, 72,  77, 0, 76, 74, 72, 0, 69, 0,
            76, 0, 72, 76, 79, 0, 77, 76,  74, 71, 67, 71, 74, 0, 0, 0,
        ];
        s.Melody(lead, 0.5, Shape.Square, 0.16f);
        s.Melody(lead, 0.5, Shape.Triangle, 0.14f, transpose: -12);
    }

    // A tense pulse in D minor for the raid: a sixteenth-note ostinato, low stabs, a heartbeat kick and a rising
    // motif that never settles (the last chord is the major dominant).
    private static void RaidSong(Score s)
    {
        int[] roots = [38, 34, 31, 33];
        int[][] chords = [[62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64]];
        for (int bar = 0; bar < 8; bar++)
        {
            int c = bar % 4;
            double at = bar * 4;
            for (int x = 0; x < 16; x++)
            {
                int n = roots[c] + (x % 4 == 2 ? 7 : 0) + (x % 8 == 7 ? 12 : 0);
                s.Note(at + (x * 0.25), 0.22, n, Shape.Saw, 0.20f, decay: 1.8);
            }
            s.Kicks(at, 0, 0.75, 2, 2.75);
            s.Snares(at, 3.5);
            s.Hats(at, 0.09f, 1, 3);
            s.Chord(chords[c], at, 3.8, Shape.Triangle, 0.07f, decay: 0.8);
        }
        int[] motif =
        [
            74, 0, 0, 77, 76, 0, 74, 0,  70, 0, 0, 74, 72, 0, 70, 0,
            67, 0, 70, 74, 77, 0, 74, 0,  73, 0, 76, 79, 81, 0, 0, 0,
            74, 0, 0, 77, 79, 0, 77, 0,  82, 0, 81, 79, 77, 0, 74, 0,
            79, 0, 77, 74, 70, 0, 74, 0,  73, 0, 0, 76, 73, 0, 69, 0,
        ];
        s.Melody(motif, 0.5, Shape.Triangle, 0.26f);
    }

    /// <summary>A loop being written: notes and drum hits placed by beat, wrapped around the loop's end.</summary>
    private sealed class Score(float[] mix, double beatSeconds, Noise noise)
    {
        public float[] Mix { get; } = mix;

        private int Sample(double beat) => (int)Math.Round(beat * beatSeconds * SampleRate);

        private static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

        /// <summary>One note, a linear attack and a decay of (1 - t)^decay over its length.</summary>
        public void Note(double beat, double beats, int midi, Shape shape, float amplitude, double attack = 0.008, double decay = 1.6)
        {
            int start = Sample(beat);
            int count = Math.Max(1, Sample(beat + beats) - start);
            double step = Frequency(midi) / SampleRate;
            float[] table = Tables[(int)shape];
            var envelope = new Contour(count, attack, decay);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                phase += step;
                phase -= phase >= 1 ? 1 : 0;
                Add(start + i, (float)(Lookup(table, phase) * amplitude * envelope.At(i)));
            }
        }

        /// <summary>A line of equal steps (<paramref name="beatsPerStep"/> each); 0 is a rest, a note lasts until the next.</summary>
        public void Melody(int[] notes, double beatsPerStep, Shape shape, float amplitude, int transpose = 0)
        {
            for (int i = 0; i < notes.Length; i++)
            {
                if (notes[i] == 0)
                {
                    continue;
                }
                int length = 1;
                while (i + length < notes.Length && notes[i + length] == 0 && length < 2)
                {
                    length++;
                }
                Note(i * beatsPerStep, length * beatsPerStep * 0.95, notes[i] + transpose, shape, amplitude, decay: 1.1);
            }
        }

        /// <summary>The notes of a chord struck together.</summary>
        public void Chord(int[] notes, double beat, double beats, Shape shape, float amplitude, double decay)
        {
            foreach (int n in notes)
            {
                Note(beat, beats, n, shape, amplitude, decay: decay);
            }
        }

        /// <summary>Kicks on the given beats of the bar starting at <paramref name="bar"/>.</summary>
        public void Kicks(double bar, params double[] beats)
        {
            foreach (double b in beats)
            {
                Kick(bar + b);
            }
        }

        public void Snares(double bar, params double[] beats)
        {
            foreach (double b in beats)
            {
                Snare(bar + b);
            }
        }

        public void Hats(double bar, float amplitude, params double[] beats)
        {
            foreach (double b in beats)
            {
                Hat(bar + b, amplitude);
            }
        }

        /// <summary>A kick: a sine falling fast from a punch to a thump.</summary>
        public void Kick(double beat)
        {
            int start = Sample(beat);
            int count = (int)(0.22 * SampleRate);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                double u = (double)i / count;
                double f = 45 + (120 * Math.Pow(1 - u, 6));
                phase += f / SampleRate;
                phase -= phase >= 1 ? 1 : 0;
                Add(start + i, (float)(Lookup(Tables[(int)Shape.Sine], phase) * 0.55 * Math.Pow(1 - u, 2)));
            }
        }

        /// <summary>A snare: a short tone under a burst of noise.</summary>
        public void Snare(double beat)
        {
            int start = Sample(beat);
            int count = (int)(0.16 * SampleRate);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                double fall = Math.Pow(1 - ((double)i / count), 3);
                phase += 185.0 / SampleRate;
                phase -= phase >= 1 ? 1 : 0;
                Add(start + i, (float)(((Lookup(Tables[(int)Shape.Sine], phase) * 0.18) + (noise.Next() * 0.22)) * fall));
            }
        }

        /// <summary>A closed hi-hat: bright noise (each sample less the last, which takes the low end out), very short.</summary>
        public void Hat(double beat, float amplitude)
        {
            int start = Sample(beat);
            int count = (int)(0.045 * SampleRate);
            double last = 0;
            for (int i = 0; i < count; i++)
            {
                double n = noise.Next();
                Add(start + i, (float)((n - last) * 0.5 * amplitude * Math.Pow(1 - ((double)i / count), 2)));
                last = n;
            }
        }

        private void Add(int at, float value) => Mix[at % Mix.Length] += value;
    }
}
