using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's bottom row, in order. A feature plugs its screen in with <see cref="Register(string, string, string, string)"/>
/// under its entry's name, replacing the entry in place, so the menu builder never changes; entries whose screens
/// are still on their way show a "coming soon" notice.
/// </summary>
public static class MenuEntries
{
    private static readonly List<MenuEntry> Entries = [];

    static MenuEntries()
    {
        ComingSoon("Shop", "Shop", "menu/icon/shop", "Shop", "Tower and hero skins, explosions, blade trails and gadgets are on their way.");
        ComingSoon("Upgrades", "Upgrades", "menu/icon/upgrades", "Upgrades", "Stronger walls, faster slow motion and a quicker bomb are coming soon.");
        ComingSoon("Training", "Training", "menu/icon/training", "Training", "A guided first battle is coming soon. Until then: swipe plates and monsters so the numbers add up to the target!");
        ComingSoon("Raid", "Raid", "menu/icon/raid", "Endless raid", "The endless raid with its four bosses is coming soon.");
        ComingSoon("Daily", "Daily", "menu/icon/daily", "Daily rewards", "A gift calendar for coming back every day is coming soon.");
        ComingSoon("Settings", "Settings", "menu/icon/settings", "Settings", "Language and sound settings are coming soon.");
    }

    /// <summary>The entries in the order the menu shows them.</summary>
    public static IReadOnlyList<MenuEntry> All
    {
        get
        {
            lock (Entries)
            {
                return [.. Entries];
            }
        }
    }

    /// <summary>An entry that opens a scene through the animated switch.</summary>
    public static void Register(string name, string label, string icon, string scene) =>
        Register(name, label, icon, _ => StartMenu.SwitchToScene(scene));

    /// <summary>An entry that does <paramref name="open"/> when clicked; an entry of the same name is replaced where it stands.</summary>
    public static void Register(string name, string label, string icon, Action<MenuEntryContext> open)
    {
        var entry = new MenuEntry(name, label, icon, open);
        lock (Entries)
        {
            int at = Entries.FindIndex(e => e.Name == name);
            if (at >= 0)
            {
                Entries[at] = entry;
            }
            else
            {
                Entries.Add(entry);
            }
        }
    }

    /// <summary>An entry whose screen is on its way: a click shows the notice with its title and text.</summary>
    public static void ComingSoon(string name, string label, string icon, string title, string text) =>
        Register(name, label, icon, menu => menu.ComingSoon.Show(title, text));
}
