/*
 * Sets two monsters 0.3 apart in a battle scene and checks that physics reports no contact between
 * them, while one swipe through both still adds up their numbers.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class MonsterLayerTests
{
    [Fact]
    public void MonstersOnTopOfEachOtherAreNoPairYetTheBladeStillCountsBoth()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var a = f.Monster(f.FieldPoint(0f), 4);
        var b = f.Monster(f.FieldPoint(0.3f), 3);
        f.Host.Step(2);

        var ca = a.GetComponent<Collider2D>()!;
        var cb = b.GetComponent<Collider2D>()!;
        Assert.Equal(MonsterPart.Layer, a.gameObject.layer);
        Assert.Equal("Monsters", LayerMask.LayerToName(MonsterPart.Layer));
        Assert.True(Physics2D.GetIgnoreLayerCollision(MonsterPart.Layer, MonsterPart.Layer));
        Assert.False(ca.IsTouching(cb));

        f.Swipe(a.transform.position, b.transform.position);
        // 4 + 3 = 7, which stays below the total of 9 set above.
        Assert.Equal(7, f.Math.numberMath);
    }
}
