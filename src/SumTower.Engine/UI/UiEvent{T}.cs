/*
 * Adding and removing edit a list and mark it dirty; Invoke calls an array copied from it, in the
 * order added.
 */
namespace SumTower.Engine;

/// <summary>A list of listeners that receive a value (a slider's value, a dropdown's index, a toggle's state).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Takes out one match, so a listener added twice still runs once.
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

    public void Invoke(T value)
    {
        if (dirty)
        {
            // A new array keeps a loop under way intact when a listener edits the list or invokes
            // again.
            snapshot = [.. listeners];
            dirty = false;
        }

        var run = ProgramRun.CurrentOrNull;
        foreach (var l in snapshot)
        {
            if (run is null)
            {
                // Without a run, an exception reaches the caller and the remaining listeners are
                // skipped.
                l(value);
            }
            else
            {
                VisualsState.Safely(run, l, value, "a UI listener");
            }
        }
    }
}
