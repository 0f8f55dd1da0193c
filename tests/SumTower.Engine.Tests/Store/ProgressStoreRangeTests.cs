/*
 * Pins down how ranges registered for a key correct stored values on reading. RegisterRange is
 * static, so a rule outlives the store and test that set it; the keys therefore carry the range in
 * their name or are used by one test only. The int and float theories register a range and hand
 * over to CheckCorrection, which stores a bad value, reopens the folder, reads the value twice and
 * inspects the saved file.
 */
namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreRangeTests
{
    /// <summary>
    /// Without an outside value the nearest bound wins: 99 in 1 to 22 reads as 22, and -40 as 1.
    /// With an outside value of 0 on the range 0 to 1, a stored 2 reads as 0, where clamping would
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(0, int.MaxValue, null, -5, 0)]
    [InlineData(0, int.MaxValue, null, int.MinValue, 0)]
    [InlineData(1, 22, null, 0, 1)]
    [InlineData(1, 22, null, -40, 1)]
    [InlineData(1, 22, null, 99, 22)]
    [InlineData(1, 2, null, int.MaxValue, 2)]
    [InlineData(0, 1, 0, 2, 0)]
    [InlineData(0, 1, 0, -1, 0)]
    public void An_int_outside_its_range_reads_corrected_with_one_warning_and_is_saved_corrected(int min, int max, int? outside, int stored, int expected)
    {
        string key = $"range.int.{min}.{max}.{outside}";
        ProgressStore.RegisterRange(key, min, max, outside);
        // The default of 777 must not come back: the key exists, so a correction has to come from
        // the range and not from the caller.
        CheckCorrection(key, s => s.SetInt(key, stored), s => s.GetInt(key, 777), stored.ToString(System.Globalization.CultureInfo.InvariantCulture), expected);
    }

    /// <summary>
    /// Infinities go to the bound on their side, while NaN, which has no side, reads as the
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, -3f, 0f)]
    [InlineData(0f, 30f, 45.5f, 30f)]
    [InlineData(0f, 30f, float.NaN, 0f)]
    [InlineData(0f, 30f, float.PositiveInfinity, 30f)]
    [InlineData(0f, 1.0000001f, float.NegativeInfinity, 0f)]
    public void A_float_outside_its_range_reads_corrected_with_one_warning_and_is_saved_corrected(float min, float max, float stored, float expected)
    {
        string key = $"range.float.{min}.{max}";
        ProgressStore.RegisterRange(key, min, max);
        CheckCorrection(key, s => s.SetFloat(key, stored), s => s.GetFloat(key, 777f), stored.ToString(System.Globalization.CultureInfo.InvariantCulture), expected);
    }

    [Fact]
    public void Values_inside_the_range_absent_keys_and_unregistered_keys_read_as_stored_without_a_word()
    {
        ProgressStore.RegisterRange("range.quiet", 1, 5);
        var log = new RecordingLog();
        using var store = ProgressStore.InMemory(log.Log);

        // The caller's default is returned untouched for an absent key, even though -9 lies
        // outside 1 to 5.
        Assert.Equal(-9, store.GetInt("range.quiet", -9));
        store.SetInt("range.quiet", 5);
        Assert.Equal(5, store.GetInt("range.quiet"));
        // The range was registered with ints, so a float stored under the same key is not held to
        // it.
        store.SetFloat("range.quiet", 99f);
        Assert.Equal(99f, store.GetFloat("range.quiet"));
        store.SetInt("range.unregistered", int.MinValue);
        Assert.Equal(int.MinValue, store.GetInt("range.unregistered"));
        Assert.Empty(log.All);
    }

    [Fact]
    public void A_range_must_hold_at_least_one_value_and_its_fallback()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressStore.RegisterRange("range.bad", 3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressStore.RegisterRange("range.bad", 0, 1, outsideReadsAs: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressStore.RegisterRange("range.bad", 1f, float.NaN));
    }

    private static void CheckCorrection<T>(string key, Action<ProgressStore> writeStored, Func<ProgressStore, T> read, string storedText, T expected)
    {
        using var folder = new TempFolder();
        using (var first = ProgressStore.Open(folder.Path, new RecordingLog().Log, StoreTesting.NewClock()))
        {
            writeStored(first);
        }

        // A new log, so the single warning expected below can only come from this opening and its
        // reads.
        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Assert.Equal(expected, read(store));
            Assert.Equal(expected, read(store));
            string warning = Assert.Single(log.Warnings);
            Assert.Contains($"\"{key}\"", warning);
            Assert.Contains(storedText, warning);
            Assert.Contains($"{FormatValue(expected)} is used instead", warning);
            // Nothing was set in this store, so the corrected value reaches the file only if the
            // reads above left it as a change to save.
            store.SaveNow();
        }

        var saved = File.ReadAllBytes(folder.Main);
        // The bytes are decoded directly because a reopened store would correct the value again on
        // reading and hide a file that still held the bad one.
        Assert.True(ProgressFileFormat.TryRead(saved, out var content, out string problem), problem);
        var entry = Assert.Single(content!.Entries, e => e.Key == key).Value;
        // The cast to object keeps an int boxed as an int. Without it the conditional would widen
        // the int to float.
        Assert.Equal(expected, (T)(entry.Kind == StoreValueKind.Int ? entry.Int : (object)entry.Float));
    }

    private static string FormatValue<T>(T value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
}
