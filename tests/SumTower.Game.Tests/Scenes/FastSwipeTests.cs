using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>A swipe faster than the blade is wide between two frames still touches what lay on its way, once each.</summary>
public sealed class FastSwipeTests
{
    /// <summary>Presses at one point, lets a physics step see the blade there, jumps to the other in one frame, lets go.</summary>
    private static void Jump(BattleSceneFixture f, Vector3 from, Vector3 to)
    {
        f.Host.PointerDownAt(from);
        f.Host.Step(3);
        f.Host.DragTo(to, 4);
        f.Host.PointerUp();
    }

    // the plates stand in a square of four: each way runs slanted through one plate, clear of the other three; its
    // samples lie on both sides of the plate, on it and past it, or past it and on it: added once every time
    [Theory]
    [InlineData(2, -2f, 2.2f, 2f, -2.2f)]
    [InlineData(1, 2f, 2.2f, -2f, -2.2f)]
    [InlineData(3, 2f, -2.2f, -2f, 2.2f)]
    [InlineData(4, 0f, 0f, 2f, 2.2f)]
    [InlineData(1, 2f, 2.2f, 0f, 0f)]
    public void A_jump_over_a_plate_marks_it_and_adds_its_number_once(int plate, float fromDx, float fromDy, float toDx, float toDy)
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var at = f.PlatePoint(plate);

        Jump(f, at + new Vector3(fromDx, fromDy, 0f), at + new Vector3(toDx, toDy, 0f));

        Assert.Equal(plate, f.Math.numberMath);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(n == plate, f.Plate(n).GetComponent<SpriteRenderer>()!.color != Color.white));
    }

    [Theory]
    [InlineData(-3f, 3f)]
    [InlineData(3f, -3f)]
    [InlineData(0f, 3f)]
    public void A_jump_over_a_monster_marks_it_once(float fromDy, float toDy)
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var monster = f.Monster(f.FieldPoint(1f), 4);
        f.Host.Step(2);
        var at = monster.transform.position;

        Jump(f, at + new Vector3(0f, fromDy, 0f), at + new Vector3(0f, toDy, 0f));

        Assert.True(monster.touchBlade);
        Assert.Equal(4, f.Math.numberMath);
        Assert.Equal(1, f.Host.CountLogged("numberEnemy4"));
    }

    [Theory]
    [InlineData(false, new[] { 3, 5 })]
    [InlineData(true, new[] { 5, 3 })]
    public void What_one_jump_passes_over_is_touched_in_the_order_of_the_way(bool leftward, int[] order)
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 20;
        f.Monster(f.FieldPoint(1f), 3);
        f.Monster(f.FieldPoint(4f), 5);
        f.Host.Step(2);
        // a slanted line through both monsters, its ends clear of them
        var lift = new Vector3(1.5f, 1.5f, 0f);
        var left = f.FieldPoint(1f) - lift;
        var right = f.FieldPoint(4f) + lift;

        Jump(f, leftward ? right : left, leftward ? left : right);

        var touched = f.Host.LogLines.Where(l => l is "numberEnemy3" or "numberEnemy5").ToArray();
        Assert.Equal(order.Select(n => "numberEnemy" + n), touched);
        Assert.Equal(8, f.Math.numberMath);
    }
}
