using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A field coin's look: the face turns like a spinning coin and a glint flashes across it now and then.</summary>
public sealed class CoinShine : Component
{
    public Transform? face;
    public Transform? glint;
    public SpriteRenderer? glintSprite;

    /// <summary>Turns per second of the face.</summary>
    public float spin = 0.9f;

    /// <summary>Seconds between two glints.</summary>
    public float glintEvery = 1.3f;

    private float phase;

    protected override void OnEnable() => phase = GameRandom.Range(0f, 1f);

    protected override void Update()
    {
        phase += Time.deltaTime;
        if (face is not null)
        {
            // never edge-on: a coin seen at 15% width still reads as a coin
            float turn = MathF.Abs(MathF.Cos(phase * spin * MathF.Tau));
            face.localScale = new Vector3(0.15f + (0.85f * turn), 1f, 1f);
        }

        if (glint is not null)
        {
            float t = (phase % glintEvery) / 0.35f;
            float size = t < 1f ? MathF.Sin(t * MathF.PI) : 0f;
            glint.localScale = new Vector3(size, size, 1f);
            glint.localRotation = phase * 90f;
            if (glintSprite is not null)
            {
                glintSprite.enabled = size > 0.01f;
            }
        }
    }
}
