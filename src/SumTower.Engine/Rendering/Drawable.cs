namespace SumTower.Engine;

/// <summary>
/// Base of everything the host draws in the world: sprites, lines, trails, particles, skeletons and world text.
/// Drawing order is <see cref="sortingOrder"/> first, then farther objects (greater z) first, then creation order.
/// </summary>
public abstract class Drawable : Component
{
    private VisualsState? registry;
    internal long sequence;
    internal float sortDepth;

    /// <summary>Higher orders draw on top.</summary>
    public int sortingOrder;

    /// <summary>Object tint; multiplied into every colour the drawable has.</summary>
    public Color color = Color.white;

    /// <summary>True when the host should draw it this frame.</summary>
    public bool isVisible => isActiveAndEnabled;

    protected ProgramRun Run => VisualsState.RunOf(this);

    protected internal override void Awake()
    {
        registry = VisualsState.For(Run);
        sequence = registry.nextSequence++;
        registry.drawables.Add(this);
    }

    protected internal override void OnDestroy()
    {
        // order does not matter in the registry: the draw list sorts by its own keys
        var list = registry?.drawables;
        if (list is null)
        {
            return;
        }

        int i = list.IndexOf(this);
        if (i >= 0)
        {
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }
}
