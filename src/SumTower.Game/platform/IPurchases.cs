namespace SumTower.Game;

/// <summary>The in-app store: consumable products bought by identifier. Every answer arrives on the game thread.</summary>
public interface IPurchases
{
    /// <summary>Registers the catalogue (consumable products); one of the two callbacks answers.</summary>
    void Initialize(IReadOnlyList<string> productIds, Action initialized, Action<PurchaseFailureReason> failed);

    /// <summary>Buys one product: <paramref name="purchased"/> hears its identifier, or <paramref name="failed"/> why not.</summary>
    void Buy(string productId, Action<string> purchased, Action<string, PurchaseFailureReason> failed);
}
