namespace SumTower.Desktop.Art;

/// <summary>What crowns a tower: battlements (four merlons) or a pointed spire of roof tiles.</summary>
public enum TowerRoof
{
    Battlements,
    Spire,
}
