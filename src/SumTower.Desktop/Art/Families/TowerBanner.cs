namespace SumTower.Desktop.Art;

/// <summary>The shape of the two cloths hanging from a tower's crown: long with a notch, a pennant, tasselled, or a round shield.</summary>
public enum TowerBanner
{
    Long,
    Pennant,
    Tassel,
    Shield,
}
