using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Speed lines streaming off the runner's back while it dashes: a few long streaks that slide back and fade out,
/// each starting again at another height. Heights come from a fixed pattern rather than the game's random generator,
/// so a dash never changes how the field is laid.
/// </summary>
public sealed class SpeedLines : Component
{
    private static readonly float[] Heights = [0.55f, -0.35f, 0.1f, 0.8f, -0.6f, 0.3f, -0.1f];

    public List<SpriteRenderer> lines = [];

    /// <summary>Seconds one streak takes to slide back and fade.</summary>
    public float cycle = 0.28f;

    /// <summary>How far back it slides, from just behind the runner.</summary>
    public float travel = 2.4f;

    public float length = 2.2f;
    /// <summary>Height of the sprite; the streak drawn in it is much thinner.</summary>
    public float thickness = 1f;
    public Color tint = Color.white;

    private float[] phase = [];
    private int[] round = [];

    protected override void OnEnable()
    {
        if (phase.Length != lines.Count)
        {
            phase = new float[lines.Count];
            round = new int[lines.Count];
        }

        // staggered, so the streaks never move in step
        for (int i = 0; i < phase.Length; i++)
        {
            phase[i] = (float)i / Math.Max(1, phase.Length);
            round[i] = i * 3;

            // unseen until the first update has placed it
            lines[i].color = Color.clear;
        }
    }

    protected override void Update()
    {
        float step = cycle <= 0f ? 1f : Time.deltaTime / cycle;
        for (int i = 0; i < lines.Count; i++)
        {
            float p = phase[i] + step;
            if (p >= 1f)
            {
                p -= MathF.Floor(p);
                round[i]++;
            }

            phase[i] = p;
            var line = lines[i];
            float y = Heights[round[i] % Heights.Length];
            line.transform.localPosition = new Vector3(-0.5f - (p * travel) - (length * 0.5f), y, 0f);
            line.size = new Vector2(length * (1f - (0.4f * p)), thickness * (1f - (0.5f * p)));

            // in quickly, out slowly
            float alpha = p < 0.15f ? p / 0.15f : (1f - p) / 0.85f;
            line.color = tint.WithAlpha(tint.a * alpha);
        }
    }
}
