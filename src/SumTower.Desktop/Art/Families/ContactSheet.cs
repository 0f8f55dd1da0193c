using System.Numerics;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// Every look of an art family side by side in one picture, painted on the CPU without a window: the way to review
/// a look table (tower or hero skins, monsters, icons, scenery pieces, explosions, blade trails) at a glance. A
/// family is a list of cells, so a new look table becomes a sheet by listing its looks.
/// </summary>
public static class ContactSheet
{
    /// <summary>The side of a cell, in pixels; each picture is scaled down to fit it, keeping its shape.</summary>
    public const int Cell = 192;

    /// <summary>The gap between cells and round the edge.</summary>
    public const int Gap = 8;

    public static readonly string[] Families = ["tower", "hero", "monster", "badge", "icons", "scenery", "explosion", "trail"];

    /// <summary>The family's cells, in order; null for a name that is not a family.</summary>
    public static IReadOnlyList<SheetCell>? Cells(string family)
    {
        var lib = Rendering.Renderer.CreateLibrary();
        switch (family)
        {
            case "explosion":
                return ContactSheetEffects.Explosions(lib).ToList();
            case "trail":
                return ContactSheetEffects.Trails(lib).ToList();
        }

        IEnumerable<string>? keys = family switch
        {
            "tower" => TowerLooks.Keys.Concat([ArtKeys.TowerPlate, ArtKeys.TowerPlateRing]),
            "hero" => HeroLooks.Keys.Concat([ArtKeys.HeroShield, ArtKeys.HeroMagnet, ArtKeys.HeroMagnetAura]),
            "monster" => Enumerable.Range(0, MonsterLooks.Bodies).SelectMany(b => Enumerable.Range(0, MonsterLooks.Colours).Select(k => ArtKeys.Monster(b, k))),
            "badge" => BadgeLooks.Plates.Keys.Concat(BadgeLooks.Marks.Keys),
            "icons" => lib.Keys.Where(k => k.StartsWith(ArtKeys.BattleIconPrefix, StringComparison.Ordinal) || k.StartsWith(ArtKeys.HeartPrefix, StringComparison.Ordinal) || k.StartsWith(ArtKeys.MenuIconPrefix, StringComparison.Ordinal)),
            "scenery" => [ArtKeys.BattleSky, ArtKeys.Ground, ArtKeys.RunSky, ArtKeys.MenuSky],
            _ => null,
        };
        var cells = keys?.Select(k => new SheetCell(k, lib.Find(k) ?? throw new InvalidOperationException($"the {family} sheet lists {k}, which has no art")));
        // the scenery sheet shows each piece alone before the pictures made of them
        return family == "scenery" ? [.. Scenery.Pieces, .. cells!] : cells?.ToList();
    }

    /// <summary>How many columns and rows a sheet of <paramref name="count"/> cells has: as square as it goes.</summary>
    public static (int Columns, int Rows) Grid(int count)
    {
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        return (columns, Math.Max(1, (count + columns - 1) / columns));
    }

    /// <summary>Where a cell's picture area starts.</summary>
    public static (int X, int Y) CellOrigin(int index, int columns) => (Gap + (index % columns * (Cell + Gap)), Gap + (index / columns * (Cell + Gap)));

    public static ArtCanvas Paint(IReadOnlyList<SheetCell> cells)
    {
        var (columns, rows) = Grid(cells.Count);
        var sheet = new ArtCanvas(Gap + (columns * (Cell + Gap)), Gap + (rows * (Cell + Gap)));
        Array.Fill(sheet.Pixels, Palette.Ink.Shade(-0.3f));
        var pictures = new ArtCanvas[cells.Count];
        Parallel.For(0, cells.Count, i =>
        {
            var recipe = cells[i].Recipe;
            var art = new ArtCanvas(recipe.Width, recipe.Height);
            recipe.Paint(art);
            pictures[i] = art;
        });

        for (int i = 0; i < cells.Count; i++)
        {
            var (x, y) = CellOrigin(i, columns);
            Checker(sheet, x, y);
            Fit(sheet, pictures[i], x, y);
            Number(sheet, cells[i].Label, x, y);
        }

        return sheet;
    }

