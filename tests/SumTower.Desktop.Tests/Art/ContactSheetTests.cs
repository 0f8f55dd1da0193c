/*
 * Checks the contact sheet, a PNG that lays out the looks of one art family in a grid, at three
 * levels: the file and listing from Write, the pixels from Paint, and the recipe behind a single
 * cell. Families feeds the theories that run once per family, while EffectCells feeds one that
 * runs once per row of the explosion and trail tables. File names carry a fresh GUID, so runs that
 * share the temp folder can't collide.
 */
using SumTower.Desktop.Art;
using SumTower.Desktop.Tests.Smoke;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Art;

public sealed class ContactSheetTests
{
    public static TheoryData<string> Families() => [.. ContactSheet.Families];

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryFamilyWritesASheetWithOneCellPerLook(string family)
    {
        var file = Path.Combine(Path.GetTempPath(), $"sumtower-sheet-{family}-{Guid.NewGuid():N}.png");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, ContactSheet.Write(family, file, output, TextWriter.Null));
            var cells = ContactSheet.Cells(family)!;
            var (columns, rows) = ContactSheet.Grid(cells.Count);
            // The grid must hold every cell without a spare row: 7 cells in 3 columns pass with 3
            // rows (9 >= 7 and 6 < 7) but fail with 4, as 9 < 7 is false.
            Assert.True(columns * rows >= cells.Count && (columns * (rows - 1)) < cells.Count, $"{cells.Count} cells in {columns}×{rows}");
            var png = PngInfo.Read(file);
            // One gap comes before the first cell and one after each cell, so n columns take n
            // cells and n + 1 gaps.
            Assert.Equal((ContactSheet.Gap + (columns * (ContactSheet.Cell + ContactSheet.Gap)), ContactSheet.Gap + (rows * (ContactSheet.Cell + ContactSheet.Gap))), (png.Width, png.Height));
            // the listing names every cell, in order
            Assert.All(cells.Select((cell, i) => (cell, i)), x => Assert.Contains($"{x.i + 1,3}  {x.cell.Label}", output.ToString(), StringComparison.Ordinal));
        }
        finally
        {
            // Delete doesn't throw for a missing file, so a failure before the sheet was written
            // is still reported as itself.
            File.Delete(file);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCellShowsADifferentPicture(string family)
    {
        var cells = ContactSheet.Cells(family)!;
        Assert.NotEmpty(cells);
        var sheet = ContactSheet.Paint(cells);
        var (columns, _) = ContactSheet.Grid(cells.Count);
        var pictures = Enumerable.Range(0, cells.Count).Select(i =>
        {
            var (x, y) = ContactSheet.CellOrigin(i, columns);
            return ArtChecks.Region(sheet, x, y, x + ContactSheet.Cell, y + ContactSheet.Cell).ToArray();
        }).ToArray();
        var empty = pictures[0].Length;
        for (int a = 0; a < pictures.Length; a++)
        {
            for (int b = a + 1; b < pictures.Length; b++)
            {
                int differ = pictures[a].Zip(pictures[b]).Count(p => p.First != p.Second);
                Assert.True(differ > 100, $"{cells[a].Label} and {cells[b].Label} look the same ({differ} of {empty} pixels differ)");
            }
        }
    }

    [Fact]
    public void TheEffectSheetsShowEveryRowOfTheirLookTables()
    {
        Assert.Equal(ExplosionLooks.All.Count, ContactSheet.Cells("explosion")!.Count);
        Assert.Equal(TrailLooks.All.Count, ContactSheet.Cells("trail")!.Count);
    }

    public static TheoryData<string, int> EffectCells()
    {
        var cells = new TheoryData<string, int>();
        // The row counts come from the tables, so a new look gets its own test case without a
        // change here.
        foreach (var (family, rows) in new[] { ("explosion", ExplosionLooks.All.Count), ("trail", TrailLooks.All.Count) })
        {
            for (int row = 0; row < rows; row++)
            {
                cells.Add(family, row);
            }
        }

        return cells;
    }

    [Theory]
    [MemberData(nameof(EffectCells))]
    public void AnEffectCellShowsItsLookOverTheSky(string family, int row)
    {
        var cell = ContactSheet.Cells(family)![row].Recipe;
        var art = new ArtCanvas(cell.Width, cell.Height);
        cell.Paint(art);

        // the sky is the same across a row (its left end is never reached by the look); the look is what differs
        int painted = Enumerable.Range(0, art.Pixels.Length).Count(i => Differs(art.Pixels[i], art.Pixels[i / art.Width * art.Width]));
        // The index i / Width * Width rounds down to the first pixel of the row: at a width of
        // 100, pixel 257 is compared with pixel 200.
        Assert.True(painted > art.Pixels.Length / 50, $"{family} {row} shows only {painted} pixels");
    }

    /// <summary>
    /// Alpha is ignored and the limit is strict: a difference of 20 in each channel sums to 60 and
    /// doesn't count.
    /// </summary>
    private static bool Differs(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60;

    [Fact]
    public void AnUnknownFamilyIsOneLineNamingTheFamiliesAndNoFile()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sumtower-sheet-{Guid.NewGuid():N}.png");
        var error = new StringWriter();
        Assert.Equal(1, ContactSheet.Write("dragons", file, TextWriter.Null, error));
        // The line end that closes the message is trimmed first, so any newline left means a
        // second line.
        var message = error.ToString().TrimEnd();
        Assert.DoesNotContain('\n', message);
        Assert.Contains("dragons", message, StringComparison.Ordinal);
        Assert.All(ContactSheet.Families, f => Assert.Contains(f, message, StringComparison.Ordinal));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void TheCommandLinePaintsASheetWithoutAWindow()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sumtower-sheet-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Equal(0, Program.Main(["--contact-sheet", "badge", file]));
            Assert.Equal(2 * (ContactSheet.Cell + ContactSheet.Gap) + ContactSheet.Gap, PngInfo.Read(file).Width);
            // The failing call gets a path of its own, because the first call has already created
            // the other file.
            Assert.Equal(1, Program.Main(["--contact-sheet", "dragons", file + ".x"]));
            Assert.False(File.Exists(file + ".x"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
