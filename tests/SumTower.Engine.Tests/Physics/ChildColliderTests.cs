using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

/// <summary>
/// Colliders riding in a parent (the raid's monsters in the rig that follows the camera): the step sees the parent's
/// move, scale and the body it carries as they are at that step, however often it ran before.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class ChildColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    // the rig without a body, as in the raid, and one that is itself a kinematic body
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_parent_moves_its_childs_collider_in_the_same_step(bool parentHasBody)
    {
        var rig = new GameObject("rig");
        if (parentHasBody)
        {
            PhysicsScene.Body(rig, RigidbodyType2D.Kinematic);
        }

        Rider(rig, ownBody: !parentHasBody);
        scene.Probe(scene.Circle("post", new Vector2(6f, 0f), 0.5f));
        scene.Frames(3);
        Assert.Empty(scene.journal);

        rig.transform.position = new Vector3(4.5f, 0f, 0f);
        scene.Frames(1);
        Assert.Equal(["enter post<rider"], scene.At(4));

        rig.transform.position = Vector3.Zero;
        scene.Frames(1);
        Assert.Equal(["exit post<rider"], scene.At(5));
    }

    [Fact]
    public void A_scaled_parent_grows_and_shifts_its_childs_collider_in_the_same_step()
    {
        var rig = new GameObject("rig");
        var rider = Rider(rig, ownBody: true);
        // 1.5 from the doubled rider's centre (2, 0): met only with the doubled radius
        scene.Probe(scene.Circle("post", new Vector2(3.5f, 0f), 0.6f));
        scene.Frames(2);
        Assert.Empty(scene.journal);

        rig.transform.localScale = new Vector3(2f, 2f, 1f);
        scene.Frames(1);
        Assert.Equal(["enter post<rider"], scene.At(3));
        var center = rider.GetComponent<CircleCollider2D>()!.bounds.center;
        Assert.Equal((2f, 0f), (center.X, center.Y));
    }

    /// <summary>A trigger circle one to the right of the rig's centre.</summary>
    private GameObject Rider(GameObject rig, bool ownBody)
    {
        var rider = scene.Circle("rider", Vector2.Zero, 0.5f, trigger: true);
        if (ownBody)
        {
            PhysicsScene.Body(rider, RigidbodyType2D.Kinematic);
        }

        rider.transform.SetParent(rig.transform, false);
        rider.transform.localPosition = new Vector3(1f, 0f, 0f);
        return rider;
    }

    [Theory]
    // into another body: the zone's own body no longer holds it, so the two meet
    [InlineData("other-body", new[] { "3:enter zone<part", "3:enter part<zone" })]
    // into a parent without a body, under nothing else: part and scenery never pair, so it leaves
    [InlineData("scenery", new[] { "3:exit zone<part", "3:exit part<zone" })]
    // to the root, carrying no body of its own: the same
    [InlineData("root", new[] { "3:exit zone<part", "3:exit part<zone" })]
    public void A_reparented_collider_belongs_to_its_new_parents_body_from_the_next_step(string into, string[] expected)
    {
        // the part starts on the zone's kinematic body (when the zone is a body) or on a body of its own
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        scene.Probe(zone);
        var holder = new GameObject("holder");
        var part = scene.Circle("part", new Vector2(0.5f, 0f), 0.5f);
        scene.Probe(part);
        if (into == "other-body")
        {
            PhysicsScene.Body(zone, RigidbodyType2D.Kinematic);
            part.transform.SetParent(zone.transform);
            PhysicsScene.Body(holder, RigidbodyType2D.Kinematic);
        }
        else
        {
            var carrier = new GameObject("carrier");
            PhysicsScene.Body(carrier, RigidbodyType2D.Kinematic);
            part.transform.SetParent(carrier.transform);
        }

        scene.Frames(2);
        int before = scene.journal.Count;
        Assert.Equal(into == "other-body" ? 0 : 4, before);

        part.transform.SetParent(into == "root" ? null : holder.transform);
        scene.Frames(1);

        Assert.Equal(expected, scene.journal.Skip(before));
        Assert.Empty(scene.errors.errors);
    }
}
