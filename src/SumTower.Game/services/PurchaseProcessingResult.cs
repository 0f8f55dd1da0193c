namespace SumTower.Game;

/// <summary>What the game tells the store about a purchase it was handed: done, so the store may finish it.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
