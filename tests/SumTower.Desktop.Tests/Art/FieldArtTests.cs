/*
 * Checks the pictures FieldArt registers, from pickups, magnet effects and fruit to the platforms
 * and backdrop of the run scene. Tests ask the shared Art for a picture by key, then measure it
 * with Region, Luma and Distance from ArtChecks or with the Annulus, RowMean and Saturation
 * helpers below. The results are held against thresholds or against other painted pictures, not
 * stored images, so a painting may change as long as it keeps the property tested. Table serves
 * twice: as the expected sizes and as the full list of keys.
 */
using SumTower.Desktop.Art;
using static SumTower.Desktop.Tests.Art.ArtChecks;

namespace SumTower.Desktop.Tests.Art;

public sealed class FieldArtTests
{
    /// <summary>
    /// It is static because xUnit creates a new instance of the class for each test case, and all
    /// of them should use the same art.
    /// </summary>
    private static readonly PaintedArt Art = new(FieldArt.Register);

    /// <summary>The keys the field scenes draw, at the sizes they are painted at.</summary>
    public static TheoryData<string, int, int> Table() => new()
    {
        { "pickup/coin", 128, 128 },
        { "pickup/coin-glint", 64, 64 },
        { "pickup/magnet-coin", 128, 128 },
        { "pickup/magnet-pull", 256, 256 },
        { "hero/magnet", 128, 128 },
        { "hero/magnet-aura", 256, 256 },
        { "pickup/health", 128, 128 },
        { "pickup/speed", 128, 128 },
        { "fx/speed", 64, 64 },
        { "fx/juice", 64, 64 },
        { "fruit/0", 128, 128 },
        { "fruit/1", 128, 128 },
        { "fruit/2", 128, 128 },
        { "fruit/3", 128, 128 },
        { "fruit/0/top", 128, 128 },
        { "fruit/0/bottom", 128, 128 },
        { "fruit/1/top", 128, 128 },
        { "fruit/1/bottom", 128, 128 },
        { "fruit/2/top", 128, 128 },
        { "fruit/2/bottom", 128, 128 },
        { "fruit/3/top", 128, 128 },
        { "fruit/3/bottom", 128, 128 },
        { "run/platform/3", 384, 128 },
        { "run/platform/5", 640, 128 },
        { "run/platform/7", 896, 128 },
        { "bg/run", 1024, 512 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EveryKeyPaintsAtItsSizeWithVisibleCoverage(string key, int width, int height)
    {
        var canvas = Art.Paint(key);
        Assert.Equal((width, height), (canvas.Width, canvas.Height));
        HasVisibleCoverage(key, canvas);
    }

    [Fact]
    public void TheScenesFindEveryKeyByTheNameTheyUse()
    {
        // Both sides are sorted because registration order doesn't matter. The comparison works
        // both ways: a registered key without a row in Table fails, and so does a row without a
        // registered key.
        var expected = Table().Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Art.Library.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void PaintingInParallelGivesTheSamePicturesAsPaintingOneByOne() =>
        // the fruit halves share one painted fruit, painted once and shared between threads
        PaintsTheSameInParallel(Art.Fresh(), Art.Paint);

    [Fact]
    public void TheRunBackdropIsOpaqueFromCornerToCorner() =>
        Assert.All(Art.Paint("bg/run").Pixels, p => Assert.Equal(255, p.A));

    [Fact]
    public void TheRunBackdropIsWarmerThanTheBattleSky()
    {
        // The battle sky needs a library of its own, since Art holds just the keys that FieldArt
        // registers.
        var battleLib = new ArtLibrary();
        BattleArt.Register(battleLib);
        var battle = battleLib.Paint("bg/battle")!;
        var run = Art.Paint("bg/run");
        // the sky between the top and the hills: blue in battle, going to peach toward the low sun here
        double Warmth(ArtCanvas c) => Region(c, 0, 180, c.Width, 280).Average(p => p.R - p.B);
        // Warmth is the mean of red minus blue, so a sky averaging 200 red and 150 blue scores 50.
        // The run sky must be warm in itself and also beat the battle sky by more than 60.
        Assert.True(Warmth(run) > 30, $"run sky warmth {Warmth(run):F0}");
        Assert.True(Warmth(run) > Warmth(battle) + 60, $"run {Warmth(run):F0} against battle {Warmth(battle):F0}");
    }

    [Theory]
    [InlineData("run/platform/3")]
    [InlineData("run/platform/5")]
    [InlineData("run/platform/7")]
    public void TheBackdropIsCalmerThanThePlatformsInFrontOfIt(string platform)
    {
        var bg = Art.Paint("bg/run");
        var slab = Art.Paint(platform);
        float bgContrast = StdDev(bg.Pixels.Select(Luma));
        // Transparent and half-covered pixels are left out, as their luma would widen the
        // platform's spread without being part of what the player sees. The backdrop needs no such
        // filter because it is opaque throughout.
        float slabContrast = StdDev(slab.Pixels.Where(p => p.A == 255).Select(Luma));
        // The platform's spread must be more than one and a half times the backdrop's: a backdrop
        // at 20 needs a platform above 30.
        Assert.True(bgContrast * 1.5f < slabContrast, $"backdrop spread {bgContrast:F1}, platform spread {slabContrast:F1}");
        Assert.True(Saturation(bg) < Saturation(slab), $"backdrop saturation {Saturation(bg):F2}, platform {Saturation(slab):F2}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FruitHalvesTogetherCoverTheWholeFruitWithoutOverlapping(int n)
    {
        var whole = Art.Paint($"fruit/{n}").Pixels;
        var top = Art.Paint($"fruit/{n}/top").Pixels;
        var bottom = Art.Paint($"fruit/{n}/bottom").Pixels;
        int covered = whole.Count(p => p.A > 128);
        int missed = 0, extra = 0, overlap = 0;
        for (int i = 0; i < whole.Length; i++)
        {
            // A pixel counts as covered if either half covers it, so the stronger alpha decides.
            // With the whole at 255, the top at 100 and the bottom at 90, the union is 100: the
            // pixel is missed, and it also overlaps because both halves are above 40.
            int union = Math.Max(top[i].A, bottom[i].A);
            missed += whole[i].A > 128 && union <= 128 ? 1 : 0;
            extra += whole[i].A <= 128 && union > 128 ? 1 : 0;
            overlap += top[i].A > 40 && bottom[i].A > 40 ? 1 : 0;
        }

        Assert.True(covered > 5000, $"fruit {n} covers only {covered} pixels");
        // The limit is one percent by integer division: with 6050 covered pixels it is 60, so at
        // most 59 may be wrong. Missed and extra pixels share that allowance.
        Assert.True(missed + extra < covered / 100, $"fruit {n}: {missed} pixels missed and {extra} extra of {covered}");
        Assert.True(overlap < covered / 100, $"fruit {n}: halves overlap in {overlap} pixels");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachHalfIsTheWholeFruitOnItsSideOfTheCutWithTheFleshShowingAtTheCut(int n)
    {
        var whole = Art.Paint($"fruit/{n}");
        var top = Art.Paint($"fruit/{n}/top");
        var bottom = Art.Paint($"fruit/{n}/bottom");
        // The cut runs through the middle, at row 64 of 128. The 24 rows on each half's side of it
        // are left out of the exact comparison, because the flesh is painted there.
        int h = whole.Height, mid = h / 2;

        // the far side of each half is the whole fruit's own picture, and the other side is empty
        Assert.True(Region(top, 0, 0, 128, mid - 24).SequenceEqual(Region(whole, 0, 0, 128, mid - 24)), $"fruit {n}: the top half's crown differs");
        Assert.True(Region(bottom, 0, mid + 24, 128, h).SequenceEqual(Region(whole, 0, mid + 24, 128, h)), $"fruit {n}: the bottom half's base differs");
        Assert.All(Region(top, 0, mid, 128, h), p => Assert.Equal(0, p.A));
        Assert.All(Region(bottom, 0, 0, 128, mid), p => Assert.Equal(0, p.A));

        // near the cut each half shows its flesh, not the skin the whole fruit shows there
        int Changed(ArtCanvas half, int y0, int y1) => Region(half, 0, y0, 128, y1).Zip(Region(whole, 0, y0, 128, y1)).Count(p => p.First.A > 128 && Distance(p.First, p.Second) > 90);
        // The bands are the 14 rows next to the cut: 50 to 63 for the top half and 64 to 77 for
        // the bottom. Changed counts a pixel only where the half itself is solid, so an empty area
        // can't pass for flesh.
        Assert.True(Changed(top, mid - 14, mid) > 500, $"fruit {n}: the top half's cut face shows in only {Changed(top, mid - 14, mid)} pixels");
        Assert.True(Changed(bottom, mid, mid + 14) > 500, $"fruit {n}: the bottom half's cut face shows in only {Changed(bottom, mid, mid + 14)} pixels");
    }

    [Fact]
    public void FruitDifferFromEachOther()
    {
        var painted = Enumerable.Range(0, FieldArt.FruitKinds).Select(n => Art.Paint($"fruit/{n}").Pixels).ToArray();
        for (int a = 0; a < painted.Length; a++)
        {
            for (int b = a + 1; b < painted.Length; b++)
            {
                int differ = painted[a].Zip(painted[b]).Count(p => Distance(p.First, p.Second) > 120);
                // Each fruit picture has 128 × 128 = 16384 pixels, so about a quarter of them must
                // differ strongly for every pair.
                Assert.True(differ > 4000, $"fruit {a} and {b} differ in only {differ} pixels");
            }
        }
    }

    [Fact]
    public void TheMagnetCoinIsClearlyNotThePlainCoin()
    {
        var plain = Art.Paint("pickup/coin");
        var magnet = Art.Paint("pickup/magnet-coin");
        // Only pixels solid in both coins are compared, so a different outline alone can't make
        // the coins pass as different.
        int differ = plain.Pixels.Zip(magnet.Pixels).Count(p => p.First.A > 200 && p.Second.A > 200 && Distance(p.First, p.Second) > 120);
        Assert.True(differ > 3000, $"the coins differ in only {differ} pixels");

        // the rim tells them apart at a glance: gold on one, blue-violet on the other
        var plainRim = Annulus(plain, 64, 64, 46, 56).ToArray();
        var magnetRim = Annulus(magnet, 64, 64, 46, 56).ToArray();
        Assert.True(plainRim.Average(p => p.R - p.B) > 100, "the plain coin's rim is not gold");
        Assert.True(magnetRim.Average(p => p.B - p.R) > 40, "the magnet coin's rim is not blue-violet");
    }

    [Theory]
    [InlineData("pickup/coin")]
    [InlineData("pickup/magnet-coin")]
    public void CoinFacesAreGold(string key)
    {
        // the band of the face between the emblem and the rim
        var face = Annulus(Art.Paint(key), 64, 64, 35, 42).ToArray();
        // A colour such as (240, 190, 60) passes: red and green are high, and green is 130 above
        // blue. A pale cream such as (240, 220, 180) is bright enough but fails the next check,
        // with green only 40 above blue.
        Assert.True(face.Average(p => p.R) > 220 && face.Average(p => p.G) > 150, $"{key} face is not bright");
        Assert.True(face.Average(p => p.G - p.B) > 80, $"{key} face is not gold");
    }

    [Theory]
    [InlineData("pickup/magnet-pull", 112)]
    [InlineData("hero/magnet-aura", 106)]
    public void FieldRingsAreFaintWithAnEmptyMiddle(string key, int ring)
    {
        var c = Art.Paint(key);
        Assert.All(Annulus(c, 128, 128, 0, 55), p => Assert.True(p.A < 8, $"{key} centre is covered: {p}"));
        Assert.True(c.Pixels.Average(p => p.A) < 60, $"{key} is not mostly transparent");
        // The ring's radius comes from the test data, and the two pixels on either side allow for
        // its soft edge. If the ring is painted at another radius, the data must follow.
        var onRing = Annulus(c, 128, 128, ring - 2, ring + 2).ToArray();
        Assert.True(onRing.Average(p => p.A) > 90, $"{key} ring is too faint: {onRing.Average(p => p.A):F0}");
        Assert.True(onRing.Average(p => p.B - p.G) > 40, $"{key} ring is not blue-violet");
    }

    [Theory]
    [InlineData("fx/speed")]
    [InlineData("fx/juice")]
    [InlineData("pickup/coin-glint")]
    public void TintedSpritesAreWhiteSoTheirColourReads(string key)
    {
        var c = Art.Paint(key);
        // Requiring the lowest channel to reach 200 rules out any strong tint. Pixels with an
        // alpha of 50 or less are skipped because their colour hardly shows.
        Assert.All(c.Pixels.Where(p => p.A > 50), p => Assert.True(Math.Min(p.R, Math.Min(p.G, p.B)) >= 200, $"{p}"));
    }

    [Theory]
    [InlineData("run/platform/3")]
    [InlineData("run/platform/5")]
    [InlineData("run/platform/7")]
    public void PlatformsAreWalkedOnAlongTheirTopEdgeAndHaveRoundedEnds(string key)
    {
        var c = Art.Paint(key);
        // A tenth of the width at each end is skipped because the corners are rounded: a platform
        // 384 wide is checked from column 38 to 344.
        for (int x = c.Width / 10; x < c.Width * 9 / 10; x++)
        {
            // First throws if a column has no solid pixel, so a hole right through the platform
            // fails the test too.
            int first = Enumerable.Range(0, c.Height).First(y => c[x, y].A > 128);
            Assert.True(first <= 2, $"{key}: column {x} starts at row {first}");
        }

        foreach (var (x, y) in new[] { (0, 0), (c.Width - 1, 0), (0, c.Height - 1), (c.Width - 1, c.Height - 1) })
        {
            Assert.Equal(0, c[x, y].A);
        }

        // turf on top, earth underneath
        var turf = RowMean(c, 16);
        var earth = RowMean(c, 72);
        Assert.True(turf.G > turf.R + 30 && turf.G > turf.B + 60, $"{key}: row 16 is {turf}, not grass");
        Assert.True(earth.R > earth.G + 20 && earth.G > earth.B, $"{key}: row 72 is {earth}, not earth");
    }

    [Theory]
    [InlineData("run/platform/5")]
    [InlineData("run/platform/7")]
    public void AllPlatformsShareOneLook(string key)
    {
        var small = Art.Paint("run/platform/3");
        var wide = Art.Paint(key);
        // row by row the colours of the wider platforms match the small one's: same turf, same earth, same outline
        for (int y = 2; y < 100; y++)
        {
            // Row means are compared rather than pixels, since the pictures have different widths.
            // The limit covers the three channels together, so a shift of 20 in each already
            // fails.
            var a = RowMean(small, y);
            var b = RowMean(wide, y);
            Assert.True(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60, $"{key}: row {y} is {b}, the small platform's is {a}");
        }
    }

    /// <summary>Mean HSV saturation of the opaque pixels.</summary>
    private static double Saturation(ArtCanvas c) => c.Pixels.Where(p => p.A == 255).Average(p =>
    {
        int max = Math.Max(p.R, Math.Max(p.G, p.B));
        int min = Math.Min(p.R, Math.Min(p.G, p.B));
        // Black has a maximum of 0 and would give 0 / 0, a NaN that spoils the whole average, so
        // it counts as unsaturated. For example, (200, 150, 100) gives 100 / 200 = 0.5.
        return max == 0 ? 0.0 : (max - min) / (double)max;
    });

    /// <summary>
    /// Yields the pixels between two radii around a centre, both included, by comparing squared
    /// distances. With radii 3 and 5, the offset (3, 4) has 25 and is included, while (4, 4) has 32
    /// and is not. An inner radius of 0 gives the full disc. The square around the outer circle
    /// must fit on the canvas, as coordinates aren't clipped.
    /// </summary>
    private static IEnumerable<Rgba> Annulus(ArtCanvas c, int cx, int cy, int inner, int outer)
    {
        for (int y = cy - outer; y <= cy + outer; y++)
        {
            for (int x = cx - outer; x <= cx + outer; x++)
            {
                int d2 = ((x - cx) * (x - cx)) + ((y - cy) * (y - cy));
                if (d2 >= inner * inner && d2 <= outer * outer)
                {
                    yield return c[x, y];
                }
            }
        }
    }

    /// <summary>The mean colour of the opaque pixels in one row.</summary>
    private static (int R, int G, int B) RowMean(ArtCanvas c, int y)
    {
        // Average throws on an empty sequence, so the row must hold at least one pixel with alpha
        // above 200. The means are then cut down to whole numbers.
        var row = Region(c, 0, y, c.Width, y + 1).Where(p => p.A > 200).ToArray();
        return ((int)row.Average(p => p.R), (int)row.Average(p => p.G), (int)row.Average(p => p.B));
    }
}
