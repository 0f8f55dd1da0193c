namespace SumTower.Engine;

/// <summary>Where saves live: the user's data folder for the platform, or the folder given with --data-dir.</summary>
public static class DataFolder
{
    public static string Resolve(string? overrideDir)
    {
        var platform = OperatingSystem.IsWindows() ? DataFolderPlatform.Windows
            : OperatingSystem.IsMacOS() ? DataFolderPlatform.MacOS
            : DataFolderPlatform.Linux;
        return Resolve(
            overrideDir,
            platform,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    /// <summary>The rule itself, with the machine's facts passed in so every platform can be checked anywhere.</summary>
    internal static string Resolve(
        string? overrideDir,
        DataFolderPlatform platform,
        Func<string, string?> environment,
        string home,
        string appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        // Without a home folder there is no per-user place; the temp folder at least lets the game save.
        string baseHome = string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
        switch (platform)
        {
            case DataFolderPlatform.Windows:
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(baseHome, "AppData", "Roaming") : appData, "SumTower");
            case DataFolderPlatform.MacOS:
                return Path.Combine(baseHome, "Library", "Application Support", "SumTower");
            default:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                string? xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "sumtower")
                    : Path.Combine(baseHome, ".local", "share", "sumtower");
        }
    }
}
