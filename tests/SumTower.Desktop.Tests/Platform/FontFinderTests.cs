/*
 * Checks which font files are picked for the interface and which characters the atlas holds.
 * Discovery tests run against the fonts installed on the machine, while coverage and choice tests
 * write tiny generated fonts into a temporary folder, so that their character maps are known
 * exactly. FontCoverage reads the map of one file, FontFinder.Choose pairs a regular face with a
 * bold one from a list of paths, and FontLibrary.Codepoints lists the characters to draw. That
 * list is also held against the shipped string table, so a translation with an unlisted letter
 * fails here.
 */
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

public sealed class FontFinderTests : IDisposable
{
    /// <summary>
    /// Both ends are inclusive, so 0x1F and 0x460 lie just outside and serve below as the nearest
    /// missing characters.
    /// </summary>
    private static readonly (int, int)[] LatinAndCyrillic = [(0x20, 0x7E), (0x400, 0x45F)];

    private readonly string folder = Directory.CreateTempSubdirectory("sumtower-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Candidates_are_existing_single_face_fonts_that_draw_Russian()
    {
        IReadOnlyList<string> candidates = FontFinder.Candidates();

        // Assert.All passes on an empty list, so this test only judges the fonts that were found;
        // the next one demands that there are some.
        Assert.All(candidates, path =>
        {
            Assert.True(File.Exists(path), path);
            Assert.Contains(Path.GetExtension(path).ToLowerInvariant(), new[] { ".ttf", ".otf" });
            Assert.True(FontCoverage.Covers(path, FontCoverage.Russian), path);
        });
        Assert.Equal(candidates.Count, candidates.Distinct().Count());
    }

    [Fact]
    public void This_machine_has_a_regular_and_a_bold_face_with_Cyrillic()
    {
        // DejaVu Sans (fonts-dejavu-core) is installed wherever the tests run; .ci/run sees to it.
        FontFaces? faces = FontFinder.Find();

        Assert.NotNull(faces);
        Assert.False(FontFinder.IsBold(faces.Regular), faces.Regular);
        Assert.NotNull(faces.Bold);
        Assert.True(FontFinder.IsBold(faces.Bold), faces.Bold);
        // 0x410 to 0x44F are the letters from А to я; Ё (0x401) and ё (0x451) lie outside this
        // span and are not asked for here.
        Assert.True(FontCoverage.Covers(faces.Regular, [.. FontLibrary.Codepoints().Where(c => c is >= 0x410 and <= 0x44F)]));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void Coverage_reads_the_character_map(int format)
    {
        // The same ranges are written once as a format 4 and once as a format 12 character map,
        // and both must give the same answers.
        string path = Write("Tiny.ttf", format == 4 ? TinyFontFile.Format4(LatinAndCyrillic) : TinyFontFile.Format12(LatinAndCyrillic));

        Assert.True(FontCoverage.Covers(path, FontCoverage.Russian));
        Assert.True(FontCoverage.Covers(path, [' ', '~', 0x400, 0x45F]));
        // One missing character fails the whole set: 'A' is mapped, but 0x1F is one below the
        // first range.
        Assert.False(FontCoverage.Covers(path, ['A', 0x1F]));
        Assert.False(FontCoverage.Covers(path, [0x460]));
        Assert.False(FontCoverage.Covers(path, ['€']));
    }

    [Fact]
    public void Coverage_sees_holes_inside_a_range()
    {
        // Ж is 0x416, well inside 0x400 to 0x45F, so a reader that looked only at the ends of a
        // range would wrongly report it as covered.
        string path = Write("Holey.ttf", TinyFontFile.Format4(LatinAndCyrillic, holes: ['Ж']));

        Assert.True(FontCoverage.Covers(path, ['A', 'Я', 'ж']));
        Assert.False(FontCoverage.Covers(path, ['Ж']));
    }

    [Fact]
    public void Coverage_refuses_collections_garbage_and_missing_files()
    {
        // Only the first four bytes change, to the tag of a font collection. The rest is still a
        // font that covers Russian, so the tag alone must cause the refusal.
        byte[] collection = TinyFontFile.Format4(LatinAndCyrillic);
        "ttcf"u8.CopyTo(collection);

        Assert.False(FontCoverage.Covers(Write("Set.ttc", collection), FontCoverage.Russian));
        Assert.False(FontCoverage.Covers(Write("Noise.ttf", [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))]), FontCoverage.Russian));
        // Forty bytes are too few to hold the character map, so the reader must answer false and
        // not run past the end or throw.
        Assert.False(FontCoverage.Covers(Write("Cut.ttf", TinyFontFile.Format4(LatinAndCyrillic)[..40]), FontCoverage.Russian));
        Assert.False(FontCoverage.Covers(Path.Combine(folder, "Absent.ttf"), FontCoverage.Russian));
    }

