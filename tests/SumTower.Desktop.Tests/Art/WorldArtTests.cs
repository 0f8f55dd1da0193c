/*
 * Paints the backdrop layers, run platforms and monsters by art key and measures the pixels, so no
 * stored reference pictures are needed. Seam and coverage checks run over each pairing of a theme
 * with a strip, while the sky has its own opacity check. The remaining tests compare averages or
 * spreads of colour and brightness between pictures, with margins that leave room for repainting.
 * Two static art sources are shared by the tests, and keys that should paint nothing are asked of
 * the underlying library directly.
 */
using SumTower.Desktop.Art;
using SumTower.Game;
using static SumTower.Desktop.Tests.Art.ArtChecks;

namespace SumTower.Desktop.Tests.Art;

/// <summary>The worlds' field backdrops: painted for every theme, looping without a seam, each world its own.</summary>
public sealed class WorldArtTests
{
    private static readonly PaintedArt Art = new(BattleArt.Register);

    private static readonly PaintedArt Field = new(FieldArt.Register);

    /// <summary>
    /// These names are the last part of a world layer's key. The sky is left out, so the seam and
    /// coverage theories do not run on it.
    /// </summary>
    private static readonly string[] Strips = ["clouds", "far", "near", "props", "ground"];

    public static TheoryData<string, string> ThemeStrips()
    {
        var data = new TheoryData<string, string>();
        foreach (string theme in SceneryPart.Themes)
        {
            foreach (string strip in Strips)
            {
                data.Add(theme, strip);
            }
        }

        return data;
    }

