/*
 * Exercises ProgressStore against a real folder: what a reopened store reads, what the JSON file
 * contains, when a write happens and what becomes of the previous file. The usual path is to open
 * a store on a temporary folder, set values, let SaveNow or the end of the using block write them,
 * then open the folder again or inspect its bytes. The using blocks are scoped because leaving one
 * writes pending changes, which the next opening depends on. Logs are checked as well, since a
 * healthy load must not warn.
 */
using System.Text.Json;

namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreFileTests
{
    [Fact]
    public void Progress_survives_a_restart_and_each_snapshot_bumps_the_write_counter()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        // This block never calls SaveNow. Leaving it has to write the three sets as one snapshot,
        // which is why the next opening finds a counter of 1 rather than 0 or 3.
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Assert.Equal(Path.Combine(folder.Path, "progress.json"), store.FilePath);
            Assert.Equal(0, store.WriteCounter);
            store.SetInt("gold", 250);
            store.SetFloat("volume", 0.8f);
            store.SetString("name", "Ann");
        }

        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Assert.Equal(250, store.GetInt("gold"));
            Assert.Equal(0.8f, store.GetFloat("volume"));
            Assert.Equal("Ann", store.GetString("name"));
            Assert.Equal(1, store.WriteCounter);
            // FileWrites counts only what this instance has written, while WriteCounter comes from
            // the file: a fresh opening shows 0 and 1.
            Assert.Equal(0, store.FileWrites);

            store.SetInt("gold", 300);
            store.SaveNow();
            store.SetInt("level", 4);
            store.SaveNow();
            // Nothing has changed since the previous call, so this one must not write. The counter
            // goes from 1 to 3, not 4, and this instance ends at two writes.
            store.SaveNow();
            Assert.Equal(3, store.WriteCounter);
            Assert.Equal(2, store.FileWrites);
        }

        using (var store = ProgressStore.Open(folder.Path, log.Log))
        {
            Assert.Equal(300, store.GetInt("gold"));
            Assert.Equal(4, store.GetInt("level"));
            Assert.Equal(3, store.WriteCounter);
        }

        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_fresh_install_starts_empty_without_a_word_and_writes_nothing_until_a_change()
    {
        using var folder = new TempFolder();
        // None of these three levels exists, so Open has to create the whole chain.
        string saves = Path.Combine(folder.Path, "not", "there", "yet");
        var log = new RecordingLog();

        using (var store = ProgressStore.Open(saves, log.Log, StoreTesting.NewClock()))
        {
            Assert.False(store.HasKey("gold"));
            Assert.True(store.DiskWritable);
            store.SaveNow();
        }

        Assert.True(Directory.Exists(saves));
        // The folder is created, but SaveNow and closing leave it empty because no key was ever
        // changed.
        Assert.Empty(Directory.GetFileSystemEntries(saves));
        Assert.Empty(log.All);
    }

    [Fact]
    public void The_file_holds_schema_counter_typed_keys_and_a_checksum()
    {
        using var folder = new TempFolder();
        using (var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, StoreTesting.NewClock()))
        {
            store.SetInt("gold", 250);
            store.SetFloat("volume", 0.8f);
            store.SetString("name", "Аня");
            store.SaveNow();
            // A second snapshot makes the expected counter 2 and shows that the file holds the
            // latest gold, 260, rather than the first.
            store.SetInt("gold", 260);
            store.SaveNow();
        }

        using var document = JsonDocument.Parse(File.ReadAllBytes(folder.Main));
        var root = document.RootElement;
        Assert.Equal(1, root.GetProperty("schema").GetInt32());
        Assert.Equal(2, root.GetProperty("counter").GetInt64());
        var keys = root.GetProperty("keys");
        // The property name inside a key's object carries the type, so a reader can tell an int
        // from a float without looking at the number.
        Assert.Equal(260, keys.GetProperty("gold").GetProperty("int").GetInt32());
        Assert.Equal(0.8f, keys.GetProperty("volume").GetProperty("float").GetSingle());
        Assert.Equal("Аня", keys.GetProperty("name").GetProperty("string").GetString());
        Assert.Matches("^sha256:[0-9a-f]{64}$", root.GetProperty("checksum").GetString());
        Assert.False(File.Exists(folder.Temp));
    }

    [Fact]
    public void Every_snapshot_keeps_the_previous_file_as_the_backup()
    {
        using var folder = new TempFolder();
        using var scratch = new TempFolder();
        using var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, StoreTesting.NewClock());

        store.SetInt("gold", 1);
        store.SaveNow();
        // The first save has no earlier file to keep, so no backup may appear yet.
        Assert.False(File.Exists(folder.Backup));

        for (int gold = 2; gold <= 4; gold++)
        {
            // Taken before the save because the save replaces this file. With gold at 2, these
            // bytes hold gold 1 and counter 1, and they must turn up unchanged as the backup.
            byte[] previous = File.ReadAllBytes(folder.Main);
            store.SetInt("gold", gold);
            store.SaveNow();

            Assert.Equal(previous, File.ReadAllBytes(folder.Backup));
            // The backup is opened as a copy in another folder, so reading it cannot disturb the
            // folder that the open store is still using.
            using var backup = StoreTesting.OpenCopyOf(folder.Backup, scratch);
            Assert.Equal(gold - 1, backup.GetInt("gold"));
            Assert.Equal(gold - 1, backup.WriteCounter);
        }
    }

    [Fact]
    public void A_reformatted_file_still_loads_because_the_checksum_covers_values_not_layout()
    {
        using var folder = new TempFolder();
        using (var store = ProgressStore.Open(folder.Path, new RecordingLog().Log, StoreTesting.NewClock()))
        {
            store.SetInt("gold", 250);
            // Infinity has no JSON number form and the name below needs escaped quotes, so both
            // would suffer if the checksum depended on how the text is written.
            store.SetFloat("volume", float.NegativeInfinity);
            store.SetString("name", "Ann \"the brave\"");
        }

        // The whole file is read into memory before File.Create truncates the same path. The
        // usings close in reverse, so the JSON writer flushes into the stream before the stream
        // closes.
        using (var document = JsonDocument.Parse(File.ReadAllBytes(folder.Main)))
        using (var output = File.Create(folder.Main))
        using (var compact = new Utf8JsonWriter(output))
        {
            document.WriteTo(compact);
        }

        var log = new RecordingLog();
        using var reopened = ProgressStore.Open(folder.Path, log.Log);
        Assert.Equal(250, reopened.GetInt("gold"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("volume"));
        Assert.Equal("Ann \"the brave\"", reopened.GetString("name"));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_save()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        // Cut off inside a property name, so the text cannot parse as JSON if the store tries to
        // load it.
        File.WriteAllText(folder.Temp, "{\"schema\": 1, \"coun");

        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            // The two prepared saves leave gold 2 in the main file and 1 in the backup, so 2
            // proves that the main file was read.
            Assert.Equal(2, store.GetInt("gold"));
            store.SetInt("gold", 3);
            store.SaveNow();
        }

        Assert.False(File.Exists(folder.Temp));
        Assert.Empty(folder.CorruptFiles());
        Assert.Empty(log.Warnings);
        using var reopened = ProgressStore.Open(folder.Path, log.Log);
        Assert.Equal(3, reopened.GetInt("gold"));
    }

    [Fact]
    public void An_in_memory_store_never_touches_the_disk()
    {
        using var store = ProgressStore.InMemory();
        store.SetInt("gold", 5);
        store.SaveNow();

        Assert.Null(store.FilePath);
        Assert.Equal(0, store.FileWrites);
        // SaveNow has no file to write here, so both counters stay at 0 even though a key was
        // changed.
        Assert.Equal(0, store.WriteCounter);
        Assert.True(store.DiskWritable);
        Assert.Equal(5, store.GetInt("gold"));
    }
}
