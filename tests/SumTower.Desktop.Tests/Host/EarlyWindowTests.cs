using SumTower.Desktop.Host;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Host;

/// <summary>
/// The window opened before the command line is parsed: the guess from the raw arguments must be what the parser
/// will read, or nothing; and the window's thread runs exactly the jobs the command hands it, then the command's end.
/// </summary>
public sealed class EarlyWindowTests
{
    [Theory]
    [InlineData(new string[0], 1280, 720, true, null)]
    [InlineData(new[] { "--window", "800x600", "--scene", "G1L01" }, 800, 600, true, null)]
    [InlineData(new[] { "--screenshot", "shot.png", "--frames", "5" }, 1280, 720, false, null)]
    [InlineData(new[] { "--data-dir", "/tmp/st-guess", "--window", "1920X1080" }, 1920, 1080, true, "/tmp/st-guess")]
    // the value of another option is never read as an option of its own
    [InlineData(new[] { "--screenshot", "--window", "--seed", "3" }, 1280, 720, false, null)]
    public void The_guess_reads_the_window_as_the_parser_will(string[] args, int width, int height, bool vsync, string? dataDir)
    {
        var plan = EarlyStart.GuessPlan(args);

        Assert.NotNull(plan);
        Assert.Equal((width, height, vsync), (plan.Width, plan.Height, plan.VSync));
        Assert.Equal(WindowPlan.ShotsFolderOf(Path.GetFullPath(DataFolder.Resolve(dataDir))), plan.ShotsFolder);
    }

    [Theory]
    [InlineData("--window", "huge")]
    [InlineData("--window", "100x100")]
    [InlineData("--window")]
    [InlineData("--window=800x600")]
    [InlineData("--data-dir:/tmp/x")]
    [InlineData("--data-dir", " ")]
    [InlineData("@more-args.rsp")]
    public void An_unusual_command_line_gets_no_guess(params string[] args) => Assert.Null(EarlyStart.GuessPlan(args));

    [Fact]
    public void The_window_thread_runs_the_handed_jobs_in_order_then_returns_the_command_result()
    {
        var window = new WindowThread();
        int serving = Environment.CurrentManagedThreadId;
        var ran = new List<(int Job, int Thread)>();
        var command = Task.Run(() =>
        {
            int first = window.Invoke(() =>
            {
                ran.Add((1, Environment.CurrentManagedThreadId));
                return 10;
            });
            int second = window.Invoke(() =>
            {
                ran.Add((2, Environment.CurrentManagedThreadId));
                return 20;
            });
            return first + second;
        });

        Assert.Equal(30, window.Serve(command));
        Assert.Equal([(1, serving), (2, serving)], ran);
    }

    [Fact]
    public void A_failing_job_fails_the_command_and_the_window_thread_with_it()
    {
        var window = new WindowThread();
        var command = Task.Run(() => window.Invoke<int>(() => throw new InvalidOperationException("no GL")));

        var e = Assert.Throws<InvalidOperationException>(() => window.Serve(command));
        Assert.Equal("no GL", e.Message);
    }
}
