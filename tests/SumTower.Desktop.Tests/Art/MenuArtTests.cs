/*
 * Checks the pictures MenuArt registers for the menu, the cut scenes and the win screen, along
 * with its stroke numerals. Tests fetch pictures by key from the shared Art and measure regions of
 * them: Busyness for calm or detail, Saturation for colour, and alpha for outlines. Rectangles
 * that text must fit into come from MenuArt itself (LevelFace, CardPlaque), but many other regions
 * are fixed pixel coordinates and must move along with the painting. Numeral is tested without a
 * picture, by sampling it point by point.
 */
using System.Numerics;
using SumTower.Desktop.Art;
using static SumTower.Desktop.Tests.Art.ArtChecks;

namespace SumTower.Desktop.Tests.Art;

public sealed class MenuArtTests
{
    private static readonly PaintedArt Art = new(MenuArt.Register);

    /// <summary>
    /// These are the last parts of the "menu/icon/" keys. The shop icon must stay first, because
    /// the outline test takes it as the reference and skips the first entry.
    /// </summary>
    private static readonly string[] Icons = ["shop", "upgrades", "training", "raid", "settings", "daily", "back"];

    /// <summary>
    /// The keys come from the library itself, so a newly registered picture is checked for coverage
    /// without being listed here.
    /// </summary>
    public static TheoryData<string> Keys() => [.. Art.Library.Keys];

