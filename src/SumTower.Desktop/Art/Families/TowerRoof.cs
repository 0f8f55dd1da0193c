namespace SumTower.Desktop.Art;

/// <summary>
/// What crowns a tower: battlements (four merlons), a pointed spire of roof tiles, a round dome, an onion dome, a
/// pagoda's three tiers of eaves, battlements between two cone-capped corner turrets, or a great crystal.
/// </summary>
public enum TowerRoof
{
    Battlements,
    Spire,
    Dome,
    Onion,
    Pagoda,
    Turrets,
    Crystal,
}
