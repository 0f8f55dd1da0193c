/*
 * Checks how DisplayCheck decides from a table of environment variables whether a window can open,
 * and which one-line problem it reports when none can. The tests pass their own Hashtable, so the
 * DISPLAY of the machine they run on does not sway the result. Refusals are expected on Linux
 * only; on other systems the tests either expect success with an empty table or return early. A
 * temporary folder plays the Wayland runtime directory.
 */
using System.Collections;
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

public sealed class DisplayCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the socket file written by one case is
    /// never there for the next.
    /// </summary>
    private readonly string runtimeDir = Directory.CreateTempSubdirectory("sumtower-run-").FullName;

    public void Dispose() => Directory.Delete(runtimeDir, recursive: true);

    [Fact]
    public void No_display_at_all_gives_one_line_naming_xvfb_run()
    {
        bool found = DisplayCheck.TryFindDisplay(new Hashtable(), out string problem);

        if (!OperatingSystem.IsLinux())
        {
            Assert.True(found);
            Assert.Equal("", problem);
            return;
        }
        Assert.False(found);
        Assert.Equal(
            "SumTower needs a display: none was found (DISPLAY is not set). Run it from a desktop session, or headless with: " +
            "xvfb-run -s \"-screen 0 1280x720x24\" dotnet run --project src/SumTower.Desktop",
            problem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wayland_alone_is_refused_because_the_window_needs_X11(bool socketExists)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        if (socketExists)
        {
            // An ordinary empty file is enough, as only its presence changes the message. The
            // refusal stands either way.
            File.WriteAllText(Path.Combine(runtimeDir, "wayland-7"), "");
        }
        var env = new Hashtable { ["WAYLAND_DISPLAY"] = "wayland-7", ["XDG_RUNTIME_DIR"] = runtimeDir };

        Assert.False(DisplayCheck.TryFindDisplay(env, out string problem));

        AssertOneLineWithFix(problem);
        Assert.Contains("WAYLAND_DISPLAY=wayland-7", problem);
        Assert.Contains("XWayland", problem);
        Assert.Equal(!socketExists, problem.Contains("does not exist", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreachable_X_server_is_named_in_the_message()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // Display numbers this high are never served here; the socket path simply does not exist.
        var env = new Hashtable { ["DISPLAY"] = ":4093" };

        Assert.False(DisplayCheck.TryFindDisplay(env, out string problem));

        AssertOneLineWithFix(problem);
        Assert.Contains("DISPLAY=:4093", problem);
    }

    [Fact]
    public void A_running_X_server_is_found()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.True(DisplayCheck.TryFindDisplay(new Hashtable(), out _));
            return;
        }
        using PrivateXServer server = PrivateXServer.Start();

        bool found = DisplayCheck.TryFindDisplay(new Hashtable { ["DISPLAY"] = server.Display }, out string problem);

        Assert.True(found, problem);
        Assert.Equal("", problem);
    }

    /// <summary>
    /// A relative name is joined to the runtime folder, an absolute path is used as it is, and
    /// without a runtime folder the bare name comes back.
    /// </summary>
    [Theory]
    [InlineData("wayland-0", "/run/user/1000", "/run/user/1000/wayland-0")]
    [InlineData("/tmp/custom-wl", "/run/user/1000", "/tmp/custom-wl")]
    [InlineData("wayland-1", null, "wayland-1")]
    public void Wayland_sockets_are_looked_up_like_the_compositor_does(string value, string? runtime, string expected) =>
        Assert.Equal(expected, DisplayCheck.WaylandSocketPath(value, runtime));

    /// <summary>
    /// The shape the Linux refusals share: a fixed prefix, no line break of either kind, and the
    /// headless hint at the very end.
    /// </summary>
    private static void AssertOneLineWithFix(string problem)
    {
        Assert.StartsWith("SumTower needs a display: ", problem);
        Assert.DoesNotContain('\n', problem);
        Assert.DoesNotContain('\r', problem);
        Assert.EndsWith(DisplayCheck.HeadlessHint, problem);
    }
}
