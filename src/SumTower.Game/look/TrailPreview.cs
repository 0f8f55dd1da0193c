using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A blade-trail card's picture: one <see cref="TrailLook"/> as a ribbon of interface dots along a figure of eight,
/// widest and brightest at the blade, fading to the trail's end colour. At rest it holds one stroke; while the card
/// is hovered the blade sweeps round the figure.
/// </summary>
public sealed class TrailPreview : Component
{
    /// <summary>Canvas units per world unit of the trail's width.</summary>
    public const float WidthScale = 90f;

    public ShopCard? card;

    public TrailLook look = TrailLooks.All[0];

    /// <summary>Dots from the blade back along the path.</summary>
    public List<Image> dots = [];

    /// <summary>Half the figure's width and height, canvas units.</summary>
    public Vector2 reach = new(58f, 32f);

    private float phase = RestPhase;
    private const float RestPhase = 0.9f;

    protected override void Start() => Pose();

    protected override void Update()
    {
        if (card is { hovered: true })
        {
            phase += Time.unscaledDeltaTime * 3.2f;
            Pose();
        }
        else if (phase != RestPhase)
        {
            phase = RestPhase;
            Pose();
        }
    }

    private void Pose()
    {
        int n = dots.Count;
        for (int i = 0; i < n; i++)
        {
            float along = n <= 1 ? 0f : i / (float)(n - 1);
            float p = phase - (along * 1.9f);
            // a lemniscate: across and back while rising and falling twice
            var at = new Vector2(MathF.Sin(p) * reach.X, MathF.Sin(2f * p) * reach.Y);
            float width = MathF.Max(3f, look.Width * WidthScale * (1f - (along * 0.85f)));
            var dot = dots[i];
            if (dot.rectTransform is { } rect)
            {
                rect.anchoredPosition = at;
                rect.sizeDelta = new Vector2(width, width);
            }

            dot.color = Color.Lerp(look.Start, look.End, along);
        }
    }
}
