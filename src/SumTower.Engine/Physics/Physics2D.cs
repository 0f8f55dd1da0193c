using System.Numerics;

namespace SumTower.Engine;

/// <summary>Static view of the current run's <see cref="PhysicsWorld"/>, as components read it.</summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast": what queries look at unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    private static PhysicsWorld W => ProgramRun.Current.Physics;

    public static Vector2 gravity
    {
        get => W.gravity;
        set => W.gravity = value;
    }

    public static bool queriesHitTriggers
    {
        get => W.queriesHitTriggers;
        set => W.queriesHitTriggers = value;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => W.OverlapPoint(point, layerMask);

    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        W.OverlapPoint(point, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        W.OverlapCircle(point, radius, layerMask);

    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        W.OverlapCircle(point, radius, results, layerMask);

    /// <summary>Physics steps run so far: the same through one step's fixed updates, one more in the next.</summary>
    public static long stepCount => W.stepCount;

    /// <summary>
    /// Touches, with an enter and an exit each in the order met, what a circular trigger passed over on its straight
    /// way from <paramref name="from"/> to where it stands now (a jump too long for the steps to see).
    /// </summary>
    public static int SweepTrigger(CircleCollider2D trigger, Vector2 from) => W.SweepTrigger(trigger, from);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => W.GetIgnoreLayerCollision(layer1, layer2);
}
