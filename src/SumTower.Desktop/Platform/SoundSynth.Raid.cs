namespace SumTower.Desktop.Platform;

/// <summary>The raid's effects: the bosses' hits and deaths, fireballs, the first boss's flame, pinatas and the run's start.</summary>
public static partial class SoundSynth
{
    /// <summary>Adds the raid's effects to <paramref name="recipes"/>.</summary>
    private static Dictionary<string, Recipe> WithRaid(Dictionary<string, Recipe> recipes)
    {
        recipes["bossHit"] = new(0.26, 0.80f, BossHit);
        recipes["bossDeath"] = new(1.20, 0.92f, BossDeath);
        recipes["fireballLaunch"] = new(0.50, 0.60f, FireballLaunch);
        recipes["fireballBurst"] = new(0.55, 0.80f, FireballBurst);
        recipes["flameShot"] = new(0.45, 0.70f, FlameShot);
        recipes["pinataHit"] = new(0.20, 0.70f, PinataHit);
        recipes["pinataBurst"] = new(0.70, 0.80f, PinataBurst);
        recipes["raidStart"] = new(1.00, 0.75f, RaidStart);
        return recipes;
    }

    // A heavy leathery smack with a growl under it.
    private static void BossHit(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.18, 160, 70, Shape.Square, 0.45f, attack: 0.002, decay: 2, vibratoHz: 30, vibratoDepth: 0.1);
        Filtered(b, n, 0.00, 0.12, 0.7f, 3000, 500, Pass.Low, attack: 0.001, decay: 2.5);
        Tone(b, 0.02, 0.20, 90, 55, Shape.Sine, 0.6f, attack: 0.003, decay: 1.6);
    }

    // A roar sinking into a long blast and falling rubble.
    private static void BossDeath(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.55, 260, 60, Shape.Saw, 0.35f, attack: 0.01, decay: 1.1, vibratoHz: 18, vibratoDepth: 0.12);
        Filtered(b, n, 0.10, 1.08, 0.9f, 2400, 120, Pass.Low, attack: 0.005, decay: 1.3);
        Tone(b, 0.10, 1.00, 80, 30, Shape.Sine, 0.8f, attack: 0.005, decay: 1.4);
        Crackles(b, n, 0.3, 1.1, 14, 0.4f);
    }

    // A rising whoosh of flame.
    private static void FireballLaunch(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.48, 0.8f, 400, 2600, Pass.Band, attack: 0.06, decay: 1.2, q: 1.5);
        Tone(b, 0.00, 0.40, 180, 420, Shape.Triangle, 0.2f, attack: 0.05, decay: 1.2);
    }

    // A fiery pop with sizzling sparks.
    private static void FireballBurst(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.12, 300, 90, Shape.Sine, 0.8f, attack: 0.001, decay: 2);
        Filtered(b, n, 0.00, 0.50, 0.7f, 5000, 900, Pass.Low, attack: 0.001, decay: 1.6);
        Crackles(b, n, 0.05, 0.5, 10, 0.35f);
    }

    // A jet of flame: a hiss that swells and dies.
    private static void FlameShot(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.44, 0.9f, 1800, 900, Pass.Band, attack: 0.03, decay: 1.4, q: 1.2);
        Tone(b, 0.00, 0.30, 120, 80, Shape.Square, 0.15f, attack: 0.01, decay: 1.5);
    }

    // A paper-drum thump.
    private static void PinataHit(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.14, 240, 140, Shape.Triangle, 0.7f, attack: 0.002, decay: 2);
        Filtered(b, n, 0.00, 0.08, 0.5f, 2500, 1200, Pass.Band, attack: 0.001, decay: 2, q: 2);
    }

    // A tear and a shower of coins, chimes climbing.
    private static void PinataBurst(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.20, 0.7f, 6000, 1500, Pass.High, attack: 0.001, decay: 1.8);
        for (int i = 0; i < 5; i++)
        {
            double at = 0.08 + (i * 0.09);
            Tone(b, at, 0.16, 1568 + (i * 196), 1568 + (i * 196), Shape.Triangle, 0.30f, attack: 0.002, decay: 1.6);
        }
    }

    // A short brass call: the run is on.
    private static void RaidStart(float[] b, Noise n)
    {
        _ = n;
        double[] notes = [392, 523.25, 659.25, 783.99];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = i * 0.14;
            Tone(b, at, i == notes.Length - 1 ? 0.5 : 0.16, notes[i], notes[i], Shape.Saw, 0.32f, attack: 0.01, decay: 1.2);
            Tone(b, at, i == notes.Length - 1 ? 0.5 : 0.16, notes[i] * 2, notes[i] * 2, Shape.Sine, 0.12f, attack: 0.01, decay: 1.4);
        }
    }
}
