using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// While the runner dashes after a speed power-up, gravity rises with the speed, so a jump covers the same ground as a
/// walking one (a lower, quicker leap) instead of sailing past the platform after the gap: the field stays
/// playable at any speed. Back to walking, the normal jump returns.
/// </summary>
public sealed class DashGravity : Component
{
    public PlayerMovement? movement;
    public Rigidbody2D? body;

    /// <summary>The body's gravity scale while walking.</summary>
    public float walkingGravity = 1f;

    protected override void Update()
    {
        if (movement is null || body is null)
        {
            return;
        }

        // the jump speed is fixed, so airtime goes as 1/gravity: scaling gravity with the speed keeps the reach
        float factor = movement.isRunning && movement.walkSpeed > 0f ? movement.runSpeed / movement.walkSpeed : 1f;
        body.gravityScale = walkingGravity * factor;
    }
}
