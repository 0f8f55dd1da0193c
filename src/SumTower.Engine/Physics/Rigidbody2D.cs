using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Makes an object a physics body. Each step a dynamic body gains gravity × <see cref="gravityScale"/> and its forces
/// over its mass, loses <see cref="drag"/>, moves by its velocity and is pushed out of static and kinematic solid
/// colliders; a kinematic body moves by its velocity only; a static body stays. The body moves its own transform, and
/// with it every collider on the object and its children.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private Vector2 linearVelocity;
    private float spin;
    private float massValue = 1f;

    public float gravityScale = 1f;

    /// <summary>Linear damping per second.</summary>
    public float drag;

    /// <summary>Angular damping per second.</summary>
    public float angularDrag = 0.05f;

    public bool freezeRotation;

    /// <summary>When false the body neither moves nor touches anything, and its colliders are out of physics.</summary>
    public bool simulated = true;

    // the world's bookkeeping
    internal PhysicsWorld? physics;
    internal int bodyId;
    internal bool registered;
    internal bool inList;
    internal int firstSlot = -1;
    internal Vector2 force;
    internal float torque;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal bool hasRotationTarget;
    internal float rotationTarget;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            type = value;
            if (value == RigidbodyType2D.Static)
            {
                linearVelocity = Vector2.Zero;
                spin = 0f;
            }
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 velocity
    {
        get => linearVelocity;
        set
        {
            if (type != RigidbodyType2D.Static)
            {
                linearVelocity = value;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => spin;
        set
        {
            if (type != RigidbodyType2D.Static)
            {
                spin = value;
            }
        }
    }

    public float mass
    {
        get => massValue;
        set => massValue = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
    }

    /// <summary>The object's world position in the plane; setting it teleports the body.</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            var t = transform;
            t.position = new Vector3(value, t.position.Z);
        }
    }

    /// <summary>World rotation in degrees; setting it turns the body at once.</summary>
    public float rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Pushes a dynamic body; kinematic and static bodies ignore forces.</summary>
    public void AddForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            linearVelocity += f / massValue;
        }
        else
        {
            force += f;
        }
    }

    /// <summary>Turns a dynamic body; torque in degrees per second squared per unit mass.</summary>
    public void AddTorque(float t, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            spin += t / massValue;
        }
        else
        {
            torque += t;
        }
    }

    /// <summary>Moves the body to a point during the next physics step (instead of its velocity for that step).</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    /// <summary>Turns the body to an angle during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        hasRotationTarget = true;
        rotationTarget = degrees;
    }

    // a body added to an object changes which body its colliders (and its children's) belong to
    protected internal override void Awake() => gameObject.world?.Run.Physics.BodiesChanged();

    protected internal override void OnEnable() => gameObject.world?.Run.Physics.RegisterBody(this);

    protected internal override void OnDisable() => physics?.UnregisterBody(this);

    // a body destroyed while disabled was never unregistered, yet its colliders still count it as theirs
    protected internal override void OnDestroy() => gameObjectOrNull?.world?.Run.Physics.BodiesChanged();

    internal void SetVelocityRaw(Vector2 v) => linearVelocity = v;
}
