/*
 * Advances the bodies by one step of dt. Velocity is updated first and the position then moves
 * with the new velocity, so a force already shows in this step's movement. A move or rotation
 * target takes the place of that movement. Forces, torque and targets last one step: ClearPending
 * drops them whichever path a body takes.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

// Moving the bodies one step: gravity, forces, velocity and the targets of kinematic moves.
public sealed partial class PhysicsWorld
{
    private void Integrate(float dt)
    {
        var span = CollectionsMarshal.AsSpan(bodies);
        for (int i = 0; i < span.Length; i++)
        {
            var b = span[i];
            // Empties the body's proxy chain, which LinkBodies builds again by prepending; a
            // leftover slot would point at an old array position.
            b.firstSlot = -1;
            if (!b.simulated || b.bodyType == RigidbodyType2D.Static)
            {
                // Dropped rather than kept, so forces do not pile up and burst out once the body
                // can move.
                ClearPending(b);
                continue;
            }

            var t = b.transform;
            bool dynamic = b.bodyType == RigidbodyType2D.Dynamic;
            var v = b.velocity;
            if (dynamic)
            {
                v += ((gravity * b.gravityScale) + (b.force / b.mass)) * dt;
                if (b.drag > 0f)
                {
                    // Dividing slows without ever reversing, however large the drag: drag 2 with
                    // dt 0.5 gives 1 / (1 + 1), half the speed.
                    v *= 1f / (1f + (b.drag * dt));
                }

                b.SetVelocityRaw(v);
            }

            if (b.hasMoveTarget)
            {
                // The target replaces the velocity's movement but leaves the velocity itself
                // unchanged.
                t.position = new Vector3(b.moveTarget, t.position.Z);
            }
            else if (v != Vector2.Zero)
            {
                var p = t.position;
                t.position = new Vector3(p.X + (v.X * dt), p.Y + (v.Y * dt), p.Z);
            }

            if (b.hasRotationTarget)
            {
                t.rotation = b.rotationTarget;
            }
            else if (!b.freezeRotation)
            {
                float w = b.angularVelocity;
                if (dynamic)
                {
                    w += b.torque / b.mass * dt;
                    if (b.angularDrag > 0f)
                    {
                        w *= 1f / (1f + (b.angularDrag * dt));
                    }

                    b.angularVelocity = w;
                }

                if (w != 0f)
                {
                    t.rotation += w * dt;
                }
            }

            ClearPending(b);
        }
    }

    private static void ClearPending(Rigidbody2D b)
    {
        b.force = Vector2.Zero;
        b.torque = 0f;
        b.hasMoveTarget = false;
        b.hasRotationTarget = false;
    }
}
