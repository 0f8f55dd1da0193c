using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The pictograms of the achievement and leaderboard icons (each a distance function over a 128 px icon, y down),
/// pressed into the round buttons of <see cref="IconArt"/>, and the toast's card.
/// </summary>
internal static class AchievementArt
{
    /// <summary>An open book.</summary>
    public static float Book(Vector2 p)
    {
        float left = Sdf.Polygon(p, [V(18, 38), V(60, 46), V(60, 100), V(18, 92)]) - 2f;
        float right = Sdf.Polygon(p, [V(68, 46), V(110, 38), V(110, 92), V(68, 100)]) - 2f;
        float lines = MathF.Min(Sdf.Segment(p, V(28, 56), V(50, 60), 3), Sdf.Segment(p, V(78, 60), V(100, 56), 3));
        lines = MathF.Min(lines, MathF.Min(Sdf.Segment(p, V(28, 70), V(50, 74), 3), Sdf.Segment(p, V(78, 74), V(100, 70), 3)));
        return MathF.Max(MathF.Min(left, right), -lines);
    }

    /// <summary>A graduate's square cap with its tassel.</summary>
    public static float Mortarboard(Vector2 p)
    {
        float board = Sdf.Polygon(p, [V(64, 28), V(114, 50), V(64, 72), V(14, 50)]) - 1f;
        float cap = Sdf.Box(p, V(38, 58), V(90, 88), 8);
        float tassel = MathF.Min(Sdf.Segment(p, V(64, 50), V(104, 56), 4), Sdf.Segment(p, V(104, 56), V(104, 86), 4));
        tassel = MathF.Min(tassel, Sdf.Ellipse(p, V(104, 92), V(6, 9)));
        return MathF.Min(MathF.Min(board, cap), tassel);
    }

    /// <summary>A medal on its ribbon, with a star struck into it.</summary>
    public static float Medal(Vector2 p)
    {
        float ribbon = MathF.Min(Sdf.Polygon(p, [V(34, 14), V(56, 14), V(74, 54), V(56, 60)]), Sdf.Polygon(p, [V(72, 14), V(94, 14), V(72, 60), V(54, 54)]));
        float disc = Sdf.Circle(p, V(64, 82), 30);
        float star = StarShape(p, V(64, 83), 18, 8);
        return MathF.Min(ribbon, MathF.Max(disc, -star));
    }

    /// <summary>A sight's crosshair.</summary>
    public static float Crosshair(Vector2 p)
    {
        float ring = MathF.Abs(Vector2.Distance(p, V(64, 64)) - 34f) - 6f;
        float hairs = MathF.Min(Sdf.Segment(p, V(64, 14), V(64, 44), 7), Sdf.Segment(p, V(64, 84), V(64, 114), 7));
        hairs = MathF.Min(hairs, MathF.Min(Sdf.Segment(p, V(14, 64), V(44, 64), 7), Sdf.Segment(p, V(84, 64), V(114, 64), 7)));
        return MathF.Min(MathF.Min(ring, hairs), Sdf.Circle(p, V(64, 64), 7));
    }

    /// <summary>Three coins stacked, and a sparkle over them.</summary>
    public static float CoinStack(Vector2 p)
    {
        float coins = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float y = 94 - (i * 17);
            coins = MathF.Min(coins, MathF.Min(Sdf.Ellipse(p, V(58, y), V(34, 12)), Sdf.Box(p, V(24, y - 8), V(92, y), 1)));
        }

