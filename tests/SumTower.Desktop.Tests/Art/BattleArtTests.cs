/*
 * Checks the battle art by measuring its pixels: sizes, silhouettes, which way figures face, how
 * well numbers read on badges, and how art behaves when tinted or tiled. Tests take their canvases
 * from one shared PaintedArt, which paints a key on first request and hands the same canvas to
 * later callers, so no test may draw on what it gets. The helpers at the end turn a canvas into
 * rows, discs, mean columns and bounding boxes, and the tests compare those with thresholds.
 */
using SumTower.Desktop.Art;
using static SumTower.Desktop.Tests.Art.ArtChecks;

namespace SumTower.Desktop.Tests.Art;

public sealed class BattleArtTests
{
    /// <summary>
    /// Art.Paint throws for a key without a painter, so tests of unknown keys go through
    /// Art.Library.Paint, which returns null.
    /// </summary>
    private static readonly PaintedArt Art = new(BattleArt.Register);

    /// <summary>
    /// One theory case per registered key, so new battle art is covered as soon as it is
    /// registered.
    /// </summary>
    public static TheoryData<string> Keys() => [.. Art.Library.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyPaintsWithVisibleCoverage(string key) => HasVisibleCoverage(key, Art.Paint(key));

    [Theory]
    [InlineData("monster/0", 256, 256)]
    [InlineData("monster/2/7", 256, 256)]
    [InlineData("badge/white", 128, 128)]
    [InlineData("badge/mark", 128, 128)]
    [InlineData("tower/0", 256, 512)]
    [InlineData("tower/plate", 128, 128)]
    [InlineData("tower/plate-ring", 128, 128)]
    [InlineData("hero/0", 256, 256)]
    [InlineData("hero/0/death", 256, 256)]
    [InlineData("hero/shield", 256, 256)]
    [InlineData("fx/muzzle", 128, 128)]
    [InlineData("bg/battle", 1024, 512)]
    [InlineData("bg/ground", 512, 128)]
    [InlineData("ui/heart-full", 128, 128)]
    [InlineData("ui/target-frame", 384, 160)]
    public void KeysArePaintedAtTheSizeTheyAreShownAt(string key, int width, int height)
    {
        var canvas = Art.Paint(key);
        Assert.Equal((width, height), (canvas.Width, canvas.Height));
    }

    [Fact]
    public void EveryMonsterBodyAndColourIsListedSoItIsWarmedAtStart()
    {
        // The key list has to name each body both plain and in each colour; a key that can be
        // painted but is not listed fails here.
        var keys = Art.Library.Keys.ToHashSet();
        for (int body = 0; body < MonsterLooks.Bodies; body++)
        {
            Assert.Contains($"monster/{body}", keys);
            for (int colour = 0; colour < MonsterLooks.Colours; colour++)
            {
                Assert.Contains($"monster/{body}/{colour}", keys);
            }
        }
    }

    /// <summary>
    /// The cases cover a body out of range, a body or colour that is not a number, a negative
    /// colour, one segment too many and an empty body. A colour that is merely too high is not
    /// among them, since it wraps.
    /// </summary>
    [Theory]
    [InlineData("monster/9")]
    [InlineData("monster/3/0")]
    [InlineData("monster/x/1")]
    [InlineData("monster/1/-1")]
    [InlineData("monster/1/y")]
    [InlineData("monster/0/0/0")]
    [InlineData("monster/")]
    public void UnknownMonstersPaintNothing(string key) => Assert.Null(Art.Library.Paint(key));

    /// <summary>
    /// Colours 1 and 9 are eight apart, so the two pictures match when the palette repeats every
    /// eight colours.
    /// </summary>
    [Fact]
    public void ColoursPastThePaletteWrapRound() =>
        Assert.Equal(Art.Paint("monster/1/1").Pixels, Art.Paint("monster/1/9").Pixels);

    [Fact]
    public void APlainMonsterKeyIsColourZero()
    {
        // Scenes may leave the colour out, and the picture must then equal colour 0 pixel for
        // pixel.
        for (int body = 0; body < MonsterLooks.Bodies; body++)
        {
            Assert.Equal(Art.Paint($"monster/{body}/0").Pixels, Art.Paint($"monster/{body}").Pixels);
        }
    }

    [Fact]
    public void MonsterBodiesDifferInShape()
    {
        // Reduces each body to a mask of its mostly opaque pixels, so colour and shading play no
        // part in the comparison.
        var masks = Enumerable.Range(0, MonsterLooks.Bodies).Select(b => Art.Paint($"monster/{b}/0").Pixels.Select(p => p.A > 128).ToArray()).ToArray();
        for (int a = 0; a < masks.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a body with itself.
            for (int b = a + 1; b < masks.Length; b++)
            {
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // 4000 pixels is about 6% of a 256 × 256 picture.
                Assert.True(differ > 4000, $"bodies {a} and {b} differ in only {differ} pixels");
            }
        }
    }

    [Fact]
    public void MonsterColoursShareTheShapeAndDifferInColour()
    {
        var a = Art.Paint("monster/0/0").Pixels;
        var b = Art.Paint("monster/0/2").Pixels;
        // Alpha must match exactly, soft edges included, so switching colour never changes the
        // outline.
        Assert.Equal(a.Select(p => p.A), b.Select(p => p.A));
        Assert.True(a.Zip(b).Count(p => p.First != p.Second) > 10000);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 6)]
    [InlineData(2, 1)]
    public void DerivedColoursMatchPaintingInThatColourDirectly(int body, int colour)
    {
        var derived = Art.Paint($"monster/{body}/{colour}");
        var direct = new ArtCanvas(256, 256);
        // Paints the same body straight into a fresh canvas with the palette colour, as the
        // reference for the library's picture.
        MonsterArt.PaintMonsterTinted(direct, (MonsterBody)body, Palette.Creatures[colour]);
        int worst = 0;
        for (int i = 0; i < direct.Pixels.Length; i++)
        {
            var x = derived.Pixels[i];
            var y = direct.Pixels[i];
            Assert.Equal(y.A, x.A);
            // Pixels that are fully clear may hold any colour, as it is never seen, so only
            // covered ones count towards the worst difference.
            if (y.A > 0)
            {
                worst = Math.Max(worst, Math.Max(Math.Abs(x.R - y.R), Math.Max(Math.Abs(x.G - y.G), Math.Abs(x.B - y.B))));
            }
        }

        // Up to six steps of 255 in any one channel are accepted, which leaves room for rounding;
        // alpha gets no such room.
        Assert.True(worst <= 6, $"largest channel difference {worst}");
    }

