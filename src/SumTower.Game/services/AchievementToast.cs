using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The card that slides in from the right edge when an achievement unlocks, over whatever scene is showing (high
/// up, in the sky of a battle, below the gold and clear of the target plaque): the
/// achievement's icon and name under "Achievement unlocked!", with the unlock sound. Unlocks that come together
/// wait their turn. Runs on real time, so a paused battle or a slowed-down finish shows it all the same.
/// </summary>
public sealed class AchievementToast : Component
{
    public const string UnlockClip = "achievement";
    public const float SlideSeconds = 0.35f;
    public const float HoldSeconds = 2.6f;

    private readonly Queue<AchievementState> waiting = new();
    private float shownFor = -1f;

    /// <summary>The card, anchored to the top right corner; it rides between <see cref="hiddenX"/> and <see cref="shownX"/>.</summary>
    public RectTransform? card;

    public Image? icon;

    public Label? title;

    public float hiddenX = 300f;

    public float shownX = -290f;

    /// <summary>The achievement on the card now, or null.</summary>
    public AchievementState? current { get; private set; }

    /// <summary>Waiting and shown toasts, for tests.</summary>
    public int pending => waiting.Count + (current is null ? 0 : 1);

    /// <summary>Puts an unlock in line; the first one slides in at once.</summary>
    public void Show(AchievementState unlocked)
    {
        waiting.Enqueue(unlocked);
        if (current is null)
        {
            Next();
        }
    }

    protected override void Update()
    {
        if (current is null || card is null)
        {
            return;
        }

        shownFor += Time.unscaledDeltaTime;
        float total = (2f * SlideSeconds) + HoldSeconds;
        if (shownFor >= total)
        {
            Next();
            return;
        }

        // out with a spring, back up smoothly
        float t = shownFor < SlideSeconds ? EaseOutBack(shownFor / SlideSeconds)
            : shownFor < SlideSeconds + HoldSeconds ? 1f
            : 1f - Mathf.SmoothStep(0f, 1f, (shownFor - SlideSeconds - HoldSeconds) / SlideSeconds);
        card.anchoredPosition = new Vector2(hiddenX + ((shownX - hiddenX) * t), card.anchoredPosition.Y);
    }

    private void Next()
    {
        current = waiting.Count > 0 ? waiting.Dequeue() : null;
        shownFor = 0f;
        if (card is null)
        {
            return;
        }

        card.gameObject.SetActive(current is not null);
        card.anchoredPosition = new Vector2(hiddenX, card.anchoredPosition.Y);
        if (current is null)
        {
            return;
        }

        if (icon is not null)
        {
            icon.sprite = current.Entry.Icon;
        }

        if (title is not null)
        {
            LocalizedText.Show(title, current.Entry.NameKey);
        }

        ProgramRun.Current.Audio.PlayInterface(UnlockClip);
    }

    private static float EaseOutBack(float x)
    {
        const float C1 = 1.70158f;
        const float C3 = C1 + 1f;
        float k = x - 1f;
        return 1f + (C3 * k * k * k) + (C1 * k * k);
    }
}
