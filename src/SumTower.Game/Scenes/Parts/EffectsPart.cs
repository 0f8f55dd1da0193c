using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The scene's effects: the monsters' death explosion and the blade's trail, chosen here (and only here) from the
/// selection the store holds, and the tower's muzzle flash. The scene gets only the chosen looks, so the components'
/// own pick by index always lands on them. The looks are rows of <see cref="ExplosionLooks"/> and
/// <see cref="TrailLooks"/>; a selection of a row not there yet wears row 0.
/// </summary>
public static class EffectsPart
{
    /// <summary>Where the blade's ribbon sorts among the battle's drawings.</summary>
    public const int TrailOrder = 60;

    public static EffectHandles Build(SceneBuildContext context)
    {
        context.PrepareArt(ArtKeys.FxPrefix);
        int explosion = StoredLook.Index(ProgressKeys.Explosion, ExplosionLooks.All.Count);
        int trail = StoredLook.Index(ProgressKeys.Blade, TrailLooks.All.Count);
        return new EffectHandles(Explosion(explosion), Trail(trail));
    }

    /// <summary>The flash and sparks at the tower's gun, fired with each shot.</summary>
    public static ParticleEffect Muzzle(SceneBuildContext context, Transform tower)
    {
        context.PrepareArt(ArtKeys.FxPrefix);
        var go = Child(tower, "FireMuzzle");
        go.transform.localPosition = new Vector3(1.1f, 4.6f, -2f);
        var flash = AddBurst(go, new BurstLook(ParticleStyle.Glowing(ArtKeys.FxMuzzle), 3, 0.35f, 0.25f, 0.2f, 0.8f, 1.3f, 0.4f, Color.Rgb(255, 240, 180), Color.Rgb(255, 120, 40, 0), 45, Direction: 0f, Spread: 30f), playOnAwake: false);
        AddBurst(Child(go.transform, "Sparks"), new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 18, 0.6f, 0.45f, 3f, 8f, 0.3f, 0.02f, Color.Rgb(255, 250, 200), Color.Rgb(255, 140, 40, 0), 46, Direction: 0f, Spread: 70f), playOnAwake: false);
        return flash;
    }

    /// <summary>
    /// The template of explosion <paramref name="row"/>: its first layer on the root, which goes off with the sound
    /// and removes the copy once every layer is done, the other layers on children.
    /// </summary>
    public static Prefab Explosion(int row)
    {
        var look = ExplosionLooks.All[row];
        return new Prefab("Explosion" + row, go =>
        {
            bool first = true;
            foreach (var (name, layer) in look.Layers())
            {
                if (first)
                {
                    AddBurst(go, layer, playOnAwake: true).destroyWhenDone = true;
                    Sound(go, look.Sound).playOnAwake = true;
                    first = false;
                }
                else
                {
                    AddBurst(Child(go.transform, name), layer, playOnAwake: true);
                }
            }
        });
    }

    /// <summary>The template of blade trail <paramref name="row"/>: the ribbon, and its sparkle on a child.</summary>
    public static Prefab Trail(int row)
    {
        var look = TrailLooks.All[row];
        return new Prefab("BladeTrail" + row, go =>
        {
            var t = go.AddComponent<TrailRenderer>();
            t.time = look.Time;
            t.startWidth = look.Width;
            t.endWidth = 0f;
            t.minVertexDistance = 0.05f;
            t.startColor = look.Start;
            t.endColor = look.End;
            t.style = look.Style;
            t.sortingOrder = TrailOrder;
            if (look.Sparkle is { } sparkle)
            {
                var p = AddBurst(Child(go.transform, "Sparkle"), sparkle with { Count = 0 }, playOnAwake: true);
                p.loop = true;
                p.emissionRate = sparkle.Count / MathF.Max(sparkle.Duration, 0.01f);
            }
        });
    }
}
