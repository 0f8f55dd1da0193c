/*
 * Checks when the progress store's background writer turns changes in memory into a file write,
 * counted through FileWrites. Each test opens a store on its own temporary folder with a fake
 * clock, changes values, then moves time through StoreTesting.Advance, which waits for the writer
 * to settle before and after the move, so the count read next is final for that moment. What
 * reached the disk is read back through a second store, opened on a copy of the main file or on
 * the same folder after disposal.
 */
namespace SumTower.Engine.Tests.Store;

/// <summary>The background writer, driven by a fake clock so that every step is decided by the test.</summary>
public sealed class ProgressStoreWriterTests
{
    [Fact]
    public void Unsaved_changes_reach_the_disk_half_a_second_later_without_SaveNow()
    {
        using var folder = new TempFolder();
        using var scratch = new TempFolder();
        var clock = StoreTesting.NewClock();
        using var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, clock);

        store.SetInt("gold", 7);
        store.SetString("name", "Ann");
        // Stopping one millisecond short and then adding that millisecond pins the delay to the
        // exact interval, and the two changes made together share a single write.
        StoreTesting.Advance(store, clock, ProgressStore.WriteInterval - TimeSpan.FromMilliseconds(1));
        Assert.Equal(0, store.FileWrites);

        StoreTesting.Advance(store, clock, TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, store.FileWrites);
        using var saved = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.Equal(7, saved.GetInt("gold"));
        Assert.Equal("Ann", saved.GetString("name"));

        // Nothing new, nothing written, however long the game runs.
        StoreTesting.Advance(store, clock, TimeSpan.FromMinutes(5));
        Assert.Equal(1, store.FileWrites);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(50)]
    [InlineData(400)]
    public void While_changes_keep_coming_a_snapshot_is_written_at_most_every_half_second(int millisecondsApart)
    {
        using var folder = new TempFolder();
        using var scratch = new TempFolder();
        var clock = StoreTesting.NewClock();
        using var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, clock);
        var step = TimeSpan.FromMilliseconds(millisecondsApart);
        var run = TimeSpan.FromSeconds(10);
        int writes = 0;
        int value = 0;
        for (var elapsed = TimeSpan.Zero; elapsed < run; elapsed += step)
        {
            store.SetInt("counter", ++value);
            StoreTesting.Advance(store, clock, step);
            Assert.InRange(store.FileWrites - writes, 0, 1);
            writes = store.FileWrites;
        }

        // Each snapshot goes out at the first step at least an interval after the one before.
        var cadence = step * Math.Ceiling(ProgressStore.WriteInterval / step);
        // The writer only sees time in whole steps, so the interval is rounded up to them: 500 ms
        // in 400 ms steps becomes 800 ms, and 10 s / 800 ms = 12.5 gives 12 writes.
        Assert.Equal((int)(run / cadence), store.FileWrites);
        Assert.True(store.FileWrites <= run / ProgressStore.WriteInterval);

        // The file trails memory by at most one interval's worth of changes.
        using var saved = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.InRange(saved.GetInt("counter"), value - (int)(ProgressStore.WriteInterval / step) - 1, value);
    }

    [Fact]
    public void SaveNow_writes_at_once_and_the_writer_then_waits_a_full_interval()
    {
        using var folder = new TempFolder();
        var clock = StoreTesting.NewClock();
        using var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, clock);
        // After three idle seconds an interval counted from opening is long over, so the wait seen
        // below can only run from SaveNow.
        StoreTesting.Advance(store, clock, TimeSpan.FromSeconds(3));

        store.SetInt("gold", 1);
        store.SaveNow();
        Assert.Equal(1, store.FileWrites);

        store.SetInt("gold", 2);
        StoreTesting.Advance(store, clock, ProgressStore.WriteInterval / 2);
        Assert.Equal(1, store.FileWrites);
        StoreTesting.Advance(store, clock, ProgressStore.WriteInterval / 2);
        Assert.Equal(2, store.FileWrites);
    }

    [Fact]
    public void Dispose_saves_what_is_pending_and_stops_the_writer()
    {
        using var folder = new TempFolder();
        var clock = StoreTesting.NewClock();
        var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, clock);
        store.SetInt("gold", 3);
        store.Dispose();
        Assert.Equal(1, store.FileWrites);

        // A later change stays in memory; the stopped writer never picks it up.
        store.SetInt("gold", 4);
        // Advance also needs the disposed store to report its writer as settled, or it fails after
        // 30 seconds.
        StoreTesting.Advance(store, clock, TimeSpan.FromSeconds(10));
        Assert.Equal(4, store.GetInt("gold"));
        Assert.Equal(1, store.FileWrites);
        store.Dispose();

        using var reopened = ProgressStore.Open(folder.Path, new RecordingLog().Log);
        // Reading 3 shows that neither the stopped writer nor the second Dispose wrote the later
        // 4.
        Assert.Equal(3, reopened.GetInt("gold"));
    }
}