    public static TheoryData<string, int, int> Sizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (key, w, h) in MenuArt.Sizes)
        {
            data.Add(key, w, h);
        }

        return data;
    }

    /// <summary>HSV saturation in 0..1.</summary>
    private static float Saturation(Rgba p)
    {
        int max = Math.Max(p.R, Math.Max(p.G, p.B));
        int min = Math.Min(p.R, Math.Min(p.G, p.B));
        // A black pixel would give 0 / 0, so it counts as unsaturated. Gold such as (200, 150, 50)
        // gives 0.75, and any pure grey gives 0.
        return max == 0 ? 0f : (max - min) / (float)max;
    }

    /// <summary>Mean luminance step between neighbouring pixels: how busy a region looks.</summary>
    private static float Busyness(ArtCanvas c, int x0, int y0, int x1, int y1)
    {
        float sum = 0f;
        int n = 0;
        // Both loops stop one short of the end, so the right and lower neighbours still lie inside
        // the region. The region must be at least two pixels wide and high, or n stays 0 and the
        // result is NaN.
        for (int y = y0; y < y1 - 1; y++)
        {
            for (int x = x0; x < x1 - 1; x++)
            {
                float l = Luma(c[x, y]);
                sum += MathF.Abs(l - Luma(c[x + 1, y])) + MathF.Abs(l - Luma(c[x, y + 1]));
                // This counts pixels, not steps, so the result is the mean of both steps added
                // together: a pixel that differs by 5 to the right and by 3 below adds 8.
                n++;
            }
        }

        return sum / n;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyPaintsWithVisibleCoverage(string key) => HasVisibleCoverage(key, Art.Paint(key));

    [Theory]
    [MemberData(nameof(Sizes))]
    public void KeysArePaintedAtTheirListedSize(string key, int width, int height)
    {
        var canvas = Art.Paint(key);
        Assert.Equal((width, height), (canvas.Width, canvas.Height));
    }

    [Fact]
    public void TheScenesFindEveryKeyByTheNameTheyUse()
    {
        // The names are written out instead of being read from MenuArt, so a key renamed there
        // fails here. An extra key fails as well, since the sorted lists must be equal.
        string[] names =
        [
            "menu/bg", "menu/logo", "menu/group/1", "menu/group/2", "menu/group/3", "menu/group/4", "menu/group/locked",
            "menu/level", "menu/level-locked", "menu/level-star",
            "menu/level/meadow", "menu/level/autumn", "menu/level/frost", "menu/level/fire", "menu/level/desert", "menu/level/dusk",
            "menu/icon/shop", "menu/icon/upgrades", "menu/icon/training", "menu/icon/raid", "menu/icon/settings",
            "menu/icon/daily", "menu/icon/back",
            "menu/panel-wide", "menu/ribbon", "cut/1", "cut/2", "cut/3", "ui/win-banner", "ui/stars-3",
        ];
        Assert.Equal(names.Order(StringComparer.Ordinal), Art.Library.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void PaintingInParallelGivesTheSamePicturesAsPaintingOneByOne() =>
        // the big pictures share the battle sprites, painted once and shared between threads
        PaintsTheSameInParallel(Art.Fresh(), Art.Paint);

    [Theory]
    [InlineData("menu/bg")]
    [InlineData("cut/1")]
    [InlineData("cut/2")]
    [InlineData("cut/3")]
    public void FullScreenPicturesAreOpaqueFromCornerToCorner(string key) =>
        Assert.All(Art.Paint(key).Pixels, p => Assert.Equal(255, p.A));

    [Fact]
    public void TheBackdropKeepsItsMiddleCalmForTheButtons()
    {
        var c = Art.Paint("menu/bg");
        // The middle runs from 36% to 64% of the width and from 30% to 80% of the height. It must
        // have less than 0.6 of the busyness of the whole picture, which includes the middle
        // itself.
        float middle = Busyness(c, (int)(c.Width * 0.36f), (int)(c.Height * 0.3f), (int)(c.Width * 0.64f), (int)(c.Height * 0.8f));
        float whole = Busyness(c, 0, 0, c.Width, c.Height);
        Assert.True(middle < whole * 0.6f, $"middle {middle:F2} vs whole {whole:F2}");
    }

    [Fact]
    public void TheDuskSceneIsDarkerThanTheSunriseAndTheHopefulEnd()
    {
        float Mean(string key) => Art.Paint(key).Pixels.Average(Luma);
        float dusk = Mean("cut/2");
        // With a sunrise mean of 120, the dusk scene must stay below 90. The ratio lets all the
        // scenes grow lighter or darker together.
        Assert.True(dusk < Mean("cut/1") * 0.75f, $"dusk {dusk:F0}, sunrise {Mean("cut/1"):F0}");
        Assert.True(dusk < Mean("cut/3") * 0.75f, $"dusk {dusk:F0}, hope {Mean("cut/3"):F0}");
    }

    [Fact]
    public void OpenAndLockedLevelButtonsShareTheirOutline()
    {
        var open = Art.Paint("menu/level").Pixels;
        var locked = Art.Paint("menu/level-locked").Pixels;
        // Only alpha is compared, and a difference of up to 64 is let through so that slightly
        // different edge smoothing doesn't count.
        int differ = open.Zip(locked).Count(p => Math.Abs(p.First.A - p.Second.A) > 64);
        Assert.True(differ < open.Length / 100, $"{differ} pixels differ in cover");
    }

    [Fact]
    public void LockedLevelsDifferInBrightnessAndColourNotOnlyInHue()
    {
        var open = Art.Paint("menu/level");
        var locked = Art.Paint("menu/level-locked");
        // brightness pixel by pixel: what a grey-scale view (or a colour-blind eye) still tells apart
        float luma = open.Pixels.Zip(locked.Pixels).Where(p => p.First.A > 200).Average(p => MathF.Abs(Luma(p.First) - Luma(p.Second)));
        // Absolute differences are averaged, so lighter and darker areas can't cancel out. Pixels
        // outside the open button are not counted, as they would pull the mean down.
        Assert.True(luma > 30f, $"mean brightness difference {luma:F1}");
        // the open rim is gold, the locked one grey stone
        float openRim = Region(open, 11, 60, 19, 100).Average(Saturation);
        float lockedRim = Region(locked, 11, 60, 19, 100).Average(Saturation);
        // Each rim is sampled as a strip of 8 by 40 pixels near the button's left edge. Gold is
        // strongly saturated and grey is close to 0, so the gap holds whatever their brightness.
        Assert.True(openRim - lockedRim > 0.35f, $"rim saturation {openRim:F2} vs {lockedRim:F2}");
    }

    [Fact]
    public void AnOpenLevelLeavesItsCentreClearForTheNumberAndALockedOneShowsAPadlock()
    {
        var (min, max) = MenuArt.LevelFace;
        // The face is shrunk by 20 pixels at each side, 40 at the top and 14 at the bottom, so
        // that its edges don't count as detail.
        int x0 = (int)min.X + 20, y0 = (int)min.Y + 40, x1 = (int)max.X - 20, y1 = (int)max.Y - 14;
        float open = Busyness(Art.Paint("menu/level"), x0, y0, x1, y1);
        float locked = Busyness(Art.Paint("menu/level-locked"), x0, y0, x1, y1);
        Assert.True(open < 3f, $"open face is busy: {open:F2}");
        // The locked face is judged against the open one: at an open value of 2, it must be above
        // 8 to prove that something is drawn there.
        Assert.True(locked > open * 4f, $"locked face {locked:F2} vs open {open:F2}");
    }

    [Fact]
    public void TheFourGroupCardsShowDifferentWorlds()
    {
        var cards = Enumerable.Range(1, 4).Select(g => Art.Paint($"menu/group/{g}")).ToArray();
        for (int a = 0; a < cards.Length; a++)
        {
            for (int b = a + 1; b < cards.Length; b++)
            {
                // The crop of 304 by 290 pixels leaves out the frame, which all four cards share
                // and which would make them look more alike.
                float diff = Region(cards[a], 40, 40, 344, 330).Zip(Region(cards[b], 40, 40, 344, 330))
                    .Average(p => MathF.Abs(p.First.R - p.Second.R) + MathF.Abs(p.First.G - p.Second.G) + MathF.Abs(p.First.B - p.Second.B));
                // The value sums three channels, so 90 means an average difference of about 30 in
                // each.
                Assert.True(diff > 90f, $"groups {a + 1} and {b + 1} differ by only {diff:F0}");
            }
        }
    }

    [Fact]
    public void GroupCardsShareOneFrame()
    {
        // Alpha alone is compared, and exactly: the worlds inside may differ, but the cards'
        // silhouettes may not, down to the smoothed edge pixels.
        var first = Art.Paint("menu/group/1").Pixels.Select(p => p.A).ToArray();
        for (int g = 2; g <= 4; g++)
        {
            Assert.Equal(first, Art.Paint($"menu/group/{g}").Pixels.Select(p => p.A));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AGroupCardLeavesAPlainPlaqueInItsLowerThirdForTheNumber(int group)
    {
        var c = Art.Paint($"menu/group/{group}");
        var (min, max) = MenuArt.CardPlaque;
        Assert.True(min.Y >= c.Height * 2f / 3f, "the plaque sits in the lower third");
        // below the plaque's gloss band, its face is one smooth gradient
        float spread = StdDev(Region(c, (int)min.X + 24, (int)min.Y + 36, (int)max.X - 24, (int)max.Y - 14).Select(Luma));
        // The insets keep the plaque's border out of the measurement. A number painted into the
        // picture would widen the spread, so the face has to stay blank.
        Assert.True(spread < 10f, $"plaque varies by {spread:F1}");
    }

    [Fact]
    public void TheLockedVeilCoversTheCardExactlyAndCarriesAPadlock()
    {
        var card = Art.Paint("menu/group/1");
        var veil = Art.Paint("menu/group/locked");
        for (int i = 0; i < card.Pixels.Length; i++)
        {
            // Pixels fall into three groups: fully outside the card, more than two pixels inside
            // its edge, and the smoothed edge between, which isn't checked. Sdf.Box is negative
            // inside the shape and takes pixel centres: on a card 384 wide, index 1000 is column
            // 232 of row 2, so the point is (232.5, 2.5).
            if (card.Pixels[i].A == 0)
            {
                Assert.True(veil.Pixels[i].A < 40, $"veil spills outside the card at {i % card.Width},{i / card.Width}");
            }
            else if (Sdf.Box(new Vector2((i % card.Width) + 0.5f, (i / card.Width) + 0.5f), new Vector2(4, 4), new Vector2(380, 472), 40) < -2f)
            {
                Assert.True(veil.Pixels[i].A > 120, $"veil too thin at {i % card.Width},{i / card.Width}");
            }
        }

        // the padlock's gold body in the middle
        float gold = Region(veil, 150, 210, 234, 260).Average(p => p.R > 180 && p.G > 120 && p.B < 120 ? 1f : 0f);
        Assert.True(gold > 0.5f, $"only {gold:P0} gold in the padlock's body");
    }

    [Fact]
    public void MenuIconsShareOneRoundButton()
    {
        // the pictograms stay inside the disc, so every icon has exactly the same outline
        var first = Art.Paint("menu/icon/shop").Pixels.Select(p => p.A).ToArray();
        foreach (var name in Icons.Skip(1))
        {
            // The first sequence already holds alpha values while the second holds whole pixels,
            // hence the uneven comparison.
            int differ = first.Zip(Art.Paint($"menu/icon/{name}").Pixels).Count(p => p.First != p.Second.A);
            Assert.True(differ == 0, $"{name}: {differ} pixels differ in cover from the shop icon");
        }
    }

    [Fact]
    public void EveryIconCarriesItsOwnWhitePictogram()
    {
        // A glyph is a mask of the pixels whose three channels are all above 215, whatever their
        // alpha. A light highlight on the button would therefore count as pictogram too.
        bool[] Glyph(string name) => [.. Art.Paint($"menu/icon/{name}").Pixels.Select(p => p.R > 215 && p.G > 215 && p.B > 215)];
        // Each mask is built once and kept by name, as the pair loop below needs every icon
        // several times.
        var glyphs = Icons.ToDictionary(n => n, Glyph);
        foreach (var (name, mask) in glyphs)
        {
            int white = mask.Count(w => w);
            Assert.True(white > 900, $"{name}: only {white} white pixels");
        }

        for (int a = 0; a < Icons.Length; a++)
        {
            for (int b = a + 1; b < Icons.Length; b++)
            {
                int differ = glyphs[Icons[a]].Zip(glyphs[Icons[b]]).Count(p => p.First != p.Second);
                Assert.True(differ > 800, $"{Icons[a]} and {Icons[b]} differ in only {differ} pixels");
            }
        }
    }

    [Fact]
    public void TheWinBannerIsARedRibbonUnderGoldStars()
    {
        var c = Art.Paint("ui/win-banner");
        // Averaging 1 for a match and 0 for a miss gives the matching share, so 0.6 means that 60%
        // of the region is red.
        float red = Region(c, 200, 110, 440, 150).Average(p => p.R > 180 && p.G < 140 && p.B < 140 ? 1f : 0f);
        float gold = Region(c, 300, 10, 340, 45).Average(p => p.R > 200 && p.G > 140 && p.B < 140 && p.A > 200 ? 1f : 0f);
        Assert.True(red > 0.6f, $"ribbon only {red:P0} red");
        Assert.True(gold > 0.4f, $"top star only {gold:P0} gold");
    }

    [Fact]
    public void ThreeStarsStandApart()
    {
        var c = Art.Paint("ui/stars-3");
        // across the stars' middle row, opaque pixels form three separate runs
        int runs = 0;
        // Starting outside means that a star touching the left edge would still be counted. A run
        // is counted at its first opaque pixel: clear, solid, solid, clear, solid makes two.
        bool inside = false;
        for (int x = 0; x < c.Width; x++)
        {
            bool opaque = c[x, 74].A > 128;
            if (opaque && !inside)
            {
                runs++;
            }

            inside = opaque;
        }

        Assert.Equal(3, runs);
    }

    [Fact]
    public void StrokeNumeralsAreDistinctAndStayInTheirBox()
    {
        const string Glyphs = "0123456789+=";
        const float H = 40f, T = 6f;
        var origin = new Vector2(10, 10);
        var masks = new Dictionary<char, bool[]>();
        foreach (char ch in Glyphs)
        {
            var mask = new bool[64 * 64];
            for (int y = 0; y < 64; y++)
            {
                for (int x = 0; x < 64; x++)
                {
                    // Numeral gives a value below 0 where the stroke covers the point. Adding 0.5
                    // samples the centre of the pixel.
                    bool ink = MenuArt.Numeral(ch, new Vector2(x + 0.5f, y + 0.5f), origin, H, T) < 0f;
                    mask[(y * 64) + x] = ink;
                    if (ink)
                    {
                        // With the origin at 10, ink may lie from x = 4 to 40.8 and from y = 4 to
                        // 56. The 64 by 64 grid reaches past that on every side, so strokes that
                        // spill out are noticed.
                        Assert.InRange(x, origin.X - T, origin.X + (H * 0.62f) + T);
                        Assert.InRange(y, origin.Y - T, origin.Y + H + T);
                    }
                }
            }

            Assert.True(mask.Count(m => m) > 60, $"'{ch}' has almost no ink");
            masks[ch] = mask;
        }

        foreach (char a in Glyphs)
        {
            // Taking just the characters with a higher code than a visits each pair once and never
            // compares a glyph with itself: 12 glyphs make 66 pairs.
            foreach (char b in Glyphs.Where(b => b > a))
            {
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                Assert.True(differ > 40, $"'{a}' and '{b}' differ in only {differ} pixels");
            }
        }
    }
}
