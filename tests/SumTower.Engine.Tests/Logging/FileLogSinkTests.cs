/*
 * Checks how FileLogSink rotates files between runs, queues lines, and writes them out on flush or
 * disposal. Each test works in its own temporary folder, which Dispose deletes, so sinks must be
 * closed by then. Tests that pass startWriter as false keep lines waiting in the queue, which
 * makes its contents predictable.
 */
namespace SumTower.Engine.Tests.Logging;

/// <summary>Each run starts its own log and the earlier runs' logs stay beside it, newest first, up to a number.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-log-");

    public void Dispose() => dir.Delete(true);

    private string LogPath => Path.Combine(dir.FullName, "sumtower.log");

    private void RunWritingOneLine(string line, int keep)
    {
        // The sink is disposed when the method returns, so the line is in the file and the file is
        // closed before the next run rotates it.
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

        // The newest run is in sumtower.log and older ones have rising numbers: with keep at 3,
        // run 7 has no number, run 6 is .1 and run 5 is .2. With keep at 1 the numbered range is
        // empty.
        var files = new[] { LogPath }.Concat(Enumerable.Range(1, keep - 1).Select(n => Path.Combine(dir.FullName, $"sumtower.{n}.log")));
        Assert.Equal(kept, files.Select(f => File.ReadAllText(f).Trim()));
        Assert.Equal(keep, dir.GetFiles().Length);
    }

    private static string[] ReadWhileOpen(string path)
    {
        // The sink still has the file open for writing, so the reader has to share write access or
        // the open can be refused.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Lines_written_faster_than_the_disk_come_out_in_order_and_complete_on_dispose()
    {
        var expected = new List<string>();
        using (var sink = new FileLogSink(LogPath))
        {
            for (int i = 0; i < 3000; i++)
            {
                // Lines whose number divides by seven take level 1 or 2 in turn (0 gives 1, 7
                // gives 2, 14 gives 1); the rest take level 0.
                var level = (LogLevel)(i % 7 == 0 ? 1 + (i % 2) : 0);
                sink.Write(level, "line " + i);
                expected.Add(level == LogLevel.Info ? "line " + i : level.ToString().ToLowerInvariant() + ": line " + i);
            }
        }

        Assert.Equal(expected, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_flush_puts_every_waiting_line_in_the_file_while_it_stays_open()
    {
        using var sink = new FileLogSink(LogPath, 1, 16, startWriter: false);
        sink.Write(LogLevel.Info, "ready");
        sink.Write(LogLevel.Error, "broken");
        // Nothing is in the file yet, which shows that the flush below does the writing.
        Assert.Empty(ReadWhileOpen(LogPath));

        sink.Flush();

        Assert.Equal(["ready", "error: broken"], ReadWhileOpen(LogPath));
    }

    /// <summary>
    /// In the first case I1 I2 I3 W1 fill the queue, and each of the six later lines pushes out the
    /// oldest info line, I1 to I6, leaving W1 I7 I8 E1. In the second the queue holds only
    /// warnings, so I1 and I2 are themselves dropped, and W5 is kept although it makes five.
    /// </summary>
    [Theory]
    // lines written while the writer is held, into a queue of four: I info, W warning, E error
    [InlineData("I1 I2 I3 W1 I4 I5 I6 I7 I8 E1", "6|W1 I7 I8 E1")]
    [InlineData("W1 W2 W3 W4 I1 W5 I2", "2|W1 W2 W3 W4 W5")]
    [InlineData("I1 W1 I2 I3", "0|I1 W1 I2 I3")]
    public void A_full_queue_drops_its_oldest_info_lines_with_one_notice_and_never_a_warning(string written, string kept)
    {
        static (LogLevel, string) Parse(string word) =>
            (word[0] switch { 'W' => LogLevel.Warning, 'E' => LogLevel.Error, _ => LogLevel.Info }, word);
        static string Line((LogLevel level, string text) w) =>
            w.level == LogLevel.Info ? w.text : w.level.ToString().ToLowerInvariant() + ": " + w.text;

        using (var sink = new FileLogSink(LogPath, 1, 4, startWriter: false))
        {
            foreach (var word in written.Split(' '))
            {
                var (level, text) = Parse(word);
                sink.Write(level, text);
            }
        }

        var parts = kept.Split('|');
        var expected = parts[1].Split(' ').Select(w => Line(Parse(w))).ToList();
        if (parts[0] != "0")
        {
            // The notice comes before the surviving lines, and one notice covers the whole count.
            expected.Insert(0, $"log: {parts[0]} info lines were dropped, the file fell behind");
        }

        Assert.Equal(expected, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void Writing_a_line_costs_the_game_thread_no_allocation()
    {
        using var sink = new FileLogSink(LogPath, 1, 64, startWriter: false);
        const string Line = "a line";
        // One write before measuring keeps first-use costs out of the count.
        sink.Write(LogLevel.Info, Line);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A thousand lines into a queue of 64 also cover the path where the queue is full and
        // drops lines.
        for (int i = 0; i < 1000; i++)
        {
            sink.Write(LogLevel.Info, Line);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
