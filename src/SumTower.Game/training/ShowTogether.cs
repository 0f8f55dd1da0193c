using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps world objects shown exactly while this panel is: a panel on the canvas and what belongs to it on the field
/// (a line, stones, a shower of confetti) come and go as one. What the panel takes the place of is put away as it
/// shows.
/// </summary>
public sealed class ShowTogether : Component
{
    public List<GameObject> objects = [];

    /// <summary>Put away when the panel shows (and left so).</summary>
    public List<GameObject> putAway = [];

    protected override void OnEnable()
    {
        Set(objects, true);
        Set(putAway, false);
    }

    protected override void OnDisable() => Set(objects, false);

    private static void Set(List<GameObject> list, bool shown)
    {
        foreach (var go in list)
        {
            if (!go.isDestroyed)
            {
                go.SetActive(shown);
            }
        }
    }
}
