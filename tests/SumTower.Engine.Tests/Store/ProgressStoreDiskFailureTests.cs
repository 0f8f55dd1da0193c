/*
 * Makes saving fail in three ways, by a folder that cannot be created, a read-only folder and a
 * full disk, and checks that values stay usable in memory while files on disk keep their content.
 * Time comes from a test clock, so the retry delay passes only when a test advances it. Writing
 * may happen in the background, so tests wait for the writer before they read its counters or the
 * files. Each test ends by removing the obstacle and proving that a later save arrives, with one
 * warning for the whole outage.
 */
using System.Runtime.Versioning;

namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreDiskFailureTests
{
    [Fact]
    public void A_save_folder_that_cannot_be_created_leaves_the_game_playable_and_saving_resumes_later()
    {
        using var folder = new TempFolder();
        string blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "a file where the save folder's parent should be");
        // A path below a plain file cannot be made into a directory, so creating the folder fails
        // without any change of permissions.
        string saves = Path.Combine(blocker, "saves");
        var clock = StoreTesting.NewClock();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(saves, log.Log, clock);

        Assert.False(store.DiskWritable);
        Assert.Equal(Path.Combine(saves, "progress.json"), store.FilePath);
        Assert.Contains(saves, Assert.Single(log.Warnings));

        // Playable from memory; inside the retry delay saving is not even tried.
        for (int i = 0; i < 100; i++)
        {
            store.SetInt("gold", i);
            store.SaveNow();
        }

        StoreTesting.WaitForWriter(store);
        Assert.Equal(99, store.GetInt("gold"));
        // The failed open already started the delay and the clock has not moved, so a hundred
        // saves lead to no attempt at all.
        Assert.Equal(0, store.FailedWrites);

        // Once the delay is over the writer makes one fresh attempt, and without a change it makes no other.
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);
        Assert.Equal(1, store.FailedWrites);
        for (int second = 0; second < 60; second++)
        {
            store.SaveNow();
            StoreTesting.Advance(store, clock, TimeSpan.FromSeconds(1));
        }

        Assert.Equal(1, store.FailedWrites);

        // A change after the delay is tried at once, and failing again adds no warning.
        store.SetInt("gold", 100);
        store.SaveNow();
        StoreTesting.WaitForWriter(store);
        // The clock is now 60 seconds past the last failure, and this second failure starts a new
        // delay.
        Assert.Equal(2, store.FailedWrites);
        Assert.Single(log.Warnings);

        // The folder can be made now, but the next change still waits out the delay, then saves.
        File.Delete(blocker);
        store.SetInt("gold", 101);
        store.SaveNow();
        StoreTesting.WaitForWriter(store);
        // Removing the obstacle is not noticed by itself; the store is still inside the delay that
        // began with the second failure.
        Assert.Equal(0, store.FileWrites);
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);

        Assert.Equal(1, store.FileWrites);
        Assert.True(store.DiskWritable);
        Assert.Contains(log.Infos, line => line.Contains(store.FilePath!) && line.Contains("again"));
        Assert.Single(log.Warnings);
        using var reopened = ProgressStore.Open(saves, log.Log);
        // The value set during the delay is the one that reaches the disk, not the one from the
        // last failed attempt.
        Assert.Equal(101, reopened.GetInt("gold"));
    }

    [ChmodFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_save_folder_leaves_the_game_playable_and_the_save_untouched()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        byte[] mainBefore = File.ReadAllBytes(folder.Main);
        byte[] backupBefore = File.ReadAllBytes(folder.Backup);
        // Read and execute without write lets the existing files be opened, but no file can be
        // created, renamed or removed in the folder.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var clock = StoreTesting.NewClock();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, clock);
        Assert.Equal(2, store.GetInt("gold"));
        // Opening only reads, so the trouble shows up at the first save and not here.
        Assert.Empty(log.Warnings);

        for (int gold = 3; gold < 50; gold++)
        {
            store.SetInt("gold", gold);
            store.SaveNow();
        }

        StoreTesting.WaitForWriter(store);
        Assert.Equal(49, store.GetInt("gold"));
        Assert.False(store.DiskWritable);
        // Of the 47 saves only the first is tried; the others fall within its retry delay.
        Assert.Equal(1, store.FailedWrites);
        Assert.Contains(folder.Main, Assert.Single(log.Warnings));
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Main));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        Assert.False(File.Exists(folder.Temp));

        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        store.SetInt("gold", 50);
        // The change is made before the clock moves, so the writer may save it as soon as the
        // delay ends; the SaveNow that follows covers it either way.
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);
        store.SaveNow();
        StoreTesting.WaitForWriter(store);

        Assert.True(store.DiskWritable);
        Assert.Single(log.Warnings);
        using var scratch = new TempFolder();
        // A copy in another folder shows what is on disk without opening a second store on the
        // live one.
        using var saved = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.Equal(50, saved.GetInt("gold"));
    }

    [DiskFullFact]
    public void A_full_disk_leaves_the_game_playable_and_the_last_save_intact()
    {
        using var folder = new TempFolder();
        using var scratch = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        byte[] mainBefore = File.ReadAllBytes(folder.Main);
        byte[] backupBefore = File.ReadAllBytes(folder.Backup);
        var clock = StoreTesting.NewClock();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, clock);

        DiskFullFactAttribute.FillDisk(folder.Temp);
        store.SetInt("gold", 3);
        store.SaveNow();

        // There is no wait for the writer here, so the failure has to be known by the time SaveNow
        // returns.
        Assert.False(store.DiskWritable);
        Assert.Equal(3, store.GetInt("gold"));
        Assert.Contains(folder.Main, Assert.Single(log.Warnings));
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Main));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        // The block closes this copy before the scratch folder is used again at the end.
        using (var saved = StoreTesting.OpenCopyOf(folder.Main, scratch))
        {
            Assert.Equal(2, saved.GetInt("gold"));
        }

        // Still full: a later change is tried afresh once, quietly.
        DiskFullFactAttribute.FillDisk(folder.Temp);
        // Past the delay the store tries again, and the count of 2 below is the first failure plus
        // this one.
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);
        store.SetInt("gold", 4);
        store.SaveNow();
        StoreTesting.WaitForWriter(store);
        Assert.Equal(2, store.FailedWrites);
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Main));

        // Space again (the failed attempt removed its temporary file).
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);
        store.SetInt("gold", 5);
        store.SaveNow();
        StoreTesting.WaitForWriter(store);

        Assert.True(store.DiskWritable);
        Assert.Single(log.Warnings);
        // A successful save moves the previous main file to the backup. Finding the old bytes
        // there shows that the failed attempts did not rotate the files.
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Backup));
        using var latest = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.Equal(5, latest.GetInt("gold"));
    }
}
