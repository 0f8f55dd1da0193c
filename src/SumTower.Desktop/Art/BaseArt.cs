/*
 * Paints interface and effect art that is not tied to one scene, and supplies the repeatable
 * scatter that other painters use. Register stores each painter under its key with a fixed canvas
 * size, and nothing is painted until the library runs the recipe on a new canvas. A painter stacks
 * shapes from back to front, so the order of its calls decides what stays visible. Hash keeps no
 * state, so the same number and salt give the same result whatever was painted before.
 */
using System.Numerics;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The art every scene may use: coins, stars, interface panels, bars and buttons. Colours follow
/// one bright cartoon palette with dark outlines.
/// </summary>
public static class BaseArt
{
    private static readonly Rgba Ink = Palette.Ink;

    /// <summary>
    /// A small deterministic hash in [0, 1), so scattered detail is the same on every run; a painter with its own
    /// salt scatters differently from the others.
    /// </summary>
    internal static float Hash(int n, uint salt = 0)
    {
        // The multiplication wraps around on overflow, which is wanted here, and the shifts below
        // mix high bits into low ones so that neighbouring numbers land far apart. With zero for
        // both arguments the result is exactly 0.
        uint h = ((uint)n * 0x9E3779B1u) + salt;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        // A float holds 24 bits exactly, so the largest result is 0xFFFFFF / 0x1000000, just under
        // 1. Keeping more bits could round up to 1 and break the range callers scale by.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Adding a key again replaces its earlier recipe, so a later registration under one of these
    /// keys wins.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        lib.Add(ArtKeys.GoldCoin, 128, 128, PaintCoin);
        lib.Add(ArtKeys.Star, 128, 128, c => c.Star(new Vector2(64, 66), 58, 26, 5, 0, Paint.Vertical(Palette.StarGold.Light, Palette.StarGold.Dark)));
        lib.Add(ArtKeys.Panel, 256, 256, PaintPanel);
        lib.Add(ArtKeys.Button, 256, 96, c => PaintButton(c, Palette.ClothGreen, Palette.ClothGreenDark));
        lib.Add(ArtKeys.ButtonBlue, 256, 96, c => PaintButton(c, Palette.ClothBlue, Palette.ClothBlueDark));
        lib.Add(ArtKeys.ButtonRed, 256, 96, c => PaintButton(c, Palette.Coral, Palette.CoralDark));
        lib.Add(ArtKeys.RoundButton, 128, 128, PaintRoundButton);
        lib.Add(ArtKeys.BarBack, 256, 32, c => c.RoundedRect(new Vector2(1, 1), new Vector2(255, 31), 15, Palette.Ink.WithAlpha(200)));
        lib.Add(ArtKeys.BarFill, 256, 32, c => c.RoundedRect(new Vector2(3, 3), new Vector2(253, 29), 13, Paint.Vertical(Palette.BarFillLight, Palette.BarFillDark)));
        lib.Add(ArtKeys.FxDot, 32, 32, c => c.Circle(new Vector2(16, 16), 15, Paint.Radial(Palette.White, Palette.White.WithAlpha(0))));
    }

    private static void PaintCoin(ArtCanvas c)
    {
        var centre = new Vector2(64, 64);
        c.Circle(centre, 60, Palette.CoinGold.Shadow);
        c.Circle(centre, 55, Paint.Radial(Palette.CoinGold.Base, Palette.CoinGold.Dark));
        c.Ring(centre, 41, 5, Palette.Gold.Shadow);
        c.Star(centre, 26, 11, 5, 0, Palette.CoinGold.Light);
        c.Ellipse(new Vector2(44, 36), new Vector2(14, 8), Palette.White.WithAlpha(150));
    }

    private static void PaintPanel(ArtCanvas c)
    {
        // The shadow reaches row 252 and the ink stops at 246, which leaves six pixels of shadow
        // below. The paper is inset six more, and that gap is the dark outline.
        c.RoundedRect(new Vector2(4, 8), new Vector2(252, 252), 34, Palette.Black.WithAlpha(70));
        c.RoundedRect(new Vector2(2, 2), new Vector2(254, 246), 34, Ink);
        c.RoundedRect(new Vector2(8, 8), new Vector2(248, 240), 29, Paint.Vertical(Palette.Paper.Base, Palette.Paper.Dark));
        c.RoundedRectOutline(new Vector2(16, 16), new Vector2(240, 232), 23, 3, Palette.Paper.Shadow);
    }

    private static void PaintButton(ArtCanvas c, Rgba face, Rgba edge)
    {
        c.RoundedRect(new Vector2(2, 8), new Vector2(254, 94), 30, Ink);
        // The edge runs down to row 88 but the face stops at 78, so ten pixels of the darker
        // colour remain as the button's thick lower side.
        c.RoundedRect(new Vector2(6, 10), new Vector2(250, 88), 26, edge);
        c.RoundedRect(new Vector2(6, 6), new Vector2(250, 78), 26, Paint.Vertical(face.Shade(0.25f), face));
        c.RoundedRect(new Vector2(20, 12), new Vector2(236, 34), 11, Palette.White.WithAlpha(70));
    }

    private static void PaintRoundButton(ArtCanvas c)
    {
        // The centres climb from 68 to 66 to 62, so the dark blue shows only below the face, from
        // row 114 to 120.
        c.Circle(new Vector2(64, 68), 60, Ink);
        c.Circle(new Vector2(64, 66), 54, Palette.ClothBlueDark);
        c.Circle(new Vector2(64, 62), 52, Paint.Radial(Palette.ClothBlueLight, Palette.ClothBlue));
        c.Ellipse(new Vector2(64, 36), new Vector2(30, 12), Palette.White.WithAlpha(80));
    }
}
