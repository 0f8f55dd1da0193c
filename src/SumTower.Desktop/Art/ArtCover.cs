namespace SumTower.Desktop.Art;

/// <summary>A rectangle of texels within a piece of art, from its top left corner: [X0, X1) × [Y0, Y1).</summary>
public readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public long Area => (long)Math.Max(0, X1 - X0) * Math.Max(0, Y1 - Y0);
}

/// <summary>
/// The parts of a piece of art that are not clear all through: a cloud strip is mostly sky, a monster stands in the
/// middle of its square. Drawing only those parts leaves the picture exactly as it was (a clear texel blended over
/// anything leaves it unchanged), and under a software renderer every pixel left out is time saved.
/// </summary>
/// <remarks>
/// A part keeps a margin of texels round what it holds, the reach of the filter: bilinear filtering reads one texel
/// round the point it samples, and a minified draw reads the second mip level too, whose texels stand for two of the
/// first level's.
/// </remarks>
public sealed class ArtCover(TexelRect box, IReadOnlyList<TexelRect> bands) : IEquatable<ArtCover>
{
    /// <summary>The side of the square cells that <see cref="Bands"/> are made of, in texels.</summary>
    public const int Cell = 16;

    /// <summary>The margin round <see cref="Bands"/>: they are only for art drawn at least its own size.</summary>
    public const int MagnifiedMargin = 2;

    /// <summary>The margin round <see cref="Box"/>: it serves any draw that reads no deeper than the second mip level.</summary>
    public const int MinifiedMargin = 4;

    /// <summary>Everything that is not clear, with <see cref="MinifiedMargin"/> round it (empty: the art is clear all through).</summary>
    public TexelRect Box { get; } = box;

    /// <summary>Runs of cells, row by row of cells, that hold anything within <see cref="MagnifiedMargin"/>.</summary>
    public IReadOnlyList<TexelRect> Bands { get; } = bands;

    /// <summary>
    /// Measures the art at <paramref name="x"/>, <paramref name="y"/> (its size <paramref name="width"/> ×
    /// <paramref name="height"/>) on a page's first mip level. Texels round it count too, for the filter reaches them.
    /// Null when leaving out what is clear would save little.
    /// </summary>
    public static ArtCover? Measure(ReadOnlySpan<Rgba> page, int stride, int pageHeight, int x, int y, int width, int height)
    {
        // a table of how many texels hold anything above and left of each corner, over the art and its margin
        const int M = MinifiedMargin;
        int rx0 = Math.Max(0, x - M), ry0 = Math.Max(0, y - M);
        int rx1 = Math.Min(stride, x + width + M), ry1 = Math.Min(pageHeight, y + height + M);
        int tw = rx1 - rx0 + 1, th = ry1 - ry0 + 1;
        var sums = new int[tw * th];
        for (int row = 1; row < th; row++)
        {
            int inRow = 0;
            var texels = page.Slice(((ry0 + row - 1) * stride) + rx0, tw - 1);
            for (int col = 1; col < tw; col++)
            {
                inRow += texels[col - 1].A != 0 ? 1 : 0;
                sums[(row * tw) + col] = sums[((row - 1) * tw) + col] + inRow;
            }
        }

        // whether anything is held within [ax0, ax1) × [ay0, ay1) of the art's own texels, the margin added
        bool Holds(int ax0, int ay0, int ax1, int ay1, int margin)
        {
            int c0 = Math.Clamp(x + ax0 - margin - rx0, 0, tw - 1), c1 = Math.Clamp(x + ax1 + margin - rx0, 0, tw - 1);
            int r0 = Math.Clamp(y + ay0 - margin - ry0, 0, th - 1), r1 = Math.Clamp(y + ay1 + margin - ry0, 0, th - 1);
            return sums[(r1 * tw) + c1] - sums[(r0 * tw) + c1] - sums[(r1 * tw) + c0] + sums[(r0 * tw) + c0] > 0;
        }

        var box = BoxOf(width, height, (a, b, c, d) => Holds(a, b, c, d, M));
        var bands = new List<TexelRect>();
        for (int cy = 0; cy < height; cy += Cell)
        {
            int y1 = Math.Min(height, cy + Cell);
            int run = -1;
            for (int cx = 0; cx <= width; cx += Cell)
            {
                bool held = cx < width && Holds(cx, cy, Math.Min(width, cx + Cell), y1, MagnifiedMargin);
                if (held && run < 0)
                {
                    run = cx;
                }
                else if (!held && run >= 0)
                {
                    bands.Add(new TexelRect(run, cy, Math.Min(width, cx), y1));
                    run = -1;
                }
            }
        }

        long whole = (long)width * height;
        long inBands = bands.Sum(b => b.Area);
        return box.Area > whole * 9 / 10 && inBands > whole * 9 / 10 ? null : new ArtCover(box, bands);
    }

    /// <summary>The same box and bands: a cover read back from the art cache equals the one measured.</summary>
    public bool Equals(ArtCover? other) => other is not null && Box == other.Box && Bands.SequenceEqual(other.Bands);

    public override bool Equals(object? obj) => Equals(obj as ArtCover);

    public override int GetHashCode() => HashCode.Combine(Box, Bands.Count);

    /// <summary>The smallest rectangle of the art outside which <paramref name="holds"/> finds nothing, found a line at a time from each side.</summary>
    private static TexelRect BoxOf(int width, int height, Func<int, int, int, int, bool> holds)
    {
        if (!holds(0, 0, width, height))
        {
            return new TexelRect(0, 0, 0, 0);
        }

        int x0 = 0, y0 = 0, x1 = width, y1 = height;
        while (!holds(x0, y0, x0 + 1, y1))
        {
            x0++;
        }

        while (!holds(x1 - 1, y0, x1, y1))
        {
            x1--;
        }

        while (!holds(x0, y0, x1, y0 + 1))
        {
            y0++;
        }

        while (!holds(x0, y1 - 1, x1, y1))
        {
            y1--;
        }

        return new TexelRect(x0, y0, x1, y1);
    }
}
