namespace SumTower.Engine;

/// <summary>A push button: <see cref="onClick"/> fires when a press that began on it is released over it.</summary>
public sealed class Button : Selectable
{
    public UiEvent onClick { get; } = new();

    /// <summary>Clicks from code, as the pointer would (nothing happens when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    internal override void OnClick(UiPointer pointer) => Click();
}
