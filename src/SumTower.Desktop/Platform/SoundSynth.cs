namespace SumTower.Desktop.Platform;

/// <summary>
/// The game's sound effects, synthesized from tones, filtered noise and envelopes so that the game
/// ships no audio files. Output is 16-bit mono PCM at <see cref="SampleRate"/>; the same key always
/// gives the same samples (each key seeds its own noise generator).
/// </summary>
public static partial class SoundSynth
{
    public const int SampleRate = 44100;

    private const double Nyquist = SampleRate / 2.0;

    private enum Shape
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    private enum Pass
    {
        Low,
        Band,
        High,
    }

    // Seconds, loudness (peak of the finished effect, as a fraction of full scale) and the recipe.
    // Loudness differs per key so that a click sits under a bomb without the caller balancing them.
    private sealed record Recipe(double Seconds, float Peak, Action<float[], Noise> Render);

    private static readonly Dictionary<string, Recipe> Recipes = WithRaid(new(StringComparer.Ordinal)
    {
        ["slice"] = new(0.22, 0.70f, Slice),
        ["kill"] = new(0.34, 0.75f, Kill),
        ["shot"] = new(0.20, 0.70f, Shot),
        ["hit"] = new(0.14, 0.75f, Hit),
        ["damage"] = new(0.40, 0.80f, Damage),
        ["towerFall"] = new(1.15, 0.90f, TowerFall),
        ["slowDown"] = new(0.70, 0.70f, SlowDown),
        ["slowUp"] = new(0.60, 0.70f, SlowUp),
        ["coin"] = new(0.32, 0.60f, Coin),
        ["health"] = new(0.60, 0.65f, Health),
        ["speedUp"] = new(0.45, 0.65f, SpeedUp),
        ["click"] = new(0.06, 0.50f, Click),
        ["explosion"] = new(0.80, 0.85f, Explosion),
        ["bomb"] = new(1.20, 0.92f, Bomb),
        ["win"] = new(1.20, 0.75f, Win),
        ["lose"] = new(1.20, 0.75f, Lose),
        ["plate"] = new(0.16, 0.60f, Plate),
        ["exact"] = new(0.42, 0.70f, Exact),
        ["overshoot"] = new(0.45, 0.70f, Overshoot),
        ["popupOpen"] = new(0.20, 0.50f, PopupOpen),
        ["popupClose"] = new(0.18, 0.45f, PopupClose),
        ["star"] = new(0.30, 0.60f, Star),
        ["upgrade"] = new(0.62, 0.70f, Upgrade),
        ["noGold"] = new(0.42, 0.65f, NoGold),
        ["claim"] = new(0.92, 0.72f, Claim),
        ["purchase"] = new(0.50, 0.65f, Purchase),
        ["denied"] = new(0.42, 0.55f, Denied),
        ["achievement"] = new(0.95, 0.70f, Achievement),
    });

    /// <summary>Every key that <see cref="Generate"/> accepts.</summary>
    public static IReadOnlyCollection<string> Keys => Recipes.Keys;

    public static bool Has(string key) => Recipes.ContainsKey(key);

    /// <summary>Length of the effect in seconds.</summary>
    public static double DurationOf(string key) => Find(key).Seconds;

    /// <summary>Number of samples <see cref="Generate"/> returns for the key.</summary>
    public static int SampleCountOf(string key) => (int)Math.Round(Find(key).Seconds * SampleRate);

    /// <summary>Renders the effect: 16-bit mono samples, starting and ending at silence.</summary>
    public static short[] Generate(string key)
    {
        Recipe recipe = Find(key);
        var mix = new float[SampleCountOf(key)];
        recipe.Render(mix, new Noise(Seed(key)));
        return Finish(mix, recipe.Peak);
    }

    private static Recipe Find(string key) =>
        Recipes.TryGetValue(key, out Recipe? recipe)
            ? recipe
            : throw new ArgumentException($"no sound effect named '{key}'", nameof(key));

