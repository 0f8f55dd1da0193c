using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A power-up on the run-and-jump stage: the hero touching it runs fast for a while.</summary>
public sealed class SpeedUpPowerup : Component
{
    public const float DefaultSpeedDuration = 10f;
    public const float ParticlesLifetime = 2f;

    /// <summary>The hero (object named "Player"), found at start.</summary>
    public GameObject? player;

    /// <summary>The burst shown where the power-up was taken.</summary>
    public Prefab? particles;

    /// <summary>Seconds of running it gives.</summary>
    public float speedDuration = DefaultSpeedDuration;

    /// <summary>Set while the hero is still inside, so one touch starts one speed-up.</summary>
    public bool isTrigger;

    protected override void Start() => player = GameObject.Find("Player") ?? player;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag("Player") || isTrigger)
        {
            return;
        }

        isTrigger = true;

        // the routine runs on the hero, so it outlives this power-up
        var movement = player?.GetComponent<PlayerMovement>();
        if (movement is not null && movement.isActiveAndEnabled)
        {
            movement.StartRoutine(movement.SpeedUp(speedDuration));
        }

        if (particles is not null)
        {
            Destroy(Instantiate(particles, transform.position, transform.rotation), ParticlesLifetime);
        }

        Destroy(gameObject);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.CompareTag("Player") && isTrigger)
        {
            isTrigger = false;
        }
    }
}