    /// <summary>
    /// Writes the family's sheet as a PNG and lists its cells; an unknown family gets a one-line message naming
    /// the families and exit code 1.
    /// </summary>
    public static int Write(string family, string file, TextWriter output, TextWriter error)
    {
        if (Cells(family) is not { } cells)
        {
            error.WriteLine($"sumtower: no art family named '{family}'. Families: {string.Join(", ", Families)}.");
            return 1;
        }

        try
        {
            PngWriter.Write(Paint(cells), file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"sumtower: cannot write the contact sheet to {file} ({e.Message}).");
            return 1;
        }

        var (columns, _) = Grid(cells.Count);
        output.WriteLine($"{family}: {cells.Count} cells, {columns} a row, in {file}");
        for (int i = 0; i < cells.Count; i++)
        {
            output.WriteLine($"  {i + 1,3}  {cells[i].Label}");
        }

        return 0;
    }

    /// <summary>Three by five dots per digit, a row a number, the top row first.</summary>
    private static readonly int[] Digits = [0x7B6F, 0x2C97, 0x73E7, 0x73CF, 0x5BC9, 0x79CF, 0x79EF, 0x7249, 0x7BEF, 0x7BCF];

    /// <summary>
    /// The look's number (the first number in its label: "tower/12", "hero/3/death", "explosion 40") in the cell's
    /// corner, so a sheet of dozens of looks says which is which without its listing beside it.
    /// </summary>
    private static void Number(ArtCanvas sheet, string label, int x0, int y0)
    {
        int start = label.IndexOfAny("0123456789".ToCharArray());
        if (start < 0)
        {
            return;
        }

        int end = start;
        while (end < label.Length && char.IsAsciiDigit(label[end]))
        {
            end++;
        }

        const int Dot = 3;
        int n = end - start;
        ArtKit.Stamp(sheet, Box(n * 4 * Dot + Dot, 7 * Dot), new Vector2(x0, y0), 1f);
        for (int d = 0; d < n; d++)
        {
            int bits = Digits[label[start + d] - '0'];
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    if ((bits >> (14 - (row * 3) - col) & 1) == 0)
                    {
                        continue;
                    }

                    for (int yy = 0; yy < Dot; yy++)
                    {
                        for (int xx = 0; xx < Dot; xx++)
                        {
                            sheet.Pixels[((y0 + Dot + (row * Dot) + yy) * sheet.Width) + x0 + (2 * Dot) + (((d * 4) + col) * Dot) + xx] = Palette.White;
                        }
                    }
                }
            }
        }
    }

    private static ArtCanvas Box(int width, int height)
    {
        var box = new ArtCanvas(width + 6, height);
        box.RoundedRect(Vector2.Zero, new Vector2(box.Width, box.Height), 4f, Palette.Ink.WithAlpha(200));
        return box;
    }

    /// <summary>A light checkerboard under each cell, so white and see-through parts of the art both show.</summary>
    private static void Checker(ArtCanvas sheet, int x0, int y0)
    {
        var a = Palette.CheckerDark;
        var b = Palette.CheckerLight;
        for (int y = 0; y < Cell; y++)
        {
            for (int x = 0; x < Cell; x++)
            {
                sheet.Pixels[((y0 + y) * sheet.Width) + x0 + x] = ((x >> 4) + (y >> 4)) % 2 == 0 ? a : b;
            }
        }
    }

    /// <summary>Draws the picture centred in the cell, scaled down to fit when it is larger.</summary>
    private static void Fit(ArtCanvas sheet, ArtCanvas art, int x0, int y0)
    {
        float scale = MathF.Min(1f, MathF.Min(Cell / (float)art.Width, Cell / (float)art.Height));
        var at = new Vector2(x0 + ((Cell - (art.Width * scale)) / 2f), y0 + ((Cell - (art.Height * scale)) / 2f));
        ArtKit.Stamp(sheet, art, at, scale);
    }
}
