/*
 * Covers what ProgressStore does at opening when its main file, its backup or both cannot be used.
 * Each test prepares a folder with two good saves, spoils or removes files, and opens a store with
 * a fixed clock so that the name given to a set-aside file is predictable. It then checks which
 * save was loaded, which bytes were kept, what was logged and what DamagedAtOpen reports. Damage
 * produces the spoiled bytes, using Replace for edits that leave the JSON well formed.
 */
using System.Buffers;
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json.Nodes;

namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreRecoveryTests
{
    /// <summary>
    /// Each name must have a case in Damage, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "garbage",
        "empty",
        "zeros",
        "truncated-half",
        "truncated-last-byte",
        "edited-value",
        "edited-key",
        "missing-checksum",
        "wrong-schema",
        "trailing-text",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_is_loaded(string damage)
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        // The prepared folder has gold 2 in the main file and gold 1 with counter 1 in the backup,
        // so the values read below show which of the two was loaded.
        byte[] backupBefore = File.ReadAllBytes(folder.Backup);
        byte[] bad = Damage(File.ReadAllBytes(folder.Main), damage);
        File.WriteAllBytes(folder.Main, bad);

        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock());

        Assert.Equal(1, store.GetInt("gold"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Equal(1, store.WriteCounter);
        string aside = folder.Main + ".corrupt-" + StoreTesting.ClockStamp;
        Assert.Equal([aside], folder.CorruptFiles());
        Assert.Equal(bad, File.ReadAllBytes(aside));
        // The bad file is moved, not copied, so no main file remains until the next save.
        Assert.False(File.Exists(folder.Main));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        Assert.Equal(new SaveDamage(BackupUsed: true), store.DamagedAtOpen);

        string warning = Assert.Single(log.Warnings);
        Assert.Contains(folder.Main, warning);
        Assert.Contains(aside, warning);
        Assert.Contains("backup " + folder.Backup, warning);

        // The backup is the only good copy now: the next save must not touch it.
        store.SetInt("gold", 5);
        store.SaveNow();
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.Backup));
        // Counting goes on from the backup's 1, not from the 2 that the damaged main file had
        // reached.
        Assert.Equal(2, store.WriteCounter);
        // By now a good main file exists again, so the backup is no longer pinned after this save.
        // Only the set-aside bytes and the number of warnings still have to hold.
        store.SetInt("gold", 6);
        store.SaveNow();
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Single(log.Warnings);

        // told once: the next start finds a whole save
        using var reopened = ProgressStore.Open(folder.Path, log.Log);
        Assert.Equal(6, reopened.GetInt("gold"));
        Assert.Equal("Ann", reopened.GetString("name"));
        Assert.Null(reopened.DamagedAtOpen);
    }

    [Fact]
    public void When_both_files_are_damaged_the_store_starts_empty_and_keeps_both()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        // The two files are damaged in different ways, so a mix-up between the set-aside copies
        // would show in their bytes.
        byte[] badMain = Damage(File.ReadAllBytes(folder.Main), "edited-value");
        byte[] badBackup = Damage(File.ReadAllBytes(folder.Backup), "truncated-half");
        File.WriteAllBytes(folder.Main, badMain);
        File.WriteAllBytes(folder.Backup, badBackup);

        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Assert.False(store.HasKey("gold"));
            Assert.False(store.HasKey("name"));
            // With neither file readable there is no counter to continue from, so it starts over
            // at 0 along with the keys.
            Assert.Equal(0, store.WriteCounter);
            Assert.Equal(new SaveDamage(BackupUsed: false), store.DamagedAtOpen);

            string mainAside = folder.Main + ".corrupt-" + StoreTesting.ClockStamp;
            string backupAside = folder.Backup + ".corrupt-" + StoreTesting.ClockStamp;
            // The backup's copy comes first because the names are compared in sorted order, and
            // ".bak" sorts before ".corrupt-".
            Assert.Equal([backupAside, mainAside], folder.CorruptFiles());
            Assert.Equal(badMain, File.ReadAllBytes(mainAside));
            Assert.Equal(badBackup, File.ReadAllBytes(backupAside));

            Assert.Equal(2, log.Warnings.Length);
            // The space after the path matters: the main path is also the beginning of the backup
            // path and of both set-aside paths, so without it the other file's warning could match
            // too.
            Assert.Single(log.Warnings, w => w.Contains(folder.Main + " ") && w.Contains(mainAside) && w.Contains("empty progress"));
            Assert.Single(log.Warnings, w => w.Contains(folder.Backup + " ") && w.Contains(backupAside) && w.Contains("empty progress"));

            store.SetInt("gold", 9);
            store.SaveNow();
            Assert.Equal(badMain, File.ReadAllBytes(mainAside));
            Assert.Equal(badBackup, File.ReadAllBytes(backupAside));
        }

        using var reopened = ProgressStore.Open(folder.Path, log.Log);
        Assert.Equal(9, reopened.GetInt("gold"));
        Assert.Equal(2, log.Warnings.Length);
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup_without_a_warning()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        File.Delete(folder.Main);

        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock());

        Assert.Equal(1, store.GetInt("gold"));
        Assert.Empty(log.Warnings);
        // Using the backup is still reported, but as information: a missing file is not damage, so
        // nothing is set aside and DamagedAtOpen stays null.
        Assert.Contains(log.Infos, line => line.Contains(folder.Backup));
        Assert.Empty(folder.CorruptFiles());
        Assert.Null(store.DamagedAtOpen);
    }

    [Fact]
    public void A_corrupt_name_already_taken_gets_a_number_instead_of_being_overwritten()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        // The fixed clock lets the test occupy the very name the store would pick. The store must
        // then add "-2" and leave the older file's text alone.
        string taken = folder.Main + ".corrupt-" + StoreTesting.ClockStamp;
        File.WriteAllText(taken, "an older casualty");
        File.WriteAllText(folder.Main, "not json");

        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock());

        Assert.Equal(1, store.GetInt("gold"));
        Assert.Equal("an older casualty", File.ReadAllText(taken));
        Assert.Equal("not json", File.ReadAllText(taken + "-2"));
        Assert.Contains(taken + "-2", Assert.Single(log.Warnings));
    }

    [ChmodFact]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_main_file_is_kept_aside_and_the_backup_is_loaded()
    {
        using var folder = new TempFolder();
        StoreTesting.WriteTwoSaves(folder);
        // Removing all permissions makes reading fail before the content can be judged. Renaming
        // depends on the folder's permissions instead, so the file can still be moved aside.
        File.SetUnixFileMode(folder.Main, UnixFileMode.None);

        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock());

        Assert.Equal(1, store.GetInt("gold"));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("cannot be read", warning);
        Assert.Equal([folder.Main + ".corrupt-" + StoreTesting.ClockStamp], folder.CorruptFiles());
    }

    /// <summary>
    /// Returns the spoiled bytes and leaves writing them to the caller. The value edit relies on
    /// the good file being the second save, with gold at 2.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        string text = Encoding.UTF8.GetString(good);
        switch (damage)
        {
            case "garbage":
                return "this is not a save file"u8.ToArray();
            case "empty":
                return [];
            case "zeros":
                // What some file systems leave in a file whose data never reached the disk.
                return new byte[good.Length];
            case "truncated-half":
                return good[..(good.Length / 2)];
            case "truncated-last-byte":
                // Trailing whitespace is trimmed first, because losing only a final line break
                // would leave a complete document. The byte then dropped is the last one of the
                // JSON itself.
                return good.AsSpan().TrimEnd(" \r\n"u8)[..^1].ToArray();
            case "edited-value":
                // The result is still valid JSON with an acceptable number, so only the checksum
                // can give it away.
                return Replace(text, "\"int\": 2", "\"int\": 9");
            case "edited-key":
                // Shows that the checksum covers key names as well as values. If it did not, the
                // amount would quietly load under the wrong key.
                return Replace(text, "\"gold\"", "\"gild\"");
            case "missing-checksum":
                var node = JsonNode.Parse(text)!.AsObject();
                // Asserting the removal stops this case from passing on an undamaged file if the
                // property were ever renamed.
                Assert.True(node.Remove("checksum"));
                return Encoding.UTF8.GetBytes(node.ToJsonString());
            case "wrong-schema":
                // A well-formed file with a valid checksum, from a format this build does not know.
                var buffer = new ArrayBufferWriter<byte>();
                ProgressFileFormat.Write(buffer, 2, [new("gold", StoreValue.FromInt(2))], schema: 2);
                return buffer.WrittenSpan.ToArray();
            case "trailing-text":
                // The text before the addition is a whole save, so a reader that stopped at the
                // first complete object would accept it.
                return Encoding.UTF8.GetBytes(text + "{}");
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static byte[] Replace(string text, string from, string to)
    {
        // If the file's spacing or names change, the edit would match nothing and return a good
        // save. Failing here points at the helper instead of the store.
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }
}
