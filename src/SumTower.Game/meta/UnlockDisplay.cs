using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Shows which buttons of a level select or group menu are open. Each child of this object is a button, in order;
/// its first child is the open look and its second the locked look. At start the counter is loaded from its key and
/// the first <c>counter</c> buttons are switched to the open look; the rest stay as the scene made them.
/// </summary>
public abstract class UnlockDisplay : Component
{
    /// <summary>The store key the counter is saved under.</summary>
    protected abstract string Key { get; }

    /// <summary>The class-level counter this display loads.</summary>
    protected abstract ref int Counter { get; }

    protected override void Start()
    {
        ref int counter = ref Counter;
        counter = Unlocks.Load(Key);
        var buttons = transform;
        for (int i = 0; i < buttons.childCount && i < counter; i++)
        {
            var button = buttons.GetChild(i);
            // a button missing a look keeps what it has; the buttons after it are still shown
            if (button.childCount > 0)
            {
                button.GetChild(0).gameObject.SetActive(true);
            }

            if (button.childCount > 1)
            {
                button.GetChild(1).gameObject.SetActive(false);
            }
        }
    }
}
