/*
 * Keeps an on/off state that clicks and code change through Set, which updates the check mark,
 * lets the group switch its other members off, then raises onValueChanged. Joining a group while
 * on switches that group's other members off too. Destruction unregisters the toggle.
 */
namespace SumTower.Engine;

/// <summary>An on/off switch; its <see cref="graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool on = true;
    private ToggleGroup? groupRef;

    /// <summary>The check mark, enabled while on.</summary>
    public UiElement? graphic;

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Toggles in a group turn each other off.</summary>
    public ToggleGroup? group
    {
        get => groupRef;
        set
        {
            if (ReferenceEquals(groupRef, value))
            {
                return;
            }

            groupRef?.Unregister(this);
            groupRef = value;
            groupRef?.Register(this);
            // The on field starts true, so a toggle that joins before being set off switches the
            // others off.
            if (on)
            {
                groupRef?.NotifyOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected internal override void OnDestroy() => groupRef?.Unregister(this);

    internal override void OnClick(UiPointer pointer)
    {
        if (!IsInteractable())
        {
            return;
        }

        // Refuses clicks only; code can still assign isOn = false.
        if (on && groupRef is { allowSwitchOff: false })
        {
            return;
        }

        isOn = !on;
    }

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            // The graphic may have been assigned since the last change, so it is refreshed anyway.
            ShowGraphic();
            return;
        }

        // Stored first, so listeners of the toggles switched off below already read this one as
        // on.
        on = value;
        ShowGraphic();
        if (on)
        {
            groupRef?.NotifyOn(this);
        }

        if (notify)
        {
            onValueChanged.Invoke(on);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.enabled = on;
        }
    }
}
