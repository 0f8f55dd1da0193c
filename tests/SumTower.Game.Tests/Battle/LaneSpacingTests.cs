using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Battle;

public sealed class LaneSpacingTests
{
    private const float Slow = 0.5f;
    private const float Fast = 2f;

    private static Enemy Walker(BattleSceneFixture f, float dx, float dy, float speed)
    {
        var e = f.Monster(f.FieldPoint(dx) + new System.Numerics.Vector3(0f, dy, 0f), 1);
        e.speed = speed;
        return e;
    }

    [Theory]
    // close behind a slow one in its lane: keeps its pace
    [InlineData(1.6f, 0f, -Slow)]
    // too close: holds back
    [InlineData(1.0f, 0f, 0f)]
    // room enough: walks its own speed
    [InlineData(2.5f, 0f, -Fast)]
    // just off the lane's height: still the same lane
    [InlineData(1.6f, 0.04f, -Slow)]
    // the next lane is no obstacle
    [InlineData(1.0f, 0.4f, -Fast)]
    public void AFastMonsterBehindASlowOneFollowsTheLaneRule(float distance, float dy, float expected)
    {
        using var f = new BattleSceneFixture();
        Walker(f, 0f, 0f, Slow);
        var follower = Walker(f, distance, dy, Fast);
        f.Host.Step(3);
        Assert.Equal(expected, follower.GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }

    [Fact]
    public void BehindTwoMonstersStandingOnOneSpotTheEarlierInThePoolSetsThePace()
    {
        using var f = new BattleSceneFixture();
        var a = Walker(f, 0f, 0f, 0.6f);
        var b = Walker(f, 0f, 0f, 0.9f);
        var follower = Walker(f, 1.6f, 0f, Fast);
        f.Host.Step(3);
        var list = MonsterManager.monsters;
        var first = list.IndexOf(a.gameObject) < list.IndexOf(b.gameObject) ? a : b;
        Assert.Equal(-first.speed, follower.GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }
}
