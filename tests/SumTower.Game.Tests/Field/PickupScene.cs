using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

/// <summary>Who touches a pickup in a test.</summary>
public enum Toucher
{
    /// <summary>An object carrying the <see cref="Blade"/> component, tagged "Blade".</summary>
    Blade,

    /// <summary>The hero: a <see cref="Player"/> component, tagged "Player".</summary>
    Hero,

    /// <summary>Tagged "Player" but carrying no hero component.</summary>
    TaggedOnly,

    /// <summary>Carries both the blade and the hero component.</summary>
    BladeAndHero,
}

/// <summary>Small pickup scenes: a shared sound, a pickup at the origin and a toucher parked far away until moved in.</summary>
public static class PickupScene
{
    public static readonly Vector3 Parked = new(50f, 50f, 0f);

    /// <summary>The shared sound source every scene has (tag "Sound").</summary>
    public static AudioSource BuildSharedSound()
    {
        var go = new GameObject("Sound") { tag = "Sound" };
        return BuildSound(go, "shared");
    }

    /// <summary>A sound source with a clip long enough to still be playing when a test looks.</summary>
    public static AudioSource BuildSound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = new AudioClip(clip, 10f);
        return source;
    }

    /// <summary>A solid-free toucher with a kinematic body and a trigger box, parked away from everything.</summary>
    public static GameObject BuildToucher(Toucher kind, string name = "Toucher")
    {
        var go = new GameObject(name)
        {
            tag = kind is Toucher.Blade ? "Blade" : "Player",
        };
        go.transform.position = Parked;

        // a box, not a circle: the blade switches its own circle off while the finger is up
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        if (kind is Toucher.Blade or Toucher.BladeAndHero)
        {
            go.AddComponent<Blade>();
        }

        if (kind is Toucher.Hero or Toucher.BladeAndHero)
        {
            go.AddComponent<Player>();
        }

        return go;
    }

    /// <summary>A pickup object at <paramref name="at"/> with a trigger box.</summary>
    public static GameObject BuildPickup(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        return go;
    }

    /// <summary>Moves the toucher onto a point and lets a few physics steps report the contact.</summary>
    public static void Touch(GameHost host, GameObject toucher, Vector3 at)
    {
        toucher.transform.position = at;
        host.Step(3);
    }
}
