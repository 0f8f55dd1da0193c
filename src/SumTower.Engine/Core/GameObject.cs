namespace SumTower.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and its components. Objects belong to the
/// scene that was active (or being built) when they were created and are destroyed with it.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = [];
    internal readonly ObjectWorld? world;
    internal bool constructing;
    internal bool pendingDestroy;
    internal bool everActive;
    private bool activeSelfFlag = true;
    private bool activeInHierarchyFlag;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
        var run = ProgramRun.CurrentOrNull;
        world = run?.World;
        if (world is null || world.BuildingPrototype)
        {
            // a template's prototype lives outside every scene: it is inspected, never run
            world = null;
            isPrototype = true;
            activeInHierarchyFlag = false;
            return;
        }

        scene = world.SceneForNewObjects;
        world.Register(this);
        activeInHierarchyFlag = true;
        if (!constructing)
        {
            everActive = true;
        }
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    public Scene? scene { get; internal set; }

    public bool isPrototype { get; }

    public bool isDestroyed { get; internal set; }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy => activeInHierarchyFlag;

    /// <summary>Kept across scene loads (the program's own host objects).</summary>
    public bool dontDestroyOnLoad { get; internal set; }

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed)
        {
            return;
        }

        activeSelfFlag = value;
        RefreshActive();
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        if (wasActive != ComputeActive())
        {
            RefreshActive();
        }
    }

    private bool ComputeActive()
    {
        if (isPrototype || isDestroyed)
        {
            return false;
        }

        var p = transform.parent;
        return activeSelfFlag && (p is null || p.gameObject.activeInHierarchy);
    }

    /// <summary>Brings this object and its descendants to the activity their flags and parents give.</summary>
    internal void RefreshActive()
    {
        bool now = ComputeActive();
        if (now != activeInHierarchyFlag)
        {
            activeInHierarchyFlag = now;
            if (world is not null)
            {
                world.hierarchyVersion++;
            }

            if (!constructing && world is not null)
            {
                if (now)
                {
                    everActive = true;
                    world.OnObjectActivated(this);
                }
                else
                {
                    world.OnObjectDeactivated(this);
                }
            }
        }

        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.RefreshActive();
        }
    }

    /// <summary>Recomputes the activity flags of this subtree without calling anyone (end of a build).</summary>
    internal void RefreshActiveQuiet()
    {
        if (world is not null)
        {
            world.hierarchyVersion++;
        }

        activeInHierarchyFlag = ComputeActive();
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.RefreshActiveQuiet();
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already created component (for factories that pick the type at run time).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.gameObjectOrNull is not null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }

        c.Bind(this);
        components.Add(c);
        if (world is not null)
        {
            world.hierarchyVersion++;
        }

        world?.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>()
        where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].isDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.isDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>First component of the type on this object or a descendant, depth first; active objects only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isPrototype)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isPrototype)
        {
            return;
        }

        GetComponents(results);
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public static GameObject? Find(string name) => ProgramRun.Current.World.FindByName(name);

    /// <summary>The first active object with this tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag) => ProgramRun.Current.World.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => ProgramRun.Current.World.FindAllByTag(tag);

    public override string ToString() => name;
}