    [Theory]
    [InlineData("monster/0/0")]
    [InlineData("monster/1/0")]
    [InlineData("monster/2/0")]
    [InlineData("hero/0")]
    public void WalkersRestOnTheBottomEdge(string key)
    {
        var c = Art.Paint(key);
        // Finds the lowest row with a mostly opaque pixel. On a canvas 256 high it must be row 242
        // to 255, so the feet meet the ground when the sprite stands on its bottom edge.
        int lowest = Rows(c).Last(y => Enumerable.Range(0, c.Width).Any(x => c[x, y].A > 128));
        Assert.InRange(lowest, c.Height - 14, c.Height - 1);
    }

    [Theory]
    [InlineData("monster/0/0")]
    [InlineData("monster/1/0")]
    [InlineData("monster/2/0")]
    public void MonstersLookLeftTowardTheTower(string key)
    {
        // the eyes (the whitest pixels) sit on the left of the body, which is how a face turned left reads
        var c = Art.Paint(key);
        double body = MeanX(c, p => p.A > 128);
        double eyes = MeanX(c, p => p.A == 255 && p.R > 235 && p.G > 235 && p.B > 235);
        // Smaller x is further left, so the eyes' mean column must be more than 10 pixels left of
        // the body's.
        Assert.True(eyes < body - 10, $"eyes at {eyes:F0}, body at {body:F0}");
    }

    [Fact]
    public void TheKnightHoldsHisSwordTowardTheRight()
    {
        var c = Art.Paint("hero/0");
        // the blade reaches into the upper right corner, where nothing else of him is
        int reach = Enumerable.Range(0, 110).Max(y => Enumerable.Range(0, c.Width).Where(x => c[x, y].A > 128).DefaultIfEmpty(0).Max());
        // The reach is the rightmost mostly opaque column found in rows 0 to 109, with an empty
        // row counting as 0. On a picture 256 wide, only something in the right eighth or so
        // passes.
        Assert.True(reach > 225, $"nothing reaches past x {reach} in the upper part");
    }

    [Fact]
    public void TheFallenKnightLiesDown()
    {
        var c = Art.Paint("hero/0/death");
        var (minX, minY, maxX, maxY) = OpaqueBox(c);
        // The bounding box must be wider than it is tall, which a standing figure would not give.
        Assert.True(maxX - minX > maxY - minY, $"box {maxX - minX} wide, {maxY - minY} tall");
        Assert.InRange(maxY, c.Height - 14, c.Height - 1);
    }

