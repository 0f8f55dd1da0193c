/*
 * Checks how Target reads the screen's aspect ratio, picks two distances from it and lays out the
 * field around the hero on the first frame. Build sets up the hero, the tower, the rig and five
 * markers, each test may then adjust the component, and one Step triggers the layout. The expected
 * positions are worked out here from the hero's X and the rig's own Y and Z. Other tests cover the
 * logged tower positions, a preset gap and markers left null.
 */
using System.Globalization;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class TargetTests
{
    private static readonly Vector3 Hero = new(-6f, -1.5f, 0f);
    /// <summary>
    /// The X of 100 is far from any expected result, so a rig that kept its own X would be noticed;
    /// Y and Z are meant to survive the layout.
    /// </summary>
    private static readonly Vector3 Own = new(100f, 2f, -1f);
    private static readonly Vector3 TowerStart = new(3f, 4f, 5f);

    /// <summary>
    /// The hero and tower get tags but are not assigned to the component, which has to find them
    /// itself. The markers are assigned but given no position, so the positions checked later come
    /// from the layout.
    /// </summary>
    private static void Build()
    {
        new GameObject("Player") { tag = "Player" }.transform.position = Hero;
        new GameObject("Tower") { tag = "Tower" }.transform.position = TowerStart;
        var rig = new GameObject("Target");
        rig.transform.position = Own;
        var target = rig.AddComponent<Target>();
        target.Gold = new GameObject("Gold").transform;
        target.GoldMagnet = new GameObject("GoldMagnet").transform;
        target.generatorPoint = new GameObject("GeneratorPoint").transform;
        target.spawnPoint = new GameObject("SpawnPoint").transform;
        target.destroyGold = new GameObject("DestroyGold").transform;
    }

    private static Vector3 At(GameHost host, string name) => host.FindAny(name)!.transform.position;

    /// <summary>
    /// Compares to four decimals, because the component may add the same floats in another order
    /// and differ in the last digits.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    /// <summary>
    /// The distances change in steps and are not interpolated: 1.99 still gets the 8.2 of 16:9,
    /// while exactly 2.0 jumps to 9.55. Rows just beside a boundary pin down on which side it
    /// falls. Below 4:3 both distances are 0, so the rig lands on the hero's X.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 5.6f, 5f)]     // 4:3
    [InlineData(1280, 720, 8.2f, 3f)]     // 16:9
    [InlineData(1440, 720, 9.55f, 3f)]    // exactly 2.0
    [InlineData(1990, 1000, 8.2f, 3f)]    // 1.99
    [InlineData(1600, 720, 10.8f, 3f)]    // 20:9
    [InlineData(1280, 800, 7.17f, 3f)]    // 16:10
    [InlineData(1480, 720, 9.85f, 3f)]    // 18.5:9
    [InlineData(2120, 1000, 10.19f, 3f)]  // 2.12
    [InlineData(2170, 1000, 10.5f, 3f)]   // 2.17
    [InlineData(2220, 1000, 10.5f, 3f)]   // 2.22, just short of 20:9
    [InlineData(1150, 800, 6.18f, 3.5f)]  // 1.4375
    [InlineData(1560, 1000, 6.7f, 3.2f)]  // 1.56
    [InlineData(1300, 1000, 0f, 0f)]      // squarer than 4:3
    [InlineData(720, 1280, 0f, 0f)]       // taller than wide
    public void TheSpanFollowsTheScreenShapeAndTheFieldIsLaidOutAroundTheHero(int width, int height, float distance, float gold)
    {
        using var host = GameTestHost.WithBuilder(_ => Build(), width: width, height: height);
        host.Step();
        var target = host.Component<Target>()!;

        // The cast comes before the division; whole-number division would turn 1280 / 720 into 1.
        Assert.Equal((float)width / height, target.aspectRatio);
        Assert.Equal(distance, target.distance);
        Assert.Equal(gold, target.distanceGold);
        Assert.Same(host.FindAny("Player")!.transform, target.target);
        Assert.Same(host.FindAny("Tower")!.transform, target.tower);

        // For 1280 by 720 the rig goes to X = -6 + 8.2 = 2.2 and keeps Y 2 and Z -1. From there
        // the tower lands at (-6.2, -3.2, 19), the gold at (5.2, -3.2, 9) and the generator point
        // at X = 2.2 + 8.2 + 1 = 11.4.
        var t = new Vector3(Hero.X + distance, Own.Y, Own.Z);
        Near(t, At(host, "Target"));
        Near(new Vector3(Hero.X - 0.2f, t.Y - 5.2f, t.Z + 20f), At(host, "Tower"));
        Near(new Vector3(t.X + gold, t.Y - 5.2f, t.Z + 10f), At(host, "Gold"));
        Near(new Vector3(t.X + gold, t.Y - 5.2f, t.Z + 10f), At(host, "GoldMagnet"));
        Near(new Vector3(t.X + distance + 1f, t.Y, t.Z), At(host, "GeneratorPoint"));
        Near(new Vector3(Hero.X + distance + distance + (distance / 1.5f), t.Y - 7f, t.Z + 15f), At(host, "SpawnPoint"));
        Near(new Vector3(Hero.X - 3.5f, t.Y, t.Z), At(host, "DestroyGold"));
    }

    [Fact]
    public void TheTowerIsLoggedBeforeAndAfterItMoves()
    {
        using var host = GameTestHost.WithBuilder(_ => Build());
        host.Step();

        string before = TowerStart.ToString(null, CultureInfo.InvariantCulture) + "tower.transform.position";
        string after = At(host, "Tower").ToString(null, CultureInfo.InvariantCulture) + "tower.transform.position";
        var lines = host.LogLines.Where(l => l.EndsWith("tower.transform.position", StringComparison.Ordinal)).ToArray();

        // Comparing the whole array fixes the order and also that the frame logs these two lines
        // and no third.
        Assert.Equal([before, after], lines);
        // The literal pins the text format itself, since the expected strings above are built with
        // the same ToString call.
        Assert.Equal("<3, 4, 5>tower.transform.position", before);
    }

    [Fact]
    public void ADistanceLeftFromTheSceneSetsTheGapBetweenHeroAndTower()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // The gap has to be set within the builder, after Build has made the rig and before
            // the first frame does the layout. The tower then stands at -6 - 1.5 = -7.5, where the
            // other tests expect -6.2.
            Build();
            GameObject.Find("Target")!.GetComponent<Target>()!.distanceLeft = 1.5f;
        });
        host.Step();

        Assert.Equal(Hero.X - 1.5f, At(host, "Tower").X, 4);
    }

    [Fact]
    public void MarkersTheSceneDoesNotUseAreLeftOutAndTheRestArePlaced()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            Build();
            var target = GameObject.Find("Target")!.GetComponent<Target>()!;
            target.Gold = null;
            target.GoldMagnet = null;
        });
        host.Step();

        // Both remaining markers are checked to show that the layout carries on past the null
        // ones: X = 11.4 for the generator point and -9.5 for the gold remover.
        Assert.Equal(Hero.X + 8.2f + 8.2f + 1f, At(host, "GeneratorPoint").X, 4);
        Assert.Equal(Hero.X - 3.5f, At(host, "DestroyGold").X, 4);
    }
}
