namespace SumTower.Game;

/// <summary>What a main-menu entry may use when clicked: the menu's controller, its "coming soon" notice and its settings popup.</summary>
public sealed record MenuEntryContext(GameController Controller, ComingSoonPanel ComingSoon, SettingsPanel Settings);
