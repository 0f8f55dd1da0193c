using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

/// <summary>
/// Every live object of a program run and the lifecycle bookkeeping: deferred creation steps while a scene or a
/// template is being built, the start queue, the per-phase component walks and the end-of-frame destroy flush.
/// </summary>
internal sealed class ObjectWorld
{
    private readonly List<GameObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> startQueue = [];
    private readonly List<GameObject> constructed = [];
    private readonly List<GameObject> destroyQueue = [];
    private int constructionDepth;
    private bool objectsDirty;

    /// <summary>
    /// Moves whenever what a canvas lists can change: an object's activity, a component's enabled flag, a component
    /// added or destroyed, a parent or a sibling order. The UI rebuilds its lists only when it moved.
    /// </summary>
    internal long hierarchyVersion;

    public ObjectWorld(ProgramRun run)
    {
        Run = run;
        Scheduler = new Scheduler(this);
    }

    public ProgramRun Run { get; }

    public Scheduler Scheduler { get; }

    public bool BuildingPrototype { get; set; }

    /// <summary>The scene new objects join: the one being built, else the active one.</summary>
    public Scene? SceneForNewObjects { get; set; }

    public IReadOnlyList<GameObject> Objects => objects;

    public int ComponentCount => components.Count;

    public void Register(GameObject go)
    {
        objects.Add(go);
        if (constructionDepth > 0)
        {
            go.constructing = true;
            constructed.Add(go);
        }
    }

    public void BeginConstruction() => constructionDepth++;

    /// <summary>Ends a build: creation steps and activation calls of every object built, in creation order.</summary>
    public void EndConstruction()
    {
        if (--constructionDepth > 0)
        {
            return;
        }

        // settle the activity flags first so every creation step sees the final hierarchy
        for (int i = 0; i < constructed.Count; i++)
        {
            constructed[i].constructing = false;
        }

        var batch = constructed.ToArray();
        constructed.Clear();
        foreach (var go in batch)
        {
            go.RefreshActiveQuiet();
        }

        foreach (var go in batch)
        {
            if (go.activeInHierarchy && !go.isDestroyed)
            {
                go.everActive = true;
                ActivateComponents(go);
            }
        }
    }

    public void OnComponentAdded(Component c)
    {
        components.Add(c);
        if (c.traits.hasUpdate)
        {
            updaters.Add(c);
        }

        if (c.traits.hasFixedUpdate)
        {
            fixedUpdaters.Add(c);
        }

        if (c.traits.hasLateUpdate)
        {
            lateUpdaters.Add(c);
        }

        var go = c.gameObject;
        if (go.constructing || !go.activeInHierarchy)
        {
            return;
        }

        Awaken(c);
        if (c.enabled && go.activeInHierarchy)
        {
            Enable(c);
        }
    }

    public void OnComponentEnabledChanged(Component c)
    {
        var go = c.gameObject;
        if (go.constructing || !go.activeInHierarchy || c.isDestroyed)
        {
            return;
        }

        if (c.enabled)
        {
            Awaken(c);
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void OnObjectActivated(GameObject go) => ActivateComponents(go);

    public void OnObjectDeactivated(GameObject go)
    {
        Scheduler.StopRoutinesOf(go);
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            Disable(list[i]);
        }
    }

    private void ActivateComponents(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count && go.activeInHierarchy; i++)
        {
            var c = list[i];
            if (c.isDestroyed)
            {
                continue;
            }

            Awaken(c);
            if (c.enabled && go.activeInHierarchy)
            {
                Enable(c);
            }
        }
    }

    private void Awaken(Component c)
    {
        if (c.awakeCalled)
        {
            return;
        }

        c.awakeCalled = true;
        Guard(static x => x.Awake(), c);
    }

    private void Enable(Component c)
    {
        if (c.enableCalled || c.isDestroyed)
        {
            return;
        }

        c.enableCalled = true;
        if (c is Collider2D col)
        {
            Run.Physics.Register(col);
        }

        Guard(static x => x.OnEnable(), c);
        if (!c.started && !c.queuedForStart)
        {
            c.queuedForStart = true;
            startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.enableCalled)
        {
            return;
        }

        c.enableCalled = false;
        if (c is Collider2D col)
        {
            Run.Physics.Unregister(col);
        }

        Guard(static x => x.OnDisable(), c);
    }

    /// <summary>Runs pending start steps, including those of objects the start steps themselves create.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.queuedForStart = false;
            if (c.started || c.isDestroyed || !c.isActiveAndEnabled)
            {
                continue;
            }

