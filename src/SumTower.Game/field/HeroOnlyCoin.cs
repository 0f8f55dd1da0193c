using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A dropped coin (from a boss or a pinata) that only the hero, by its tag, picks up; the blade cannot.</summary>
public abstract class HeroOnlyCoin : Component
{
    /// <summary>The chime, set in the scene.</summary>
    public AudioSource? SelectGold;

    /// <summary>Gold the coin is worth.</summary>
    public abstract int Amount { get; }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag("Player"))
        {
            PickupPay.Collect(SelectGold, Amount, gameObject);
        }
    }
}
