using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps the runner a fixed fraction from the left edge of the view at a fixed height, whatever the window's shape.
/// The camera moves with the runner's own speed, so a steady run never lags behind; what is left of a jump ahead (a
/// respawn) is closed smoothly, and the view never scrolls back.
/// </summary>
public sealed class RunCamera : Component
{
    public Transform? target;

    /// <summary>Where the runner stands across the view: 0 is the left edge, 1 the right.</summary>
    public float targetFromLeft = 1f / 3f;

    /// <summary>How fast the remaining distance closes, per second.</summary>
    public float catchUpRate = 4f;

    /// <summary>The camera's fixed height.</summary>
    public float height;

    private Camera? cam;
    private Rigidbody2D? targetBody;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        targetBody = target?.gameObject.GetComponent<Rigidbody2D>();
        if (target is not null)
        {
            var p = transform.position;
            transform.position = new Vector3(Wanted(), height, p.Z);
        }
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        float dt = Time.deltaTime;
        var p = transform.position;
        float x = p.X + ((targetBody?.velocity.X ?? 0f) * dt);
        float k = 1f - MathF.Exp(-catchUpRate * dt);
        x += (Wanted() - x) * k;

        // the field only ever scrolls one way: a runner held up against a platform's side must not drag it back
        transform.position = new Vector3(MathF.Max(x, p.X), height, p.Z);
    }

    private float Wanted()
    {
        float halfWidth = cam is null ? 0f : cam.orthographicSize * cam.aspect;
        return target!.position.X + halfWidth - (2f * halfWidth * targetFromLeft);
    }
}
