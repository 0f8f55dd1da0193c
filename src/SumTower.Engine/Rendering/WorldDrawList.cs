namespace SumTower.Engine;

/// <summary>The world drawables of a run in the exact back-to-front order the host draws them.</summary>
public static class WorldDrawList
{
    private static readonly Comparison<Drawable> Order = static (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = b.sortDepth.CompareTo(a.sortDepth);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    /// <summary>Fills <paramref name="results"/> with the visible drawables, back to front. Allocates nothing once warm.</summary>
    public static void Collect(ProgramRun run, List<Drawable> results)
    {
        results.Clear();
        var state = VisualsState.Find(run);
        if (state is null)
        {
            return;
        }

        foreach (var d in state.drawables)
        {
            if (d.isActiveAndEnabled)
            {
                d.sortDepth = d.transform.position.Z;
                results.Add(d);
            }
        }

        results.Sort(Order);
    }
}