        float grooves = MathF.Min(MathF.Abs(p.Y - 88) - 1.5f, MathF.Abs(p.Y - 71) - 1.5f);
        coins = MathF.Max(coins, -MathF.Max(grooves, -(MathF.Abs(p.X - 58) - 30)));
        return MathF.Min(coins, StarShape(p, V(100, 34), 16, 5));
    }

    /// <summary>A tower with its battlements and a door.</summary>
    public static float Turret(Vector2 p)
    {
        float body = Sdf.Box(p, V(38, 46), V(90, 108), 3);
        float teeth = MathF.Min(Sdf.Box(p, V(32, 26), V(50, 50), 2), MathF.Min(Sdf.Box(p, V(55, 26), V(73, 50), 2), Sdf.Box(p, V(78, 26), V(96, 50), 2)));
        float door = MathF.Min(Sdf.Box(p, V(54, 82), V(74, 112), 2), Sdf.Circle(p, V(64, 82), 10));
        float window = Sdf.Box(p, V(60, 58), V(68, 70), 2);
        return MathF.Max(MathF.Min(body, teeth), -MathF.Min(door, window));
    }

    /// <summary>A tied sack of gold with a coin mark.</summary>
    public static float Sack(Vector2 p)
    {
        float bag = Sdf.SmoothUnion(Sdf.Circle(p, V(64, 80), 32), Sdf.Box(p, V(50, 40), V(78, 56), 6), 10f);
        float knot = MathF.Min(Sdf.Ellipse(p, V(52, 30), V(14, 9)), Sdf.Ellipse(p, V(76, 30), V(14, 9)));
        float coin = MathF.Abs(Vector2.Distance(p, V(64, 82)) - 14f) - 4f;
        return MathF.Max(MathF.Min(bag, knot), -coin);
    }

    /// <summary>Two swords crossed.</summary>
    public static float CrossedSwords(Vector2 p)
    {
        float a = MathF.Min(Sdf.Tapered(p, V(30, 98), V(100, 22), 8, 2), Sdf.Segment(p, V(28, 80), V(48, 100), 6));
        float b = MathF.Min(Sdf.Tapered(p, V(98, 98), V(28, 22), 8, 2), Sdf.Segment(p, V(100, 80), V(80, 100), 6));
        float pommels = MathF.Min(Sdf.Circle(p, V(24, 106), 7), Sdf.Circle(p, V(104, 106), 7));
        return MathF.Min(MathF.Min(a, b), pommels);
    }

    /// <summary>A pinata star with its streamers.</summary>
    public static float PinataStar(Vector2 p)
    {
        float star = StarShape(p, V(64, 56), 40, 18);
        float tails = MathF.Min(Sdf.Tapered(p, V(54, 86), V(44, 116), 6, 2), MathF.Min(Sdf.Tapered(p, V(64, 88), V(64, 118), 6, 2), Sdf.Tapered(p, V(74, 86), V(84, 116), 6, 2)));
        return MathF.Min(star, tails);
    }

    /// <summary>A pennant on its pole.</summary>
    public static float Pennant(Vector2 p)
    {
        float pole = Sdf.Segment(p, V(36, 18), V(36, 110), 7);
        float flag = Sdf.Polygon(p, [V(40, 22), V(104, 42), V(40, 66)]) - 2f;
        return MathF.Min(pole, MathF.Min(flag, Sdf.Box(p, V(22, 104), V(50, 112), 3)));
    }

    /// <summary>A crown of five points.</summary>
    public static float Crown(Vector2 p)
    {
        float band = Sdf.Polygon(p, [V(18, 40), V(40, 62), V(64, 28), V(88, 62), V(110, 40), V(102, 96), V(26, 96)]) - 2f;
        float jewels = MathF.Min(Sdf.Circle(p, V(18, 36), 7), MathF.Min(Sdf.Circle(p, V(64, 24), 8), Sdf.Circle(p, V(110, 36), 7)));
        float gem = Sdf.Circle(p, V(64, 78), 7);
        return MathF.Max(MathF.Min(band, jewels), -gem);
    }

    /// <summary>A trophy cup.</summary>
    public static float Trophy(Vector2 p)
    {
        float bowl = MathF.Min(Sdf.Box(p, V(36, 22), V(92, 40), 2), Sdf.Circle(p, V(64, 40), 28));
        bowl = MathF.Max(bowl, p.Y > 68 ? p.Y - 68 : -1e3f);
        float handles = MathF.Min(MathF.Abs(Vector2.Distance(p, V(34, 44)) - 12f) - 4f, MathF.Abs(Vector2.Distance(p, V(94, 44)) - 12f) - 4f);
        float stem = MathF.Min(Sdf.Box(p, V(58, 64), V(70, 90), 2), Sdf.Box(p, V(40, 90), V(88, 106), 4));
        return MathF.Min(MathF.Min(bowl, handles), stem);
    }

    /// <summary>A padlock with its keyhole.</summary>
    public static float Padlock(Vector2 p)
    {
        float shackle = MathF.Max(MathF.Abs(Vector2.Distance(p, V(64, 52)) - 22f) - 7f, p.Y - 60f);
        shackle = MathF.Min(shackle, MathF.Min(Sdf.Segment(p, V(42, 52), V(42, 64), 7), Sdf.Segment(p, V(86, 52), V(86, 64), 7)));
        float body = Sdf.Box(p, V(30, 60), V(98, 108), 8);
        float hole = MathF.Min(Sdf.Circle(p, V(64, 80), 8), Sdf.Tapered(p, V(64, 82), V(64, 98), 4, 6));
        return MathF.Min(shackle, MathF.Max(body, -hole));
    }

    /// <summary>A medal with a star (the main menu's achievements button).</summary>
    public static float StarMedal(Vector2 p) => MathF.Max(Sdf.Circle(p, V(64, 66), 40), -StarShape(p, V(64, 67), 26, 11));

    /// <summary>A winners' podium (the main menu's leaderboards button).</summary>
    public static float Podium(Vector2 p)
    {
        float steps = MathF.Min(Sdf.Box(p, V(48, 44), V(80, 104), 3), MathF.Min(Sdf.Box(p, V(16, 66), V(48, 104), 3), Sdf.Box(p, V(80, 78), V(112, 104), 3)));
        return MathF.Min(steps, StarShape(p, V(64, 24), 14, 6));
    }

    /// <summary>A fat arrow pointing right (<paramref name="side"/> 1) or left (-1).</summary>
    public static float Arrow(Vector2 p, float side)
    {
        var q = new Vector2(64 + (side * (p.X - 64)), p.Y);
        float head = Sdf.Polygon(q, [V(66, 26), V(106, 64), V(66, 102)]) - 4f;
        float shaft = Sdf.Box(q, V(24, 50), V(72, 78), 6);
        return MathF.Min(head, shaft);
    }

    /// <summary>The toast's card: a dark plum plate with a gold rim and a soft shadow.</summary>
    public static void PaintToastCard(ArtCanvas c)
    {
        var min = V(10, 8);
        var max = V(c.Width - 10, c.Height - 14);
        c.RoundedRect(min + V(0, 8), max + V(0, 8), 26, Palette.Ink.WithAlpha(90));
        c.RoundedRect(min - new Vector2(4), max + new Vector2(4), 30, Palette.Ink);
        c.RoundedRect(min, max, 26, Paint.Vertical(AchievementLooks.CardRim.Shade(0.25f), AchievementLooks.CardRim.Shade(-0.2f)));
        c.RoundedRect(min + new Vector2(6), max - new Vector2(6), 21, Paint.Vertical(AchievementLooks.CardFace.Shade(0.2f), AchievementLooks.CardFace));
        c.RoundedRectOutline(min + new Vector2(12), max - new Vector2(12), 16, 2f, AchievementLooks.CardRim.WithAlpha(120));
    }

    /// <summary>The gold line of the player's best run: the list's bar in gold, with a lighter top.</summary>
    public static void PaintBestRow(ArtCanvas c)
    {
        var min = V(1, 1);
        var max = V(c.Width - 1, c.Height - 1);
        c.RoundedRect(min, max, 20, Palette.Ink);
        c.RoundedRect(min + new Vector2(3), max - new Vector2(3), 17, Paint.Vertical(AchievementLooks.CardRim.Shade(0.35f), AchievementLooks.CardRim.Shade(-0.1f)));
    }

    /// <summary>A star of five points as a distance: the ten-corner outline with radii <paramref name="outer"/> and <paramref name="inner"/>.</summary>
    private static float StarShape(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float r = (i & 1) == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return Sdf.Polygon(p, corners);
    }
}
