/*
 * Draws a heraldic sign edged in ink around a given centre. Paint handles the gem and the star
 * with direct canvas calls and returns early. For the other signs Shape supplies a distance
 * function, which Paint fills twice, first grown in ink and then in the sign's own paint, before
 * it adds inner details such as eye holes. The shapes scale with s, so one definition serves every
 * size.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// Paints an <see cref="Emblem"/> of a size (half its height) about a centre, edged in ink so it reads on any cloth:
/// the one place the signs are drawn, for towers and heroes alike.
/// </summary>
internal static class EmblemArt
{
    private static readonly Rgba Ink = Palette.Ink;

    public static void Paint(ArtCanvas c, Emblem emblem, Vector2 o, float s, Paint paint)
    {
        if (emblem == Emblem.Gem)
        {
            // the banner gem the first tower has always worn: a thin-edged lozenge
            Vector2[] gem = [o + V(0, -s), o + V(s / 2f, 0), o + V(0, s), o + V(-s / 2f, 0)];
            c.Polygon(gem, paint);
            TowerArt.PolygonEdge(c, gem);
            return;
        }

        if (emblem == Emblem.Star)
        {
            // The larger ink star goes first so that a rim survives: with s = 15 its radii are 18
            // and 8.75, under a painted star of 15 and 6.75.
            c.Star(o, s + 3f, (s * 0.45f) + 2f, 5, 0, Ink);
            c.Star(o, s, s * 0.45f, 5, 0, paint);
            return;
        }

        var shape = Shape(emblem, o, s);
        // The box has to hold the widest sign and its ink: the sun's rays reach 1.1 s and the ink
        // adds 2.5, which stays within 1.3 s + 4.
        var min = o - new Vector2(s * 1.3f) - new Vector2(4);
        var max = o + new Vector2(s * 1.3f) + new Vector2(4);
        c.Fill(p => shape(p) - 2.5f, Ink, min, max);
        c.Fill(shape, paint, min, max);
        if (emblem == Emblem.Skull)
        {
            // eye holes and a nose
            c.Circle(o + V(-s * 0.36f, -s * 0.12f), s * 0.22f, Ink);
            c.Circle(o + V(s * 0.36f, -s * 0.12f), s * 0.22f, Ink);
            c.Polygon([o + V(0, s * 0.12f), o + V(s * 0.12f, s * 0.34f), o + V(-s * 0.12f, s * 0.34f)], Ink);
        }
        else if (emblem == Emblem.Flower)
        {
            c.Circle(o, s * 0.3f, Ink);
            c.Circle(o, s * 0.22f, Palette.Lemon);
        }
        else if (emblem == Emblem.Sun)
        {
            c.Circle(o, s * 0.42f, paint.From.Shade(0.35f));
        }
    }

    /// <summary>The sign's outline as a distance function (negative inside).</summary>
    private static Func<Vector2, float> Shape(Emblem emblem, Vector2 o, float s)
    {
        switch (emblem)
        {
            case Emblem.Cross:
                return p => MathF.Min(Sdf.Box(p, o + V(-s * 0.28f, -s), o + V(s * 0.28f, s), 2f), Sdf.Box(p, o + V(-s * 0.8f, -s * 0.55f), o + V(s * 0.8f, -s * 0.02f), 2f));
            case Emblem.Moon:
                // Max with a negated distance cuts the second circle out of the first. The cutter
                // sits to the upper right, so the crescent is thickest at the lower left.
                return p => MathF.Max(Sdf.Circle(p, o, s), -Sdf.Circle(p, o + V(s * 0.45f, -s * 0.25f), s * 0.8f));
            case Emblem.Sun:
            {
                var rays = ArtCanvas.StarPoints(o, s * 1.1f, s * 0.6f, 8, 0);
                return p => MathF.Min(Sdf.Circle(p, o, s * 0.62f), Sdf.Polygon(p, rays));
            }

            case Emblem.Heart:
                return p => Sdf.Heart(p, o + V(0, s * 0.95f), s * 1.75f);
            case Emblem.Bolt:
            {
                Vector2[] bolt = [o + V(s * 0.25f, -s), o + V(s * 0.55f, -s), o + V(s * 0.1f, -s * 0.1f), o + V(s * 0.55f, -s * 0.1f), o + V(-s * 0.35f, s), o + V(-s * 0.05f, s * 0.12f), o + V(-s * 0.5f, s * 0.12f)];
                return p => Sdf.Polygon(p, bolt);
            }

            case Emblem.Leaf:
                // Max keeps only the overlap of two circles, a pointed upright leaf: half its
                // width is 1.05 s - 0.55 s = 0.5 s.
                return p => MathF.Max(Sdf.Circle(p, o + V(-s * 0.55f, 0), s * 1.05f), Sdf.Circle(p, o + V(s * 0.55f, 0), s * 1.05f));
            case Emblem.Flower:
                return p =>
                {
                    float d = float.MaxValue;
                    for (int i = 0; i < 5; i++)
                    {
                        // Petals stand 72 degrees apart, starting straight up at -90. They stop
                        // 0.13 s short of the centre, a gap that Paint covers with its ink disc of
                        // 0.3 s.
                        d = MathF.Min(d, Sdf.Circle(p, o + (Sdf.Dir((i * 72f) - 90f) * s * 0.55f), s * 0.42f));
                    }

                    return d;
                };
            case Emblem.Crown:
            {
                Vector2[] crown = [o + V(-s, s * 0.6f), o + V(-s, -s * 0.5f), o + V(-s * 0.5f, 0), o + V(0, -s * 0.8f), o + V(s * 0.5f, 0), o + V(s, -s * 0.5f), o + V(s, s * 0.6f)];
                return p => Sdf.Polygon(p, crown);
            }

            case Emblem.Flame:
                return p => Sdf.SmoothUnion(Sdf.Tapered(p, o + V(0, s * 0.4f), o + V(s * 0.1f, -s * 1.1f), s * 0.6f, 1f), Sdf.Tapered(p, o + V(-s * 0.2f, s * 0.5f), o + V(-s * 0.6f, -s * 0.5f), s * 0.45f, 1f), 4f);
            case Emblem.Skull:
                return p => MathF.Min(Sdf.Circle(p, o + V(0, -s * 0.15f), s * 0.8f), Sdf.Box(p, o + V(-s * 0.45f, s * 0.3f), o + V(s * 0.45f, s * 0.9f), 3f));
            default:
                // The gem and the star have no case here because Paint returns before asking for
                // their shape.
                return p => Sdf.Circle(p, o, s);
        }
    }
}
