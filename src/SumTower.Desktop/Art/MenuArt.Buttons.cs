/*
 * Paints the open and locked level buttons and describes menu icons as signed-distance functions.
 * Both buttons start from LevelBlank, then lay a face inside LevelFace and details on top; later
 * fills cover earlier ones, so the calls must run back to front. The glyph functions paint
 * nothing: they return a distance for a point, negative inside the icon and positive outside. In
 * them Min joins shapes, Max with a negated shape cuts it out, and subtracting a number grows a
 * shape by that many pixels.
 */
using System.Numerics;

namespace SumTower.Desktop.Art;

public static partial class MenuArt
{
    /// <summary>The face of an open level button, left plain for the level number drawn over it.</summary>
    internal static readonly (Vector2 Min, Vector2 Max) LevelFace = (new Vector2(24, 24), new Vector2(136, 130));

    /// <summary>An open level: a gold-rimmed rounded medallion with a glossy blue face and four rivets.</summary>
    private static void PaintLevelOpen(ArtCanvas c) => PaintLevelButton(c, GoldLight, GoldDark, Palette.LevelBlueLight, Palette.LevelBlue);

    /// <summary>An open level in a rim's and a face's colours (light, dark), glossy, with four rivets.</summary>
    internal static void PaintLevelButton(ArtCanvas c, Rgba rimLight, Rgba rimDark, Rgba faceLight, Rgba faceDark)
    {
        LevelBlank(c, rimLight, rimDark);
        var (fmin, fmax) = LevelFace;
        // The ink box is 3 pixels larger on each side, and its corner radius grows from 18 to 21
        // with it, which keeps the outline equally thick round the corners.
        c.RoundedRect(fmin - new Vector2(3), fmax + new Vector2(3), 21, Ink);
        c.RoundedRect(fmin, fmax, 18, Paint.Radial(faceLight, faceDark));
        // the face is a shallow dish: shade under its top rim, a gloss band across its upper part
        c.Fill(p => MathF.Max(Sdf.Box(p, fmin, fmax, 18), p.Y - fmin.Y - 10f), Paint.Vertical(Ink.WithAlpha(70), Ink.WithAlpha(0)), fmin, V(fmax.X, fmin.Y + 10f));
        c.RoundedRect(V(34, 34), V(126, 60), 12, White.WithAlpha(60));
        // The rivets sit in the rim's corners: each centre is about 28.3 pixels from the centre of
        // the ink's corner arc, whose radius is 21, so a 5.5 pixel rivet just clears the face's
        // outline.
        foreach (var at in new[] { V(22, 22), V(138, 22), V(22, 132), V(138, 132) })
        {
            c.Circle(at, 5.5f, Ink);
            c.Circle(at, 3.8f, Paint.Radial(White, rimLight));
        }
    }

    /// <summary>
    /// A locked level: the same silhouette in cold grey stone, cracked and flat, with a padlock where the number
    /// would be, so locked and open differ in brightness, colour and shape, not in hue alone.
    /// </summary>
    private static void PaintLevelLocked(ArtCanvas c)
    {
        LevelBlank(c, Palette.ColdStoneRimLit, Palette.ColdStoneRim);
        var (fmin, fmax) = LevelFace;
        c.RoundedRect(fmin - new Vector2(3), fmax + new Vector2(3), 21, Ink.WithAlpha(200));
        c.RoundedRect(fmin, fmax, 18, Paint.Vertical(Palette.ColdStone.Base, Palette.ColdStone.Dark));
        // Segments that share an end point read as one crack: two meet at (50, 58) to make a bend,
        // two at (118, 100) to make a fork.
        foreach (var (a, b) in new[] { (V(30, 40), V(50, 58)), (V(50, 58), V(46, 76)), (V(118, 100), V(128, 122)), (V(118, 100), V(104, 112)), (V(110, 36), V(124, 46)) })
        {
            c.Line(a, b, 2.5f, Palette.ColdStone.Shadow);
            // A thinner light line, shifted down and right, gives the dark crack a lit lower lip;
            // it has to follow the dark line or it would be covered.
            c.Line(a + V(1, 1.5f), b + V(1, 1.5f), 1.2f, Palette.ColdStone.Light);
        }

        // Drawn last so that the cracks pass behind it, and centred on the face, whose middle is x
        // = 80.
        Padlock(c, V(80, 76), 64, 4f);
    }

    /// <summary>The outer body every level button shares: shadow, outline and a bevelled rim in two tones.</summary>
    private static void LevelBlank(ArtCanvas c, Rgba light, Rgba dark)
    {
        // The shadow reaches y = 156 while the ink body ends at 150, so only a strip along the
        // bottom stays visible.
        c.RoundedRect(V(6, 12), V(154, 156), 36, Ink.WithAlpha(80));
        c.RoundedRect(V(4, 4), V(156, 150), 36, Ink);
        c.RoundedRect(V(9, 9), V(151, 145), 31, Paint.Vertical(light, dark));
        c.Fill(p => MathF.Abs(Sdf.Box(p, V(9, 9), V(151, 145), 31) + 2.5f) - 1.2f, White.WithAlpha(120), V(9, 9), V(151, 145));
    }

