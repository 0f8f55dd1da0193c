namespace SumTower.Desktop.Art;

/// <summary>A sibling app's icon: the tile's two gradient colours and the colours of the creature or thing on it.</summary>
public sealed record PromoLook(Rgba TileTop, Rgba TileBottom, Ramp Body, Rgba Accent, Action<ArtCanvas, PromoLook> Figure);
