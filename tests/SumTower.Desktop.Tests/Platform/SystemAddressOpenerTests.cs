using System.Diagnostics;
using SumTower.Desktop.Host;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>Only web addresses reach the system's opener, whole and as the one thing it is asked to open.</summary>
public sealed class SystemAddressOpenerTests
{
    private static ProgramRun RunWithLog(out MemoryLogSink sink)
    {
        sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        return new ProgramRun(new ProgramRunOptions { Seed = 1, Log = log });
    }

    [Theory]
    [InlineData("https://example.org/app?id=1&ref=menu", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/app", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        using var run = RunWithLog(out var sink);

        new SystemAddressOpener(started.Add).Open(address);

        if (opened)
        {
            var info = Assert.Single(started);
            Assert.Equal(address, info.FileName);
            Assert.True(info.UseShellExecute);
            Assert.Empty(info.Arguments);
            Assert.Empty(info.ArgumentList);
            Assert.Empty(sink.Lines);
        }
        else
        {
            Assert.Empty(started);
            Assert.Equal([$"not opening '{address}': only http and https addresses are opened"], sink.Lines);
        }
    }

    [Fact]
    public void A_machine_without_an_opener_gets_a_log_line_not_a_crash()
    {
        using var run = RunWithLog(out var sink);

        new SystemAddressOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory")).Open("https://example.org/");

        Assert.Equal(["could not open https://example.org/: No such file or directory"], sink.Lines);
    }
}
