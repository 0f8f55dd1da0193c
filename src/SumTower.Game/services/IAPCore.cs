using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The gold packs sold for real money: registers the six consumable packs with the platform's store at start,
/// forwards the shop's pack controls to it, and pays the gold of every purchase the store confirms into the balance,
/// reporting the gold-pack achievement each time (an identifier of its own, not one of the game's catalogue constants).
/// </summary>
public sealed class IAPCore : Component
{
    public const string achivCoin = "sumtower.ach.00007";

    /// <summary>The store once it reported that it is ready; until then no pack can be bought.</summary>
    public IPurchases? m_StoreController;

    public string gold200000 = "nightfalcon.gold200000";
    public string gold80000 = "nightfalcon.gold80000";
    public string gold31500 = "nightfalcon.gold31500";
    public string gold12500 = "nightfalcon.gold12500";
    public string gold5000 = "nightfalcon.gold5000";
    public string gold2000 = "nightfalcon.gold2000";

    /// <summary>The gold each product grants, by identifier, for whoever shows a pack (the store's dialog).</summary>
    public static readonly IReadOnlyDictionary<string, int> PackGold = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["nightfalcon.gold200000"] = 200_000,
        ["nightfalcon.gold80000"] = 80_000,
        ["nightfalcon.gold31500"] = 31_500,
        ["nightfalcon.gold12500"] = 12_500,
        ["nightfalcon.gold5000"] = 5_000,
        ["nightfalcon.gold2000"] = 2_000,
    };

    protected override void Start() => InitializePurchasing();

    /// <summary>Registers the six packs, as consumables, in the order 200000 … 2000.</summary>
    public void InitializePurchasing()
    {
        var store = GamePlatform.Current.Purchases;
        store.Initialize([gold200000, gold80000, gold31500, gold12500, gold5000, gold2000], () => OnInitialized(store), OnInitializeFailed);
    }

    /// <summary>Starts the purchase of one pack; before the store is ready it only logs why nothing happens.</summary>
    public void BuyProduct(string productName)
    {
        if (m_StoreController is null)
        {
            Debug.LogError("BuyProductID FAIL. Not initialized.");
            return;
        }

        m_StoreController.Buy(productName, id => ProcessPurchase(id), OnPurchaseFailed);
    }

    public void OnInitialized(IPurchases controller)
    {
        Debug.Log("In-App Purchasing successfully initialized");
        m_StoreController = controller;
    }

    public void OnInitializeFailed(PurchaseFailureReason error) =>
        Debug.Log("In-App Purchasing initialize failed: " + error);

    public void OnPurchaseFailed(string product, PurchaseFailureReason failureReason) =>
        Debug.Log("Purchase failed - Product: '" + product + "', PurchaseFailureReason: " + failureReason);

    /// <summary>
    /// Grants every pack whose identifier equals the product's (each compared on its own); an unknown product grants
    /// nothing. Either way the purchase is complete, so the store finishes it at once.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(string productId)
    {
        if (productId == gold200000)
        {
            Buy_gold200000();
        }

        if (productId == gold80000)
        {
            Buy_gold80000();
        }

        if (productId == gold31500)
        {
            Buy_gold31500();
        }

        if (productId == gold12500)
        {
            Buy_gold12500();
        }

        if (productId == gold5000)
        {
            Buy_gold5000();
        }

        if (productId == gold2000)
        {
            Buy_gold2000();
        }

        return PurchaseProcessingResult.Complete;
    }

    private static void Buy_gold200000() => Grant(200_000);

    private static void Buy_gold80000() => Grant(80_000);

    private static void Buy_gold31500() => Grant(31_500);

    private static void Buy_gold12500() => Grant(12_500);

    private static void Buy_gold5000() => Grant(5_000);

    private static void Buy_gold2000() => Grant(2_000);

    private static void Grant(int gold)
    {
        GameController.ChangeGold(gold);
        GamePlatform.Current.Services.ReportProgress(achivCoin, GameController.CompleteProgress, GameServices.Ignore);
    }
}
