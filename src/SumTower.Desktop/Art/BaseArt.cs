using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>
/// The art every scene may use: creatures, coins, stars, interface panels and buttons, and the sky. Colours follow
/// one bright cartoon palette with dark outlines.
/// </summary>
public static class BaseArt
{
    public static readonly Rgba Outline = Palette.Ink;

    /// <summary>Creature body colours; a creature key picks one by index.</summary>
    public static readonly Rgba[] CreaturePalette =
    [
        Rgba.Hex(0x7BD65B), Rgba.Hex(0xF2795B), Rgba.Hex(0x6FB8F2), Rgba.Hex(0xC98BF0),
        Rgba.Hex(0xF5C84B), Rgba.Hex(0x5FD3C4), Rgba.Hex(0xF28FB8), Rgba.Hex(0xA7B1C2),
    ];

    /// <summary>
    /// A small deterministic hash in [0, 1), so scattered detail is the same on every run; a painter with its own
    /// salt scatters differently from the others.
    /// </summary>
    internal static float Hash(int n, uint salt = 0)
    {
        uint h = ((uint)n * 0x9E3779B1u) + salt;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    public static void Register(ArtLibrary lib)
    {
        lib.AddFamily("creature/", CreatureRecipe);
        lib.Add("coin", 128, 128, PaintCoin);
        lib.Add("star", 128, 128, c => c.Star(new Vector2(64, 66), 58, 26, 5, 0, Paint.Vertical(Palette.StarGold.Light, Palette.StarGold.Dark)));
        lib.Add("ui/panel", 256, 256, PaintPanel);
        lib.Add("ui/button", 256, 96, c => PaintButton(c, Palette.ClothGreen, Palette.ClothGreenDark));
        lib.Add("ui/button-blue", 256, 96, c => PaintButton(c, Palette.ClothBlue, Palette.ClothBlueDark));
        lib.Add("ui/button-red", 256, 96, c => PaintButton(c, Palette.Coral, Palette.CoralDark));
        lib.Add("ui/round", 128, 128, PaintRoundButton);
        lib.Add("ui/bar-back", 256, 32, c => c.RoundedRect(new Vector2(1, 1), new Vector2(255, 31), 15, Palette.Ink.WithAlpha(200)));
        lib.Add("ui/bar-fill", 256, 32, c => c.RoundedRect(new Vector2(3, 3), new Vector2(253, 29), 13, Paint.Vertical(Rgba.Hex(0x9BEA6B), Rgba.Hex(0x46A83A))));
        lib.Add("ui/white", 8, 8, c => c.RoundedRect(Vector2.Zero, new Vector2(8, 8), 0, new Rgba(255, 255, 255)));
        lib.Add("bg/sky", 64, 256, c => c.RoundedRect(Vector2.Zero, new Vector2(64, 256), 0, Paint.Vertical(Rgba.Hex(0x6EC6FF), Rgba.Hex(0xE8F7FF))));
        lib.Add("bg/hills", 512, 128, PaintHills);
        lib.Add("fx/dot", 32, 32, c => c.Circle(new Vector2(16, 16), 15, Paint.Radial(new Rgba(255, 255, 255), new Rgba(255, 255, 255, 0))));
    }

    /// <summary>"creature/BODY/COLOUR": body 0 round, 1 tall, 2 horned; any colour index.</summary>
    private static ArtRecipe? CreatureRecipe(string key)
    {
        var parts = key.Split('/');
        if (parts.Length != 3 || !int.TryParse(parts[1], out int body) || !int.TryParse(parts[2], out int colour) || body is < 0 or > 2 || colour < 0)
        {
            return null;
        }

        var tint = CreaturePalette[colour % CreaturePalette.Length];
        return new ArtRecipe(256, 256, c => PaintCreature(c, body, tint));
    }

    public static void PaintCreature(ArtCanvas c, int body, Rgba tint)
    {
        var light = tint.Shade(0.35f);
        var dark = tint.Shade(-0.35f);
        var centre = new Vector2(128, 150);
        Vector2 radii = body switch
        {
            1 => new Vector2(78, 96),
            2 => new Vector2(100, 82),
            _ => new Vector2(96, 90),
        };

        // feet first so the body overlaps them
        c.Ellipse(new Vector2(88, 236), new Vector2(30, 16), Outline);
        c.Ellipse(new Vector2(168, 236), new Vector2(30, 16), Outline);
        c.Ellipse(new Vector2(88, 233), new Vector2(25, 11), dark);
        c.Ellipse(new Vector2(168, 233), new Vector2(25, 11), dark);

        if (body == 2)
        {
            c.Polygon([new(62, 92), new(48, 22), new(100, 76)], Outline);
            c.Polygon([new(194, 92), new(208, 22), new(156, 76)], Outline);
            c.Polygon([new(66, 86), new(54, 34), new(94, 76)], Palette.Bone);
            c.Polygon([new(190, 86), new(202, 34), new(162, 76)], Palette.Bone);
        }
        else if (body == 1)
        {
            c.Line(new Vector2(128, 62), new Vector2(128, 20), 10, Outline);
            c.Circle(new Vector2(128, 20), 15, Outline);
            c.Circle(new Vector2(128, 20), 10, Palette.Lemon);
        }

        c.Ellipse(centre, radii + new Vector2(7), Outline);
        c.Ellipse(centre, radii, Paint.Radial(light, tint));
        c.Ellipse(centre + new Vector2(0, radii.Y * 0.45f), new Vector2(radii.X * 0.62f, radii.Y * 0.42f), tint.Shade(0.55f).WithAlpha(150));

        // big eyes with highlights
        float eyeY = centre.Y - (radii.Y * 0.22f);
        foreach (float ex in new[] { centre.X - 36, centre.X + 36 })
        {
            c.Circle(new Vector2(ex, eyeY), 30, Outline);
            c.Circle(new Vector2(ex, eyeY), 25, new Rgba(255, 255, 255));
            c.Circle(new Vector2(ex + 4, eyeY + 4), 13, Outline);
            c.Circle(new Vector2(ex + 9, eyeY - 2), 5, new Rgba(255, 255, 255));
        }

        // grin with a tooth
        float my = centre.Y + (radii.Y * 0.28f);
        c.Ellipse(new Vector2(centre.X, my), new Vector2(30, 16), Outline);
        c.Ellipse(new Vector2(centre.X, my - 5), new Vector2(30, 11), Paint.Radial(light, tint));
        c.RoundedRect(new Vector2(centre.X - 8, my + 2), new Vector2(centre.X + 4, my + 13), 3, new Rgba(255, 255, 255));
        c.Circle(new Vector2(centre.X - 62, my - 6), 11, Rgba.Hex(0xFF7BA0, 120));
        c.Circle(new Vector2(centre.X + 62, my - 6), 11, Rgba.Hex(0xFF7BA0, 120));
    }

    private static void PaintCoin(ArtCanvas c)
    {
        var centre = new Vector2(64, 64);
        c.Circle(centre, 60, Rgba.Hex(0x8A5A00));
        c.Circle(centre, 55, Paint.Radial(Rgba.Hex(0xFFE680), Rgba.Hex(0xF2A900)));
        c.Ring(centre, 41, 5, Palette.Gold.Shadow);
        c.Star(centre, 26, 11, 5, 0, Rgba.Hex(0xFFF4B8));
        c.Ellipse(new Vector2(44, 36), new Vector2(14, 8), new Rgba(255, 255, 255, 150));
    }

    private static void PaintPanel(ArtCanvas c)
    {
        c.RoundedRect(new Vector2(4, 8), new Vector2(252, 252), 34, Rgba.Hex(0x000000, 70));
        c.RoundedRect(new Vector2(2, 2), new Vector2(254, 246), 34, Outline);
        c.RoundedRect(new Vector2(8, 8), new Vector2(248, 240), 29, Paint.Vertical(Rgba.Hex(0xFFF6E0), Rgba.Hex(0xF3D9A4)));
        c.RoundedRectOutline(new Vector2(16, 16), new Vector2(240, 232), 23, 3, Rgba.Hex(0xE0B66A));
    }

    private static void PaintButton(ArtCanvas c, Rgba face, Rgba edge)
    {
        c.RoundedRect(new Vector2(2, 8), new Vector2(254, 94), 30, Outline);
        c.RoundedRect(new Vector2(6, 10), new Vector2(250, 88), 26, edge);
        c.RoundedRect(new Vector2(6, 6), new Vector2(250, 78), 26, Paint.Vertical(face.Shade(0.25f), face));
        c.RoundedRect(new Vector2(20, 12), new Vector2(236, 34), 11, new Rgba(255, 255, 255, 70));
    }

    private static void PaintRoundButton(ArtCanvas c)
    {
        c.Circle(new Vector2(64, 68), 60, Outline);
        c.Circle(new Vector2(64, 66), 54, Palette.ClothBlueDark);
        c.Circle(new Vector2(64, 62), 52, Paint.Radial(Rgba.Hex(0x8CC8FF), Palette.ClothBlue));
        c.Ellipse(new Vector2(64, 36), new Vector2(30, 12), new Rgba(255, 255, 255, 80));
    }

    private static void PaintHills(ArtCanvas c)
    {
        var far = new List<Vector2> { new(0, 128) };
        var near = new List<Vector2> { new(0, 128) };
        for (int x = 0; x <= 512; x += 16)
        {
            far.Add(new Vector2(x, 60 - (22 * MathF.Sin(x / 512f * MathF.PI * 4))));
            near.Add(new Vector2(x, 90 - (16 * MathF.Sin((x / 512f * MathF.PI * 6) + 1))));
        }

        far.Add(new Vector2(512, 128));
        near.Add(new Vector2(512, 128));
        c.Polygon(far.ToArray(), Rgba.Hex(0x9BD77A));
        c.Polygon(near.ToArray(), Paint.Vertical(Rgba.Hex(0x6CC04A), Rgba.Hex(0x3E8E2E)));
    }
}
