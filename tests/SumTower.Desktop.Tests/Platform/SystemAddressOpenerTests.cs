/*
 * Drives the opener with a fixed list of configured addresses and a delegate that stands in for
 * starting a process, so nothing is launched. Each test looks at what reached the delegate, at the
 * log, or at both. The opener is not handed the log: its lines arrive in the sink through the
 * ProgramRun, which therefore has to be created before Open is called and stay alive until the
 * assertions are done.
 */
using System.Diagnostics;
using SumTower.Desktop.Host;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>
/// Only the configured https store pages reach the system's opener, started directly (no shell) with the address
/// as its one argument; everything else is refused with a log line.
/// </summary>
public sealed class SystemAddressOpenerTests
{
    /// <summary>
    /// A constant, because attribute arguments such as InlineData's must be.
    /// </summary>
    private const string Page = "https://example.org/app?id=1";

    /// <summary>
    /// Holds the bad addresses too. Each address in the theory is listed here, so a refusal there
    /// can only come from the form of the address and not from its absence in the configuration.
    /// </summary>
    private static readonly string[] Configured =
    [
        Page, "https://example.org/", "HTTPS://EXAMPLE.ORG/", "http://example.org", "file:///etc/passwd", "javascript:alert(1)",
        "example.org/app", "/usr/bin/xterm", "-https://example.org/", "https://example.org/a b", "https://example.org/$(reboot)",
        "https://example.org/`id`", "https://example.org/x;ls", "https://example.org/x|sh", "https://example.org/x&y", "https://example.org/\"; rm -rf ~",
        "https://example.org/\nsecond", "https://user:pw@example.org/", "",
    ];

    private static ProgramRun RunWithLog(out MemoryLogSink sink)
    {
        // The sink is attached before the run is created, and is handed out so that the test can
        // read the lines.
        sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        return new ProgramRun(new ProgramRunOptions { Seed = 1, Log = log });
    }

    [Theory]
    [InlineData(Page, true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/app", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("-https://example.org/", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/$(reboot)", false)]
    [InlineData("https://example.org/`id`", false)]
    [InlineData("https://example.org/x;ls", false)]
    [InlineData("https://example.org/x|sh", false)]
    [InlineData("https://example.org/x&y", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("https://user:pw@example.org/", false)]
    [InlineData("", false)]
    public void Only_plain_https_addresses_are_opened_and_never_through_a_shell(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        using var run = RunWithLog(out var sink);

        // The list is passed as a function, and started.Add records the start information where a
        // process would otherwise begin.
        new SystemAddressOpener(() => Configured, started.Add).Open(address);

        if (opened)
        {
            var info = Assert.Single(started);
            Assert.Equal(SystemAddressOpener.Opener, info.FileName);
            Assert.False(info.UseShellExecute);
            // An ArgumentList entry is passed on as one whole argument, whereas the Arguments
            // string would be split into words. The address must also arrive unchanged, capitals
            // included.
            Assert.Equal([address], info.ArgumentList);
            Assert.Empty(info.Arguments);
            Assert.Equal([$"Opening {address} with {SystemAddressOpener.Opener}"], sink.Lines);
        }
        else
        {
            Assert.Empty(started);
            Assert.Equal([$"Refused to open '{address}': only plain https addresses are opened"], sink.Lines);
        }
    }

    [Fact]
    public void A_safe_address_the_configuration_does_not_list_is_refused()
    {
        var started = new List<ProcessStartInfo>();
        using var run = RunWithLog(out var sink);

        // This address is well formed but not in the list, so it gets past the first check and is
        // refused with the other reason.
        new SystemAddressOpener(() => Configured, started.Add).Open("https://elsewhere.example/");

        Assert.Empty(started);
        Assert.Equal(["Refused to open 'https://elsewhere.example/': it is not one of the game's configured store pages"], sink.Lines);
    }

    [Fact]
    public void A_machine_without_an_opener_gets_a_log_line_not_a_crash()
    {
        using var run = RunWithLog(out var sink);

        // Win32Exception is what Process.Start throws when the program is missing. The message is
        // given explicitly, so the expected line does not depend on the system's language.
        new SystemAddressOpener(() => Configured, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory")).Open("https://example.org/");

        // Only the last line is compared, so lines logged before the failed start do not matter.
        Assert.Equal($"Could not open https://example.org/: No such file or directory", sink.Lines[^1]);
    }
}
