namespace SumTower.Engine;

/// <summary>A component that follows the pointer while it is dragged (slider, scrollbar, scroll view).</summary>
public interface IDragTarget
{
    void BeginDrag(UiPointer pointer);

    void Drag(UiPointer pointer);

    void EndDrag(UiPointer pointer);
}
