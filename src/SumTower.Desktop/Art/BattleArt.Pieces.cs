/*
 * Paints the shield bubble and the battle's effect sprites. Plain shapes go straight to the
 * canvas, while joined or curved ones are distance functions filled inside a given box. Each
 * painter layers from back to front and keeps nothing between calls; the muzzle flash takes its
 * outline from Burst at two scales.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class BattleArt
{
    /// <summary>A soap-bubble shield: nearly clear in the middle, bluish toward the rim, with bright reflections.</summary>
    private static void PaintShieldBubble(ArtCanvas c)
    {
        var o = V(128, 128);
        c.Circle(o, 120, Paint.Radial(Palette.ShieldCore.WithAlpha(30), Palette.ShieldEdge.WithAlpha(120)));
        c.Ring(o, 117, 6, Palette.ShieldRing.WithAlpha(210));
        c.Ring(o, 111, 3, White.WithAlpha(90));
        // Angles grow clockwise from the right because y points down, so 195 to 250 degrees lies
        // in the upper left, the quarter the box covers. Moving the arc means moving the box too.
        c.Fill(p => Sdf.Arc(p, o, 98, 195, 250, 12), White.WithAlpha(210), V(20, 20), V(128, 128));
        c.Fill(p => Sdf.Arc(p, o, 100, 15, 60, 7), White.WithAlpha(110), V(128, 128), V(236, 236));
        c.Circle(V(70, 62), 9, White.WithAlpha(220));
        c.Circle(V(196, 210), 5, White.WithAlpha(140));
    }

    // ---------- effect sprites (white, so particle colours tint them) ----------

    private static void PaintFxStar4(ArtCanvas c)
    {
        var o = V(32, 32);
        c.Circle(o, 18, Paint.Radial(White.WithAlpha(150), White.WithAlpha(0)));
        c.Star(o, 30, 4.5f, 4, 0, White);
        // Turned by 45 degrees, the small star puts its points in the gaps between the long arms.
        c.Star(o, 14, 3, 4, 45, White.WithAlpha(200));
        c.Circle(o, 5, White);
    }

    private static void PaintFxSmoke(ArtCanvas c)
    {
        // The smallest of the three distances joins the circles into one puff.
        Func<Vector2, float> puff = p => MathF.Min(
            MathF.Min(Sdf.Circle(p, V(21, 37), 18), Sdf.Circle(p, V(43, 36), 17)),
            Sdf.Circle(p, V(32, 23), 18));
        c.Fill(puff, Paint.Vertical(White.WithAlpha(220), Palette.SmokeShade.WithAlpha(220)), V(1, 1), V(63, 63), 8f);
        // Adding 7 to the distance pulls the outline in by about seven pixels, which makes a
        // smaller, brighter core.
        c.Fill(p => puff(p) + 7f, White.WithAlpha(130), V(6, 6), V(58, 58), 8f);
    }

    /// <summary>A flash bursting from the left middle toward the right, where the shot goes.</summary>
    private static void PaintMuzzle(ArtCanvas c)
    {
        var o = V(44, 64);
        c.Fill(p => Sdf.Ellipse(p, V(68, 64), V(56, 34)), Paint.Radial(Palette.FlashGlow.WithAlpha(170), Palette.Flash.Shadow.WithAlpha(0)), V(8, 26), V(126, 102), 10f);
        c.Polygon(Burst(o, 1f), Palette.Flash.Dark);
        c.Polygon(Burst(o, 0.68f), Palette.Flash.Base);
        c.Ellipse(o + V(6, 0), V(20, 13), Paint.Radial(White, Palette.Flash.Light));
    }

    private static Vector2[] Burst(Vector2 o, float scale)
    {
        // the forward spike is the longest, the backward ones the shortest
        float[] outer = [80, 40, 30, 22, 26, 22, 30, 40];
        var pts = new Vector2[outer.Length * 2];
        for (int i = 0; i < outer.Length; i++)
        {
            float a = i * 45f;
            // Even slots hold spike tips and odd slots the notches half a step later. Eight steps
            // of 45 degrees close the circle, so another number of lengths needs another step. At
            // scale 0.68 the forward spike is 54.4 long instead of 80.
            pts[2 * i] = o + (Sdf.Dir(a) * outer[i] * scale);
            pts[(2 * i) + 1] = o + (Sdf.Dir(a + 22.5f) * 14f * scale);
        }

        return pts;
    }
}
