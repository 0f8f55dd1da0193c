namespace SumTower.Desktop.Platform;

/// <summary>The upgrade screen's and the daily calendar's effects.</summary>
public static partial class SoundSynth
{
    // An upgrade step bought: a ratchet of three clicks climbing into a bright rising chime, C5 G5 C6 E6.
    private static void Upgrade(float[] b, Noise n)
    {
        for (int i = 0; i < 3; i++)
        {
            Filtered(b, n, i * 0.045, 0.03, 0.45f, 2400 + (i * 600), 2400 + (i * 600), Pass.Band, attack: 0.001, decay: 2.5, q: 3);
        }

        double[] notes = [523.25, 783.99, 1046.5, 1318.5];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = 0.12 + (i * 0.07);
            Tone(b, at, 0.62 - at, notes[i], notes[i], Shape.Triangle, 0.30f, attack: 0.004, decay: 1.6);
            Tone(b, at, 0.40 - (at * 0.5), notes[i] * 2, notes[i] * 2, Shape.Sine, 0.07f, attack: 0.004, decay: 2.2);
        }
    }

    // Not enough gold: a dull empty-purse thud and two low, muted notes going down.
    private static void NoGold(float[] b, Noise n)
    {
        Filtered(b, n, 0.00, 0.10, 0.55f, 700, 200, Pass.Low, attack: 0.002, decay: 2.0);
        Tone(b, 0.00, 0.14, 196, 185, Shape.Square, 0.28f, attack: 0.004, decay: 1.2);
        Tone(b, 0.15, 0.25, 147, 131, Shape.Square, 0.30f, attack: 0.004, decay: 1.3);
        Tone(b, 0.00, 0.40, 98, 82, Shape.Sine, 0.35f, attack: 0.004, decay: 1.2);
    }

    // A daily reward claimed: a shower of coin pings over a warm major chord.
    private static void Claim(float[] b, Noise n)
    {
        double[] pings = [1318.5, 1568.0, 1760.0, 2093.0, 1975.5, 2637.0];
        for (int i = 0; i < pings.Length; i++)
        {
            double at = i * 0.075;
            Tone(b, at, 0.22, pings[i], pings[i], Shape.Square, 0.16f, attack: 0.002, decay: 1.8);
            Tone(b, at, 0.18, pings[i] * 2, pings[i] * 2, Shape.Sine, 0.05f, attack: 0.002, decay: 2.2);
        }

        foreach (double f in new[] { 523.25, 659.25, 783.99 })
        {
            Tone(b, 0.10, 0.80, f, f, Shape.Triangle, 0.17f, attack: 0.02, decay: 1.4);
        }
    }
}
