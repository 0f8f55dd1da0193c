using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// An explosion card's picture: the layers of one <see cref="ExplosionLook"/> as interface particles. At rest they
/// hold one frame of the burst; while the card is hovered the burst plays over and over. Each particle's direction
/// and speed are fixed by its number, so the preview draws nothing from the game's random numbers.
/// </summary>
public sealed class BurstPreview : Component
{
    /// <summary>Canvas units per world unit of the effect.</summary>
    public const float Scale = 34f;

    /// <summary>Seconds between two bursts while hovered.</summary>
    public const float Period = 1.3f;

    /// <summary>The moment of the burst shown at rest, as a fraction of each particle's life.</summary>
    public const float RestMoment = 0.22f;

    public ShopCard? card;

    /// <summary>The particles and the layer each belongs to.</summary>
    public List<(Image Image, BurstLook Look)> particles = [];

    private float clock = -1f;

    protected override void Update()
    {
        bool playing = card is { hovered: true };
        if (!playing)
        {
            if (clock != -1f)
            {
                clock = -1f;
                Pose(-1f);
            }

            return;
        }

        clock = (clock < 0f ? 0f : clock + Time.unscaledDeltaTime) % Period;
        Pose(clock);
    }

    protected override void Start() => Pose(-1f);

    /// <summary>Places every particle at <paramref name="time"/> seconds into the burst (negative: the rest frame).</summary>
    private void Pose(float time)
    {
        for (int i = 0; i < particles.Count; i++)
        {
            var (image, look) = particles[i];
            float life = MathF.Max(0.05f, look.Lifetime);
            float t = time < 0f ? RestMoment : Math.Clamp(time / life, 0f, 1f);
            bool alive = time < 0f || time <= life;
            image.gameObject.SetActive(alive);
            if (!alive)
            {
                continue;
            }

            float seed = Hash(i);
            float angle = (look.Direction + ((seed - 0.5f) * look.Spread)) * MathF.PI / 180f;
            float speed = look.SpeedMin + ((look.SpeedMax - look.SpeedMin) * Hash(i + 101));
            float seconds = t * life;
            // damping slows the flight; gravity pulls the particle down (world y up)
            float travel = look.Damping > 0f ? speed * (1f - MathF.Exp(-look.Damping * seconds)) / look.Damping : speed * seconds;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * travel;
            at.Y -= 0.5f * look.Gravity * seconds * seconds;
            float size = look.StartSize + ((look.EndSize - look.StartSize) * t);
            if (image.rectTransform is not { } rect)
            {
                continue;
            }

            rect.anchoredPosition = at * Scale;
            rect.sizeDelta = new Vector2(size, size) * Scale;
            // the rest frame keeps the burst's own colours, not the faded ones of that moment
            image.color = Color.Lerp(look.Start, look.End, time < 0f ? t * 0.4f : t);
        }
    }

    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }
}
