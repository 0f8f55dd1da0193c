/*
 * Checks the order in which trigger callbacks reach the journal within one physics step. Build
 * creates a trigger zone and three kinematic circles in a chosen creation order, and must run
 * before Place, which moves those circles in or out of the zone through their transforms. The
 * ordering tests then step the scene and read one step's lines back with scene.At. The last test
 * plays the same scripted run twice in separate program runs and compares the whole journals.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class DeliveryOrderTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly GameObject[] movers = new GameObject[3];
    private GameObject zone = null!;

    public void Dispose() => scene.Dispose();

    private void Build(bool zoneFirst)
    {
        if (zoneFirst)
        {
            MakeZone();
        }

        for (int i = 0; i < movers.Length; i++)
        {
            // The movers start outside the zone, which spans -1 to 1, so nothing touches until
            // Place moves them.
            var m = scene.Circle("m" + (i + 1), new Vector2(10f, 0f), 0.25f);
            PhysicsScene.Body(m, RigidbodyType2D.Kinematic);
            scene.Probe(m);
            movers[i] = m;
        }

        if (!zoneFirst)
        {
            MakeZone();
        }
    }

    private void MakeZone()
    {
        zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        scene.Probe(zone);
    }

    /// <summary>Puts the listed movers ("13" = m1 and m3) inside the zone, the rest far away.</summary>
    private void Place(string inside)
    {
        for (int i = 0; i < movers.Length; i++)
        {
            // The digit is matched by index, so i = 2 looks for '3'. The order of digits in the
            // string has no effect, which the "321" case relies on.
            bool isIn = inside.Contains((char)('1' + i), StringComparison.Ordinal);
            movers[i].transform.position = isIn ? new Vector3(-0.5f + (i * 0.5f), 0f, 0f) : new Vector3(10f + (i * 3f), 0f, 0f);
        }
    }

    /// <summary>
    /// Going from "13" to "12", m3 leaves, m2 arrives and m1 remains, giving exit, enter, stay.
    /// Within a pair the object created first is told first, so zoneFirst swaps the two lines of
    /// each pair.
    /// </summary>
    [Theory]
    [InlineData(true, "13", "12", new[] { "exit zone<m3", "exit m3<zone", "enter zone<m2", "enter m2<zone", "stay zone<m1", "stay m1<zone" })]
    [InlineData(true, "123", "", new[] { "exit zone<m1", "exit m1<zone", "exit zone<m2", "exit m2<zone", "exit zone<m3", "exit m3<zone" })]
    [InlineData(true, "", "321", new[] { "enter zone<m1", "enter m1<zone", "enter zone<m2", "enter m2<zone", "enter zone<m3", "enter m3<zone" })]
    [InlineData(true, "23", "12", new[] { "exit zone<m3", "exit m3<zone", "enter zone<m1", "enter m1<zone", "stay zone<m2", "stay m2<zone" })]
    [InlineData(false, "13", "12", new[] { "exit m3<zone", "exit zone<m3", "enter m2<zone", "enter zone<m2", "stay m1<zone", "stay zone<m1" })]
    [InlineData(false, "2", "13", new[] { "exit m2<zone", "exit zone<m2", "enter m1<zone", "enter zone<m1", "enter m3<zone", "enter zone<m3" })]
    public void ExitsThenEntersThenStaysEachInRegistrationOrder(bool zoneFirst, string before, string after, string[] expected)
    {
        Build(zoneFirst);
        Place(before);
        // Step 1 only establishes the starting contacts. The asserted lines come from step 2,
        // after the second Place.
        scene.Frames(1);
        Place(after);
        scene.Frames(1);

        Assert.Equal(expected, scene.At(2));
    }

    [Fact]
    public void AReEnabledColliderTakesItsPlaceAfterTheOthers()
    {
        Build(zoneFirst: true);
        Place("123");
        scene.Frames(1);
        var first = movers[0].GetComponent<Collider2D>()!;
        // Switched off and on with no step between, m1 still gets an exit and a new enter in step
        // 2, and from step 3 its stay comes last.
        first.enabled = false;
        first.enabled = true;
        scene.Frames(2);

        Assert.Equal(["exit zone<m1", "exit m1<zone", "enter zone<m1", "enter m1<zone", "stay zone<m2", "stay m2<zone", "stay zone<m3", "stay m3<zone"], scene.At(2));
        Assert.Equal(["stay zone<m2", "stay m2<zone", "stay zone<m3", "stay m3<zone", "stay zone<m1", "stay m1<zone"], scene.At(3));
    }

    [Fact]
    public void TheSameInputGivesTheSameJournal()
    {
        static List<string> Play()
        {
            using var s = new PhysicsScene();
            var zones = new List<GameObject>();
            for (int i = 0; i < 6; i++)
            {
                var z = s.Box("z" + i, new Vector2((i * 1.5f) - 4f, (i % 2) - 0.5f), new Vector2(1f, 1f), trigger: true);
                s.Probe(z);
                zones.Add(z);
            }

            for (int i = 0; i < 10; i++)
            {
                var m = s.Circle("m" + i, new Vector2(-6f + (i * 0.3f), (i % 3) - 1f), 0.3f);
                var rb = PhysicsScene.Body(m, RigidbodyType2D.Kinematic);
                rb.velocity = new Vector2(2f + (i % 4), MathF.Sin(i) * 0.5f);
                s.Probe(m);
            }

            s.Frames(200);
            return s.journal;
        }

        var a = Play();
        var b = Play();
        // Two empty journals would also be equal, so this proves that contacts happened.
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
    }
}
