using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The gold balance that counts its way to a new value instead of jumping: the figure rolls toward the balance,
/// swells while it moves and flushes green for gold gained, red for gold spent. Real time, like the rest of the UI.
/// </summary>
public sealed class GoldRoll : Component
{
    public Label? label;

    /// <summary>Seconds a change takes to roll in, near enough.</summary>
    public float rollSeconds = 0.6f;

    public Color restColor = UiKit.Gold;
    public Color gainColor = Color.Rgb(140, 255, 120);
    public Color spendColor = Color.Rgb(255, 110, 90);

    private float shown = float.NaN;
    private int shownWhole = int.MinValue;
    private float flash;
    private bool gaining;

    /// <summary>The figure on screen now (the balance once the roll has settled).</summary>
    public int Shown => shownWhole;

    protected override void Update()
    {
        int balance = GameController.Gold;
        float dt = Time.unscaledDeltaTime;
        if (float.IsNaN(shown))
        {
            shown = balance;
        }
        else if (shown != balance)
        {
            gaining = balance > shown;
            flash = 1f;
            // close most of the gap each frame, and at least one coin, so a roll always ends
            float step = (balance - shown) * MathF.Min(1f, dt * 5f / rollSeconds);
            shown = MathF.Abs(balance - shown) <= MathF.Max(1f, MathF.Abs(step)) ? balance : shown + step;
        }

        int whole = (int)MathF.Round(shown);
        if (whole != shownWhole)
        {
            shownWhole = whole;
            label?.SetNumber(whole, Formats.Thousands);
        }

        flash = MathF.Max(0f, flash - (dt * 2.5f));
        if (label is not null)
        {
            label.color = Color.Lerp(restColor, gaining ? gainColor : spendColor, flash);
            float swell = 1f + (0.18f * flash);
            label.transform.localScale = new Vector3(swell, swell, 1f);
        }
    }
}
