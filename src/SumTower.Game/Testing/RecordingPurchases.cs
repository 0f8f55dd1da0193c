namespace SumTower.Game;

/// <summary>An in-app store that records every call and answers as the test decides (success unless a failure is set).</summary>
public sealed class RecordingPurchases : IPurchases
{
    public List<PlatformCall> Calls { get; } = [];

    /// <summary>The catalogue the game registered, in its order.</summary>
    public List<string> Products { get; } = [];

    /// <summary>When set, initialization fails with this reason.</summary>
    public PurchaseFailureReason? InitializeFailure { get; set; }

    /// <summary>When set, every purchase fails with this reason.</summary>
    public PurchaseFailureReason? BuyFailure { get; set; }

    public void Initialize(IReadOnlyList<string> productIds, Action initialized, Action<PurchaseFailureReason> failed)
    {
        Calls.Add(new("Initialize", string.Join(",", productIds), productIds.Count));
        Products.AddRange(productIds);
        if (InitializeFailure is { } reason)
        {
            failed(reason);
        }
        else
        {
            initialized();
        }
    }

    public void Buy(string productId, Action<string> purchased, Action<string, PurchaseFailureReason> failed)
    {
        Calls.Add(new("Buy", productId, 0));
        if (BuyFailure is { } reason)
        {
            failed(productId, reason);
        }
        else
        {
            purchased(productId);
        }
    }
}
