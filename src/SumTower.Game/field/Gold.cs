using SumTower.Engine;

namespace SumTower.Game;

/// <summary>An ordinary field coin: the blade or the hero collects it for one gold.</summary>
public sealed class Gold : Component
{
    public const int Amount = 1;

    public AudioSource? SelectGold;

    protected override void Start() => SelectGold = PickupPay.SharedSound(SelectGold);

    protected override void OnTriggerEnter(Collider2D other)
    {
        // one coin pays once: a toucher that is both blade and hero does not collect it twice
        if (TouchMark.Carrier<Blade>(other) is not null || TouchMark.Carrier<Player>(other) is not null)
        {
            PickupPay.Collect(SelectGold, Amount, gameObject);
        }
    }
}
