namespace SumTower.Desktop.Platform;

public static partial class SoundSynth
{
    // A purchase: a cash-drawer clink and a bright rising arpeggio, G5 B5 D6 G6.
    private static void Purchase(float[] b, Noise n)
    {
        Tone(b, 0.000, 0.060, 2900, 2600, Shape.Square, 0.12f, attack: 0.001, decay: 3.0);
        double[] notes = [783.99, 987.77, 1174.66, 1567.98];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = 0.04 + (i * 0.07);
            Tone(b, at, 0.50 - at, notes[i], notes[i], Shape.Triangle, 0.30f, attack: 0.004, decay: 1.8);
            Tone(b, at, 0.30 - (at * 0.5), notes[i] * 2, notes[i] * 2, Shape.Sine, 0.08f, attack: 0.004, decay: 2.4);
        }
    }

    // Gold short: two low falling buzzes, a polite "nope".
    private static void Denied(float[] b, Noise n)
    {
        Tone(b, 0.00, 0.16, 311.13, 293.66, Shape.Square, 0.22f, attack: 0.004, decay: 1.2);
        Tone(b, 0.18, 0.22, 261.63, 233.08, Shape.Square, 0.22f, attack: 0.004, decay: 1.4);
    }
}
