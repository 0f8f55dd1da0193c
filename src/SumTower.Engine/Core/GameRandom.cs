namespace SumTower.Engine;

/// <summary>Static view of the current run's generator, read the way components expect.</summary>
public static class GameRandom
{
    private static RandomGenerator Gen => ProgramRun.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Gen.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Gen.Range(minInclusive, maxInclusive);

    public static float value => Gen.Value;
}
