namespace SumTower.Game;

/// <summary>One sibling app of the promotion panel as promo.json names it: "Otter", "Falcon" or "Lantern", and its store page.</summary>
public sealed record PromoAppRow(string App, string Address);
