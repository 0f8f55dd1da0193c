namespace SumTower.Game;

/// <summary>
/// A stand-in for an in-app store that is not there: it never starts and every purchase fails, so no gold is sold.
/// A real local store dialog replaces it.
/// </summary>
public sealed class UnavailablePurchases : IPurchases
{
    public void Initialize(IReadOnlyList<string> productIds, Action initialized, Action<PurchaseFailureReason> failed) =>
        failed(PurchaseFailureReason.PurchasingUnavailable);

    public void Buy(string productId, Action<string> purchased, Action<string, PurchaseFailureReason> failed) =>
        failed(productId, PurchaseFailureReason.PurchasingUnavailable);
}