    private static void PaintLevelStar(ArtCanvas c) => GoldStar(c, V(32, 33), 28, 0f, 3.5f);

    // ---------- round menu icons ----------

    internal static float CartGlyph(Vector2 p)
    {
        Vector2[] basket = [V(38, 46), V(98, 46), V(90, 76), V(46, 76)];
        float body = Sdf.Polygon(p, basket) - 2f;
        float slots = MathF.Min(Sdf.Box(p, V(54, 53), V(60, 69), 2), MathF.Min(Sdf.Box(p, V(65, 53), V(71, 69), 2), Sdf.Box(p, V(76, 53), V(82, 69), 2)));
        // The slots are cut while the body is still only the basket, so they can't bite into the
        // frame or wheels joined later.
        body = MathF.Max(body, -slots);
        float frame = MathF.Min(Sdf.Segment(p, V(24, 37), V(33, 37), 8), Sdf.Segment(p, V(33, 37), V(44, 84), 7));
        frame = MathF.Min(frame, Sdf.Segment(p, V(44, 86), V(90, 86), 7));
        float wheels = MathF.Min(Sdf.Circle(p, V(50, 98), 8), Sdf.Circle(p, V(84, 98), 8));
        return MathF.Min(MathF.Min(body, frame), wheels);
    }

    internal static float AnvilGlyph(Vector2 p)
    {
        // The points run round the outline in order: along the flat top, down the right side
        // through the waist to the foot, and back up the left. Reordering them would make the
        // edges cross.
        Vector2[] anvil =
        [
            V(20, 50), V(100, 50), V(100, 64), V(88, 66), V(78, 76), V(80, 84), V(94, 88), V(94, 98),
            V(36, 98), V(36, 88), V(50, 84), V(52, 76), V(44, 66), V(32, 62),
        ];
        float body = Sdf.Polygon(p, anvil) - 2f;
        // The sparks start at least 10 pixels above the anvil's top at y = 50, so the union keeps
        // them as separate strokes.
        float sparks = MathF.Min(Sdf.Segment(p, V(64, 38), V(64, 26), 6), MathF.Min(Sdf.Segment(p, V(50, 40), V(42, 30), 6), Sdf.Segment(p, V(78, 40), V(86, 30), 6)));
        return MathF.Min(body, sparks);
    }

    internal static float DummyGlyph(Vector2 p)
    {
        // a straw dummy with a target on its chest, and a practice sword standing beside it
        float post = MathF.Min(Sdf.Segment(p, V(50, 58), V(50, 96), 8), Sdf.Segment(p, V(26, 54), V(74, 54), 8));
        float head = Sdf.Circle(p, V(50, 33), 11);
        // The cut ring spans radii 8 to 13, which leaves a bull's-eye of radius 8 inside a band
        // from 13 to 18.
        float target = MathF.Max(Sdf.Circle(p, V(50, 68), 18), -(MathF.Abs(Vector2.Distance(p, V(50, 68)) - 10.5f) - 2.5f));
        float stand = Sdf.Box(p, V(34, 94), V(66, 102), 3);
        float dummy = MathF.Min(MathF.Min(post, head), MathF.Min(target, stand));
        float sword = SwordDistance(p, V(94, 84), V(94, 24));
        return MathF.Min(dummy, sword);
    }

    /// <summary>A short sword from its hilt to its tip: tapering blade, crossguard, grip and pommel.</summary>
    private static float SwordDistance(Vector2 p, Vector2 hilt, Vector2 tip)
    {
        // Hilt and tip must differ, as normalising a zero vector gives NaN. With a unit direction
        // the offsets below are plain pixels, so only the blade stretches with the sword's length.
        var along = Vector2.Normalize(tip - hilt);
        var across = new Vector2(-along.Y, along.X);
        float blade = Sdf.Tapered(p, hilt + (along * 4f), tip, 11, 2);
        float guard = Sdf.Segment(p, hilt + (across * 14f), hilt - (across * 14f), 7);
        float grip = Sdf.Segment(p, hilt, hilt - (along * 13f), 7);
        // Centred 17 pixels back with radius 5.5, the pommel begins at 11.5 and so overlaps the
        // grip, which runs to 13.
        float pommel = Sdf.Circle(p, hilt - (along * 17f), 5.5f);
        return MathF.Min(MathF.Min(blade, guard), MathF.Min(grip, pommel));
    }

