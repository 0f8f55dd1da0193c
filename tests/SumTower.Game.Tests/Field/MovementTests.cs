/*
 * Tests walking, jumping and timed speed-ups of PlayerMovement in the scene that MovementScene
 * builds. Each test starts a scene, which has already run ten frames when it is returned, then
 * feeds input or starts a SpeedUp routine and steps the host to read the body's velocity and the
 * movement flags. A speed change takes two frames to reach the body: moveSpeed follows in the
 * first and the velocity in the second. Time limits are checked from both sides, shortly before
 * and shortly after the expected moment.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class MovementTests
{
    public enum Press
    {
        Pointer,
        Space,
    }

    /// <summary>
    /// The two kinds of press end differently: the pointer is still held when this returns, while
    /// the space key has been let go.
    /// </summary>
    private static void Do(MovementScene s, Press press)
    {
        if (press is Press.Pointer)
        {
            s.PointerDownFrame();
        }
        else
        {
            s.SpaceFrame();
        }
    }

    [Fact]
    public void The_hero_walks_right_at_eight_and_the_stage_starts_at_normal_speed()
    {
        // Time is slowed while the scene is built, so reading 1 below shows that starting the
        // stage put it back.
        var s = MovementScene.Start(floor: true, configure: () => Time.timeScale = 0.2f);
        using var host = s.Host;

        Assert.Equal(1f, Time.timeScale);
        Assert.False(s.Movement.isRunning);
        Assert.Equal(8f, s.Movement.moveSpeed);
        Assert.Equal(16f, s.Movement.runSpeed);
        Assert.Equal(8f, s.Body.velocity.X);
        Assert.True(s.Movement.isGrounded);

        float x = s.Hero.transform.position.X;
        host.StepSeconds(1f);
        // One second at speed 8 covers about 8 units; half a unit either way absorbs frame
        // rounding.
        Assert.InRange(s.Hero.transform.position.X - x, 7.5f, 8.5f);
    }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Space)]
    public void A_press_on_the_ground_jumps_with_the_jump_speed(Press press)
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        Assert.True(s.Movement.isGrounded);

        Do(s, press);

        // Read right after the press frame, while the upward speed still equals the jump speed
        // exactly; gravity lowers it in later frames.
        Assert.Equal(MovementScene.JumpForce, s.Body.velocity.Y);
        Assert.Equal(8f, s.Body.velocity.X);
        host.StepSeconds(0.3f);
        Assert.False(s.Movement.isGrounded);
        Assert.True(s.Hero.transform.position.Y > 1f);
    }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Space)]
    public void A_press_in_the_air_does_nothing(Press press)
    {
        var s = MovementScene.Start(floor: false);
        using var host = s.Host;
        Assert.False(s.Movement.isGrounded);

        Do(s, press);

        // Without a floor the scene has no gravity, so even a small wrongful jump would last and
        // show up in the speed or height checks after five more frames.
        Assert.Equal(0f, s.Body.velocity.Y);
        host.Step(5);
        Assert.Equal(0f, s.Body.velocity.Y);
        Assert.Equal(0.5f, s.Hero.transform.position.Y, 4);
    }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Space)]
    public void A_press_while_falling_after_a_jump_does_not_jump_again(Press press)
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        s.SpaceFrame();
        host.StepSeconds(0.5f);
        Assert.False(s.Movement.isGrounded);
        float before = s.Body.velocity.Y;

        Do(s, press);

        // Gravity keeps lowering the speed in the air, whereas a second jump would lift it back to
        // 6, above the earlier reading.
        Assert.True(s.Body.velocity.Y < before);
    }

    [Fact]
    public void Ground_on_a_layer_outside_the_mask_is_no_ground()
    {
        var s = MovementScene.Start(floor: true, floorLayer: MovementScene.OtherLayer);
        using var host = s.Host;

        // the hero still stands on the strip, it just does not count as ground
        Assert.Equal(0.5f, s.Hero.transform.position.Y, 1);
        Assert.False(s.Movement.isGrounded);

        // The press comes while the hero rests on the strip, so the layer mask is what stands
        // between it and a jump.
        s.PointerDownFrame();
        Assert.NotEqual(MovementScene.JumpForce, s.Body.velocity.Y);
    }

    [Fact]
    public void A_held_button_jumps_once_and_not_again_after_landing()
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        s.PointerDownFrame();
        // A vertical speed of exactly JumpForce marks the frame of a jump, since gravity changes
        // it afterwards. The press frame is counted here and the loop counts any later ones.
        int jumps = s.Body.velocity.Y == MovementScene.JumpForce ? 1 : 0;
        bool landedAgain = false;
        bool leftGround = false;

        for (int frame = 0; frame < 180; frame++)
        {
            // Moves the held pointer along with the walking hero without releasing it, so no new
            // press begins.
            host.DragTo(s.Hero.transform.position);
            if (s.Body.velocity.Y == MovementScene.JumpForce)
            {
                jumps++;
            }

            leftGround |= !s.Movement.isGrounded;
            // Landing counts once the hero has been seen off the ground; otherwise the ground
            // contact at the start could pass for a landing.
            landedAgain |= leftGround && s.Movement.isGrounded;
        }

        Assert.Equal(1, jumps);
        Assert.True(leftGround);
        Assert.True(landedAgain);

        // a fresh press after the landing jumps again
        host.PointerUp();
        s.PointerDownFrame();
        Assert.Equal(MovementScene.JumpForce, s.Body.velocity.Y);
    }

    [Fact]
    public void A_speed_up_runs_at_sixteen_from_the_frame_after_and_walks_again_when_it_ends()
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        var m = s.Movement;

        // The routine runs up to its first wait at once, so the flag is already set before a frame
        // is stepped.
        m.StartRoutine(m.SpeedUp(10f));
        Assert.True(m.isRunning);

        // the body still gets the old speed in the first frame
        host.Step();
        Assert.Equal(8f, s.Body.velocity.X);
        Assert.Equal(16f, m.moveSpeed);
        host.Step();
        Assert.Equal(16f, s.Body.velocity.X);

        // Two frames plus 9.8 s is still inside the ten seconds; the next 0.3 s crosses the end.
        // The flag drops first, moveSpeed follows a frame later and the body one frame after that.
        host.StepSeconds(9.8f);
        Assert.True(m.isRunning);
        host.StepSeconds(0.3f);
        Assert.False(m.isRunning);
        host.Step();
        Assert.Equal(8f, m.moveSpeed);
        host.Step();
        Assert.Equal(8f, s.Body.velocity.X);
    }

    [Fact]
    public void Overlapping_speed_ups_end_at_the_first_end()
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        var m = s.Movement;

        m.StartRoutine(m.SpeedUp(10f));
        host.StepSeconds(4f);
        m.StartRoutine(m.SpeedUp(10f));

        // 4 + 5.9 = 9.9 s is just before the first routine ends, and 10.2 s is just after. The
        // second would run until about 14 s, yet the hero already walks.
        host.StepSeconds(5.9f);
        Assert.True(m.isRunning);
        host.StepSeconds(0.3f);
        Assert.False(m.isRunning);

        // the second routine ends later without switching anything back on
        host.StepSeconds(4.5f);
        Assert.False(m.isRunning);
        Assert.Equal(8f, s.Body.velocity.X);
    }

    [Fact]
    public void Speed_ups_stretch_under_slow_motion()
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        var m = s.Movement;
        Time.timeScale = 0.5f;

        m.StartRoutine(m.SpeedUp(2f));
        // Two game seconds at half speed take four real ones, and StepSeconds counts real time:
        // still running at 3.8 s, over at 4.2 s.
        host.StepSeconds(3.8f);
        Assert.True(m.isRunning);
        host.StepSeconds(0.4f);
        Assert.False(m.isRunning);
    }

    [Fact]
    public void A_hero_deactivated_while_running_walks_when_it_comes_back()
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        var m = s.Movement;
        m.StartRoutine(m.SpeedUp(10f));
        host.Step(2);

        s.Hero.SetActive(false);
        // Longer than the ten seconds of the speed-up, so a running flag left set by the
        // interrupted routine would show after the return.
        host.StepSeconds(11f);
        s.Hero.SetActive(true);
        host.Step(2);

        Assert.False(m.isRunning);
        Assert.Equal(8f, s.Body.velocity.X);
    }

    [Theory]
    [InlineData(5f, 12f)]
    [InlineData(10f, 30f)]
    public void Walk_and_run_speeds_come_from_the_scene(float walk, float run)
    {
        var s = MovementScene.Start(floor: true);
        using var host = s.Host;
        var m = s.Movement;
        m.walkSpeed = walk;
        m.runSpeed = run;
        // Two frames are needed: one for moveSpeed to pick up the new value, one for the body to
        // get it.
        host.Step(2);
        Assert.Equal(walk, s.Body.velocity.X);

        m.StartRoutine(m.SpeedUp(1f));
        host.Step(2);
        Assert.Equal(run, s.Body.velocity.X);
    }
}
