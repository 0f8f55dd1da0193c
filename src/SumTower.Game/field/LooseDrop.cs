using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A coin carried by a short-lived holder (a pinata): when it drops it leaves the holder, so it outlives it, and
/// removes itself after <see cref="seconds"/> if nobody picks it up.
/// </summary>
public sealed class LooseDrop : Component
{
    public float seconds = 8f;

    protected override void OnEnable()
    {
        if (transform.parent is not null)
        {
            transform.SetParent(null, true);
            Destroy(gameObject, seconds);
        }
    }
}
