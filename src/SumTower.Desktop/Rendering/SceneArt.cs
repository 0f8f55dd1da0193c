using System.Collections;
using System.Reflection;
using SumTower.Desktop.Art;
using SumTower.Engine;
using SumTower.Game;
using Image = SumTower.Engine.Image;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// The art a built scene can draw, found by walking every live object (active or not) and the templates their
/// components hold, whose copies the scene will make later. <see cref="Drawn"/> are keys already set on something
/// that draws; <see cref="Named"/> are strings components keep in fields to put on a sprite at run time (a fruit's
/// other looks, a full and an empty heart): only those the library paints are art, or those under a key prefix the
/// scene declared (<see cref="Scene.ArtKeys"/>), which must be. Declared families are not painted whole: the walk
/// finds what of them the scene uses.
/// </summary>
public sealed class SceneArt
{
    private static readonly Dictionary<Type, FieldInfo[]> HeldFields = [];
    private static readonly object FieldsGate = new();

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];
    private bool inTemplate;

    private SceneArt()
    {
    }

    public HashSet<string> Drawn { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The part of <see cref="Drawn"/> that the scene shows as it starts: on active objects, not in templates, and not
    /// faded out (a clear colour, or under a clear canvas group), since a graphic drawn with no alpha draws nothing.
    /// </summary>
    public HashSet<string> Shown { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Named { get; } = new(StringComparer.Ordinal);

    /// <summary>The key prefixes the scene declared it draws.</summary>
    public IReadOnlyList<string> Declared { get; private set; } = [];

    /// <summary>Walks the run's live objects and every template reachable from their components.</summary>
    public static SceneArt Collect(ProgramRun run)
    {
        var art = new SceneArt { Declared = run.Scenes.activeScene?.ArtKeys ?? [] };
        foreach (var go in run.Objects.ToArray())
        {
            art.VisitObject(go, children: false);
        }

        return art;
    }

    /// <summary>The keys to prepare: everything drawn, and the named strings the library can paint.</summary>
    public IEnumerable<string> Wanted(ArtLibrary library) => Drawn.Concat(Named.Where(library.Has)).Distinct(StringComparer.Ordinal);

    /// <summary>Keys the scene uses that no painter makes: drawn ones, and named ones under a declared prefix.</summary>
    public IEnumerable<string> Unpainted(ArtLibrary library) =>
        Drawn.Concat(Named.Where(n => Declared.Any(p => n.StartsWith(p, StringComparison.Ordinal))))
            .Distinct(StringComparer.Ordinal)
            .Where(k => !library.Has(k))
            .Order(StringComparer.Ordinal);

    private void VisitObject(GameObject go, bool children)
    {
        components.Clear();
        if (children)
        {
            go.GetComponentsInChildren(components, includeInactive: true);
        }
        else
        {
            go.GetComponents(components);
        }

        foreach (var c in components.ToArray())
        {
            VisitComponent(c);
        }
    }

    private void VisitComponent(Component c)
    {
        bool shown = !inTemplate && c.isActiveAndEnabled;
        switch (c)
        {
            case SpriteRenderer s:
                AddDrawn(s.sprite, shown && s.color.a > 0f);
                break;
            case Image i:
                // its own colour, its button's tint and the canvas groups above it, as the canvas draws it
                AddDrawn(i.sprite, shown && i.finalColor.a > 0f);
                break;
            case SkeletonAnimation k:
                bool opaque = shown && (k.color * k.skeleton.color).a > 0f;
                AddDrawn(k.skeleton.skin, opaque);
                AddDrawn(k.skeletonKey, opaque);
                break;
            case ParticleEffect p:
                AddDrawn(p.style.Sprite ?? ArtKeys.FxDot, shown);
                break;
            case Dropdown d:
                // the list and its items are made when it opens; the chosen option's image shows on its caption image
                AddDrawn(d.listSprite, false);
                AddDrawn(d.itemSprite, false);
                foreach (var o in d.options)
                {
                    AddDrawn(o.image, false);
                }

                break;
        }

        foreach (var field in FieldsOf(c.GetType()))
        {
            VisitHeld(field.GetValue(c));
        }
    }

    /// <summary>A value a component keeps: a template (walked once), a string, or a collection of them.</summary>
    private void VisitHeld(object? value)
    {
        switch (value)
        {
            case null:
                return;
            case string s:
                if (s.Length > 0)
                {
                    Named.Add(s);
                }

                return;
            case Prefab prefab:
                if (seen.Add(prefab) && Prototype(prefab) is { } proto)
                {
                    bool outer = inTemplate;
                    inTemplate = true;
                    VisitObject(proto, children: true);
                    inTemplate = outer;
                }

                return;
            case IEnumerable many:
                foreach (var item in many)
                {
                    if (item is string or Prefab)
                    {
                        VisitHeld(item);
                    }
                }

                return;
        }
    }

    /// <summary>
    /// A template's prototype, built now if no one has looked at it yet. A template that cannot be built outside its
    /// scene is passed over: its art, if any, is painted late when a copy first draws it, and said so in the log.
    /// </summary>
    private static GameObject? Prototype(Prefab prefab)
    {
        try
        {
            return prefab.prototype;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            return null;
        }
    }

    private void AddDrawn(string? key, bool shown)
    {
        if (!string.IsNullOrEmpty(key))
        {
            Drawn.Add(key);
            if (shown)
            {
                Shown.Add(key);
            }
        }
    }

    /// <summary>A type's fields (its bases' too) that can hold templates or strings; looked up once per type.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldsGate)
        {
            if (!HeldFields.TryGetValue(type, out var fields))
            {
                var found = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (CanHold(f.FieldType))
                        {
                            found.Add(f);
                        }
                    }
                }

                fields = [.. found];
                HeldFields[type] = fields;
            }

            return fields;
        }
    }

    private static bool CanHold(Type t) =>
        t == typeof(string) || t == typeof(Prefab)
        || (t.IsArray && CanHold(t.GetElementType()!))
        || (t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) && t.GetGenericArguments() is [var e] && (e == typeof(string) || e == typeof(Prefab)));
}
