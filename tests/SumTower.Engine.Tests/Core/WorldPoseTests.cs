using System.Numerics;
using SumTower.Engine.Tests.Physics;

namespace SumTower.Engine.Tests.Core;

/// <summary>The physics step reads a collider's world pose in one walk: it must be the properties' figures, bit for bit.</summary>
[Collection(PhysicsCollection.Name)]
public sealed class WorldPoseTests : IDisposable
{
    // objects join the current program run: a run of the test's own keeps them out of any other test's
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_one_walk_pose_is_bit_for_bit_the_properties(int depth)
    {
        // odd turns, scales and offsets, so any change in the order of the sums or products shows in the last bits
        var t = new GameObject("leaf").transform;
        t.localPosition = new Vector3(0.3f, -1.7f, 0.1f);
        t.localRotation = 33.3f;
        t.localScale = new Vector3(1.1f, 0.7f, 1f);
        var child = t;
        for (int i = 0; i < depth; i++)
        {
            var parent = new GameObject("parent" + i).transform;
            parent.localPosition = new Vector3(10.1f * (i + 1), -3.3f + i, 0.5f);
            parent.localRotation = 17.9f + (41.3f * i);
            parent.localScale = new Vector3(1.3f - (0.2f * i), 0.9f + (0.35f * i), 1f);
            child.SetParent(parent, false);
            child = parent;
        }

        t.GetWorldPose(out var position, out float rotation, out var scale);

        Assert.Equal(Bits(t.position), Bits(position));
        Assert.Equal(BitConverter.SingleToInt32Bits(t.rotation), BitConverter.SingleToInt32Bits(rotation));
        Assert.Equal(Bits(t.lossyScale), Bits(scale));
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