    internal static float SkullGlyph(Vector2 p)
    {
        float cranium = Sdf.Circle(p, V(64, 58), 29);
        float jaw = Sdf.Box(p, V(46, 72), V(82, 96), 8);
        // The smooth union rounds the crease where the jaw leaves the cranium; the horns are
        // joined with a plain Min to keep a hard corner.
        float skull = Sdf.SmoothUnion(cranium, jaw, 6f);
        float horns = MathF.Min(Sdf.Tapered(p, V(42, 46), V(29, 26), 14, 3), Sdf.Tapered(p, V(86, 46), V(99, 26), 14, 3));
        skull = MathF.Min(skull, horns);
        float eyes = MathF.Min(Sdf.Ellipse(p, V(52, 62), V(9, 10)), Sdf.Ellipse(p, V(76, 62), V(9, 10)));
        float nose = Sdf.Polygon(p, [V(64, 70), V(59, 80), V(69, 80)]);
        float teeth = MathF.Min(Sdf.Segment(p, V(56, 86), V(56, 98), 3), MathF.Min(Sdf.Segment(p, V(64, 86), V(64, 98), 3), Sdf.Segment(p, V(72, 86), V(72, 98), 3)));
        // The holes are cut after all solid parts are joined. The nose lies in both cranium and
        // jaw, so cutting it from one alone would let the other fill it again.
        return MathF.Max(skull, -MathF.Min(MathF.Min(eyes, nose), teeth));
    }

    internal static float GearGlyph(Vector2 p)
    {
        var centre = V(64, 64);
        var q = p - centre;
        float r = q.Length();
        const float Sector = MathF.PI / 4f;
        float a = MathF.Atan2(q.Y, q.X);
        // Folds every direction onto the nearest multiple of 45 degrees, so one tooth along the x
        // axis serves for all eight. A point at 100 degrees rounds to 2 sectors, or 90, and is
        // tested at 10.
        float local = a - (MathF.Round(a / Sector) * Sector);
        var t = new Vector2(MathF.Cos(local) * r, MathF.Sin(local) * r);
        // The tooth starts at 24, inside the body's radius of 29, so no gap opens at its root.
        float tooth = Sdf.Box(t, V(24, -8), V(42, 8), 3);
        float gear = MathF.Min(r - 29f, tooth);
        return MathF.Max(gear, -(r - 12f));
    }

    internal static float CalendarGiftGlyph(Vector2 p)
    {
        float page = Sdf.Box(p, V(22, 30), V(84, 90), 6);
        float rule = MathF.Abs(p.Y - 46f) - 2f;
        // The largest float is neutral for Min, so the first cell replaces it.
        float grid = float.MaxValue;
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var min = V(30 + (col * 16), 54 + (row * 14));
                grid = MathF.Min(grid, Sdf.Box(p, min, min + V(9, 8), 2));
            }
        }

        float calendar = MathF.Max(page, -MathF.Min(rule, grid));
        float rings = MathF.Min(Sdf.Box(p, V(34, 20), V(41, 38), 3), Sdf.Box(p, V(65, 20), V(72, 38), 3));
        // Cutting the rings grown by 3 pixels before adding them at true size leaves a 3 pixel gap
        // round them, without which they would merge into the page.
        calendar = MathF.Min(MathF.Max(calendar, -(rings - 3f)), rings);

        float box = Sdf.Box(p, V(62, 70), V(104, 104), 4);
        float lid = Sdf.Box(p, V(58, 60), V(108, 72), 3);
        float ribbon = MathF.Min(MathF.Abs(p.X - 83f) - 3f, MathF.Abs(p.Y - 75f) - 2f);
        float gift = MathF.Max(MathF.Min(box, lid), -ribbon);
        float bow = MathF.Min(
            MathF.Abs(Sdf.Ellipse(p, V(75, 54), V(8, 6))) - 2.5f,
            MathF.Abs(Sdf.Ellipse(p, V(91, 54), V(8, 6))) - 2.5f);
        // The bow joins after the ribbon is cut: its loops meet at x = 83, the middle of the
        // upright ribbon, which would otherwise slice through them.
        gift = MathF.Min(gift, bow);
        // The same trick as for the rings, with a 4 pixel gap, keeps the gift readable where it
        // overlaps the calendar.
        return MathF.Min(MathF.Max(calendar, -(gift - 4f)), gift);
    }

    /// <summary>
    /// Kept in a field so that the array isn't rebuilt for each sampled point. It is mirrored about
    /// y = 64, so edit the upper and lower points in pairs.
    /// </summary>
    private static readonly Vector2[] BackArrow = [V(28, 64), V(60, 34), V(60, 52), V(98, 52), V(98, 76), V(60, 76), V(60, 94)];

    /// <summary>
    /// Growing by 4 also rounds the corners, and moves the arrow's tip from x = 28 to 24.
    /// </summary>
    internal static float BackGlyph(Vector2 p) => Sdf.Polygon(p, BackArrow) - 4f;

    /// <summary>
    /// Computed once, like the arrow, and shared, so its elements must not be written to.
    /// </summary>
    private static readonly Vector2[] TrophyStar = ArtCanvas.StarPoints(new Vector2(64, 46), 12, 5, 5, 0);

    private static readonly Vector2[] PodiumStar = ArtCanvas.StarPoints(new Vector2(64, 30), 14, 6.5f, 5, 0);

}
