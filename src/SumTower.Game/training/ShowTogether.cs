using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps world objects shown exactly while this panel is: a panel on the canvas and what belongs to it on the field
/// (a line, stones, a shower of confetti) come and go as one.
/// </summary>
public sealed class ShowTogether : Component
{
    public List<GameObject> objects = [];

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    private void Set(bool shown)
    {
        foreach (var go in objects)
        {
            if (!go.isDestroyed)
            {
                go.SetActive(shown);
            }
        }
    }
}