    /// <summary>
    /// The second argument is a file that lies beside the candidates without being listed. For
    /// Sans-Regular.ttf an unlisted Sans-Bold.ttf wins over the listed Other-Bold.ttf; without it
    /// the listed bold is taken. A lone bold face serves as both, and an empty last argument means
    /// that no bold face is expected.
    /// </summary>
    [Theory]
    [InlineData("Sans-Regular.ttf Other-Bold.ttf", "Sans-Bold.ttf", "Sans-Regular.ttf", "Sans-Bold.ttf")]
    [InlineData("Sans-Regular.ttf Other-Bold.ttf", "", "Sans-Regular.ttf", "Other-Bold.ttf")]
    [InlineData("Sans.ttf", "SansBold.ttf", "Sans.ttf", "SansBold.ttf")]
    [InlineData("arial.ttf", "arialbd.ttf", "arial.ttf", "arialbd.ttf")]
    [InlineData("Sans.ttf", "", "Sans.ttf", "")]
    [InlineData("Only-Bold.ttf", "", "Only-Bold.ttf", "Only-Bold.ttf")]
    public void Choose_prefers_the_regular_faces_own_bold(string candidates, string onDiskOnly, string regular, string bold)
    {
        string[] listed = candidates.Split(' ');
        foreach (string name in listed.Append(onDiskOnly).Where(n => n.Length > 0))
        {
            Write(name, TinyFontFile.Format4(LatinAndCyrillic));
        }

        FontFaces? faces = FontFinder.Choose([.. listed.Select(n => Path.Combine(folder, n))]);

        Assert.NotNull(faces);
        Assert.Equal(Path.Combine(folder, regular), faces.Regular);
        Assert.Equal(bold.Length > 0 ? Path.Combine(folder, bold) : null, faces.Bold);
    }

    [Fact]
    public void Choose_of_nothing_is_nothing() => Assert.Null(FontFinder.Choose([]));

    [Fact]
    public void A_bold_sibling_without_Cyrillic_is_not_used()
    {
        Write("Sans.ttf", TinyFontFile.Format4(LatinAndCyrillic));
        // The name fits the regular face, but the map ends at 0x7E, so pairing by name alone would
        // lose the Russian letters in bold text.
        Write("Sans-Bold.ttf", TinyFontFile.Format4([(0x20, 0x7E)]));

        FontFaces? faces = FontFinder.Choose([Path.Combine(folder, "Sans.ttf")]);

        Assert.Null(faces?.Bold);
    }

    /// <summary>
    /// Abbreviated endings count too: arialbd and segoeuib are bold, while segoeui, one letter
    /// shorter, is not.
    /// </summary>
    [Theory]
    [InlineData("DejaVuSans-Bold.ttf", true)]
    [InlineData("FreeSansBold.ttf", true)]
    [InlineData("Arial Bold.ttf", true)]
    [InlineData("arialbd.ttf", true)]
    [InlineData("segoeuib.ttf", true)]
    [InlineData("DejaVuSans.ttf", false)]
    [InlineData("NotoSans-Regular.ttf", false)]
    [InlineData("segoeui.ttf", false)]
    public void Bold_is_told_by_the_file_name(string name, bool bold) =>
        Assert.Equal(bold, FontFinder.IsBold(Path.Combine("/fonts", name)));

    [Theory]
    [InlineData("a.ttf", true)]
    [InlineData("a.OTF", true)]
    [InlineData("a.ttc", false)]
    [InlineData("a.woff2", false)]
    [InlineData("a.pfb", false)]
    public void Only_ttf_and_otf_count_as_fonts(string name, bool font) =>
        Assert.Equal(font, FontFinder.HasFontExtension(name));

    [Fact]
    public void The_atlas_holds_ASCII_Russian_and_the_interface_symbols()
    {
        int[] codepoints = FontLibrary.Codepoints();

        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
        // Range takes a start and a count: 0x5F values from 0x20 end at 0x7E, and 0x60 values from
        // 0x400 end at 0x45F.
        Assert.All(Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0x400, 0x60)), c => Assert.Contains(c, codepoints));
        Assert.All("×÷•…№", c => Assert.Contains((int)c, codepoints));
        Assert.All("ñáéíóúüöäßÄÖÜ¿¡ÑÉ", c => Assert.Contains((int)c, codepoints));
    }

    [Fact]
    public void The_atlas_holds_every_letter_of_every_language_the_game_ships()
    {
        var codepoints = FontLibrary.Codepoints().ToHashSet();
        var table = SumTower.Game.StringTable.Shipped;

        // Flattens the translations of each key into single characters. White space is exempt, as
        // it needs no ink; what remains is each distinct character the atlas lacks, so a failure
        // names the letters to add.
        var missing = table.Keys.SelectMany(k => table.Translations[k]).SelectMany(t => t).Where(c => !char.IsWhiteSpace(c) && !codepoints.Contains(c)).Distinct();

        Assert.Empty(missing);
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
