using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The third raid boss: zigzags on its own between four borders, fast to the right and slow to the left, up and
/// down, at speeds drawn anew each physics step.
/// </summary>
public sealed class EndlessBoss3 : EndlessBoss
{
    /// <summary>The class-level health every copy of this boss shares.</summary>
    [ClassState]
    public static int boss3EndlessHealth;

    public bool moveinRight = true;

    /// <summary>Set: moving down (the top border sets it); clear: moving up.</summary>
    public bool moveinTop = true;

    protected override int Health
    {
        get => boss3EndlessHealth;
        set => boss3EndlessHealth = value;
    }

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, 4f) : (walk, true, 1f);

    protected override void Start()
    {
        base.Start();
        moveinTop = true;
    }

    protected override void FixedUpdate()
    {
        ShowHealth();
        float dt = Time.fixedDeltaTime;
        var p = transform.position;
        float dx = moveinRight ? GameRandom.Range(11, 20) : -GameRandom.Range(1, 10);
        p = new System.Numerics.Vector3(p.X + (dx * dt), p.Y, 0f);
        float dy = GameRandom.Range(1, 10);
        p = new System.Numerics.Vector3(p.X, moveinTop ? p.Y - (dy * dt) : p.Y + (dy * dt), 0f);
        transform.position = p;
        if (boss3EndlessHealth <= 0)
        {
            Die();
        }
    }

    protected override void EnterBorder(Collider2D other)
    {
        if (other.CompareTag("RightBorder"))
        {
            moveinRight = false;
        }

        if (other.CompareTag("LeftBorder"))
        {
            moveinRight = true;
        }

        if (other.CompareTag("TopBorder"))
        {
            moveinTop = true;
        }

        if (other.CompareTag("BotBorder"))
        {
            moveinTop = false;
        }
    }
}
