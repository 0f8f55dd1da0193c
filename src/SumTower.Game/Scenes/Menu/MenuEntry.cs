namespace SumTower.Game;

/// <summary>
/// One entry of the main menu's bottom row: the button's object name, the text key of the label under it, its
/// icon, and what a click does (open a screen, show a notice) with the main menu's pieces at hand. A feature may
/// give it a <see cref="Badge"/>: asked while the menu shows, it names the text key of a small flag on the button
/// ("Start here", a reward ready), or null for none.
/// </summary>
public sealed record MenuEntry(string Name, string Label, string Icon, Action<MenuEntryContext> Open)
{
    public Func<string?>? Badge { get; init; }
}
