using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The knight marching onto the training field, through its trigger areas, to his post by the tower; he runs on
/// the way and stands at the post.
/// </summary>
public sealed class TrainingWalk : Component
{
    public float toX;

    /// <summary>World units per second.</summary>
    public float speed = 2f;

    public Rigidbody2D? rb;
    public Character? character;
    public SkeletonAnimation? skeleton;

    public string walkAnimation = "run";

    public bool arrived;

    private string idleAnimation = "idle";

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (character is not null)
        {
            // a swing on the way returns to the march, not to standing
            idleAnimation = character.idleAnimation;
            character.idleAnimation = walkAnimation;
        }

        skeleton?.state.SetAnimation(0, walkAnimation, true);
    }

    protected override void FixedUpdate()
    {
        if (arrived || rb is null)
        {
            return;
        }

        if (transform.position.X < toX)
        {
            rb.velocity = new Vector2(speed, 0f);
            return;
        }

        arrived = true;
        rb.velocity = Vector2.Zero;
        var p = transform.position;
        rb.position = new Vector2(toX, p.Y);
        transform.position = new Vector3(toX, p.Y, p.Z);
        if (character is not null)
        {
            character.idleAnimation = idleAnimation;
        }

        skeleton?.state.SetAnimation(0, idleAnimation, true);
    }
}
