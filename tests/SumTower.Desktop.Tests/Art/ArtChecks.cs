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
}
