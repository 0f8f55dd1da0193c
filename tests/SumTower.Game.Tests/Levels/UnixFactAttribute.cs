namespace SumTower.Game.Tests.Levels;

/// <summary>
/// A fact about Unix files (named pipes, file modes), skipped on Windows. One that needs chmod to take reading away
/// is also skipped for a user who reads any file anyway (root), which is found out by trying.
/// </summary>
public sealed class UnixFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> WhyNoChmod = new(FindWhyNoChmod);

    public UnixFactAttribute(bool needsChmod = false)
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "named pipes and file modes are Unix things";
        }
        else if (needsChmod && WhyNoChmod.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? FindWhyNoChmod()
    {
        if (OperatingSystem.IsWindows())
        {
            return "file modes are a Unix thing";
        }

        string probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.ReadAllBytes(probe);
            return "this user reads a file whatever its mode (running as root), so chmod cannot make one unreadable";
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
