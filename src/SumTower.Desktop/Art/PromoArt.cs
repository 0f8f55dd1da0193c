/*
 * Paints promotional pictures from code and registers them by key in an ArtLibrary. Register adds
 * one painter for each entry of Looks, then the ribbon, the sponsor backdrop and the ad mark. The
 * icons share PaintIcon, which lays down the tile, calls the look's own figure method and closes
 * with the outline. Shapes are layered back to front, usually an Ink shape first and a smaller
 * coloured one over it, so the order of the calls decides what shows.
 */
using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.Palette;

namespace SumTower.Desktop.Art;

/// <summary>
/// The sibling apps' icons (rounded tiles like a store's, each with its own figure: an otter, a falcon, a lantern),
/// the "earned" ribbon laid over them, and the sponsor break's backdrop.
/// </summary>
public static class PromoArt
{
    public const int IconSize = 192;

    // the colours of the details, beside the looks (painter bodies name colours, never spell them)
    private static readonly Rgba ShellLight = Rgba.Hex(0xFFD0E0);
    private static readonly Rgba ShellEdge = Rgba.Hex(0xE886A8);
    private static readonly Rgba ShellLine = Rgba.Hex(0xB85A7E);
    private static readonly Rgba FlameEdge = Rgba.Hex(0xFF9A2E);
    private static readonly Rgba NightTop = Rgba.Hex(0x2A1B52);
    private static readonly Rgba NightBottom = Rgba.Hex(0x0E0A22);
    private static readonly Rgba Glow = Rgba.Hex(0x6B4AD0);

    /// <summary>
    /// Each entry pairs a key with its tile colours, body ramp, accent and figure method. Register
    /// walks this table, so a new icon needs only an entry here and a figure method.
    /// </summary>
    private static readonly Dictionary<string, PromoLook> Looks = new(StringComparer.Ordinal)
    {
        [ArtKeys.PromoApp("Otter")] = new(Rgba.Hex(0x5FD3E8), Rgba.Hex(0x1F7FB8), new Ramp(Rgba.Hex(0x4A2C18), Rgba.Hex(0x7A4A2A), Rgba.Hex(0xA66C3E), Rgba.Hex(0xD9A877)), Rgba.Hex(0xFFE9C8), Otter),
        [ArtKeys.PromoApp("Falcon")] = new(Rgba.Hex(0xFFB35C), Rgba.Hex(0xD2472F), new Ramp(Rgba.Hex(0x2E2A3A), Rgba.Hex(0x4E4860), Rgba.Hex(0x7A7290), Rgba.Hex(0xB8B0CC)), Rgba.Hex(0xFFD23F), Falcon),
        [ArtKeys.PromoApp("Lantern")] = new(Rgba.Hex(0x3A2E7A), Rgba.Hex(0x120E30), new Ramp(Rgba.Hex(0x6A3A10), Rgba.Hex(0x9A5A1C), Rgba.Hex(0xC9862E), Rgba.Hex(0xF2C060)), Rgba.Hex(0xFFE38A), Lantern),
    };

