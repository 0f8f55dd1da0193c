using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Narrow phase: how deep two shapes overlap and along which direction the first must leave the second.
/// A positive depth is an overlap; a negative one is a gap (exact for circles, a lower bound of the distance for
/// boxes, which is all the touching tolerance needs).
/// </summary>
internal static class Collide
{
    /// <summary>Overlap depth of <paramref name="a"/> and <paramref name="b"/>; <paramref name="normal"/> points from a to b.</summary>
    public static float Depth(in ColliderShape a, in ColliderShape b, out Vector2 normal)
    {
        if (!a.isBox)
        {
            if (!b.isBox)
            {
                return CircleCircle(a.center, a.radius, b.center, b.radius, out normal);
            }

            float d = CircleBox(a.center, a.radius, b, out var boxToCircle);
            normal = -boxToCircle;
            return d;
        }

        if (!b.isBox)
        {
            return CircleBox(b.center, b.radius, a, out normal);
        }

        return BoxBox(a, b, out normal);
    }

    private static float CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 normal)
    {
        var d = cb - ca;
        float len = d.Length();
        // concentric circles have no preferred way out; up is the useful guess for a body standing on something
        normal = len > 1e-6f ? d / len : Vector2.UnitY;
        return ra + rb - len;
    }

    /// <summary>Circle against an oriented box, in the box's frame; the normal points from the box to the circle.</summary>
    private static float CircleBox(Vector2 c, float r, in ColliderShape box, out Vector2 normal)
    {
        var rel = c - box.center;
        float lx = Vector2.Dot(rel, box.axisX);
        float ly = Vector2.Dot(rel, box.axisY);
        float hx = box.half.X;
        float hy = box.half.Y;
        float ax = MathF.Abs(lx);
        float ay = MathF.Abs(ly);
        if (ax <= hx && ay <= hy)
        {
            // the centre is inside: leave through the nearest face
            float dx = hx - ax;
            float dy = hy - ay;
            if (dx < dy)
            {
                normal = box.axisX * (lx < 0f ? -1f : 1f);
                return r + dx;
            }

            normal = box.axisY * (ly < 0f ? -1f : 1f);
            return r + dy;
        }

        float qx = Math.Clamp(lx, -hx, hx);
        float qy = Math.Clamp(ly, -hy, hy);
        float ex = lx - qx;
        float ey = ly - qy;
        float dist = MathF.Sqrt((ex * ex) + (ey * ey));
        normal = ((box.axisX * ex) + (box.axisY * ey)) / dist;
        return r - dist;
    }

    /// <summary>Separating axes of two oriented boxes: the smallest overlap over the four face normals.</summary>
    private static float BoxBox(in ColliderShape a, in ColliderShape b, out Vector2 normal)
    {
        var d = b.center - a.center;
        float best = float.PositiveInfinity;
        normal = Vector2.UnitY;
        Axis(a, b, d, a.axisX, ref best, ref normal);
        Axis(a, b, d, a.axisY, ref best, ref normal);
        Axis(a, b, d, b.axisX, ref best, ref normal);
        Axis(a, b, d, b.axisY, ref best, ref normal);
        return best;
    }

    private static void Axis(in ColliderShape a, in ColliderShape b, Vector2 d, Vector2 axis, ref float best, ref Vector2 normal)
    {
        float dist = Vector2.Dot(d, axis);
        float ra = (a.half.X * MathF.Abs(Vector2.Dot(a.axisX, axis))) + (a.half.Y * MathF.Abs(Vector2.Dot(a.axisY, axis)));
        float rb = (b.half.X * MathF.Abs(Vector2.Dot(b.axisX, axis))) + (b.half.Y * MathF.Abs(Vector2.Dot(b.axisY, axis)));
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < best)
        {
            best = overlap;
            normal = dist < 0f ? -axis : axis;
        }
    }
}
