using System.Collections;
using System.Runtime.InteropServices;

namespace SumTower.Desktop.Platform;

/// <summary>
/// Answers "can we open a window here?" before raylib is asked to: InitWindow without a reachable
/// display crashes the whole process instead of failing, so the host checks first and exits with a
/// message that tells the player what to do.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>The headless way to run the game, quoted in every failure message.</summary>
    public const string HeadlessHint =
        "Run it from a desktop session, or headless with: xvfb-run -s \"-screen 0 1280x720x24\" dotnet run --project src/SumTower.Desktop";

    private const string Lead = "SumTower needs a display: ";

    /// <summary>Checks the current process environment.</summary>
    public static bool TryFindDisplay(out string problem) =>
        TryFindDisplay(Environment.GetEnvironmentVariables(), out problem);

    /// <summary>
    /// Checks the given environment (names to values, as <see cref="Environment.GetEnvironmentVariables()"/>
    /// returns). On success <paramref name="problem"/> is empty; otherwise it is one line naming the fix.
    /// Windows and macOS always have a display for a desktop app.
    /// </summary>
    public static bool TryFindDisplay(IDictionary environment, out string problem)
    {
        using var probe = Probe(environment, out problem);
        return probe is not null;
    }

    /// <summary>
    /// As <see cref="TryFindDisplay(out string)"/>, keeping the connection open until the probe is disposed: a
    /// window opened right after a connection was closed waits for the server to finish with it (measured under
    /// Xvfb: 35-40 ms longer), so a window is opened with the probe still open. Null when there is no display.
    /// </summary>
    public static DisplayProbe? Probe(out string problem) => Probe(Environment.GetEnvironmentVariables(), out problem);

    private static DisplayProbe? Probe(IDictionary environment, out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(0, null);
        }

        string? display = Read(environment, "DISPLAY");
        string? wayland = Read(environment, "WAYLAND_DISPLAY");

        if (display is null)
        {
            // The raylib build we ship talks to X11 only (measured: with WAYLAND_DISPLAY alone GLFW
            // reports "DISPLAY is missing" and InitWindow crashes), so a Wayland session works only
            // through XWayland, which sets DISPLAY. Say so, since that fix differs from "no display".
            if (wayland is not null)
            {
                string socket = WaylandSocketPath(wayland, Read(environment, "XDG_RUNTIME_DIR"));
                string seen = File.Exists(socket) ? "" : $", and its socket {socket} does not exist";
                problem = Lead + $"DISPLAY is not set, only WAYLAND_DISPLAY={wayland}{seen}; the window needs X11, so enable XWayland. " + HeadlessHint;
                return null;
            }
            problem = Lead + "none was found (DISPLAY is not set). " + HeadlessHint;
            return null;
        }

        if (TryConnectX11(display, out string why) is not { } probe)
        {
            problem = Lead + why + ". " + HeadlessHint;
            return null;
        }
        return probe;
    }

    /// <summary>Where a Wayland compositor's socket lives for a WAYLAND_DISPLAY value.</summary>
    internal static string WaylandSocketPath(string waylandDisplay, string? runtimeDir) =>
        Path.IsPathRooted(waylandDisplay) || string.IsNullOrEmpty(runtimeDir)
            ? waylandDisplay
            : Path.Combine(runtimeDir, waylandDisplay);

    private static string? Read(IDictionary environment, string name) =>
        environment.Contains(name) && environment[name] is string value && value.Length > 0 ? value : null;

    private static DisplayProbe? TryConnectX11(string display, out string why)
    {
        why = "";
        try
        {
            // The library stays loaded: GLFW uses it right after, and unloading Xlib is never worth the risk.
            if (!NativeLibrary.TryLoad("libX11.so.6", out nint library))
            {
                why = $"DISPLAY={display} is set but libX11.so.6 could not be loaded (install libx11-6)";
                return null;
            }
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            {
                why = $"DISPLAY={display} is set but libX11.so.6 lacks XOpenDisplay";
                return null;
            }
            var xOpen = (delegate* unmanaged[Cdecl]<byte*, nint>)open;
            var xClose = (delegate* unmanaged[Cdecl]<nint, int>)close;

            // Open exactly the display the caller's environment names, so a test can point at any server.
            int length = System.Text.Encoding.UTF8.GetByteCount(display);
            Span<byte> name = length < 256 ? stackalloc byte[length + 1] : new byte[length + 1];
            System.Text.Encoding.UTF8.GetBytes(display, name);
            name[length] = 0;
            nint connection;
            fixed (byte* p = name)
            {
                connection = xOpen(p);
            }
            if (connection == 0)
            {
                why = $"none was found (cannot connect to DISPLAY={display})";
                return null;
            }
            return new DisplayProbe(connection, xClose);
        }
        catch (Exception e)
        {
            why = $"DISPLAY={display} could not be checked ({e.GetType().Name})";
            return null;
        }
    }
}
