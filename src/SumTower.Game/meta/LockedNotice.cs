using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A line at the bottom of a menu that tells what opens the locked world or level just clicked, shown for a few
/// seconds and then faded away (real time).
/// </summary>
public sealed class LockedNotice : Component
{
    /// <summary>The panel that holds the line; asleep while nothing is said.</summary>
    public GameObject? panel;

    public Label? text;

    public float seconds = 2.6f;

    public float fadeSeconds = 0.4f;

    private float left;

    /// <summary>The text key shown last (empty before the first).</summary>
    public string shownKey = string.Empty;

    /// <summary>Says <paramref name="key"/>, filled with <paramref name="args"/>, from the start of its time.</summary>
    public void Show(string key, params object?[] args)
    {
        shownKey = key;
        if (text is not null)
        {
            LocalizedText.Show(text, key, args);
        }

        panel?.SetActive(true);
        left = seconds;
        Fade(1f);
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.unscaledDeltaTime);
        Fade(Mathf.Clamp01(left / fadeSeconds));
        if (left <= 0f)
        {
            panel?.SetActive(false);
        }
    }

    private void Fade(float alpha)
    {
        var group = panel?.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = alpha;
        }
    }
}
