namespace SumTower.Game;

/// <summary>
/// The main menu's bottom row, in order. A feature plugs its screen in with <see cref="Register(string, string, string, string)"/>
/// under its entry's name, replacing the entry in place, so the menu builder never changes; entries whose screens
/// are still on their way show a "coming soon" notice. Labels, titles and notices are text keys.
/// </summary>
public static class MenuEntries
{
    private static readonly List<MenuEntry> Entries = [];

    static MenuEntries()
    {
        Register("Shop", TextKeys.Menu_Shop, ArtKeys.MenuIconShop, ShopScene.SceneName);
        Register("Upgrades", TextKeys.Menu_Upgrades, ArtKeys.MenuIconUpgrades, UpgradesScene.SceneName);
        Register("Training", TextKeys.Menu_Training, ArtKeys.MenuIconTraining, TrainingScene.SceneName);
        SetBadge("Training", TrainingDone.MenuBadge);
        Register("Raid", TextKeys.Menu_Raid, ArtKeys.MenuIconRaid, _ => RaidChooser.Open());
        Register("Daily", TextKeys.Menu_Daily, ArtKeys.MenuIconDaily, static _ => DailyRewards.OpenPanel());
        SetBadge("Daily", static () => DailyRewards.ClaimReady() ? TextKeys.Daily_Badge : null);
        Register("Settings", TextKeys.Menu_Settings, ArtKeys.MenuIconSettings, menu => menu.Settings.Open());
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
    public static void Register(string name, string labelKey, string icon, string scene) =>
        Register(name, labelKey, icon, _ => StartMenu.SwitchToScene(scene));

    /// <summary>An entry that does <paramref name="open"/> when clicked; an entry of the same name is replaced where it stands.</summary>
    public static void Register(string name, string labelKey, string icon, Action<MenuEntryContext> open)
    {
        var entry = new MenuEntry(name, labelKey, icon, open);
        lock (Entries)
        {
            int at = Entries.FindIndex(e => e.Name == name);
            if (at >= 0)
            {
                // a badge set on the name stays with the entry that replaces it
                Entries[at] = entry with { Badge = Entries[at].Badge };
            }
            else
            {
                Entries.Add(entry);
            }
        }
    }

    /// <summary>
    /// Gives the entry named <paramref name="name"/> a badge: asked while the menu shows, it names the text key of the
    /// flag on the button, or null for none. An unknown name is a programming error.
    /// </summary>
    public static void SetBadge(string name, Func<string?> badge)
    {
        lock (Entries)
        {
            int at = Entries.FindIndex(e => e.Name == name);
            if (at < 0)
            {
                throw new ArgumentException($"No main-menu entry is named '{name}'.", nameof(name));
            }

            Entries[at] = Entries[at] with { Badge = badge };
        }
    }

    /// <summary>An entry whose screen is on its way: a click shows the notice with its title and text.</summary>
    public static void ComingSoon(string name, string labelKey, string icon, string titleKey, string textKey) =>
        Register(name, labelKey, icon, menu => menu.ComingSoon.Show(titleKey, textKey));
}
