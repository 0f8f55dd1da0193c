using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The fourth raid boss: charges like the second, and asks the raid's fireball thrower for a fireball at each turn
/// (at the left border and on leaving the right one).
/// </summary>
public sealed class EndlessBoss4 : ChargingBoss
{
    /// <summary>The class-level health every copy of this boss shares.</summary>
    [ClassState]
    public static int boss4EndlessHealth;

    protected override int Health
    {
        get => boss4EndlessHealth;
        set => boss4EndlessHealth = value;
    }

    protected override Vector3 HoverOffset => new(-3f, 0f, 0f);

    protected override bool HealthFirst => true;

    protected override float AttackTimeScale => 4f;

    protected override void Start()
    {
        base.Start();
        BossSpawner.spawnFire = false;
    }

    protected override void ChargeStarted() => BossSpawner.spawnFire = false;

    protected override void EnterBorder(Collider2D other)
    {
        if (other.CompareTag("RightBorder"))
        {
            bossSpeed = false;
            transform.localScale = new Vector3(-2f, 2f, 0f);
        }

        if (other.CompareTag("LeftBorder"))
        {
            bossSpeed = true;
            transform.localScale = new Vector3(2f, 2f, 0f);
            BossSpawner.spawnFire = true;
        }
    }

    protected override void LeaveBorder(Collider2D other)
    {
        if (other.CompareTag("RightBorder"))
        {
            bossAttack = false;
            bossSpeed = false;
            BossSpawner.spawnFire = true;
        }
    }

    protected override void AfterExplosion() => BossSpawner.spawnFire = false;
}
