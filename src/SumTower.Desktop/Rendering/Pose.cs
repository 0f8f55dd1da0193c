using System.Numerics;

namespace SumTower.Desktop.Rendering;

/// <summary>How a skeleton's picture is posed at a moment of an animation: offset, squash and stretch, tilt.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0f, 1f);
}
