using System.Collections.Concurrent;
using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

internal static class ArtChecks
{
    /// <summary>
    /// Start-up paints every key at once on worker threads: each key of a fresh library painted in parallel must
    /// match the same key painted on its own.
    /// </summary>
    public static void PaintsTheSameInParallel(ArtLibrary fresh, Func<string, ArtCanvas> oneByOne)
    {
        var keys = fresh.Keys.ToArray();
        var parallel = new ArtCanvas?[keys.Length];
        Parallel.For(0, keys.Length, i => parallel[i] = fresh.Paint(keys[i]));
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.True(oneByOne(keys[i]).Pixels.AsSpan().SequenceEqual(parallel[i]!.Pixels), $"{keys[i]} differs when painted in parallel");
        }
    }

    /// <summary>A picture that is mostly empty was painted off its canvas or not at all.</summary>
    public static void HasVisibleCoverage(string key, ArtCanvas canvas)
    {
        int visible = canvas.Pixels.Count(p => p.A > 40);
        Assert.True(visible > canvas.Pixels.Length / 25, $"{key}: only {visible} visible pixels of {canvas.Pixels.Length}");
    }

    public static float Luma(Rgba p) => (0.299f * p.R) + (0.587f * p.G) + (0.114f * p.B);

    /// <summary>The same luma in double precision, which the battle art's thresholds are measured in.</summary>
    public static double DoubleLuma(Rgba p) => (0.299 * p.R) + (0.587 * p.G) + (0.114 * p.B);

    /// <summary>Sum of the four channel differences (exact, so it serves integer and double comparisons alike).</summary>
    public static int Distance(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A);

    public static float StdDev(IEnumerable<float> values)
    {
        var v = values.ToArray();
        float mean = v.Average();
        return MathF.Sqrt(v.Select(x => (x - mean) * (x - mean)).Average());
    }

    /// <summary>The pixels of [x0, x1) × [y0, y1), row by row.</summary>
    public static IEnumerable<Rgba> Region(ArtCanvas c, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                yield return c[x, y];
            }
        }
    }
}

/// <summary>One painter's keys in a library of their own, each key painted once for the whole test class.</summary>
internal sealed class PaintedArt
{
    private readonly Action<ArtLibrary> register;
    private readonly ConcurrentDictionary<string, Lazy<ArtCanvas>> painted = new(StringComparer.Ordinal);

    public PaintedArt(Action<ArtLibrary> register)
    {
        this.register = register;
        Library = Fresh();
    }

    public ArtLibrary Library { get; }

    /// <summary>Another library of the same keys with nothing painted yet.</summary>
    public ArtLibrary Fresh()
    {
        var lib = new ArtLibrary();
        register(lib);
        return lib;
    }

    /// <summary>Several tests look at the same pictures, and the big ones are slow to paint.</summary>
    public ArtCanvas Paint(string key) =>
        painted.GetOrAdd(key, k => new Lazy<ArtCanvas>(() => Library.Paint(k) ?? throw new InvalidOperationException($"no art for {k}"))).Value;
}
