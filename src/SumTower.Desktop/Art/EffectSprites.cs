/*
 * Registers small particle sprites with the art library, each as a key, a square size and a
 * painter that draws on the canvas it is given. BattleArt.Register calls the single entry point
 * here, which then passes the same library on to ContactSheetEffects. Painters layer their calls
 * from back to front, so the order inside each one matters. Filled shapes are distance functions,
 * negative inside, paired with two corners that bound the fill.
 */
using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The particle shapes of the shop's explosions and trails, white with soft grey shading so a particle's colour
/// tints them, each small (64 px): a scene paints only those its chosen looks throw.
/// </summary>
internal static class EffectSprites
{
    /// <summary>
    /// The painters use absolute pixels around the centre (32, 32), so changing this alone would
    /// not rescale the drawings.
    /// </summary>
    private const int Size = 64;
    private static readonly Rgba White = Palette.White;
    private static readonly Rgba Shade = Rgba.Hex(0xC8CCD8);

    public static void Register(ArtLibrary lib)
    {
        lib.Add(ArtKeys.FxRing, Size, Size, c =>
        {
            c.Ring(V(32, 32), 26, 7, White);
            c.Ring(V(32, 32), 26, 14, White.WithAlpha(70));
        });
        lib.Add(ArtKeys.FxHeart, Size, Size, c => c.Fill(p => Sdf.Heart(p, V(32, 56), 46), Paint.Vertical(White, Shade), V(2, 4), V(62, 60)));
        lib.Add(ArtKeys.FxConfetti, Size, Size, c => c.RoundedRect(V(14, 22), V(50, 42), 3, Paint.Vertical(White, Shade)));
        lib.Add(ArtKeys.FxBubble, Size, Size, c =>
        {
            c.Circle(V(32, 32), 27, Paint.Radial(White.WithAlpha(20), White.WithAlpha(90)));
            c.Ring(V(32, 32), 27, 3.5f, White.WithAlpha(230));
            c.Fill(p => Sdf.Arc(p, V(32, 32), 19, 200, 250, 5), White, V(8, 8), V(32, 32));
        });
        lib.Add(ArtKeys.FxLeaf, Size, Size, c =>
        {
            // The larger of two distances keeps only the overlap of the circles: a lens from x 20
            // to 44, about 46 px tall.
            c.Fill(p => MathF.Max(Sdf.Circle(p, V(16, 32), 28), Sdf.Circle(p, V(48, 32), 28)), Paint.Vertical(White, Shade), V(4, 8), V(60, 56));
            c.Line(V(10, 32), V(54, 32), 2.5f, Shade);
        });
        lib.Add(ArtKeys.FxFlame, Size, Size, c =>
        {
            Func<Vector2, float> flame = p => Sdf.SmoothUnion(Sdf.Circle(p, V(32, 42), 17), Sdf.Tapered(p, V(32, 38), V(32, 4), 15, 1), 6f);
            c.Fill(flame, Paint.Vertical(White.WithAlpha(200), White), V(8, 2), V(56, 62), 2f);
            // Adding 9 to the distance pulls the edge 9 px inward, so the solid core follows the
            // outer flame; the base circle of radius 17 shrinks to 8.
            c.Fill(p => flame(p) + 9f, White, V(8, 2), V(56, 62), 3f);
        });
        lib.Add(ArtKeys.FxBolt, Size, Size, c => c.Polygon([V(36, 2), V(48, 2), V(36, 26), V(50, 26), V(20, 62), V(28, 34), V(14, 34)], White));
        lib.Add(ArtKeys.FxFlake, Size, Size, c =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Six arms stand 60 degrees apart, each with two twigs that fork 45 degrees either
                // side from 17 px along its 28.
                var dir = Sdf.Dir(i * 60f);
                c.Line(V(32, 32), V(32, 32) + (dir * 28f), 4f, White);
                var mid = V(32, 32) + (dir * 17f);
                c.Line(mid, mid + (Sdf.Dir((i * 60f) + 45f) * 9f), 3f, White);
                c.Line(mid, mid + (Sdf.Dir((i * 60f) - 45f) * 9f), 3f, White);
            }

            c.Circle(V(32, 32), 5, White);
        });
        lib.Add(ArtKeys.FxGem, Size, Size, c =>
        {
            Vector2[] gem = [V(32, 4), V(56, 26), V(32, 60), V(8, 26)];
            c.Polygon(gem, Shade);
            // Covers all but the two lower facets, which stay grey; it must follow the full
            // outline.
            c.Polygon([V(32, 4), V(56, 26), V(32, 32), V(8, 26)], White);
            c.Polygon([V(32, 10), V(44, 24), V(32, 28), V(20, 24)], White.WithAlpha(160));
        });
        lib.Add(ArtKeys.FxSkull, Size, Size, c =>
        {
            // The smaller distance joins cranium and jaw into one shape, so a single gradient runs
            // across both without a seam.
            c.Fill(p => MathF.Min(Sdf.Circle(p, V(32, 28), 22), Sdf.Box(p, V(20, 36), V(44, 56), 4)), Paint.Vertical(White, Shade), V(8, 4), V(56, 58));
            c.Circle(V(23, 30), 6, Palette.Ink.WithAlpha(200));
            c.Circle(V(41, 30), 6, Palette.Ink.WithAlpha(200));
            c.Polygon([V(32, 38), V(36, 45), V(28, 45)], Palette.Ink.WithAlpha(200));
        });
        lib.Add(ArtKeys.FxNote, Size, Size, c =>
        {
            c.Ellipse(V(22, 48), V(12, 9), White);
            c.Line(V(32, 48), V(32, 8), 4.5f, White);
            c.Fill(p => Sdf.Tapered(p, V(32, 10), V(50, 26), 7, 3), White, V(26, 2), V(58, 34));
        });
        lib.Add(ArtKeys.FxPetal, Size, Size, c => c.Fill(p => Sdf.Tapered(p, V(32, 56), V(32, 14), 6, 16), Paint.Vertical(White, Shade), V(10, 0), V(54, 62)));
        ContactSheetEffects.Register(lib);
    }
}
