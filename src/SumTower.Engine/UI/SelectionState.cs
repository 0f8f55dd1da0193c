namespace SumTower.Engine;

/// <summary>The look of a selectable at a moment.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
