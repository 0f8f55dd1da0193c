using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Counts the metres run (one world unit each) from the start line, shows them on the HUD and chimes at every
/// milestone. A respawn ahead counts; running never counts backwards.
/// </summary>
public sealed class DistanceMeter : Component
{
    public Transform? runner;
    public Label? label;

    /// <summary>A chime every this many metres.</summary>
    public int milestone = 100;

    public AudioSource? milestoneSound;

    /// <summary>The picture that swells at a milestone.</summary>
    public Transform? pulse;

    public int metres;

    private float startX;
    private float pulseLeft;

    protected override void Start()
    {
        startX = runner?.position.X ?? 0f;
        Show();
    }

    protected override void Update()
    {
        if (runner is not null)
        {
            int now = (int)MathF.Max(0f, runner.position.X - startX);
            if (now > metres)
            {
                if (milestone > 0 && now / milestone > metres / milestone)
                {
                    milestoneSound?.Play();
                    pulseLeft = 0.35f;
                }

                metres = now;
                Show();
            }
        }

        if (pulse is not null)
        {
            pulseLeft = MathF.Max(0f, pulseLeft - Time.deltaTime);
            float s = 1f + (0.18f * MathF.Sin(pulseLeft / 0.35f * MathF.PI));
            pulse.localScale = new System.Numerics.Vector3(s, s, 1f);
        }
    }

    // the metres with their unit, as the strings table writes a distance
    private void Show()
    {
        if (label is not null)
        {
            LocalizedText.Show(label, TextKeys.Run_Distance, metres);
        }
    }
}