    [Fact]
    public void BadgeCentresStayCleanForTheNumber()
    {
        var white = Art.Paint("badge/white");
        // The disc of radius 30 round (64, 62) is where the number is drawn over, so each of its
        // pixels must be light enough for dark digits.
        foreach (var (x, y) in Disc(64, 62, 30))
        {
            Assert.True(DoubleLuma(white[x, y]) > 200, $"white badge is dark at {x},{y}");
        }
    }

    [Theory]
    [InlineData("badge/mark")]
    [InlineData("tower/plate-ring")]
    public void MarkOverlaysCoverTheRimAndLeaveTheNumberClear(string key)
    {
        var c = Art.Paint(key);
        // Within 34 pixels of the centre the overlay must be entirely clear, as even a faint tint
        // there would lie over the number.
        Assert.All(Disc(64, 64, 34), p => Assert.Equal(0, c[p.X, p.Y].A));
        // Samples the circle of radius 54 once per degree and counts nearly solid hits. More than
        // 250 of 360 lets the ring have gaps, up to about 30% of the way round.
        int rim = Enumerable.Range(0, 360).Count(a => c[64 + (int)(54 * MathF.Cos(a * MathF.PI / 180f)), 64 + (int)(54 * MathF.Sin(a * MathF.PI / 180f))].A > 200);
        Assert.True(rim > 250, $"the ring covers only {rim} of 360 degrees of the rim");
    }

    [Theory]
    [InlineData("tower/plate")]
    [InlineData("badge/white")]
    public void TargetsTintedRedAreClearlyRed(string key)
    {
        // the scene multiplies by a red; a light, almost white face keeps that red bright
        var c = Art.Paint(key);
        var face = Disc(64, 64, 40).Select(p => c[p.X, p.Y]).ToArray();
        Assert.All(face, p => Assert.Equal(255, p.A));
        // Multiplies the face by two tints, a pure red and a paler one. For a white face the paler
        // tint gives 255 red and 0.3 × 255 = 76.5 green, a gap of 178.5 against the 130 required;
        // a darker face would lose both brightness and gap.
        foreach (var (r, g, b) in new[] { (1f, 0f, 0f), (1f, 0.3f, 0.3f) })
        {
            double red = face.Average(p => p.R * r);
            double green = face.Average(p => p.G * g);
            double blue = face.Average(p => p.B * b);
            Assert.True(red > 200, $"tinted red is only {red:F0} bright");
            Assert.True(red - green > 130 && red - blue > 130, $"tinted face is {red:F0},{green:F0},{blue:F0}");
        }
    }

    [Theory]
    [InlineData("fx/star4")]
    [InlineData("fx/smoke")]
    public void ParticleSpritesAreWhiteSoParticleColoursTintThem(string key)
    {
        var c = Art.Paint(key);
        // Tinting multiplies, so a channel that is low in the sprite stays low under any particle
        // colour. Faint pixels, with alpha 50 or less, are left out.
        Assert.All(c.Pixels.Where(p => p.A > 50), p => Assert.True(Math.Min(p.R, Math.Min(p.G, p.B)) >= 200, $"{p}"));
    }

    [Fact]
    public void TheShieldIsSeeThroughWithABrightRim()
    {
        var c = Art.Paint("hero/shield");
        // The centre must be tinted but see-through, so alpha 0 fails as well as anything above
        // 90. The rim is probed 117 pixels to the right, and the corner must be clear.
        Assert.InRange(c[128, 128].A, 1, 90);
        Assert.True(c[128 + 117, 128].A > 150);
        Assert.Equal(0, c[2, 2].A);
    }