    /// <summary>
    /// The sequences are compared in order, so a theme added to one list must stand at the same
    /// place in the other.
    /// </summary>
    [Fact]
    public void Every_theme_the_game_names_has_its_painted_look() =>
        Assert.Equal(SceneryPart.Themes, SceneryThemes.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(ThemeStrips))]
    public void A_strips_right_edge_runs_on_into_its_left_edge(string theme, string strip)
    {
        var c = Art.Paint(ArtKeys.WorldLayer(theme, strip));
        // Averages the colour distance between two columns row by row, so strips of different
        // heights can be held to the same limits.
        double Step(int a, int b) => Enumerable.Range(0, c.Height).Average(y => Distance(c[a, y], c[b, y]));

        // neighbouring columns inside the strip show how much a picture changes from one column to the next
        double inside = Enumerable.Range(0, 16).Average(i => Step((i * c.Width / 16) + 3, (i * c.Width / 16) + 4));
        // When the strip repeats, its last column stands directly beside its first, so this pair
        // is the join.
        double seam = Step(c.Width - 1, 0);
        // The fixed 6 keeps a nearly flat strip from failing on a tiny step: with an inside change
        // of 2 the seam may reach 12, with 0 it may still reach 6.
        Assert.True(seam <= (3 * inside) + 6, $"{theme}/{strip}: the seam changes {seam:F1} a row, inside {inside:F1}");
    }

    [Theory]
    [MemberData(nameof(ThemeStrips))]
    public void A_strip_shows_something_and_the_land_strips_are_solid_at_the_bottom(string theme, string strip)
    {
        var c = Art.Paint(ArtKeys.WorldLayer(theme, strip));
        HasVisibleCoverage(theme + "/" + strip, c);
        if (strip is "far" or "near" or "ground")
        {
            // Clouds and props are exempt, as they may be see-through down to their last row.
            Assert.All(Region(c, 0, c.Height - 12, c.Width, c.Height), p => Assert.Equal(255, p.A));
        }
    }

    [Theory]
    [InlineData("meadow")]
    [InlineData("autumn")]
    [InlineData("frost")]
    [InlineData("fire")]
    [InlineData("desert")]
    [InlineData("dusk")]
    public void The_sky_is_opaque_from_corner_to_corner(string theme) =>
        Assert.All(Art.Paint(ArtKeys.WorldLayer(theme, "sky")).Pixels, p => Assert.Equal(255, p.A));

    private static (double R, double G, double B, double Luma) Mean(string theme, string layer)
    {
        // Only fully opaque pixels count, so empty areas and soft edges do not pull the mean. A
        // layer without any makes Average throw, which fails the test.
        var px = Art.Paint(ArtKeys.WorldLayer(theme, layer)).Pixels.Where(p => p.A == 255).ToList();
        return (px.Average(p => p.R), px.Average(p => p.G), px.Average(p => p.B), px.Average(p => DoubleLuma(p)));
    }

    [Fact]
    public void Each_world_is_told_from_the_others_at_a_glance()
    {
        var meadow = Mean("meadow", "ground");
        var autumn = Mean("autumn", "near");
        var frost = Mean("frost", "ground");
        var fire = Mean("fire", "sky");
        var desert = Mean("desert", "ground");

        // green fields, orange woods, white snow, a dark red sky, yellow sand
        Assert.True(meadow.G > meadow.R + 20 && meadow.G > meadow.B + 40, $"meadow ground {meadow}");
        Assert.True(autumn.R > autumn.G + 40 && autumn.G > autumn.B, $"autumn near land {autumn}");
        Assert.True(frost.Luma > meadow.Luma + 50 && frost.B >= frost.R, $"frost ground {frost}");
        Assert.True(fire.Luma < 90 && fire.R > fire.B, $"fire sky {fire}");
        Assert.True(desert.R > desert.B + 60 && desert.R > desert.G && desert.Luma > meadow.Luma, $"desert ground {desert}");
    }

    [Theory]
    [InlineData("run/platform/3")]
    [InlineData("run/platform/7")]
    public void The_run_fields_evening_is_calmer_than_the_platforms_in_front_of_it(string platform)
    {
        var slab = Field.Paint(platform).Pixels.Where(p => p.A == 255).ToList();
        float slabContrast = StdDev(slab.Select(Luma));
        foreach (string layer in new[] { "far", "near" })
        {
            var bg = Art.Paint(ArtKeys.WorldLayer(SceneryPart.Dusk, layer)).Pixels.Where(p => p.A == 255).ToList();
            float bgContrast = StdDev(bg.Select(Luma));
            // A platform spread of 30, for example, demands a backdrop spread below 20.
            Assert.True(bgContrast * 1.5f < slabContrast, $"{layer} spread {bgContrast:F1}, platform spread {slabContrast:F1}");
        }
    }

    [Theory]
    [InlineData("autumn")]
    [InlineData("frost")]
    [InlineData("fire")]
    [InlineData("desert")]
    public void Later_worlds_monsters_wear_their_palette_as_bright_as_the_creatures_own(string theme)
    {
        for (int colour = 0; colour < MonsterLooks.Colours; colour++)
        {
            var own = Art.Paint(ArtKeys.Monster(1, colour));
            var world = Art.Paint($"{ArtKeys.Monster(1, colour)}/{theme}");
            double Body(ArtCanvas c) => c.Pixels.Where(p => p.A == 255).Average(p => DoubleLuma(p));
            // The palette may change colours only: the outline, taken at alpha above 128, must
            // match pixel for pixel.
            Assert.Equal(own.Pixels.Select(p => p.A > 128), world.Pixels.Select(p => p.A > 128));
            Assert.NotEqual(own.Pixels, world.Pixels);
            Assert.InRange(Body(world), Body(own) - 45, Body(own) + 45);
        }

        Assert.Null(Art.Library.Paint($"{ArtKeys.Monster(1, 0)}/nowhere"));
    }

    [Theory]
    [InlineData("bg/world/nowhere/sky")]
    [InlineData("bg/world/meadow/moon")]
    [InlineData("bg/world/meadow")]
    [InlineData("bg/world/meadow/sky/2")]
    [InlineData("bg/world/")]
    public void Unknown_pieces_paint_nothing(string key) => Assert.Null(Art.Library.Paint(key));
}