    public static void Register(ArtLibrary lib)
    {
        foreach (var (key, look) in Looks)
        {
            // Each pass of the foreach has its own look, so the stored painter keeps the one it
            // was registered with even if it runs after the loop.
            lib.Add(key, IconSize, IconSize, c => PaintIcon(c, look));
        }

        // As wide as an icon, so the ribbon spans one at the same scale.
        lib.Add(ArtKeys.PromoDone, IconSize, 64, PaintDoneRibbon);
        lib.Add(ArtKeys.SponsorBackdrop, 640, 360, PaintSponsorBackdrop);
        lib.Add(ArtKeys.AdMark, 64, 64, PaintAdMark);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The tile runs from 8 to 184 on the 192 canvas, and its shadow sits 4 lower, ending at 188,
    /// so both fit. The outline comes last to cover the tile's edge and whatever part of the figure
    /// reaches it.
    /// </summary>
    private static void PaintIcon(ArtCanvas c, PromoLook look)
    {
        var min = V(8, 8);
        var max = V(IconSize - 8, IconSize - 8);
        c.RoundedRect(min + V(0, 4), max + V(0, 4), 40, Ink.WithAlpha(120));
        c.RoundedRect(min, max, 40, Paint.Vertical(look.TileTop, look.TileBottom));
        // a soft sheen over the top half, as on a glossy store tile
        c.Fill(p => Sdf.Box(p, min + V(6, 6), V(max.X - 6, 96), 34), Paint.Vertical(White.WithAlpha(90), White.WithAlpha(0)), min, V(max.X, 100));
        look.Figure(c, look);
        c.RoundedRectOutline(min, max, 40, 5, Ink);
    }

    /// <summary>
    /// Dark rims come from an Ink shape under a smaller one moved up a little. The body's Ink spans
    /// y 98 to 158 and its fill 100 to 152, which leaves 2 above and 6 below, so the outline is
    /// heavier underneath.
    /// </summary>
    private static void Otter(ArtCanvas c, PromoLook l)
    {
        // water ripples, then the otter floating on its back holding a shell
        for (int i = 0; i < 3; i++)
        {
            // The centre drops by 10 while the radius shrinks by 12, so the ripples' crests lie at
            // y 126, 148 and 170. The lambda captures the loop's shared i, so it gives the right
            // arc only while its own pass is running.
            c.Fill(p => Sdf.Arc(p, V(96, 196 + (i * 10)), 70 - (i * 12), 200, 340, 3), White.WithAlpha(110), V(20, 110), V(172, 190));
        }

        c.Ellipse(V(96, 128), V(62, 30), Ink);
        c.Ellipse(V(96, 126), V(58, 26), Paint.Vertical(l.Body.Base, l.Body.Dark));
        c.Ellipse(V(100, 122), V(36, 14), l.Body.Light);
        // head, ears, face
        c.Circle(V(50, 100), 32, Ink);
        c.Circle(V(50, 98), 29, Paint.Radial(l.Body.Light, l.Body.Base));
        c.Circle(V(28, 76), 9, Ink);
        c.Circle(V(28, 76), 6, l.Body.Dark);
        c.Circle(V(70, 74), 9, Ink);
        c.Circle(V(70, 74), 6, l.Body.Dark);
        c.Ellipse(V(52, 108), V(18, 12), l.Accent);
        c.Circle(V(40, 94), 4.5f, Ink);
        c.Circle(V(62, 92), 4.5f, Ink);
        c.Circle(V(41, 93), 1.5f, White);
        c.Circle(V(63, 91), 1.5f, White);
        c.Ellipse(V(52, 104), V(6, 4), Ink);
        c.Line(V(32, 108), V(16, 104), 1.5f, Ink);
        c.Line(V(72, 106), V(88, 100), 1.5f, Ink);
        // the shell on its chest, and its paws
        c.Fill(p => Sdf.Circle(p, V(104, 110), 16), Ink, V(84, 90), V(124, 130));
        c.Fill(p => Sdf.Circle(p, V(104, 110), 13), Paint.Radial(ShellLight, ShellEdge), V(88, 94), V(120, 126));
        for (int i = -2; i <= 2; i++)
        {
            // The ribs fan out from one point at the shell's foot to x 92, 98, 104, 110 and 116
            // along y 99.
            c.Line(V(104, 122), V(104 + (i * 6), 99), 1.5f, ShellLine);
        }

        c.Circle(V(88, 112), 7, l.Body.Dark);
        c.Circle(V(120, 112), 7, l.Body.Dark);
        c.Ellipse(V(156, 132), V(18, 7), l.Body.Dark);
    }

    /// <summary>
    /// The wings mirror each other about x 96: paired points add up to 192, such as 22 and 170.
    /// Change a point in one and its partner must move too. Body and head are painted after the
    /// wings, so they hide the wing roots.
    /// </summary>
    private static void Falcon(ArtCanvas c, PromoLook l)
    {
        // a sun behind the bird, then the diving falcon with spread wings
        c.Circle(V(132, 60), 30, l.Accent.WithAlpha(200));
        Vector2[] wingLeft = [V(92, 96), V(22, 54), V(34, 78), V(18, 88), V(44, 100), V(34, 116), V(88, 114)];
        Vector2[] wingRight = [V(100, 96), V(170, 54), V(158, 78), V(174, 88), V(148, 100), V(158, 116), V(104, 114)];
        // Both Ink wings go down before either coloured one, using the same points with a margin
        // of 4 that is left showing as the outline.
        c.Polygon(wingLeft, Ink, 4f);
        c.Polygon(wingRight, Ink, 4f);
        c.Polygon(wingLeft, Paint.Vertical(l.Body.Light, l.Body.Dark), 0f);
        c.Polygon(wingRight, Paint.Vertical(l.Body.Light, l.Body.Dark), 0f);
        c.Ellipse(V(96, 110), V(20, 34), Ink);
        c.Ellipse(V(96, 110), V(16, 30), Paint.Vertical(l.Body.Base, l.Body.Shadow));
        c.Ellipse(V(96, 118), V(9, 18), Bone);
        Vector2[] tail = [V(84, 136), V(108, 136), V(114, 162), V(96, 154), V(78, 162)];
        c.Polygon(tail, Ink, 3f);
        c.Polygon(tail, l.Body.Dark, 0f);
        c.Circle(V(96, 78), 17, Ink);
        c.Circle(V(96, 78), 14, l.Body.Base);
        c.Ellipse(V(90, 80), V(5, 7), Bone);
        c.Ellipse(V(102, 80), V(5, 7), Bone);
        c.Circle(V(90, 79), 3, Ink);
        c.Circle(V(102, 79), 3, Ink);
        Vector2[] beak = [V(90, 86), V(102, 86), V(96, 98)];
        c.Polygon(beak, Ink, 2f);
        c.Polygon(beak, l.Accent, 0f);
    }

    private static void Lantern(ArtCanvas c, PromoLook l)
    {
        // night sky with stars, the lantern's glow, then the lantern on its hook
        for (int i = 0; i < 9; i++)
        {
            // Each axis passes a different second value to Hash; with the same one, x and y would
            // rise together and the stars would fall on a slanted line. A hash of 0.5 gives x 96
            // and y 54.
            float x = 24 + (BaseArt.Hash(i, 0x51u) * 144);
            float y = 24 + (BaseArt.Hash(i, 0x77u) * 60);
            c.Star(V(x, y), 5, 2, 4, 0, White.WithAlpha(200));
        }

        // The glow fades to alpha 0 at its edge, so no rim shows against the tile.
        c.Circle(V(96, 114), 70, Paint.Radial(l.Accent.WithAlpha(150), l.Accent.WithAlpha(0)));
        c.Fill(p => Sdf.Arc(p, V(96, 52), 14, 180, 360, 4), Ink, V(76, 30), V(116, 56));
        c.RoundedRect(V(70, 56), V(122, 70), 5, Ink);
        c.RoundedRect(V(73, 58), V(119, 68), 4, l.Body.Base);
        c.RoundedRect(V(66, 68), V(126, 156), 14, Ink);
        c.RoundedRect(V(72, 72), V(120, 150), 10, Paint.Radial(White, l.Accent));
        // the flame inside
        c.Fill(p => Sdf.Ellipse(p, V(96, 116), V(10, 20)), Paint.Radial(White, FlameEdge), V(84, 94), V(108, 138));
        // The bars go over the flame in translucent Ink, so its light still shows through them.
        c.Line(V(96, 72), V(96, 150), 4, Ink.WithAlpha(160));
        c.Line(V(72, 111), V(120, 111), 3, Ink.WithAlpha(120));
        c.RoundedRect(V(62, 152), V(130, 166), 5, Ink);
        c.RoundedRect(V(65, 154), V(127, 164), 4, l.Body.Dark);
    }

    /// <summary>
    /// The points at x 18 and 174, halfway down the band, cut the notches that give the ribbon its
    /// forked ends.
    /// </summary>
    private static void PaintDoneRibbon(ArtCanvas c)
    {
        Vector2[] band = [V(4, 10), V(IconSize - 4, 10), V(IconSize - 18, 32), V(IconSize - 4, 54), V(4, 54), V(18, 32)];
        c.Polygon(band, Ink, 3f);
        c.Polygon(band, Paint.Vertical(ClothGreen, ClothGreenDark), 0f);
        // a tick in the middle
        c.Line(V(80, 32), V(92, 44), 6, White);
        c.Line(V(92, 44), V(114, 18), 6, White);
    }

    // a white disc with a play triangle: the ad controls' mark
    private static void PaintAdMark(ArtCanvas c)
    {
        c.Circle(V(32, 33), 28, Ink.WithAlpha(140));
        c.Circle(V(32, 31), 27, Ink);
        c.Circle(V(32, 31), 23, Paint.Radial(White, GlyphShade));
        // The corners' x values average about 31.7, close to the disc's centre at 32, so the
        // triangle looks centred although its box reaches from 25 to 45.
        Vector2[] play = [V(25, 19), V(45, 31), V(25, 43)];
        c.Polygon(play, ClothBlueDark, 0f);
    }

    // a deep gradient with faint sums drifting across it, so the break reads as the game's own screen
    private static void PaintSponsorBackdrop(ArtCanvas c)
    {
        // The rectangle reaches 4 past the canvas on each side, which keeps its edge out of the
        // picture.
        c.RoundedRect(V(-4, -4), V(c.Width + 4, c.Height + 4), 0, Paint.Vertical(NightTop, NightBottom));
        c.Circle(V(c.Width * 0.5f, c.Height * 0.42f), 260, Paint.Radial(Glow.WithAlpha(120), Glow.WithAlpha(0)));
        // Size, position and alpha each use their own second value for Hash, so they vary
        // independently. A hash of 0.5 gives a size of 13, which makes a plus 26 across, and an
        // alpha of 50. Even passes draw a plus and odd ones an equals sign, 13 of each.
        for (int i = 0; i < 26; i++)
        {
            float x = BaseArt.Hash(i, 0x1234u) * c.Width;
            float y = BaseArt.Hash(i, 0x4321u) * c.Height;
            float size = 8 + (BaseArt.Hash(i, 0x99u) * 10);
            var glyph = White.WithAlpha((byte)(30 + (BaseArt.Hash(i, 0x55u) * 40)));
            if (i % 2 == 0)
            {
                // a plus
                c.Line(V(x - size, y), V(x + size, y), 3, glyph);
                c.Line(V(x, y - size), V(x, y + size), 3, glyph);
            }
            else
            {
                // an equals sign
                c.Line(V(x - size, y - 4), V(x + size, y - 4), 3, glyph);
                c.Line(V(x - size, y + 4), V(x + size, y + 4), 3, glyph);
            }
        }
    }
}