    [Fact]
    public void TheBackgroundIsOpaqueWithSkyAboveAndADirtRoadInTheBottomThird()
    {
        var c = Art.Paint("bg/battle");
        // The backdrop is the rearmost layer, so a single pixel that is not opaque would let the
        // clear colour show.
        Assert.All(c.Pixels, p => Assert.Equal(255, p.A));
        var sky = c[512, 20];
        Assert.True(sky.B > sky.R && sky.B > 200, $"sky {sky}");
        // Row 434 of 512 lies in the bottom third, which starts at about row 341; the grass probe
        // at row 370 is just above the road.
        var road = c[512, 434];
        Assert.True(road.R > road.G && road.G > road.B && road.R > 180, $"road {road}");
        var grass = c[512, 370];
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"grass {grass}");
    }

    [Fact]
    public void TheGroundStripTilesSideways()
    {
        var c = Art.Paint("bg/ground");
        double seam = 0;
        double inner = 0;
        foreach (int y in Rows(c))
        {
            // The last column meets the first when the strip repeats, so their difference is the
            // visible seam; the step from column 0 to 1 is the yardstick for ordinary change.
            seam += Distance(c[0, y], c[c.Width - 1, y]);
            inner += Distance(c[0, y], c[1, y]);
        }

        // across the seam the picture changes about as little as between two neighbouring columns
        Assert.True(seam / c.Height < 18, $"seam differs by {seam / c.Height:F1} per row");
        // The added 6 per row keeps the limit above zero when the first two columns are identical
        // and inner is 0.
        Assert.True(seam < (inner * 3) + (c.Height * 6));
    }

    [Fact]
    public void FullAndEmptyHeartsDifferInColourAndInFill()
    {
        var full = Art.Paint("ui/heart-full").Pixels.Where(p => p.A > 200).ToArray();
        var empty = Art.Paint("ui/heart-empty").Pixels.Where(p => p.A > 200).ToArray();
        // Red minus green measures how red the fill is: clearly so in a full heart, close to grey
        // in an empty one. Only nearly solid pixels are averaged, so soft edges do not blur the
        // result.
        Assert.True(full.Average(p => p.R - p.G) > 80);
        Assert.True(empty.Average(p => p.R - p.G) < 40);
        Assert.True(full.Average(DoubleLuma) > empty.Average(DoubleLuma) + 30);
    }

    [Fact]
    public void IconsDifferFromEachOther()
    {
        string[] icons = ["ui/icon-slow", "ui/icon-bomb", "ui/icon-pause", "ui/icon-home"];
        var painted = icons.Select(k => Art.Paint(k).Pixels).ToArray();
        for (int a = 0; a < icons.Length; a++)
        {
            for (int b = a + 1; b < icons.Length; b++)
            {
                // Pixels are paired by position, and Distance includes alpha, so an outline that
                // differs counts as much as a colour that does. Differences of 60 or less, summed
                // over the four channels, are ignored as shading.
                int differ = painted[a].Zip(painted[b]).Count(p => Distance(p.First, p.Second) > 60);
                Assert.True(differ > 800, $"{icons[a]} and {icons[b]} differ in only {differ} pixels");
            }
        }
    }

    [Fact]
    public void TheTargetFrameLeavesAPlainPlaqueForTheNumber()
    {
        var c = Art.Paint("ui/target-frame");
        // Probes every second pixel of the area from (120, 50) to (262, 110), where the target
        // number goes; each must be opaque and light.
        for (int y = 50; y < 112; y += 2)
        {
            for (int x = 120; x < 264; x += 2)
            {
                Assert.True(c[x, y].A == 255 && DoubleLuma(c[x, y]) > 190, $"plaque is busy at {x},{y}: {c[x, y]}");
            }
        }
    }

    [Fact]
    public void TheTowerIsTallWithItsBaseOnTheBottomEdge()
    {
        var c = Art.Paint("tower/0");
        var (minX, minY, maxX, maxY) = OpaqueBox(c);
        // The factors make 1.8, so a tower 400 pixels tall must be less than about 222 wide.
        Assert.True(maxY - minY > 2 * (maxX - minX) * 0.9);
        Assert.InRange(maxY, c.Height - 14, c.Height - 1);
    }

    private static IEnumerable<int> Rows(ArtCanvas c) => Enumerable.Range(0, c.Height);

    /// <summary>
    /// Yields the whole pixels within r of the centre, the boundary included: r = 1 gives the
    /// centre and its four neighbours. Nothing is clipped to a canvas, so callers must choose discs
    /// that fit.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Disc(int cx, int cy, int r)
    {
        for (int y = cy - r; y <= cy + r; y++)
        {
            for (int x = cx - r; x <= cx + r; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r)
                {
                    yield return (x, y);
                }
            }
        }
    }

    /// <summary>
    /// Averages the columns of the matching pixels, each with equal weight whatever its alpha. With
    /// no match it returns 0 rather than dividing by zero.
    /// </summary>
    private static double MeanX(ArtCanvas c, Func<Rgba, bool> which)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                if (which(c[x, y]))
                {
                    sum += x;
                    n++;
                }
            }
        }

        return n == 0 ? 0 : sum / n;
    }

    private static (int MinX, int MinY, int MaxX, int MaxY) OpaqueBox(ArtCanvas c)
    {
        // The limits start inside out, so the first opaque pixel sets all four. The box is
        // inclusive, which makes maxX - minX one less than the width in pixels; a canvas with
        // nothing opaque returns these starting values.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                if (c[x, y].A > 128)
                {
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                    maxX = Math.Max(maxX, x);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        return (minX, minY, maxX, maxY);
    }
}
