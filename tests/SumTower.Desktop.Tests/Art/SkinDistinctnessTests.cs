using SumTower.Desktop.Art;
using SumTower.Desktop.Rendering;
using SumTower.Game;
using Xunit.Abstractions;

namespace SumTower.Desktop.Tests.Art;

/// <summary>
/// Every look the shop sells must look clearly unlike every other look of its family, and a skin unlike another
/// in more than its colours. Each look is painted whole, as its card and the contact sheet show it, and every pair
/// is measured:
/// <list type="bullet">
/// <item><b>colour</b>: the mean per-pixel colour distance, (|ΔR| + |ΔG| + |ΔB|) / 3 on 0…255, of the two pictures
/// laid over mid grey, taken over the union of what either covers (alpha ≥ 128);</item>
/// <item><b>shape</b> (skins only): 1 − IoU of the silhouettes (alpha ≥ 128), or 1 − IoU of the drawn lines (pixels
/// whose luma steps by more than 40 to the right or below), whichever is larger: a recolour keeps both, new gear
/// or a new roof changes one.</item>
/// </list>
/// A tower or hero pair passes with colour ≥ <see cref="MinSkinColour"/> and shape ≥ <see cref="MinSkinShape"/>;
/// an explosion or trail pair (frames of the effect over the sky, as its contact-sheet cell paints it: a trail's
/// swipe, an explosion at three moments) with colour ≥ <see cref="MinEffectColour"/> in at least one frame, counted
/// over the union of the pixels the effects change on the sky.
/// </summary>
public sealed class SkinDistinctnessTests(ITestOutputHelper output)
{
    public const double MinSkinColour = 12;
    public const double MinSkinShape = 0.2;
    public const double MinEffectColour = 12;

    private static readonly ArtLibrary Library = Renderer.CreateLibrary();

    /// <summary>Every item the shop sells has its look (that the scenes wear every tower and hero look, the art key tests check).</summary>
    [Fact]
    public void EveryItemOfTheCataloguesHasALookEveryBattleCanWear()
    {
        Assert.Equal(ProgressKeys.TowerSkinCount + 1, TowerLooks.All.Length);
        Assert.Equal(ProgressKeys.PlayerSkinCount + 1, HeroLooks.All.Length);
        Assert.Equal(ProgressKeys.ExplosionCount + 1, ExplosionLooks.All.Count);
        Assert.Equal(ProgressKeys.TrailCount + 1, TrailLooks.All.Count);
    }

    [Fact]
    public void EveryTowerSkinIsClearlyUnlikeEveryOther() =>
        AssertFamily("tower", Enumerable.Range(0, TowerLooks.All.Length).Select(i => Picture.Of(Library.Paint(ArtKeys.Tower(i))!)).ToArray());

    [Fact]
    public void EveryHeroSkinIsClearlyUnlikeEveryOther() =>
        AssertFamily("hero", Enumerable.Range(0, HeroLooks.All.Length).Select(i => Picture.Of(Library.Paint(ArtKeys.Hero(i))!)).ToArray());

    /// <summary>Explosions are compared at three moments, the largest distance counting: a flash may hide a difference that shows once it fades.</summary>
    [Fact]
    public void EveryExplosionIsClearlyUnlikeEveryOther() =>
        AssertFamily("explosion", ExplosionLooks.All.Select(look => Moments.Select(t => Picture.Of(Paint(ContactSheet.Cell, ContactSheet.Cell, c => ContactSheetEffects.PaintExplosion(c, Library, look, SameDraws, t)))).ToArray()).ToArray());

    [Fact]
    public void EveryTrailIsClearlyUnlikeEveryOther() =>
        AssertFamily("trail", TrailLooks.All.Select(look => new[] { Picture.Of(Paint(ContactSheet.Cell, ContactSheet.Cell, c => ContactSheetEffects.PaintTrail(c, Library, look, SameDraws))) }).ToArray());

