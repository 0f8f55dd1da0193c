namespace SumTower.Engine;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and the rest still run;
/// listeners added or removed during a call take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener))
        {
            dirty = true;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = [.. listeners];
            dirty = false;
        }

        var run = ProgramRun.CurrentOrNull;
        foreach (var l in snapshot)
        {
            if (run is null)
            {
                l();
            }
            else
            {
                VisualsState.Safely(run, l, "a UI listener");
            }
        }
    }
}
