/*
 * Plays swipes against the targets and a monster and checks what the blade does with them. Scene
 * starts and settles a rig, then puts the wanted sum out of reach so that touches pile up in
 * numberMath without ending the turn. Each test moves the pointer through the host or Swipe, then
 * reads the blade's state, the sum, and the colours or trail. The stored trail index has to be in
 * place before the blade is created, so that test writes it in the configure hook.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

public sealed class BladeTests
{
    private static BattleRig Scene(Action<BattleSetup>? more = null)
    {
        var rig = BattleRig.Start(more);
        rig.Settle();

        // the draw at start replaced the scene's target; keep it out of reach so touches only add up
        rig.Math.totalMath = 1000;
        return rig;
    }

    [Fact]
    public void Pointer_down_starts_cutting_and_pointer_up_stops_it()
    {
        var rig = Scene();
        using var host = rig.Host;
        var blade = rig.Blade;
        Assert.False(blade.isCutting);
        Assert.False(blade.circleCollider!.enabled);
        Assert.False(blade.currentBladeTrail!.activeSelf);

        // The checks follow with no Step in between, so the host's pointer calls have to carry the
        // press through to the blade by themselves.
        host.PointerDownAt(new Vector3(2f, 1f, 0f));
        Assert.True(blade.isCutting);
        Assert.True(blade.circleCollider.enabled);
        Assert.True(blade.currentBladeTrail.activeSelf);
        Assert.Equal(new Vector2(2f, 1f), blade.rb!.position, new Vector2Comparer(1e-3f));

        host.DragThrough(new Vector3(3f, -1f, 0f));
        Assert.Equal(new Vector2(3f, -1f), blade.rb.position, new Vector2Comparer(1e-3f));

        host.PointerUp();
        Assert.False(blade.isCutting);
        Assert.False(blade.circleCollider.enabled);
        Assert.False(blade.currentBladeTrail.activeSelf);
    }

    [Fact]
    public void With_the_finger_up_the_blade_touches_nothing()
    {
        var rig = Scene();
        using var host = rig.Host;
        // The transform and the body are both put on the second target, so neither disagrees about
        // where the blade is. Ten steps give physics ample time to report a contact if the
        // collider were on.
        rig.Blade.transform.position = BattleRig.TargetPositions[1];
        rig.Blade.rb!.position = new Vector2(BattleRig.TargetPositions[1].X, BattleRig.TargetPositions[1].Y);
        host.Step(10);
        Assert.Equal(0, rig.Math.numberMath);
        Assert.Equal(Color.white, rig.Targets[1].GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void Second_then_fourth_target_at_difficulty_zero_add_six_and_paint_both_red()
    {
        var rig = Scene();
        using var host = rig.Host;
        // around the third target, which lies between them: the blade touches all it passes
        rig.Swipe(BattleRig.TargetPositions[1], BattleRig.Aside, BattleRig.TargetPositions[3]);

        // 2 + 4 = 6. Had the path brushed the third target, the sum would be 9 and its ring would
        // be showing.
        Assert.Equal(6, rig.Math.numberMath);
        Assert.Equal(Color.red, rig.Targets[1].GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(Color.red, rig.Targets[3].GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(Color.white, rig.Targets[0].GetComponent<SpriteRenderer>()!.color);
        Assert.True(rig.TargetMarks[1].activeSelf);
        Assert.False(rig.TargetMarks[2].activeSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void Crossing_a_target_back_and_forth_adds_its_number_at_every_crossing(int target, int number)
    {
        var rig = Scene();
        using var host = rig.Host;
        var at = BattleRig.TargetPositions[target];
        // Going back to Clear ends each contact, so the next visit counts as a new one. Three
        // entries on the fourth target give 3 * 4 = 12.
        rig.Swipe(at, BattleRig.Clear, at, BattleRig.Clear, at);
        Assert.Equal(3 * number, rig.Math.numberMath);
    }

    [Fact]
    public void Lingering_on_a_target_adds_it_once()
    {
        var rig = Scene();
        using var host = rig.Host;
        host.PointerDownAt(BattleRig.Clear);
        // The blade moves for 30 frames and the finger stays down, yet the sum is 3: the number is
        // added on entering, not once per frame of contact.
        host.DragThrough([BattleRig.TargetPositions[2]], 30);
        Assert.Equal(3, rig.Math.numberMath);
    }

    /// <summary>
    /// The rig has four trails, so 0 to 3 are valid. A stored 4 is kept in setBlade but shows
    /// Trail0, while -1 is already 0 when it is read.
    /// </summary>
    [Theory]
    [InlineData(0, "Trail0")]
    [InlineData(3, "Trail3")]
    [InlineData(4, "Trail0")]
    [InlineData(-1, "Trail0")]
    public void The_stored_trail_is_the_one_shown_from_the_first_frame_of_cutting(int stored, string shown)
    {
        var rig = Scene(s => s.configure = _ => Prefs.SetInt("Blade", stored));
        using var host = rig.Host;
        var blade = rig.Blade;
        // a negative index is outside the key's range and reads as the first trail's 0
        Assert.Equal(Math.Max(0, stored), blade.setBlade);
        Assert.Equal(shown, blade.currentBladeTrail!.name);
        // Being a child of the blade is what makes the ribbon follow the finger.
        Assert.Same(blade.transform, blade.currentBladeTrail.transform.parent);
        Assert.Single(host.Objects(), o => o.name.StartsWith("Trail", StringComparison.Ordinal));

        host.PointerDownAt(new Vector3(2f, 2f, 0f));
        Assert.True(blade.currentBladeTrail.activeInHierarchy);
        Assert.True(blade.currentBladeTrail.GetComponent<TrailRenderer>()!.positionCount > 0);
    }

    [Fact]
    public void A_new_swipe_starts_its_ribbon_at_the_finger()
    {
        var rig = Scene();
        using var host = rig.Host;
        host.PointerDownAt(new Vector3(-2f, 0f, 0f));
        host.DragThrough([new Vector3(2f, 0f, 0f)], 3);
        host.PointerUp();

        host.PointerDownAt(new Vector3(4f, 3f, 0f));
        var trail = rig.Blade.currentBladeTrail!.GetComponent<TrailRenderer>()!;
        for (int i = 0; i < trail.positionCount; i++)
        {
            // The first swipe ran from x -2 to 2, so a point left over from it would show here as
            // an x other than 4.
            Assert.Equal(4f, trail.GetPosition(i).X, 3);
        }
    }

    [Fact]
    public void Monsters_recognise_the_blade_by_its_component()
    {
        var rig = Scene(s => s.monsters.Add(new Vector2(2f, 2f)));
        using var host = rig.Host;
        // Replaces the number drawn at activation, so the expected sum does not depend on the
        // seed.
        rig.Monster.numberEnemy = 5;
        rig.Swipe(BattleRig.At(rig.Monster));
        Assert.Equal(5, rig.Math.numberMath);
        Assert.NotNull(rig.Blade.GetComponent<Blade>());
        Assert.Equal("Blade", rig.Blade.tag);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code; a constant
        /// meets that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
