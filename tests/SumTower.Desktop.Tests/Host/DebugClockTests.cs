using SumTower.Desktop.Host;
using SumTower.Desktop.Tests.Smoke;

namespace SumTower.Desktop.Tests.Host;

public sealed class DebugClockTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(-30)]
    public void TheShiftMovesTheWallClockByWholeHours(int hours)
    {
        var clock = DebugClock.For(hours)!;

        var off = clock.GetUtcNow() - DateTimeOffset.UtcNow - TimeSpan.FromHours(hours);
        Assert.InRange(off.TotalSeconds, -5, 5);
        Assert.Null(DebugClock.For(null));
    }

#if DEBUG
    [Theory]
    [InlineData("sumtower: --clock-forward must be a whole number, not '1.5'.", "1.5")]
    [InlineData("sumtower: --clock-forward must be between -100000 and 100000 hours.", "100001")]
    public void ADebugBuildTakesTheClockShiftAndTellsAWrongOneInOneLine(string expected, string hours)
    {
        var (code, output, err) = GameProcess.RunOn(null, "--headless", "--frames", "1", "--clock-forward", hours);

        Assert.Equal((1, expected, string.Empty), (code, err.Trim(), output));
    }

    [Fact]
    public void ADebugBuildRunsWithTheClockMoved()
    {
        var folder = Directory.CreateTempSubdirectory("sumtower-clock-").FullName;
        try
        {
            var (code, _, err) = GameProcess.RunOn(null, "--headless", "--frames", "3", "--data-dir", folder, "--clock-forward", "48");

            Assert.Equal((0, string.Empty), (code, err.Trim()));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
#else
    [Fact]
    public void AReleaseBuildDoesNotKnowTheClockShift()
    {
        var (code, _, err) = GameProcess.RunOn(null, "--headless", "--frames", "1", "--clock-forward", "24");

        Assert.Equal((1, "sumtower: '--clock-forward' is not an option; --help lists them."), (code, err.Trim()));
    }
#endif
}
