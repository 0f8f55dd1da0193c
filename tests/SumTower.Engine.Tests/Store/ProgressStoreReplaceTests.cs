/*
 * Checks the order of disk steps in a save and what survives when one of them fails. A
 * RecordingFileSystem passed to Open notes each step as text and fails at the step that FailAt
 * names, while the files themselves live in a temporary folder. The tests compare the recorded
 * steps, or the bytes of the main file and backup before and after the save.
 */
namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreReplaceTests
{
    /// <summary>
    /// These are the steps up to and including the one that puts the new main file in place. A
    /// failure at any of them must count as a failed save.
    /// </summary>
    [Theory]
    [InlineData("write progress.json.tmp")]
    [InlineData("copy progress.json to")]
    [InlineData("rename progress.json.tmp to progress.json")]
    public void A_save_that_fails_leaves_the_main_file_and_the_backup_as_they_were_byte_for_byte(string failingStep)
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        byte[] mainBefore = File.ReadAllBytes(folder.Main);
        byte[] backupBefore = File.ReadAllBytes(folder.Backup);
        var disk = new RecordingFileSystem { FailAt = failingStep };
        var clock = StoreTesting.NewClock();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, clock, disk);

        store.SetInt("gold", 3);
        store.SaveNow();

        // Confirms that the save got as far as the chosen step, so the checks below concern that
        // failure.
        Assert.Contains(disk.Steps, step => step.StartsWith(failingStep, StringComparison.Ordinal));
        Assert.False(store.DiskWritable);
        Assert.Contains(folder.Main, Assert.Single(log.Warnings));
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Main));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        // Also proves that a failed save leaves no temporary file behind.
        Assert.Equal([folder.Main, folder.Backup], Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal));

        // Once the disk takes writes again the failed snapshot is not lost: the next one saves it, and the
        // backup becomes the save that was in place.
        disk.FailAt = null;
        StoreTesting.Advance(store, clock, ProgressStore.RetryDelay);
        store.SetInt("gold", 4);
        store.SaveNow();
        Assert.True(store.DiskWritable);
        // The snapshot with gold 3 never became the main file, so the save being replaced is the
        // old one with gold 2. That one becomes the backup, while the main file jumps to 4.
        Assert.Equal(mainBefore, File.ReadAllBytes(folder.Backup));
        using var scratch = new TempFolder();
        using var saved = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.Equal(4, saved.GetInt("gold"));
    }

    [Fact]
    public void A_save_flushes_the_folder_after_its_renames()
    {
        using var folder = new TempFolder();
        var disk = new RecordingFileSystem();
        using var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, StoreTesting.NewClock(), disk);

        store.SetInt("gold", 1);
        store.SaveNow();
        // With no earlier main file there is nothing to copy, so both backup steps are absent.
        Assert.Equal(["write progress.json.tmp", "rename progress.json.tmp to progress.json", "flush folder"], disk.Steps);

        disk.ClearSteps();
        store.SetInt("gold", 2);
        store.SaveNow();
        // The old save is copied before the first rename overwrites it, and the backup is replaced
        // only once the new main file is in place. The flush comes last so that it covers both
        // renames.
        Assert.Equal(
            [
                "write progress.json.tmp",
                "copy progress.json to progress.json.bak.tmp",
                "rename progress.json.tmp to progress.json",
                "rename progress.json.bak.tmp to progress.json.bak",
                "flush folder",
            ],
            disk.Steps);
    }

    [Fact]
    public void A_backup_that_cannot_be_rotated_keeps_the_new_save_and_the_older_backup()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        byte[] backupBefore = File.ReadAllBytes(folder.Backup);
        // Names only the backup's rename: the main file's rename starts with "rename
        // progress.json.tmp" and still succeeds.
        var disk = new RecordingFileSystem { FailAt = "rename progress.json.bak.tmp" };
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock(), disk);

        store.SetInt("gold", 3);
        store.SaveNow();

        // The new main file was already in place when the step failed, so the save counts as done
        // and the disk as writable.
        Assert.True(store.DiskWritable);
        Assert.Empty(log.Warnings);
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        Assert.Equal("flush folder", disk.Steps[^1]);
        Assert.False(File.Exists(folder.Backup + ".tmp"));
        using var scratch = new TempFolder();
        using var saved = StoreTesting.OpenCopyOf(folder.Main, scratch);
        Assert.Equal(3, saved.GetInt("gold"));
    }

    [Fact]
    public void Flushing_a_folder_that_cannot_be_opened_is_quiet()
    {
        using var folder = new TempFolder();
        // There is no assertion because the test passes when neither call throws, for a folder
        // that exists and for one that does not.
        DiskFileSystem.Instance.FlushFolder(folder.Path);
        DiskFileSystem.Instance.FlushFolder(Path.Combine(folder.Path, "missing"));
    }
}
