using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A heart on the field: the hero gains lives by touching it, slicing it with the blade costs one.</summary>
public sealed class BonusHealth : Component
{
    /// <summary>Lives the hero gains on touching it.</summary>
    public int bonusHealth;

    public AudioSource? SelectHealth;

    /// <summary>The hero (tag "Player"), found at start.</summary>
    public Player? playerHealths;

    protected override void Start()
    {
        playerHealths = GameObject.FindWithTag("Player")?.GetComponent<Player>() ?? playerHealths;
        SelectHealth = PickupPay.SharedSound(SelectHealth);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // the heart is used up by the first thing that takes it, so it never both heals and hurts
        var hero = TouchMark.Carrier<Player>(other);
        if (hero is not null)
        {
            hero.SetHealth(bonusHealth);
            SelectHealth?.Play();
            gameObject.SetActive(false);
        }
        else if (TouchMark.Carrier<Blade>(other) is not null)
        {
            SelectHealth?.Play();
            playerHealths?.TakeHit();
            gameObject.SetActive(false);
        }
        else if (other.CompareTag("Platform"))
        {
            gameObject.SetActive(false);
        }
    }
}
