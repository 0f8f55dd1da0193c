namespace SumTower.Engine;

/// <summary>A component that takes the scroll wheel while the pointer is over it.</summary>
public interface IScrollTarget
{
    void Scroll(float delta);
}
