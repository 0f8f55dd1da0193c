/*
 * Checks that ProgramRun.Reset puts marked static fields back, and that RandomGenerator keeps its
 * range and seed rules. SomeClassState supplies three marked fields and an unmarked one as a
 * control; its assembly must be registered before the reset is tried.
 */
namespace SumTower.Engine.Tests.Core;

internal static class SomeClassState
{
    [ClassState]
    public static int counter = 3;

    [ClassState]
    public static bool flag;

    [ClassState]
    public static List<int> shared = [1];

    public static int untouched = 7;
}

public sealed class ProgramRunTests
{
    [Fact]
    public void ResetRestoresClassLevelFieldsToTheirStartValues()
    {
        ProgramRun.RegisterStateAssembly(typeof(SomeClassState).Assembly);
        // The counter is changed and reset twice, so its start value has to outlast the first
        // reset.
        SomeClassState.counter = 99;
        ProgramRun.Reset();
        Assert.Equal(3, SomeClassState.counter);
        SomeClassState.counter = 99;
        SomeClassState.flag = true;
        SomeClassState.shared.Add(5);
        SomeClassState.untouched = 8;

        ProgramRun.Reset();

        Assert.Equal(3, SomeClassState.counter);
        Assert.False(SomeClassState.flag);
        // The list began as [1] but comes back empty: a reset clears a collection and doesn't
        // refill it.
        Assert.Empty(SomeClassState.shared);
        Assert.Equal(8, SomeClassState.untouched);
        // Reset leaves this unmarked static alone, so the test restores it by hand.
        SomeClassState.untouched = 7;
    }

    [Fact]
    public void RandomBoundsIntExcludesTheTopFloatIncludesBoth()
    {
        var rng = new RandomGenerator(7);
        var ints = new HashSet<int>();
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 200_000; i++)
        {
            ints.Add(rng.Range(0, 4));
            float f = rng.Range(2f, 3f);
            min = Math.Min(min, f);
            max = Math.Max(max, f);
        }

        Assert.Equal([0, 1, 2, 3], ints.Order());
        Assert.InRange(min, 2f, 2.0001f);
        Assert.InRange(max, 2.9999f, 3f);
        // An empty or reversed range returns its first argument instead of throwing.
        Assert.Equal(5, rng.Range(5, 5));
        Assert.Equal(5, rng.Range(5, 2));
        Assert.Equal(1.5f, rng.Range(1.5f, 1.5f));
    }

    [Fact]
    public void FloatDrawReachesBothBoundsExactly()
    {
        var rng = new RandomGenerator(1);
        bool low = false, high = false;
        // Stops once both bounds have been hit exactly; the large cap only ends a run in which one
        // of them never comes up.
        for (int i = 0; i < 100_000_000 && !(low && high); i++)
        {
            float f = rng.Range(0f, 1f);
            low |= f == 0f;
            high |= f == 1f;
        }

        Assert.True(low && high);
    }

    [Fact]
    public void SameSeedSameSequence()
    {
        var a = new RandomGenerator(42);
        var b = new RandomGenerator(42);
        var c = new RandomGenerator(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();
        var sb = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToList();
        var sc = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToList();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }
}
