using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The scene's effects: the monsters' death explosion and the blade's trail, chosen here (and only here) from the
/// selection the store holds, and the tower's muzzle flash. The scene gets only the chosen looks, so the components'
/// own pick by index always lands on them. Only look 0 of each is drawn so far; a selection of a look not drawn yet
/// wears look 0.
/// </summary>
public static class EffectsPart
{
    /// <summary>The explosion looks, by selection index.</summary>
    private static readonly Func<Prefab>[] ExplosionLooks = [Explosion0];

    /// <summary>The blade trail looks, by selection index.</summary>
    private static readonly Func<Prefab>[] TrailLooks = [Trail0];

    public static EffectHandles Build(SceneBuildContext context)
    {
        context.PrepareArt("fx/");
        var explosion = ExplosionLooks[StoredLook.Index(ProgressKeys.Explosion, ExplosionLooks.Length)];
        var trail = TrailLooks[StoredLook.Index(ProgressKeys.Blade, TrailLooks.Length)];
        return new EffectHandles(explosion(), trail());
    }

    /// <summary>The flash and sparks at the tower's gun, fired with each shot.</summary>
    public static ParticleEffect Muzzle(SceneBuildContext context, Transform tower)
    {
        context.PrepareArt("fx/");
        var go = Child(tower, "FireMuzzle");
        go.transform.localPosition = new Vector3(1.1f, 4.6f, -2f);
        var flash = AddBurst(go, new BurstLook("sprite:fx/muzzle|fire", 3, 0.35f, 0.25f, 0.2f, 0.8f, 1.3f, 0.4f, Color.Rgb(255, 240, 180), Color.Rgb(255, 120, 40, 0), 45, Direction: 0f, Spread: 30f), playOnAwake: false);
        AddBurst(Child(go.transform, "Sparks"), new BurstLook("sprite:fx/star4|spark", 18, 0.6f, 0.45f, 3f, 8f, 0.3f, 0.02f, Color.Rgb(255, 250, 200), Color.Rgb(255, 140, 40, 0), 46, Direction: 0f, Spread: 70f), playOnAwake: false);
        return flash;
    }

    private static Prefab Explosion0() => new("Explosion0", go =>
    {
        var burst = AddBurst(go, new BurstLook("sprite:fx/star4|spark", 26, 0.9f, 0.65f, 2.5f, 6.5f, 0.42f, 0.05f, Color.Rgb(255, 236, 140), Color.Rgb(255, 90, 60, 0), 40, Gravity: -6f, Damping: 1.5f), playOnAwake: true);
        burst.lifetimeVariation = 0.25f;
        burst.sizeVariation = 0.4f;
        burst.spinMin = -360f;
        burst.spinMax = 360f;
        burst.destroyWhenDone = true;
        Sound(go, "kill").playOnAwake = true;
        AddBurst(Child(go.transform, "Smoke"), new BurstLook("sprite:fx/smoke", 8, 0.9f, 0.8f, 0.4f, 1.4f, 0.7f, 1.5f, Color.Rgb(255, 255, 255, 170), Color.Rgb(200, 200, 220, 0), 39), playOnAwake: true);
    });

    private static Prefab Trail0() => new("BladeTrail0", go =>
    {
        var t = go.AddComponent<TrailRenderer>();
        t.time = 0.22f;
        t.startWidth = 0.32f;
        t.endWidth = 0f;
        t.minVertexDistance = 0.05f;
        t.startColor = Color.Rgb(255, 255, 255);
        t.endColor = Color.Rgb(110, 200, 255, 0);
        t.style = "glow";
        t.sortingOrder = 60;
    });
}
