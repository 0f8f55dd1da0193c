namespace SumTower.Game;

/// <summary>Why the store did not start or did not sell; its name goes to the debug log.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    ProductUnavailable,
    ExistingPurchasePending,
    UserCancelled,
    PaymentDeclined,
    Unknown,
}
