using System.ComponentModel;
using System.Diagnostics;
using SumTower.Game;
using Debug = SumTower.Engine.Debug;

namespace SumTower.Desktop.Host;

/// <summary>
/// Opens a web address in the system browser. Only absolute http and https addresses go through; the address is
/// handed to the system's opener as one argument (shell execute: no command interpreter ever parses it).
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    private readonly Action<ProcessStartInfo> start;

    public SystemAddressOpener()
        : this(static info => Process.Start(info)?.Dispose())
    {
    }

    /// <param name="start">What starts the process (tests look at the request instead).</param>
    public SystemAddressOpener(Action<ProcessStartInfo> start) => this.start = start;

    public void Open(string address)
    {
        if (!IsWebAddress(address))
        {
            Debug.LogWarning($"not opening '{address}': only http and https addresses are opened");
            return;
        }

        try
        {
            start(new ProcessStartInfo(address) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // no browser or no opener on this machine: the game goes on, the log says why
            Debug.LogWarning($"could not open {address}: {e.Message}");
        }
    }

    /// <summary>An absolute http or https address with a host and nothing a command line could split or hide.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
        && !address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c == '"');
}
