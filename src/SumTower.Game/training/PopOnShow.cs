using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A panel that pops in: every <see cref="Pop"/> on it and under it plays each time it is shown.</summary>
public sealed class PopOnShow : Component
{
    private readonly List<Pop> pops = [];
    private bool pending;

    // on the frame after it shows: a pop woken with the panel measures its size at rest when it wakes, and must not
    // find itself mid-bounce then
    protected override void OnEnable() => pending = true;

    protected override void Update()
    {
        if (!pending)
        {
            return;
        }

        pending = false;
        pops.Clear();
        gameObject.GetComponentsInChildren(pops, true);
        foreach (var pop in pops)
        {
            pop.Play();
        }
    }
}