    [Fact]
    public void AMereRecolourOrANearCopyOfASkinFailsTheMeasure()
    {
        var tower = TowerLooks.All[17];
        var keep = Picture.Of(Paint(256, 512, c => TowerArt.PaintTower(c, tower)));
        var recoloured = Picture.Of(Paint(256, 512, c => TowerArt.PaintTower(c, tower with { Stone = SkinMaterials.Sandstone, RoofTiles = Palette.RoofTiles, Cloth = Palette.ClothRed, Trim = SkinMaterials.Silver })));
        var nearCopy = Picture.Of(Paint(256, 512, c => TowerArt.PaintTower(c, tower with { Cloth = tower.Cloth.Shade(0.1f) })));
        var (colour, shape) = Picture.Compare(keep, recoloured);
        output.WriteLine($"tower 17 recoloured: colour {colour:F1}, shape {shape:F3}");
        Assert.True(colour >= MinSkinColour && shape < MinSkinShape, $"a recolour scores colour {colour:F1}, shape {shape:F3}");
        Assert.True(Picture.Compare(keep, nearCopy).Colour < MinSkinColour);

        var hero = HeroLooks.All[3];
        var knight = Picture.Of(Paint(256, 256, c => HeroArt.PaintKnight(c, hero)));
        var repainted = Picture.Of(Paint(256, 256, c => HeroArt.PaintKnight(c, hero with { Helmet = Palette.Gold, Armour = Palette.Gold, Tabard = Palette.ClothRed, Shield = Palette.ClothGreen, Cape = Palette.ClothBlue })));
        (colour, shape) = Picture.Compare(knight, repainted);
        output.WriteLine($"hero 3 recoloured: colour {colour:F1}, shape {shape:F3}");
        Assert.True(colour >= MinSkinColour && shape < MinSkinShape, $"a recolour scores colour {colour:F1}, shape {shape:F3}");
    }

    [Fact]
    public void ANearCopyOfAnEffectFailsTheMeasure()
    {
        var look = ExplosionLooks.All[20];
        var sparks = look.Sparks!.Value;
        var nearCopy = look with { Sparks = sparks with { Start = sparks.Start.WithAlpha(0.92f) } };
        var a = Picture.Of(Paint(ContactSheet.Cell, ContactSheet.Cell, c => ContactSheetEffects.PaintExplosion(c, Library, look, SameDraws)));
        var b = Picture.Of(Paint(ContactSheet.Cell, ContactSheet.Cell, c => ContactSheetEffects.PaintExplosion(c, Library, nearCopy, SameDraws)));
        Assert.True(Picture.CompareEffects(a, b) < MinEffectColour);
    }

    /// <summary>Every effect is painted with the same random draws, so two frames differ only by what their looks differ in.</summary>
    private const int SameDraws = 0;

    /// <summary>Seconds after an explosion goes off at which its frames are compared: the flash, the spread, the fall.</summary>
    private static readonly float[] Moments = [0.1f, 0.3f, 0.5f];

    /// <summary>Effects pass on the largest colour distance among their frames.</summary>
    private void AssertFamily(string family, Picture[][] frames)
    {
        var failures = new List<string>();
        (int A, int B, double Colour) closest = (0, 0, double.MaxValue);
        for (int a = 0; a < frames.Length; a++)
        {
            for (int b = a + 1; b < frames.Length; b++)
            {
                double colour = frames[a].Zip(frames[b]).Max(f => Picture.CompareEffects(f.First, f.Second));
                if (colour < closest.Colour)
                {
                    closest = (a, b, colour);
                }

                if (colour < MinEffectColour)
                {
                    failures.Add($"{family} {a} and {b}: colour {colour:F1}");
                }
            }
        }

        output.WriteLine($"{family}: closest {closest.A} and {closest.B} (colour {closest.Colour:F1})");
        Assert.True(failures.Count == 0, "too alike: " + string.Join("; ", failures));
    }

    private void AssertFamily(string family, Picture[] looks)
    {
        var failures = new List<string>();
        (int A, int B, double Colour, double Shape) closestColour = (0, 0, double.MaxValue, 0), closestShape = (0, 0, 0, double.MaxValue);
        for (int a = 0; a < looks.Length; a++)
        {
            for (int b = a + 1; b < looks.Length; b++)
            {
                var (colour, form) = Picture.Compare(looks[a], looks[b]);
                if (colour < closestColour.Colour)
                {
                    closestColour = (a, b, colour, form);
                }

                if (form < closestShape.Shape)
                {
                    closestShape = (a, b, colour, form);
                }

                if (colour < MinSkinColour || form < MinSkinShape)
                {
                    failures.Add($"{family} {a} and {b}: colour {colour:F1}, shape {form:F3}");
                }
            }
        }

        output.WriteLine($"{family}: closest in colour {closestColour.A} and {closestColour.B} ({closestColour.Colour:F1}, shape {closestColour.Shape:F3}); closest in shape {closestShape.A} and {closestShape.B} (colour {closestShape.Colour:F1}, shape {closestShape.Shape:F3})");
        Assert.True(failures.Count == 0, "too alike: " + string.Join("; ", failures));
    }

