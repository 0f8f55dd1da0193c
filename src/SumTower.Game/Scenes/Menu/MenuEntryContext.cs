namespace SumTower.Game;

/// <summary>What a main-menu entry may use when clicked: the menu's controller and its "coming soon" notice.</summary>
public sealed record MenuEntryContext(GameController Controller, ComingSoonPanel ComingSoon);
