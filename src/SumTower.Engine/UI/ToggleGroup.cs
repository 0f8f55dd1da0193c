/*
 * Tracks the toggles that join through Toggle.group and, when one turns on, switches the others
 * off. It turns toggles off but never on, so a group can have none on. The allowSwitchOff flag is
 * read by Toggle.OnClick and limits clicks, not SetAllTogglesOff.
 */
namespace SumTower.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Lets the player turn the last toggle off by clicking it.</summary>
    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> members => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
        {
            if (t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var t in toggles)
        {
            if (t.isOn)
            {
                return t;
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        // Loops over a copy, since a listener may move a toggle to another group and so change the
        // list.
        foreach (var t in toggles.ToArray())
        {
            if (notify)
            {
                t.isOn = false;
            }
            else
            {
                t.SetIsOnWithoutNotify(false);
            }
        }
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle t)
    {
        foreach (var other in toggles.ToArray())
        {
            if (!ReferenceEquals(other, t) && other.isOn)
            {
                // Raises the other toggle's onValueChanged even when t was set without notifying.
                // Turning off does not itself call NotifyOn.
                other.isOn = false;
            }
        }
    }
}
