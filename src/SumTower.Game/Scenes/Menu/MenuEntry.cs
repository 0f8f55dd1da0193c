namespace SumTower.Game;

/// <summary>
/// One entry of the main menu's bottom row: the button's object name, the label under it, its icon, and what a
/// click does (open a screen, show a notice) with the main menu's pieces at hand.
/// </summary>
public sealed record MenuEntry(string Name, string Label, string Icon, Action<MenuEntryContext> Open);