    private static ArtCanvas Paint(int w, int h, Action<ArtCanvas> paint)
    {
        var c = new ArtCanvas(w, h);
        paint(c);
        return c;
    }

    /// <summary>A picture laid over mid grey, with its coverage and its drawn lines, ready to be compared.</summary>
    private sealed class Picture
    {
        private const int Grey = 128;

        private Picture(int width, int[] rgb, bool[] covered, bool[] lines)
        {
            Width = width;
            Rgb = rgb;
            Covered = covered;
            Lines = lines;
        }

        public int Width { get; }

        public int[] Rgb { get; }

        public bool[] Covered { get; }

        public bool[] Lines { get; }

        public static Picture Of(ArtCanvas c)
        {
            int n = c.Pixels.Length;
            var rgb = new int[n * 3];
            var covered = new bool[n];
            var luma = new float[n];
            for (int i = 0; i < n; i++)
            {
                var p = c.Pixels[i];
                float a = p.A / 255f;
                rgb[i * 3] = (int)((p.R * a) + (Grey * (1 - a)));
                rgb[(i * 3) + 1] = (int)((p.G * a) + (Grey * (1 - a)));
                rgb[(i * 3) + 2] = (int)((p.B * a) + (Grey * (1 - a)));
                covered[i] = p.A >= 128;
                luma[i] = (0.299f * rgb[i * 3]) + (0.587f * rgb[(i * 3) + 1]) + (0.114f * rgb[(i * 3) + 2]);
            }

            var lines = new bool[n];
            for (int i = 0; i < n; i++)
            {
                bool right = (i % c.Width) + 1 < c.Width && MathF.Abs(luma[i] - luma[i + 1]) > 40f;
                bool below = i + c.Width < n && MathF.Abs(luma[i] - luma[i + c.Width]) > 40f;
                lines[i] = right || below;
            }

            return new Picture(c.Width, rgb, covered, lines);
        }

        /// <summary>Colour distance over the union of coverage, and the larger of the silhouette and line differences.</summary>
        public static (double Colour, double Shape) Compare(Picture a, Picture b)
        {
            long distance = 0, union = 0, both = 0, lineUnion = 0, lineBoth = 0;
            for (int i = 0; i < a.Covered.Length; i++)
            {
                if (a.Covered[i] || b.Covered[i])
                {
                    union++;
                    distance += Distance(a, b, i);
                    if (a.Covered[i] && b.Covered[i])
                    {
                        both++;
                    }
                }

                if (a.Lines[i] || b.Lines[i])
                {
                    lineUnion++;
                    if (a.Lines[i] && b.Lines[i])
                    {
                        lineBoth++;
                    }
                }
            }

            double colour = distance / 3.0 / Math.Max(1, union);
            double shape = Math.Max(1.0 - (both / (double)Math.Max(1, union)), 1.0 - (lineBoth / (double)Math.Max(1, lineUnion)));
            return (colour, shape);
        }

        /// <summary>
        /// Colour distance over the pixels either effect changes on the sky: the sky is the same in every cell, so a
        /// pixel counts where it differs from the sky in its row (the row's first pixel, which no effect reaches).
        /// </summary>
        public static double CompareEffects(Picture a, Picture b)
        {
            long distance = 0, union = 0;
            for (int i = 0; i < a.Covered.Length; i++)
            {
                int sky = i / a.Width * a.Width;
                if (Distance(a, a, i, sky) > 18 || Distance(b, b, i, sky) > 18)
                {
                    union++;
                    distance += Distance(a, b, i);
                }
            }

            return distance / 3.0 / Math.Max(1, union);
        }

        private static int Distance(Picture a, Picture b, int i) => Distance(a, b, i, i);

        private static int Distance(Picture a, Picture b, int i, int j) =>
            Math.Abs(a.Rgb[i * 3] - b.Rgb[j * 3]) + Math.Abs(a.Rgb[(i * 3) + 1] - b.Rgb[(j * 3) + 1]) + Math.Abs(a.Rgb[(i * 3) + 2] - b.Rgb[(j * 3) + 2]);
    }
}
