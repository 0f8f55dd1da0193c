namespace SumTower.Engine;

/// <summary>
/// The single seeded generator of a program run. Integer draws exclude the upper bound; float draws include
/// both bounds, so a float range of (a, a) always gives a.
/// </summary>
public sealed class RandomGenerator
{
    private ulong s0;
    private ulong s1;

    public RandomGenerator(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // splitmix64 expands the seed so that nearby seeds give unrelated sequences
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        if (s0 == 0 && s1 == 0)
        {
            s1 = 1;
        }
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private ulong NextULong()
    {
        // xorshift128+
        ulong x = s0;
        ulong y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>An integer at least <paramref name="minInclusive"/> and below <paramref name="maxExclusive"/>; equal bounds give the bound.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextULong() % span));
    }

    /// <summary>A float between the bounds, either bound included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        // 24 random bits over 2^24 - 1 steps reach both ends exactly
        float t = (NextULong() >> 40) / 16777215f;
        return minInclusive + ((maxInclusive - minInclusive) * t);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);
}
