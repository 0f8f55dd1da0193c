using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The second raid boss: hovers a little below and behind the others' place and charges to the left border.</summary>
public sealed class EndlessBoss2 : ChargingBoss
{
    /// <summary>The class-level health every copy of this boss shares.</summary>
    [ClassState]
    public static int boss2EndlessHealth;

    protected override int Health
    {
        get => boss2EndlessHealth;
        set => boss2EndlessHealth = value;
    }

    protected override Vector3 HoverOffset => new(-5f, -1f, 0f);

    protected override bool HealthFirst => false;

    protected override float AttackTimeScale => 3f;

    protected override void EnterBorder(Collider2D other)
    {
        if (other.CompareTag("RightBorder"))
        {
            transform.localScale = new Vector3(-3f, 3f, 0f);
            bossSpeed = false;
            Debug.Log("RightBorder");
        }

        if (other.CompareTag("LeftBorder"))
        {
            transform.localScale = new Vector3(3f, 3f, 0f);
            bossSpeed = true;
            Debug.Log("LeftBorder");
        }
    }

    protected override void LeaveBorder(Collider2D other)
    {
        if (other.CompareTag("RightBorder"))
        {
            bossAttack = false;
            bossSpeed = false;
        }
    }
}
