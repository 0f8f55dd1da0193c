namespace SumTower.Engine;

/// <summary>Static view of the current run's UI, read the way game code expects.</summary>
public static class EventSystem
{
    public static UiSystem? current => UiSystem.current;

    /// <summary>True when the pointer is over a UI graphic that blocks it.</summary>
    public static bool IsPointerOverGameObject() => UiSystem.IsPointerOverUI;
}
