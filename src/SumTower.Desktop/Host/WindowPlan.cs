namespace SumTower.Desktop.Host;

/// <summary>How the window opens: its size, whether it waits for vertical sync, and the folder of raylib's own screenshots.</summary>
public sealed record WindowPlan(int Width, int Height, bool VSync, string ShotsFolder)
{
    /// <summary>The screenshots folder of a data folder.</summary>
    public static string ShotsFolderOf(string dataDir) => Path.Combine(dataDir, "screenshots");
}
