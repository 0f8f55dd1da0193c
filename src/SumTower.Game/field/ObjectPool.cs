using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The one pool machine behind every pool component: copies of a template are made once, inactive, under a parent,
/// and handed out lowest index first while they are not active in the scene. A copy is free exactly when it is
/// inactive in the hierarchy, so pooled objects return themselves simply by switching their own object off.
/// </summary>
public abstract class ObjectPool : Component
{
    /// <summary>The template this instance copies.</summary>
    protected abstract Prefab? Template { get; }

    /// <summary>How many copies the start step makes in advance.</summary>
    protected abstract int Amount { get; }

    /// <summary>Where new copies are placed as children.</summary>
    protected abstract Transform? Parent { get; }

    /// <summary>The list handed out from: a class-level field for most pools, the instance's own for platforms.</summary>
    protected abstract List<GameObject> Copies { get; set; }

    /// <summary>The copies this instance hands out from, in creation order.</summary>
    public IReadOnlyList<GameObject> Held => Copies;

    protected override void Start()
    {
        // a fresh list every start: the pool that starts last owns a shared list, copies of earlier ones stay idle
        var fresh = new List<GameObject>();
        Copies = fresh;
        for (int i = 0; i < Amount; i++)
        {
            fresh.Add(MakeCopy());
        }
    }

    /// <summary>The first copy not active in the scene; one more copy when every copy is in use.</summary>
    protected GameObject HandOut()
    {
        var list = Copies;
        for (int j = 0; j < list.Count; j++)
        {
            if (!list[j].activeInHierarchy)
            {
                return list[j];
            }
        }

        var copy = MakeCopy();
        list.Add(copy);
        return copy;
    }

    private GameObject MakeCopy()
    {
        var copy = Instantiate(Template!, Parent);
        copy.SetActive(false);
        return copy;
    }
}
