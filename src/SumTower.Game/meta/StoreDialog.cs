using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The confirmation a store shows before it sells a gold pack: the pack, the gold it brings, Buy and Cancel. The
/// desktop's local store asks through <see cref="Current"/> and answers the game as a platform store would: Buy
/// completes the purchase, Cancel (or closing the popup any other way, Esc included) fails it as cancelled by the
/// user. One question at a time: a second one while the first is open is refused.
/// </summary>
public sealed class StoreDialog : Component
{
    /// <summary>The dialog of the scene on screen, if it has one.</summary>
    [ClassState]
    public static StoreDialog? Current;

    public Popup? popup;
    public Label? packName;
    public Label? amount;

    private Action? buy;
    private Action? cancel;
    private bool seenOpen;

    /// <summary>A question waits for the player's answer.</summary>
    public bool IsAsking => buy is not null;

    /// <summary>Shows the pack and waits; false (nothing asked) while another question is open.</summary>
    public bool Ask(string nameKey, int gold, Action onBuy, Action onCancel)
    {
        if (IsAsking || popup is null)
        {
            return false;
        }

        if (packName is not null)
        {
            LocalizedText.Show(packName, nameKey, []);
        }

        amount?.SetNumber(gold, Formats.Thousands);
        buy = onBuy;
        cancel = onCancel;
        seenOpen = false;
        popup.gameObject.SetActive(true);
        popup.Open();
        return true;
    }

    /// <summary>The Buy button: the store completes the purchase.</summary>
    public void Confirm() => Answer(buy);

    /// <summary>The Cancel button: the store reports the purchase cancelled.</summary>
    public void Decline() => Answer(cancel);

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void Update()
    {
        // closed by Esc or the close button: a purchase nobody confirmed is a cancelled one
        if (IsAsking && popup is not null)
        {
            if (popup.isOpen)
            {
                seenOpen = true;
            }
            else if (seenOpen)
            {
                Answer(cancel);
            }
        }
    }

    private void Answer(Action? answer)
    {
        if (!IsAsking)
        {
            return;
        }

        buy = null;
        cancel = null;
        if (popup is { isOpen: true })
        {
            popup.Close();
        }

        answer?.Invoke();
    }
}
