using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Takes back a jump that the runner's controls started from a click on the interface (the pause button, a popup)
/// or from a press while the game is paused, where it would otherwise fire the moment play resumes.
/// </summary>
public sealed class JumpGuard : Component
{
    public PlayerMovement? movement;
    public Rigidbody2D? body;

    protected override void LateUpdate()
    {
        if (movement is null || body is null || !movement.isActiveAndEnabled || !movement.isGrounded)
        {
            return;
        }

        bool paused = Time.timeScale == 0f;
        bool clickOnUi = Input.GetMouseButtonDown(0) && UiSystem.IsPointerOverUI && !Input.GetKeyDown(KeyCode.Space);
        if ((paused || clickOnUi) && body.velocity.Y == movement.jumpForce)
        {
            // standing on the ground the body had no vertical speed before the press
            body.velocity = new Vector2(body.velocity.X, 0f);
        }
    }
}