    // ---- the effects ----

    // A blade swish: a band of noise sweeping up and back, with a faint metallic ring on top.
    private static void Slice(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.13, 0.9f, 900, 5200, Pass.Band, attack: 0.03, decay: 1.4, q: 2.5);
        Filtered(b, n, 0.10, 0.12, 0.5f, 5200, 2200, Pass.Band, attack: 0.005, decay: 2.0, q: 2.5);
        Tone(b, 0.03, 0.16, 3150, 3300, Shape.Sine, 0.10f, attack: 0.004, decay: 3);
        Tone(b, 0.03, 0.12, 4720, 4800, Shape.Sine, 0.06f, attack: 0.004, decay: 3);
    }

    // A monster popping: a thump, a puff, then a two-note sparkle upwards.
    private static void Kill(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.09, 420, 130, Shape.Sine, 0.9f, attack: 0.002, decay: 2);
        Filtered(b, n, 0.00, 0.06, 0.45f, 3500, 700, Pass.Low, attack: 0.001, decay: 2);
        Tone(b, 0.06, 0.12, 1318.5, 1318.5, Shape.Triangle, 0.30f, attack: 0.003, decay: 1.5);
        Tone(b, 0.13, 0.21, 1975.5, 1975.5, Shape.Triangle, 0.28f, attack: 0.003, decay: 1.8);
    }

    // The tower's shot: a fast falling "pew" over a short punch.
    private static void Shot(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.16, 1400, 260, Shape.Square, 0.32f, attack: 0.002, decay: 1.5);
        Tone(b, 0.00, 0.11, 230, 90, Shape.Sine, 0.55f, attack: 0.002, decay: 2);
        Filtered(b, n, 0.00, 0.025, 0.40f, 2500, 6000, Pass.High, attack: 0.0005, decay: 2);
    }

    // A projectile landing: a dull thud and a short crunch of noise.
    private static void Hit(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.12, 210, 70, Shape.Sine, 0.85f, attack: 0.001, decay: 2);
        Filtered(b, n, 0.00, 0.10, 0.75f, 4200, 600, Pass.Low, attack: 0.001, decay: 2.5);
    }

    // The tower taking a blow: a growling low buzz with rubble noise.
    private static void Damage(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.32, 180, 85, Shape.Square, 0.35f, attack: 0.003, decay: 1.6, vibratoHz: 28, vibratoDepth: 0.08);
        Tone(b, 0.00, 0.38, 110, 52, Shape.Sine, 0.75f, attack: 0.003, decay: 1.4);
        Filtered(b, n, 0.00, 0.22, 0.55f, 2600, 350, Pass.Low, attack: 0.002, decay: 1.8);
    }

    // The tower collapsing: a long rumble that darkens, a falling groan and stones cracking off.
    private static void TowerFall(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 1.12, 0.9f, 1800, 140, Pass.Low, attack: 0.02, decay: 1.2);
        Tone(b, 0.00, 1.05, 95, 32, Shape.Sine, 0.85f, attack: 0.01, decay: 1.5);
        Tone(b, 0.02, 0.65, 300, 60, Shape.Square, 0.12f, attack: 0.02, decay: 1.2);
        Crackles(b, n, 0.02, 0.85, 18, 0.55f);
    }

    // Time slowing: a tone that sinks like a tape stopping, with a sub-octave under it.
    private static void SlowDown(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.70, 900, 170, Shape.Triangle, 0.55f, attack: 0.01, decay: 0.8, vibratoHz: 7, vibratoDepth: 0.015);
        Tone(b, 0.00, 0.70, 450, 85, Shape.Saw, 0.22f, attack: 0.01, decay: 0.9);
        Filtered(b, n, 0.00, 0.25, 0.15f, 3000, 800, Pass.Band, attack: 0.005, decay: 1.5, q: 1.5);
    }

    // Time speeding back up: the same voice rising.
    private static void SlowUp(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.60, 170, 900, Shape.Triangle, 0.55f, attack: 0.12, decay: 1.0, vibratoHz: 7, vibratoDepth: 0.015);
        Tone(b, 0.00, 0.60, 85, 450, Shape.Saw, 0.22f, attack: 0.12, decay: 1.1);
        Filtered(b, n, 0.35, 0.25, 0.12f, 800, 3000, Pass.Band, attack: 0.05, decay: 1.5, q: 1.5);
    }

    // The classic coin: B5 then a ringing E6.
    private static void Coin(float[] b, Noise n)
    {
        Tone(b, 0.000, 0.080, 987.77, 987.77, Shape.Square, 0.30f, attack: 0.002, decay: 0.2);
        Tone(b, 0.075, 0.245, 1318.5, 1318.5, Shape.Square, 0.30f, attack: 0.002, decay: 1.6);
        Tone(b, 0.075, 0.200, 2637.0, 2637.0, Shape.Sine, 0.08f, attack: 0.002, decay: 2.0);
    }

    // A heal: a soft rising major arpeggio, C5 E5 G5 C6.
    private static void Health(float[] b, Noise n)
    {
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = i * 0.085;
            Tone(b, at, 0.60 - at, notes[i], notes[i], Shape.Sine, 0.32f, attack: 0.012, decay: 1.8);
            Tone(b, at, 0.40 - at * 0.5, notes[i] * 2, notes[i] * 2, Shape.Triangle, 0.07f, attack: 0.012, decay: 2.2);
        }
    }

    // Speeding up: a bright revving sweep upwards with a fifth above it.
    private static void SpeedUp(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.45, 220, 1400, Shape.Saw, 0.35f, attack: 0.02, decay: 0.9, vibratoHz: 18, vibratoDepth: 0.02);
        Tone(b, 0.03, 0.42, 330, 2100, Shape.Triangle, 0.20f, attack: 0.03, decay: 1.0);
    }

    // A button: a tiny wooden tick.
    private static void Click(float[] b, Noise n)
    {
        Tone(b, 0.000, 0.045, 1800, 1150, Shape.Sine, 0.75f, attack: 0.0008, decay: 3);
        Filtered(b, n, 0.000, 0.012, 0.35f, 3000, 3000, Pass.High, attack: 0.0003, decay: 2);
    }

    // A monster's blast: a bright burst that darkens, a boom and a few sparks.
    private static void Explosion(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.78, 1.0f, 5200, 180, Pass.Low, attack: 0.003, decay: 1.8);
        Tone(b, 0.00, 0.50, 120, 38, Shape.Sine, 0.9f, attack: 0.002, decay: 1.5);
        Crackles(b, n, 0.06, 0.50, 8, 0.35f);
    }

    // The bomb gadget: a heavier blast with a deep sub boom, an echo and a long tail of debris.
    private static void Bomb(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 1.18, 1.0f, 7000, 110, Pass.Low, attack: 0.002, decay: 1.4);
        Tone(b, 0.00, 0.95, 80, 27, Shape.Sine, 1.0f, attack: 0.002, decay: 1.2);
        Filtered(b, n, 0.18, 0.85, 0.45f, 2000, 140, Pass.Low, attack: 0.01, decay: 1.6);
        Crackles(b, n, 0.05, 0.95, 20, 0.40f);
    }

    // Victory: three rising notes, then the whole C major chord ringing out.
    private static void Win(float[] b, Noise n)
    {
        double[] lead = [523.25, 659.25, 783.99];
        for (int i = 0; i < lead.Length; i++)
        {
            Note(b, i * 0.12, 0.16, lead[i], 0.32f);
        }
        double[] chord = [523.25, 659.25, 783.99, 1046.5];
        foreach (double f in chord)
        {
            Tone(b, 0.38, 0.82, f, f, Shape.Triangle, 0.20f, attack: 0.01, decay: 1.3, vibratoHz: 5.5, vibratoDepth: 0.004);
            Tone(b, 0.38, 0.60, f, f, Shape.Square, 0.04f, attack: 0.01, decay: 1.8);
        }
    }

    // Defeat: three sad steps down, then a long sliding fall.
    private static void Lose(float[] b, Noise n)
    {
        double[] steps = [392.00, 369.99, 349.23];
        for (int i = 0; i < steps.Length; i++)
        {
            Tone(b, i * 0.24, 0.22, steps[i], steps[i], Shape.Saw, 0.30f, attack: 0.01, decay: 0.7);
        }
        Tone(b, 0.72, 0.48, 329.63, 150, Shape.Saw, 0.34f, attack: 0.01, decay: 0.9, vibratoHz: 6, vibratoDepth: 0.02);
        Tone(b, 0.72, 0.48, 164.8, 75, Shape.Sine, 0.25f, attack: 0.01, decay: 0.9);
    }

    // A tower plate touched: a round wooden knock with a short bell on top.
    private static void Plate(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.10, 620, 480, Shape.Sine, 0.8f, attack: 0.001, decay: 2.5);
        Tone(b, 0.00, 0.15, 1244, 1244, Shape.Triangle, 0.25f, attack: 0.002, decay: 2.0);
        Filtered(b, n, 0.00, 0.015, 0.25f, 2500, 2500, Pass.Band, attack: 0.0005, decay: 2, q: 2);
    }

    // An exact sum: a bright rising fifth and octave, G5 D6 G6.
    private static void Exact(float[] b, Noise n)
    {
        double[] notes = [783.99, 1174.66, 1567.98];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = i * 0.06;
            Tone(b, at, 0.42 - at, notes[i], notes[i], Shape.Triangle, 0.35f, attack: 0.003, decay: 1.8);
            Tone(b, at, 0.25 - (at * 0.5), notes[i] * 2, notes[i] * 2, Shape.Sine, 0.08f, attack: 0.003, decay: 2.2);
        }
    }

    // An overshoot: two falling buzzy notes, a wrong-answer "uh-oh" rather than an alarm.
    private static void Overshoot(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.17, 330, 320, Shape.Saw, 0.40f, attack: 0.005, decay: 0.8);
        Tone(b, 0.18, 0.27, 262, 220, Shape.Saw, 0.40f, attack: 0.005, decay: 1.1, vibratoHz: 9, vibratoDepth: 0.02);
        Tone(b, 0.00, 0.45, 131, 110, Shape.Sine, 0.30f, attack: 0.005, decay: 1.2);
    }

    // A popup opening: a soft upward whoosh ending on a little tone.
    private static void PopupOpen(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.14, 0.35f, 600, 3200, Pass.Band, attack: 0.05, decay: 1.5, q: 1.8);
        Tone(b, 0.06, 0.14, 660, 990, Shape.Sine, 0.45f, attack: 0.01, decay: 2);
    }

    // A popup closing: the same voice going down.
    private static void PopupClose(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.12, 0.30f, 3000, 700, Pass.Band, attack: 0.01, decay: 1.5, q: 1.8);
        Tone(b, 0.02, 0.14, 880, 520, Shape.Sine, 0.40f, attack: 0.005, decay: 2);
    }

    // A star earned: a glassy ping, E6 with its octave.
    private static void Star(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.30, 1318.5, 1318.5, Shape.Sine, 0.5f, attack: 0.002, decay: 1.6);
        Tone(b, 0.00, 0.20, 2637.0, 2637.0, Shape.Sine, 0.15f, attack: 0.002, decay: 2.0);
    }

    // ---- building blocks ----

    private static void Note(float[] b, double at, double length, double frequency, float amplitude)
    {
        Tone(b, at, length, frequency, frequency, Shape.Triangle, amplitude, attack: 0.006, decay: 1.2);
        Tone(b, at, length, frequency, frequency, Shape.Square, amplitude * 0.2f, attack: 0.006, decay: 1.6);
    }

    /// <summary>
    /// Adds a tone gliding exponentially from f0 to f1 (so a sweep sounds even to the ear), with a
    /// linear attack and a decay of (1 - t)^decay that reaches silence exactly at the end.
    /// </summary>
    private static void Tone(float[] b, double at, double length, double f0, double f1, Shape shape, float amplitude,
        double attack, double decay, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int start = (int)(at * SampleRate);
        int count = Math.Min((int)(length * SampleRate), b.Length - start);
        double glide = Math.Pow(f1 / f0, 1.0 / Math.Max(1, count));
        float[] table = Tables[(int)shape];
        float[] sine = Tables[(int)Shape.Sine];
        double phase = 0, wobble = 0;
        double sweep = f0;
        var envelope = new Contour(count, attack, decay);
        for (int i = 0; i < count; i++)
        {
            double f = sweep;
            sweep *= glide;
            if (vibratoHz > 0)
            {
                f *= 1 + vibratoDepth * Lookup(sine, wobble);
                wobble += vibratoHz / SampleRate;
                wobble -= wobble >= 1 ? 1 : 0;
            }
            // Frequencies stay far below the sample rate, so one subtraction keeps the phase in [0, 1).
            phase += f / SampleRate;
            phase -= phase >= 1 ? 1 : 0;
            b[start + i] += (float)(Lookup(table, phase) * amplitude * envelope.At(i));
        }
    }

    /// <summary>Adds white noise through a state-variable filter whose cutoff glides from c0 to c1.</summary>
    private static void Filtered(float[] b, Noise n, double at, double length, float amplitude, double c0, double c1,
        Pass pass, double attack, double decay, double q = 0.7)
    {
        int start = (int)(at * SampleRate);
        int count = Math.Min((int)(length * SampleRate), b.Length - start);
        double damping = 1 / q;
        double low = 0, band = 0;
        double glide = Math.Pow(c1 / c0, 1.0 / Math.Max(1, count));
        double sweep = c0;
        double k = 0, lift = 1;
        var envelope = new Contour(count, attack, decay);
        for (int i = 0; i < count; i++)
        {
            // The cutoff moves slowly, so the coefficients are refreshed once per block.
            if (i % Contour.Block == 0)
            {
                // Above a sixth of the rate this filter form turns unstable.
                double cutoff = Math.Min(sweep, SampleRate / 6.0);
                k = 2 * Math.Sin(Math.PI * cutoff / SampleRate);
                // Narrow filters pass little of white noise's energy; lift them back roughly to full-band
                // loudness so that the amplitudes in the recipes compare with those of tones.
                lift = pass switch
                {
                    Pass.Low => Math.Min(10, Math.Sqrt(Nyquist / cutoff)),
                    Pass.Band => Math.Min(10, Math.Sqrt(Nyquist / (cutoff * q))),
                    _ => 1,
                };
            }
            sweep *= glide;
            double input = n.Next();
            low += k * band;
            double high = input - low - damping * band;
            band += k * high;
            double y = pass switch
            {
                Pass.Low => low,
                Pass.Band => band,
                _ => high,
            };
            b[start + i] += (float)(y * lift * amplitude * envelope.At(i));
        }
    }

    /// <summary>Scatters short cracks of bright noise, quieter the later they come.</summary>
    private static void Crackles(float[] b, Noise n, double from, double to, int count, float amplitude)
    {
        for (int i = 0; i < count; i++)
        {
            double at = from + (to - from) * n.Unit();
            double length = 0.012 + 0.03 * n.Unit();
            double fade = 1 - (at - from) / (to - from) * 0.7;
            double cutoff = 1200 + 2400 * n.Unit();
            Filtered(b, n, at, length, (float)(amplitude * fade * (0.5 + 0.5 * n.Unit())), cutoff, cutoff * 0.6,
                Pass.Band, attack: 0.001, decay: 2, q: 1.8);
        }
    }

    // One cycle of each shape, sampled finely enough that linear interpolation is inaudible:
    // evaluating sines and tanh per sample made start-up noticeably slower.
    private const int TableSize = 4096;

    private static readonly float[][] Tables = BuildTables();

    private static float[][] BuildTables()
    {
        var tables = new float[4][];
        for (int s = 0; s < tables.Length; s++)
        {
            var table = new float[TableSize + 1];
            for (int i = 0; i <= TableSize; i++)
            {
                table[i] = (float)Cycle((Shape)s, (double)i / TableSize);
            }
            tables[s] = table;
        }
        return tables;
    }

    private static double Lookup(float[] table, double phase)
    {
        double x = phase * TableSize;
        int i = (int)x;
        double f = x - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    private static double Cycle(Shape shape, double phase)
    {
        double x = 2 * Math.PI * phase;
        switch (shape)
        {
            case Shape.Sine:
                return Math.Sin(x);
            case Shape.Triangle:
                return 1 - 4 * Math.Abs(phase - 0.5);
            case Shape.Square:
                // Rounded edges: a hard square buzzes and aliases at these pitches.
                return Math.Tanh(5 * Math.Sin(x)) / Math.Tanh(5);
            default:
                // A saw from its first harmonics only, so high sweeps stay clean.
                double sum = 0;
                for (int k = 1; k <= 8; k++)
                {
                    sum += Math.Sin(k * x) / k;
                }
                return sum * 0.55;
        }
    }

    /// <summary>
    /// A linear attack, then a decay of (1 - u)^power that reaches silence exactly at the end. It is
    /// evaluated every <see cref="Block"/> samples and interpolated in between, which is exact for the
    /// attack and indistinguishable for the decay.
    /// </summary>
    private struct Contour(int count, double attack, double power)
    {
        public const int Block = 32;

        private readonly int attackSamples = Math.Max(1, (int)(attack * SampleRate));
        private double from;
        private double to;

        public double At(int i)
        {
            int offset = i % Block;
            if (offset == 0)
            {
                from = Exact(i);
                to = Exact(Math.Min(i + Block, count));
            }
            return from + (to - from) * offset / Block;
        }

        private readonly double Exact(int i)
        {
            if (i < attackSamples)
            {
                return (double)i / attackSamples;
            }
            double u = (double)(i - attackSamples) / Math.Max(1, count - attackSamples);
            return Math.Pow(Math.Max(0, 1 - u), power);
        }
    }

    /// <summary>Scales the mix to the key's peak, fades the edges (no clicks) and converts to 16 bits.</summary>
    private static short[] Finish(float[] mix, float peak)
    {
        float max = 0;
        foreach (float s in mix)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        float gain = max > 0 ? peak / max : 0;
        // A short fade-in keeps attacks sharp; a longer fade-out hides any tail cut at the end.
        int fadeIn = SampleRate / 1000;
        int fadeOut = SampleRate / 250;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            float fade = 1;
            if (i < fadeIn)
            {
                fade = (float)i / fadeIn;
            }
            else if (i >= mix.Length - fadeOut)
            {
                fade = (float)(mix.Length - 1 - i) / fadeOut;
            }
            pcm[i] = (short)Math.Round(Math.Clamp(mix[i] * gain * fade, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    // FNV-1a over the key: string.GetHashCode is randomized per process and would break determinism.
    private static uint Seed(string key)
    {
        uint hash = 2166136261;
        foreach (char c in key)
        {
            hash = (hash ^ c) * 16777619;
        }
        return hash == 0 ? 1u : hash;
    }

    /// <summary>A tiny xorshift generator, private to the synth, so effects never depend on the game's random.</summary>
    private sealed class Noise(uint seed)
    {
        private uint state = seed;

        public double Unit()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (double)uint.MaxValue;
        }

        public double Next() => Unit() * 2 - 1;
    }
}
