using System.Collections;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The hero of the run-and-jump stage: runs right at a steady speed, jumps on a tap or space while on the ground,
/// and runs at double speed for a while after a speed power-up.
/// </summary>
public sealed class PlayerMovement : Component
{
    public const float DefaultWalkSpeed = 8f;
    public const float DefaultRunSpeed = 16f;

    /// <summary>Horizontal speed applied each frame, in units per second.</summary>
    public float moveSpeed = DefaultWalkSpeed;

    public float walkSpeed = DefaultWalkSpeed;
    public float runSpeed = DefaultRunSpeed;

    /// <summary>Vertical speed a jump gives, in units per second.</summary>
    public float jumpForce;

    /// <summary>Whether the ground probe touched ground this frame.</summary>
    public bool isGrounded;

    /// <summary>The layers that count as ground.</summary>
    public LayerMask groundLayer;

    /// <summary>The hero's ground probe.</summary>
    public Collider2D? groundCol;

    /// <summary>Set while a speed-up runs.</summary>
    public bool isRunning;

    public Rigidbody2D? rb;

    protected override void Start()
    {
        // the stage always plays at normal speed, whatever pause or slow motion came before
        Time.timeScale = 1f;
        rb = GetComponent<Rigidbody2D>();
        isRunning = false;
        moveSpeed = walkSpeed;
    }

    protected override void Update()
    {
        isGrounded = groundCol is not null && groundCol.IsTouchingLayers(groundLayer);

        if (rb is not null)
        {
            rb.velocity = new Vector2(moveSpeed, rb.velocity.Y);
        }

        // the new speed reaches the body on the next frame
        moveSpeed = isRunning ? runSpeed : walkSpeed;

        // only the frame the button goes down counts, so holding it does not bounce the hero
        bool pressed = Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0);
        if (pressed && isGrounded && rb is not null)
        {
            rb.velocity = new Vector2(rb.velocity.X, jumpForce);
        }
    }

    /// <summary>Runs for <paramref name="time"/> seconds of game time. Overlapping runs are not counted: the first to end walks.</summary>
    public IEnumerator SpeedUp(float time)
    {
        isRunning = true;
        yield return new WaitForSeconds(time);
        isRunning = false;
    }

    protected override void OnDisable()
    {
        // a deactivated hero loses its routines; without this it would keep running for good
        isRunning = false;
    }
}
