namespace SumTower.Engine.Tests.Logging;

/// <summary>Each run starts its own log and the earlier runs' logs stay beside it, newest first, up to a number.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-log-");

    public void Dispose() => dir.Delete(true);

    private string LogPath => Path.Combine(dir.FullName, "sumtower.log");

    private void RunWritingOneLine(string line, int keep)
    {
        using var sink = new FileLogSink(LogPath, keep);
        sink.Write(LogLevel.Info, line);
    }

    [Theory]
    [InlineData(1, new[] { "run 7" })]
    [InlineData(3, new[] { "run 7", "run 6", "run 5" })]
    [InlineData(5, new[] { "run 7", "run 6", "run 5", "run 4", "run 3" })]
    public void The_last_runs_logs_are_kept_newest_first_and_older_ones_go(int keep, string[] kept)
    {
        for (int run = 1; run <= 7; run++)
        {
            RunWritingOneLine("run " + run, keep);
        }

        var files = new[] { LogPath }.Concat(Enumerable.Range(1, keep - 1).Select(n => Path.Combine(dir.FullName, $"sumtower.{n}.log")));
        Assert.Equal(kept, files.Select(f => File.ReadAllText(f).Trim()));
        Assert.Equal(keep, dir.GetFiles().Length);
    }
}
