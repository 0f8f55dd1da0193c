using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A tip that shows while the pointer rests on a control (what the next upgrade step changes) and hides when it leaves.</summary>
public sealed class HoverTip : Component
{
    public Selectable? target;
    public GameObject? tip;

    protected override void Update()
    {
        bool show = target is { isHovered: true } && target.isActiveAndEnabled;
        if (tip is not null && tip.activeSelf != show)
        {
            tip.SetActive(show);
        }
    }
}
