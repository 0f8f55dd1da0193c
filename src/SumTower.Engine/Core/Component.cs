using System.Collections;
using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Base of every behaviour. The engine calls a component in this fixed order, the same for the whole game:
/// <list type="number">
/// <item><b>Awake</b> — the creation step: once, when the object is first active (for objects built by a scene or a
/// template, after the whole tree is built and configured, before any <b>Start</b> of that batch).</item>
/// <item><b>OnEnable</b> — each time the component becomes active and enabled (right after Awake the first time).</item>
/// <item><b>Start</b> — once, before the component's first FixedUpdate or Update; a pooled copy created inactive
/// runs it at its first activation.</item>
/// <item>Each frame: input is sampled; then as many 0.02 s physics steps as the scaled time owes, each one running
/// <b>FixedUpdate</b> of active components, integrating bodies and reporting <b>OnTriggerEnter</b>, <b>OnTriggerStay</b>
/// and <b>OnTriggerExit</b>; then the canvas handles the pointer (hover, press, click); then <b>Update</b>; then due
/// delayed calls (<see cref="Invoke"/>), waiting routines and timed destroys, in game time; then <b>LateUpdate</b>;
/// then objects destroyed during the frame are removed (<b>OnDisable</b>, <b>OnDestroy</b>); then the host draws.</item>
/// <item><b>OnDisable</b> — when the object is deactivated, the component disabled, or before destruction.
/// Deactivation ends the object's waiting routines for good; its delayed calls still run.</item>
/// <item><b>OnDestroy</b> — once, when the object is removed; its delayed calls are dropped.</item>
/// </list>
/// Everything runs on the one game thread and is deterministic given the seed and the input. An exception thrown
/// from a callback is logged and the frame carries on, as a missing scene reference only stops that operation.
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool enabledFlag = true;
    internal bool awakeCalled;
    internal bool started;
    internal bool enableCalled;
    internal bool queuedForStart;
    internal ComponentTraits traits = null!;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");

    internal GameObject? gameObjectOrNull => owner;

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool isDestroyed { get; internal set; }

    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchy && !isDestroyed;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (owner?.world is { } world)
            {
                world.hierarchyVersion++;
                world.OnComponentEnabledChanged(this);
            }
        }
    }

    internal void Bind(GameObject go)
    {
        owner = go;
        traits = ComponentTraits.Of(GetType());
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider2D other)
    {
    }

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    public bool CompareTag(string other) => gameObject.CompareTag(other);

    /// <summary>Calls the named parameterless method of this component after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => World.Scheduler.ScheduleInvoke(this, methodName, seconds, -1f);

    /// <summary>Calls the named method after <paramref name="seconds"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        World.Scheduler.ScheduleInvoke(this, methodName, seconds, Math.Max(repeatRate, 0.0001f));

    public void CancelInvoke() => World.Scheduler.CancelInvokes(this, null);

    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => World.Scheduler.IsInvoking(this, null);

    /// <summary>
    /// Runs a routine: its first step now, then each step after the value it yields (null = next frame,
    /// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, or a nested routine). It ends for good when the
    /// object is deactivated or destroyed.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Scheduler.StopRoutine(routine);
        }
    }

    public void StopAllRoutines() => World.Scheduler.StopRoutines(this);

    private ObjectWorld World => owner?.world ?? ProgramRun.Current.World;

    public static GameObject Instantiate(Prefab prefab) => ProgramRun.Current.World.Instantiate(prefab, null, null, null);

    public static GameObject Instantiate(Prefab prefab, Transform? parent) =>
        ProgramRun.Current.World.Instantiate(prefab, null, null, parent);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        ProgramRun.Current.World.Instantiate(prefab, position, rotation, parent);

    public static void Destroy(GameObject? obj) => ProgramRun.Current.World.Destroy(obj, 0f);

    public static void Destroy(GameObject? obj, float seconds) => ProgramRun.Current.World.Destroy(obj, seconds);

    public static void Destroy(Component? component) => ProgramRun.Current.World.DestroyComponent(component);

    public static void DontDestroyOnLoad(GameObject obj) => ProgramRun.Current.World.KeepAcrossLoads(obj);

    /// <summary>The first active and enabled component of the type in the loaded scenes, in creation order.</summary>
    public static T? FindObjectOfType<T>()
        where T : Component => ProgramRun.Current.World.FindComponent<T>();

    public static void Log(string line) => Debug.Log(line);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
