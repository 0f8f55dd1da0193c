using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Shows that the runner runs fast: speed lines and streaks behind it, and on the HUD the power-up's icon with
/// the seconds left. The countdown starts when the run starts; a second power-up taken meanwhile does not lengthen
/// it, since the first run to end sets the runner back to walking.
/// </summary>
public sealed class SpeedUpShow : Component
{
    public PlayerMovement? movement;

    /// <summary>How long a run lasts.</summary>
    public float duration = SpeedUpPowerup.DefaultSpeedDuration;

    public ParticleEffect? streaks;

    /// <summary>The speed lines' object, awake while running.</summary>
    public GameObject? lines;

    /// <summary>The HUD group shown while running.</summary>
    public GameObject? panel;

    public Slider? bar;
    public Label? seconds;

    /// <summary>Seconds of running left, as far as the HUD knows.</summary>
    public float left;

    private bool wasRunning;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        bool running = movement is not null && movement.isRunning;
        if (running != wasRunning)
        {
            wasRunning = running;
            left = running ? duration : 0f;
            Show(running);
        }

        if (!running)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.deltaTime);
        bar?.SetValueWithoutNotify(duration <= 0f ? 0f : left / duration);
        seconds?.SetNumber((int)MathF.Ceiling(left));
    }

    private void Show(bool on)
    {
        panel?.SetActive(on);
        lines?.SetActive(on);

        if (streaks is null)
        {
            return;
        }

        if (on)
        {
            streaks.Play();
        }
        else
        {
            streaks.Stop();
        }
    }
}
