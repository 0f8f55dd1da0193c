namespace SumTower.Desktop.Platform;

/// <summary>The game services' sound: the fanfare of an unlocked achievement.</summary>
public static partial class SoundSynth
{
    // An achievement: a bright rising arpeggio (G5 C6 E6 G6) over a soft bell, then a sparkle of high pings.
    private static void Achievement(float[] b, Noise n)
    {
        double[] run = [783.99, 1046.5, 1318.5, 1568.0];
        for (int i = 0; i < run.Length; i++)
        {
            Note(b, i * 0.07, 0.22, run[i], 0.26f);
        }

        Tone(b, 0.28, 0.62, 1046.5, 1046.5, Shape.Sine, 0.30f, attack: 0.004, decay: 1.4, vibratoHz: 6, vibratoDepth: 0.003);
        Tone(b, 0.28, 0.62, 1568.0, 1568.0, Shape.Triangle, 0.16f, attack: 0.004, decay: 1.7);
        double[] sparkle = [2637.0, 3136.0, 3520.0];
        for (int i = 0; i < sparkle.Length; i++)
        {
            Tone(b, 0.36 + (i * 0.09), 0.14, sparkle[i], sparkle[i], Shape.Sine, 0.12f, attack: 0.002, decay: 2.2);
        }

        Filtered(b, n, 0.28, 0.5, 0.05f, 6000, 9000, Pass.High, attack: 0.01, decay: 2.0);
    }
}