            c.started = true;
            Guard(static x => x.Start(), c);
        }

        startQueue.Clear();
    }

    public void RunFixedUpdates() => Walk(fixedUpdaters, Phase.Fixed);

    public void RunUpdates() => Walk(updaters, Phase.Update);

    public void RunLateUpdates() => Walk(lateUpdaters, Phase.Late);

    private enum Phase
    {
        Fixed,
        Update,
        Late,
    }

    /// <summary>
    /// Calls one phase on every started, active component of the list. Components added during the walk wait for
    /// the next one. The try block wraps the whole walk, not each call, so a steady frame pays nothing for it; a throw
    /// is logged and the walk goes on with the next component.
    /// </summary>
    private void Walk(List<Component> list, Phase phase)
    {
        int n = list.Count;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = list[i];
                    if (!c.started || !c.isActiveAndEnabled)
                    {
                        continue;
                    }

                    switch (phase)
                    {
                        case Phase.Fixed:
                            c.FixedUpdate();
                            break;
                        case Phase.Update:
                            c.Update();
                            break;
                        default:
                            c.LateUpdate();
                            break;
                    }
                }
            }
            catch (Exception e)
            {
                LogThrow(e, list[i]);
                i++;
            }
        }
    }

    /// <summary>Calls a component and logs what it throws, so one broken reference stops only that operation.</summary>
    public void Guard(Action<Component> call, Component c)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            LogThrow(e, c);
        }
    }

    private void LogThrow(Exception e, Component c) => Run.Log.LogError($"{e.GetType().Name} in {c}: {e.Message}");

    /// <summary>Raised for each copy made from a prefab (tests and benches watch steady play with it).</summary>
    public event Action<GameObject>? Instantiated;

    /// <summary>Raised for each object as it is destroyed, children before their parent.</summary>
    public event Action<GameObject>? Destroying;

    public GameObject Instantiate(Prefab prefab, Vector3? position, float? rotation, Transform? parent)
    {
        BeginConstruction();
        GameObject root;
        try
        {
            root = new GameObject(prefab.name);
            prefab.BuildInto(root);
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
            }

            if (position is { } p)
            {
                root.transform.position = p;
            }

            if (rotation is { } r)
            {
                root.transform.rotation = r;
            }
        }
        finally
        {
            EndConstruction();
        }

        Instantiated?.Invoke(root);
        return root;
    }

    public void Destroy(GameObject? obj, float seconds)
    {
        if (obj is null || obj.isDestroyed || obj.isPrototype)
        {
            return;
        }

        if (seconds > 0f)
        {
            Scheduler.DestroyLater(obj, seconds);
            return;
        }

        if (!obj.pendingDestroy)
        {
            obj.pendingDestroy = true;
            destroyQueue.Add(obj);
        }
    }

    public void DestroyComponent(Component? c)
    {
        if (c is null || c.isDestroyed)
        {
            return;
        }

        if (c.enableCalled)
        {
            Disable(c);
        }

        Scheduler.DropAll(x => ReferenceEquals(x, c));
        if (c.awakeCalled)
        {
            Guard(static x => x.OnDestroy(), c);
        }

        c.isDestroyed = true;
        c.gameObject.RemoveComponent(c);
        objectsDirty = true;
        hierarchyVersion++;
    }

    public void KeepAcrossLoads(GameObject obj) => obj.transform.root.gameObject.dontDestroyOnLoad = true;

    /// <summary>Removes every object destroyed this frame, children with their parents.</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        Compact();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.isDestroyed)
        {
            return;
        }

        var kids = go.transform.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            DestroyNow(kids[i].gameObject);
        }

        Destroying?.Invoke(go);

        Scheduler.StopRoutinesOf(go);
        foreach (var c in go.components)
        {
            if (c.enableCalled)
            {
                Disable(c);
            }
        }

        foreach (var c in go.components)
        {
            if (c.awakeCalled && !c.isDestroyed)
            {
                Guard(static x => x.OnDestroy(), c);
            }

            c.isDestroyed = true;
        }

        go.isDestroyed = true;
        go.transform.SetParent(null, false);
        objectsDirty = true;
        hierarchyVersion++;
    }

    private void Compact()
    {
        if (!objectsDirty)
        {
            return;
        }

        objectsDirty = false;
        objects.RemoveAll(static o => o.isDestroyed);
        components.RemoveAll(static c => c.isDestroyed);
        updaters.RemoveAll(static c => c.isDestroyed);
        fixedUpdaters.RemoveAll(static c => c.isDestroyed);
        lateUpdaters.RemoveAll(static c => c.isDestroyed);
        Scheduler.DropAll(static c => c.isDestroyed);
    }

    /// <summary>Destroys every object of the scenes being unloaded, at once (a scene change).</summary>
    public void DestroyAllExceptKept()
    {
        var snapshot = objects.ToArray();
        foreach (var go in snapshot)
        {
            if (!go.transform.root.gameObject.dontDestroyOnLoad && go.transform.parent is null)
            {
                DestroyNow(go);
            }
        }

        destroyQueue.Clear();
        // an object kept across the load that was made just before it still has its start step to run
        startQueue.RemoveAll(static c => c.isDestroyed);
        Compact();
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
        {
            if (!go.isDestroyed && go.activeInHierarchy && go.name == name)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        // asked every frame by some components: the tag, which rules out nearly every object, is looked at first
        foreach (var go in CollectionsMarshal.AsSpan(objects))
        {
            if (string.Equals(go.tag, tag) && go.activeInHierarchy && !go.isDestroyed)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
        {
            if (!go.isDestroyed && go.activeInHierarchy && go.tag == tag)
            {
                list.Add(go);
            }
        }

        return [.. list];
    }

    public T? FindComponent<T>()
        where T : Component
    {
        foreach (var c in components)
        {
            if (c is T t && c.isActiveAndEnabled)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>All live components of a type, active or not (for the renderer and tests).</summary>
    public void CollectComponents<T>(List<T> results)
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
}
