/*
 * Finds by reflection which frame and trigger callbacks a component type overrides, and caches the
 * answer per type. Component.Bind asks for it on attachment, so the scan runs once per type and
 * its components share one instance. Treat the flags as read-only after that.
 */
namespace SumTower.Engine;

/// <summary>Which callbacks a component type overrides, so empty ones are never called each frame.</summary>
internal sealed class ComponentTraits
{
    private static readonly Dictionary<Type, ComponentTraits> Cache = [];

    public bool hasUpdate;
    public bool hasFixedUpdate;
    public bool hasLateUpdate;
    public bool hasTriggerEnter;
    public bool hasTriggerStay;
    public bool hasTriggerExit;

    public static ComponentTraits Of(Type type)
    {
        // Held while building too, so two threads cannot scan the same type twice or corrupt the
        // dictionary.
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var t))
            {
                return t;
            }

            t = new ComponentTraits
            {
                hasUpdate = Overrides(type, nameof(Component.Update)),
                hasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
                hasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
                hasTriggerEnter = Overrides(type, nameof(Component.OnTriggerEnter)),
                hasTriggerStay = Overrides(type, nameof(Component.OnTriggerStay)),
                hasTriggerExit = Overrides(type, nameof(Component.OnTriggerExit)),
            };
            Cache[type] = t;
            return t;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        const System.Reflection.BindingFlags Flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        // Stops before Component, whose own empty bodies must not count, but visits the classes
        // between, so an inherited override is found.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | System.Reflection.BindingFlags.DeclaredOnly))
            {
                // The base definition of an override is Component's method; a same-named overload
                // or a method hiding it with new leads elsewhere and is rejected.
                if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
