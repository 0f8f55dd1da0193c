using System.ComponentModel;
using System.Diagnostics;
using SumTower.Game;
using Debug = SumTower.Engine.Debug;

namespace SumTower.Desktop.Host;

/// <summary>
/// Opens a store page in the system browser. Only https addresses that the game's configuration lists go through,
/// and only ones <see cref="SafeAddress"/> accepts; the system's opener (xdg-open, open, explorer) is started
/// directly with the address as its one argument, never through a shell, so nothing in it can become a command.
/// Anything else is refused with a log line.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    private readonly Func<IReadOnlyCollection<string>> allowed;
    private readonly Action<ProcessStartInfo> start;

    /// <param name="allowed">The configured addresses (read when first needed: the content loads on a worker).</param>
    public SystemAddressOpener(Func<IReadOnlyCollection<string>> allowed)
        : this(allowed, static info => Process.Start(info)?.Dispose())
    {
    }

    /// <param name="allowed">The configured addresses.</param>
    /// <param name="start">What starts the process (tests look at the request instead).</param>
    public SystemAddressOpener(Func<IReadOnlyCollection<string>> allowed, Action<ProcessStartInfo> start)
    {
        this.allowed = allowed;
        this.start = start;
    }

    /// <summary>The system's own opener of web addresses on this machine.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string address)
    {
        if (!SafeAddress.IsAllowed(address))
        {
            Debug.LogWarning($"Refused to open '{address}': only plain https addresses are opened");
            return;
        }

        if (!allowed().Contains(address, StringComparer.Ordinal))
        {
            Debug.LogWarning($"Refused to open '{address}': it is not one of the game's configured store pages");
            return;
        }

        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        Debug.Log($"Opening {address} with {Opener}");
        try
        {
            start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // no browser or no opener on this machine: the game goes on, the log says why
            Debug.LogWarning($"Could not open {address}: {e.Message}");
        }
    }
}
