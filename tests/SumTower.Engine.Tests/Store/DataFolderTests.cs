/*
 * Checks how the data folder is chosen: an explicit override first, otherwise a rule for the
 * platform. Platform, environment lookup, home and app data folder are passed in, so all three
 * rules can be tested on any machine; one test uses the real surroundings.
 */
namespace SumTower.Engine.Tests.Store;

public sealed class DataFolderTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// On Linux an empty or relative XDG value counts as unset, and the other platforms ignore it.
    /// On Windows an empty app data path falls back to AppData/Roaming under home.
    /// </summary>
    [Theory]
    [InlineData(nameof(DataFolderPlatform.Linux), null, null, "/home/ann/.local/share/sumtower")]
    [InlineData(nameof(DataFolderPlatform.Linux), "", null, "/home/ann/.local/share/sumtower")]
    [InlineData(nameof(DataFolderPlatform.Linux), "/data/ann", null, "/data/ann/sumtower")]
    [InlineData(nameof(DataFolderPlatform.Linux), "relative/data", null, "/home/ann/.local/share/sumtower")]
    [InlineData(nameof(DataFolderPlatform.MacOS), "/data/ann", null, "/home/ann/Library/Application Support/SumTower")]
    [InlineData(nameof(DataFolderPlatform.Windows), "/data/ann", "/home/ann/AppData/Roaming", "/home/ann/AppData/Roaming/SumTower")]
    [InlineData(nameof(DataFolderPlatform.Windows), null, "", "/home/ann/AppData/Roaming/SumTower")]
    public void Each_platform_uses_its_user_data_folder(string platform, string? xdgDataHome, string? appData, string expected)
    {
        string resolved = DataFolder.Resolve(null, Enum.Parse<DataFolderPlatform>(platform), Env(xdgDataHome), Home, appData ?? "");

        Assert.Equal(Native(expected), Native(resolved));
    }

    [Theory]
    [InlineData(nameof(DataFolderPlatform.Linux))]
    [InlineData(nameof(DataFolderPlatform.MacOS))]
    [InlineData(nameof(DataFolderPlatform.Windows))]
    public void A_data_dir_override_wins_everywhere_and_is_made_absolute(string platform)
    {
        string absolute = Path.Combine(Path.GetTempPath(), "my saves");

        Assert.Equal(absolute, DataFolder.Resolve(absolute, Enum.Parse<DataFolderPlatform>(platform), Env("/data/ann"), Home, "/appdata"));
        // A relative override is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", Enum.Parse<DataFolderPlatform>(platform), Env("/data/ann"), Home, "/appdata"));
    }

    [Fact]
    public void The_public_rule_reads_this_machine()
    {
        string resolved = DataFolder.Resolve(null);

        Assert.True(Path.IsPathRooted(resolved));
        // Case is ignored because Linux uses "sumtower" and the others "SumTower".
        Assert.Equal("sumtower", Path.GetFileName(resolved), StringComparer.OrdinalIgnoreCase);
    }

    private static Func<string, string?> Env(string? xdgDataHome) =>
        name => name == "XDG_DATA_HOME" ? xdgDataHome : null;

    /// <summary>
    /// Applied to both sides, so the separator of the machine running the test does not matter.
    /// </summary>
    private static string Native(string path) => path.Replace('\\', '/');
}
