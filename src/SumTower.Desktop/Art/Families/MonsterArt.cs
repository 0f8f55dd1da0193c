/*
 * Paints monsters by mixing two prepared pictures of a body, one made with a black tint and one
 * with a white tint. PaintMonster fetches the pair from Bases, which paints it on first use
 * through PaintMonsterTinted and caches it per body and iris, then blends the two per pixel by the
 * look's tint. PaintMonsterTinted works from back to front: parts behind the body, ink outline,
 * fill, cel shading, then the details of that body type. Silhouettes are distance functions,
 * negative inside, held in lazily built grids. Coordinates are absolute pixels on a 256 by 256
 * canvas with y growing downward.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The monster painter: round, big-eyed number creatures in three body types, in the colour and eyes of a
/// <see cref="MonsterLook"/>.
/// </summary>
internal static class MonsterArt
{
    private const float Line = BattleArt.Line;
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;

    // ---------- shared painting helpers (the rest are in ArtKit) ----------

    /// <summary>A glossy eye: outline, white, pupil looking toward <paramref name="look"/>, two highlights.</summary>
    private static void Eye(ArtCanvas c, Vector2 at, float r, Vector2 look, float pupil, Rgba? iris = null)
    {
        // Discs are stacked from largest to smallest, so the ink shows only as a 5 px ring around
        // the white.
        c.Circle(at, r + 5f, Ink);
        c.Circle(at, r, Paint.Radial(White, Palette.Metal.Light));
        var pc = at + look;
        if (iris is { } ic)
        {
            // The iris is centred on the pupil, not on the eye, so both shift with the gaze; a
            // pupil of 13 gets an iris of radius 22.1.
            c.Circle(pc, pupil * 1.7f, Paint.Radial(ic.Shade(0.3f), ic));
        }

        c.Circle(pc, pupil, Ink);
        // The large highlight sits up and right of the pupil's centre, the small one down and
        // left. The minimum radii keep them visible on small pupils: at 8 the small one would be
        // 1.44 and is raised to 1.5.
        c.Circle(pc + V(pupil * 0.35f, -pupil * 0.4f), MathF.Max(2.5f, pupil * 0.42f), White);
        c.Circle(pc - V(pupil * 0.45f, -pupil * 0.5f), MathF.Max(1.5f, pupil * 0.18f), White);
    }

    // ---------- monsters ----------

    private static readonly Lazy<SdfGrid>[] MonsterShapes =
    [
        new(() => new SdfGrid(256, 256, BlobShape)),
        new(() => new SdfGrid(256, 256, TallShape)),
        new(() => new SdfGrid(256, 256, BruteShape)),
    ];

    /// <summary>
    /// Each row is one triangle of the tuft: left base, tip, right base.
    /// </summary>
    private static readonly Vector2[][] BlobTuft =
    [
        [new(108, 84), new(116, 48), new(134, 74)],
        [new(128, 76), new(150, 40), new(156, 76)],
        [new(150, 80), new(180, 58), new(174, 90)],
    ];

    /// <summary>
    /// Joins the parts with a plain minimum where a hard crease is fine and with SmoothUnion where
    /// skin should flow together. Subtracting 3 from the tuft's distance grows the spikes by 3 px
    /// and rounds their points.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float BlobShape(Vector2 p)
    {
        float body = Sdf.Ellipse(p, V(134, 152), V(94, 84));
        float feet = MathF.Min(Sdf.Ellipse(p, V(94, 228), V(28, 14)), Sdf.Ellipse(p, V(170, 230), V(28, 12)));
        // a tuft of three soft spikes on the crown, swept back
        float tuft = MathF.Min(
            MathF.Min(Sdf.Polygon(p, BlobTuft[0]), Sdf.Polygon(p, BlobTuft[1])),
            Sdf.Polygon(p, BlobTuft[2])) - 3f;
        return Sdf.SmoothUnion(Sdf.SmoothUnion(body, feet, 14f), tuft, 10f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float TallShape(Vector2 p)
    {
        float body = Sdf.Ellipse(p, V(136, 140), V(66, 88));
        // Legs and feet are merged first, so the blend of 10 applies only where they meet the
        // body.
        float legs = MathF.Min(Sdf.Tapered(p, V(112, 210), V(106, 236), 24, 18), Sdf.Tapered(p, V(160, 210), V(164, 236), 24, 18));
        float feet = MathF.Min(Sdf.Ellipse(p, V(100, 237), V(20, 8)), Sdf.Ellipse(p, V(160, 237), V(18, 7)));
        return Sdf.SmoothUnion(body, MathF.Min(legs, feet), 10f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float BruteShape(Vector2 p)
    {
        float body = Sdf.Box(p, V(40, 92), V(226, 236), 62);
        // The jaw reaches x = 32, 8 px beyond the box's left side at 40, which pushes the chin out
        // in the direction the monster faces.
        float jaw = Sdf.Ellipse(p, V(96, 194), V(64, 42));
        float feet = MathF.Min(Sdf.Ellipse(p, V(92, 232), V(32, 12)), Sdf.Ellipse(p, V(178, 232), V(30, 12)));
        return Sdf.SmoothUnion(Sdf.SmoothUnion(body, jaw, 20f), feet, 10f);
    }

    /// <summary>
    /// Each body painted twice, with a black and with a white tint. Every colour the painter uses is an affine
    /// function of the tint (shades, gradients between shades, fixed colours) and blending is linear in colour, so
    /// any colour of the body is the per-pixel mix of the two: the eight colours cost two paints, not eight.
    /// </summary>
    private static readonly ConcurrentDictionary<(MonsterBody, Rgba?), Lazy<(ArtCanvas Black, ArtCanvas White)>> MonsterBases = new();

    /// <summary>
    /// The iris is part of the key because it does not follow the tint and so cannot be mixed in
    /// later. Racing callers may each create a Lazy, but only the stored one is evaluated, so a
    /// pair is painted once. The canvases are shared by later calls and must not be drawn on.
    /// </summary>
    private static (ArtCanvas Black, ArtCanvas White) Bases(MonsterBody body, Rgba? iris) =>
        MonsterBases.GetOrAdd((body, iris), k => new(() =>
        {
            var black = new ArtCanvas(MonsterLooks.Size, MonsterLooks.Size);
            var white = new ArtCanvas(MonsterLooks.Size, MonsterLooks.Size);
            // Both paints must cover the same pixels with the same alpha. A colour that is not
            // affine in the tint, or an alpha that depends on it, would make the mix in
            // PaintMonster differ from a direct paint.
            PaintMonsterTinted(black, k.Item1, Palette.Black, k.Item2);
            PaintMonsterTinted(white, k.Item1, Palette.White, k.Item2);
            return (black, white);
        })).Value;

    /// <summary>
    /// The canvas must be MonsterLooks.Size square, since pixels are matched by index alone. The
    /// tint's own alpha is ignored.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void PaintMonster(ArtCanvas c, MonsterLook look)
    {
        var tint = look.Tint;
        var (k0, k1) = Bases(look.Body, look.Iris);
        float r = tint.R / 255f, g = tint.G / 255f, b = tint.B / 255f;
        var dst = c.Pixels;
        for (int i = 0; i < dst.Length; i++)
        {
            var p0 = k0.Pixels[i];
            // Pixels the monster does not touch keep what the canvas already holds; the others are
            // overwritten, not blended.
            if (p0.A == 0)
            {
                continue;
            }

            var p1 = k1.Pixels[i];
            // Each channel runs from its black-tint value to its white-tint value. With 40 and 200
            // and a tint channel of 128, the result is 40 + 160 × 0.502 = 120.3, stored as 120;
            // the added 0.5 makes the truncating cast round to nearest. Alpha comes from the black
            // paint, as both have the same.
            dst[i] = new Rgba(
                (byte)Math.Clamp(p0.R + ((p1.R - p0.R) * r) + 0.5f, 0f, 255f),
                (byte)Math.Clamp(p0.G + ((p1.G - p0.G) * g) + 0.5f, 0f, 255f),
                (byte)Math.Clamp(p0.B + ((p1.B - p0.B) * b) + 0.5f, 0f, 255f),
                p0.A);
        }
    }

    /// <summary>Paints a monster body directly in any tint (the slow way the colour variants are derived from).</summary>
    internal static void PaintMonsterTinted(ArtCanvas c, MonsterBody body, Rgba tint, Rgba? iris = null)
    {
        // Indexed by the enum's number, so MonsterShapes must keep the order of MonsterBody.
        var grid = MonsterShapes[(int)body].Value;
        Func<Vector2, float> shape = grid.At;
        var min = grid.Min;
        var max = grid.Max;

        // Antenna, far arm and horns go first so that the body covers their roots. The blob has
        // nothing behind it.
        switch (body)
        {
            case MonsterBody.Tall:
                TallBehind(c, tint);
                break;
            case MonsterBody.Brute:
                BruteBehind(c);
                break;
        }

        // Lowering the distance by Line grows the silhouette by that much; the fill that follows
        // covers all but the rim.
        c.Fill(p => shape(p) - Line, Ink, min, max);
        c.Fill(shape, Paint.Radial(tint.Shade(0.18f), tint), V(30, 40), V(230, 250));
        CelShade(c, shape, min, max, tint.Shade(-0.22f), tint.Shade(0.3f), 14f);

        switch (body)
        {
            case MonsterBody.Blob:
                BlobDetails(c, shape, tint, iris);
                break;
            case MonsterBody.Tall:
                // A null iris becomes dark gold here, so the tall body's eye has an iris in every
                // look. The other bodies pass null on and get a bare pupil.
                TallDetails(c, shape, tint, iris ?? Palette.StarGold.Dark);
                break;
            default:
                BruteDetails(c, shape, tint, iris);
                break;
        }
    }

    private static void Blush(ArtCanvas c, Vector2 at, Vector2 r) => c.Ellipse(at, r, Palette.Blush.WithAlpha(110));

    private static void BlobDetails(ArtCanvas c, Func<Vector2, float> shape, Rgba tint, Rgba? iris)
    {
        // pale belly, clipped to the body
        Clipped(c, p => Sdf.Ellipse(p, V(118, 206), V(62, 34)), shape, V(50, 170), V(190, 245), tint.Shade(0.45f).WithAlpha(160));
        Gloss(c, V(92, 98), V(26, 12), -30);

        // eyes toward the left: the far eye a little smaller (three-quarter view)
        Eye(c, V(84, 128), 29, V(-9, 4), 13, iris);
        Eye(c, V(146, 122), 25, V(-8, 4), 11, iris);

        // open grin with a tongue and one tooth
        Func<Vector2, float> mouth = p => MathF.Max(Sdf.Ellipse(p, V(96, 178), V(32, 24)), 178f - p.Y);
        // The mouth is the ellipse cut by the half-plane below y = 178, since the maximum of two
        // distances is their intersection. That leaves a flat-topped grin from 178 down to 202.
        c.Fill(p => mouth(p) - 5f, Ink, V(56, 170), V(136, 210));
        c.Fill(mouth, Palette.Mouth, V(60, 176), V(132, 204));
        // The tongue's ellipse reaches y = 209, below the mouth's lowest point at 202, so it has
        // to be clipped to the mouth.
        Clipped(c, p => Sdf.Ellipse(p, V(102, 200), V(18, 9)), mouth, V(80, 188), V(124, 206), Palette.Tongue);
        c.RoundedRect(V(76, 177), V(89, 189), 3, White);
        Blush(c, V(52, 166), V(13, 8));
        Blush(c, V(176, 160), V(11, 7));
    }

    private static void TallBehind(ArtCanvas c, Rgba tint)
    {
        // antenna with a glowing bulb, and the far arm peeking out behind the body
        Func<Vector2, float> stalk = p => MathF.Min(Sdf.Segment(p, V(140, 62), V(150, 38), 9), Sdf.Segment(p, V(150, 38), V(132, 24), 9));
        Outlined(c, stalk, V(126, 18), V(156, 66), tint.Shade(-0.3f), 5f);
        // The ink disc of radius 18 covers the middle of this glow, leaving a 2 px halo.
        c.Circle(V(130, 22), 20, Palette.StarGold.Light.WithAlpha(90));
        c.Circle(V(130, 22), 13 + 5, Ink);
        c.Circle(V(130, 22), 13, Paint.Radial(Palette.LureCore, Palette.StarGold.Base));
        c.Circle(V(126, 18), 4, White);
        Outlined(c, p => Sdf.Tapered(p, V(186, 160), V(214, 146), 18, 14), V(176, 136), V(224, 170), tint.Shade(-0.15f), 5f);
    }

    private static void TallDetails(ArtCanvas c, Func<Vector2, float> shape, Rgba tint, Rgba? iris)
    {
        var dark = tint.Shade(-0.3f);
        foreach (var (x, y, r) in new[] { (178f, 104f, 11f), (190f, 146f, 8f), (176f, 186f, 9f), (158f, 72f, 6f) })
        {
            Clipped(c, p => Sdf.Circle(p, V(x, y), r), shape, V(x - r, y - r), V(x + r, y + r), dark.WithAlpha(200));
        }

        Clipped(c, p => Sdf.Ellipse(p, V(124, 194), V(40, 30)), shape, V(80, 160), V(170, 226), tint.Shade(0.45f).WithAlpha(160));
        Gloss(c, V(102, 72), V(20, 10), -35);

        // one big eye with an amber iris and a half-lowered lid: mischievous, not sleepy
        var eye = V(112, 116);
        Eye(c, eye, 38, V(-11, 5), 12, iris);
        Func<Vector2, float> lid = p => MathF.Max(Sdf.Circle(p, eye, 38), p.Y - 92f);
        // The lid is the part of the eye disc above y = 92. The eye's top is at 116 - 38 = 78, so
        // it comes down 14 px.
        c.Fill(lid, tint.Shade(-0.08f), eye - new Vector2(40), eye + new Vector2(40, -20));
        c.Fill(p => MathF.Max(MathF.Abs(p.Y - 92f) - 2.5f, Sdf.Circle(p, eye, 40)), Ink, V(70, 88), V(154, 96));
        // Taking the 38 px disc out of the 43 px one leaves the same ring Eye drew, repainted over
        // the rims of the lid and its edge line.
        c.Fill(p => MathF.Max(Sdf.Circle(p, eye, 43), -Sdf.Circle(p, eye, 38)), Ink, eye - new Vector2(44), eye + new Vector2(44));

        // crooked grin with a fang, and a stubby arm reaching forward
        c.Fill(p => Sdf.Arc(p, V(104, 166), 22, 30, 150, 6), Ink, V(78, 160), V(130, 196));
        c.Polygon([V(88, 183), V(98, 186), V(92, 196)], White);
        Blush(c, V(138, 170), V(10, 6));
        Outlined(c, p => Sdf.Tapered(p, V(84, 168), V(54, 182), 18, 14), V(44, 158), V(94, 192), tint, 5f);
        c.Circle(V(48, 184), 11 + 5, Ink);
        c.Circle(V(48, 184), 11, tint.Shade(0.15f));
    }

    /// <summary>A curved horn as a chain of tapered segments along a quadratic curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Horn(Vector2 p, Vector2 basePt, Vector2 ctrl, Vector2 tip, float width)
    {
        // Samples the curve at seven points and joins them with six straight pieces; the union of
        // the pieces is the horn.
        const int Steps = 6;
        float d = float.MaxValue;
        var prev = basePt;
        for (int i = 1; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            var q = ((1 - t) * (1 - t) * basePt) + (2 * (1 - t) * t * ctrl) + (t * t * tip);
            float t0 = (i - 1) / (float)Steps;
            // The width shrinks linearly to 15 % at the tip, so 34 ends at 5.1. Each piece starts
            // with the width the previous one ended with, which keeps the joints free of steps.
            d = MathF.Min(d, Sdf.Tapered(p, prev, q, width * (1f - (t0 * 0.85f)), width * (1f - (t * 0.85f))));
            prev = q;
        }

        return d;
    }

    private static void BruteBehind(ArtCanvas c)
    {
        var bone = Palette.Bone;
        var boneDark = Palette.BoneShadow;
        // Outside its corner of the canvas a horn returns 1e4, simply far away, which spares the
        // six segment distances there. The limits must stay clear of the horn and its outline or
        // they would cut it. Both grids are rebuilt on every call, a cost PaintMonster avoids
        // through the cached bases.
        var front = new SdfGrid(256, 256, p => p.X < 120 && p.Y < 136 ? Horn(p, V(92, 110), V(60, 92), V(52, 30), 34) : 1e4f);
        var back = new SdfGrid(256, 256, p => p.X > 150 && p.Y < 130 ? Horn(p, V(172, 104), V(204, 84), V(204, 24), 30) : 1e4f);
        foreach (var grid in new[] { back, front })
        {
            Func<Vector2, float> horn = grid.At;
            Outlined(c, horn, grid.Min, grid.Max, Paint.Vertical(bone, boneDark));
            // ridges across the horn
            foreach (float y in new[] { 56f, 76f })
            {
                // Each ridge is a band 5 px high, such as y 53.5 to 58.5, clipped to the horn so
                // that it follows its slant.
                Clipped(c, p => MathF.Abs(p.Y - y) - 2.5f, horn, V(grid.Min.X, y - 4), V(grid.Max.X, y + 4), boneDark.Shade(-0.2f));
            }
        }
    }

    private static void BruteDetails(ArtCanvas c, Func<Vector2, float> shape, Rgba tint, Rgba? iris)
    {
        var dark = tint.Shade(-0.3f);
        // tiger stripes on the back
        foreach (var (y, len) in new[] { (120f, 30f), (152f, 38f), (184f, 30f) })
        {
            // Stripes start at x = 236, outside the body's edge at 226, and narrow inward;
            // clipping makes them end exactly on the silhouette.
            Clipped(c, p => Sdf.Tapered(p, V(236, y), V(236 - len, y + 6), 14, 4), shape, V(190, y - 10), V(236, y + 14), dark);
        }

        Clipped(c, p => Sdf.Ellipse(p, V(132, 214), V(56, 24)), shape, V(70, 188), V(196, 240), tint.Shade(0.4f).WithAlpha(150));
        Gloss(c, V(90, 108), V(24, 10), -20);

        // The eyes come before the brow, whose thick strokes cross their upper edges and give the
        // scowl.
        Eye(c, V(86, 146), 19, V(-6, 3), 9, iris);
        Eye(c, V(146, 142), 17, V(-6, 3), 8, iris);
        // a heavy frowning brow
        c.Fill(p => MathF.Min(Sdf.Segment(p, V(62, 120), V(106, 134), 13), Sdf.Segment(p, V(124, 132), V(166, 118), 12)), Ink, V(50, 108), V(176, 146));

        // underbite with two tusks
        Func<Vector2, float> mouth = p => Sdf.Box(p, V(60, 186), V(142, 210), 10);
        c.Fill(p => mouth(p) - 5f, Ink, V(52, 178), V(150, 218));
        c.Fill(mouth, Palette.Mouth, V(60, 186), V(142, 210));
        foreach (float x in new[] { 70f, 120f })
        {
            // The tusk stands on the mouth's lower edge at 210 and its tip at 178 passes the upper
            // edge at 186, so it overlaps the lip by 8 px.
            Vector2[] tusk = [V(x, 210), V(x + 16, 210), V(x + 9, 178)];
            c.Fill(p => Sdf.Polygon(p, tusk) - 4f, Ink, V(x - 4, 174), V(x + 20, 214));
            c.Polygon(tusk, Paint.Vertical(White, Palette.Ivory));
        }

        // a big fist hanging in front
        Outlined(c, p => Sdf.Segment(p, V(80, 208), V(44, 222), 24), V(30, 194), V(94, 236), tint.Shade(-0.05f), 5f);
        // Drawn after the forearm so that the fist's outline closes over the arm's end; the
        // knuckle lines come last, on top of it.
        c.Circle(V(36, 222), 21 + 5, Ink);
        c.Circle(V(36, 222), 21, Paint.Radial(tint.Shade(0.25f), tint));
        c.Fill(p => MathF.Min(Sdf.Segment(p, V(20, 216), V(30, 216), 4), Sdf.Segment(p, V(22, 228), V(32, 228), 4)), Ink, V(14, 210), V(38, 234));
    }
}
