using SumTower.Game;

namespace SumTower.Desktop.Platform;

/// <summary>
/// The in-app store on a desktop, where there is no platform store: it starts at once, and each purchase is a
/// confirmation in the game's own interface (<see cref="StoreDialog"/>) naming the pack and its gold. Buy completes
/// the purchase, Cancel fails it as cancelled by the user; a product it does not sell, or a screen with no dialog,
/// fails as a store would, and nothing is charged.
/// </summary>
public sealed class LocalStore : IPurchases
{
    private readonly HashSet<string> products = new(StringComparer.Ordinal);

    public void Initialize(IReadOnlyList<string> productIds, Action initialized, Action<PurchaseFailureReason> failed)
    {
        products.Clear();
        products.UnionWith(productIds);
        initialized();
    }

    public void Buy(string productId, Action<string> purchased, Action<string, PurchaseFailureReason> failed)
    {
        if (!products.Contains(productId) || !IAPCore.PackGold.TryGetValue(productId, out int gold))
        {
            failed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        var dialog = StoreDialog.Current;
        if (dialog is null)
        {
            failed(productId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        var item = GameScenes.Content.Shop.Items.FirstOrDefault(i => i.StoreKey == productId);
        if (!dialog.Ask(item?.NameKey ?? productId, gold, () => purchased(productId), () => failed(productId, PurchaseFailureReason.UserCancelled)))
        {
            failed(productId, PurchaseFailureReason.ExistingPurchasePending);
        }
    }
}
