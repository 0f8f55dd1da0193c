using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A coin of the magnet rig: collected by the hero or the blade, it switches off its whole rig object.</summary>
public sealed class CoinMagnet : Component
{
    public const int Amount = 1;

    public AudioSource? SelectGold;

    /// <summary>The object that leaves the field when collected (the magnet coin or its root).</summary>
    public GameObject? coinMagnet;

    protected override void Start() => SelectGold = PickupPay.SharedSound(SelectGold);

    protected override void OnTriggerEnter(Collider2D other)
    {
        // one coin pays once, even for a toucher that is both hero and blade
        if (TouchMark.Carrier<Player>(other) is not null || TouchMark.Carrier<Blade>(other) is not null)
        {
            PickupPay.Collect(SelectGold, Amount, coinMagnet);
        }
    }
}
