/*
 * Tests the store as a typed key-value map: round trips of ints, floats and text, defaults, type
 * changes, deletion, unchanged sets and allocation. The round-trip theories go through ReadBack,
 * which yields the value from an in-memory store, from a store on disk and from one reopened on
 * the same folder. The type tests share Set and AssertOnlyType, which must agree on one fixed
 * value per type. Tests that need no file use an in-memory store.
 */
namespace SumTower.Engine.Tests.Store;

public sealed class ProgressStoreValueTests
{
    /// <summary>
    /// Includes values that ordinary formatting or comparison can lose: the lone sign bit is
    /// negative zero, which equals 0f under ==, and NaN and the infinities have no JSON number
    /// form. The smallest and largest floats and 1/3 catch a format that prints too few digits.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f,
        BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)),
        0.1f,
        -123.456f,
        1f / 3f,
        float.Epsilon,
        float.MaxValue,
        float.MinValue,
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
    };

    /// <summary>
    /// Covers characters that JSON must escape, several scripts, emoji outside the 16-bit range, a
    /// NUL that could cut the text short, and a text of 100,000 characters.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "plain",
        "quote \" and back\\slash",
        "line\nbreak\ttab\r",
        "Привет, 你好, مرحبا, Grüße",
        "emoji 🎯🔥",
        "<b>&amp;</b> '",
        "nul\u0000inside",
        new string('x', 100_000),
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(250)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_reads_back_at_once_and_after_a_restart(int value)
    {
        // The default of 12345 is not among the tested values, so a lost key fails the comparison
        // instead of passing as a correct read.
        foreach (var read in ReadBack(s => s.SetInt("key", value), s => s.GetInt("key", 12345)))
        {
            Assert.Equal(value, read);
        }
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Float_reads_back_bit_for_bit_at_once_and_after_a_restart(float value)
    {
        foreach (var read in ReadBack(s => s.SetFloat("key", value), s => s.GetFloat("key", 12345f)))
        {
            // Compares bits because float equality would accept 0f in place of negative zero.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_reads_back_at_once_and_after_a_restart(string value)
    {
        foreach (var read in ReadBack(s => s.SetString("key", value), s => s.GetString("key", "default")))
        {
            Assert.Equal(value, read);
        }
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_read_of_another_type_than_the_stored_one_gives_the_callers_default(string stored)
    {
        using var store = ProgressStore.InMemory();
        Set(store, stored, "key");

        // Just the getter of the stored type finds the value. With an int stored, GetInt gives 7,
        // while the others give -1f and "fallback" instead of converting it.
        Assert.Equal(stored == "int" ? 7 : -1, store.GetInt("key", -1));
        Assert.Equal(stored == "float" ? 7.5f : -1f, store.GetFloat("key", -1f));
        Assert.Equal(stored == "string" ? "seven" : "fallback", store.GetString("key", "fallback"));
        // The key's presence does not depend on its type, so a true HasKey does not promise that a
        // given getter will find a value.
        Assert.True(store.HasKey("key"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void A_set_of_another_type_replaces_the_key_and_the_new_type_is_saved(string first, string second)
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Set(store, first, "key");
            // Puts the first type in the file, so the save made on leaving the block has to
            // replace it there and not merely in memory.
            store.SaveNow();
            Set(store, second, "key");
            AssertOnlyType(store, second);
        }

        using (var reopened = ProgressStore.Open(folder.Path, log.Log))
        {
            AssertOnlyType(reopened, second);
        }

        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Missing_keys_give_the_callers_default_or_the_documented_one()
    {
        using var store = ProgressStore.InMemory();

        Assert.False(store.HasKey("nothing"));
        // With no default given, the getters return 0, 0f and an empty string rather than null or
        // an exception.
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal(-4, store.GetInt("nothing", -4));
        Assert.Equal(2.5f, store.GetFloat("nothing", 2.5f));
        Assert.Equal("none", store.GetString("nothing", "none"));
    }

    [Fact]
    public void Deleting_keys_removes_them_of_any_type_and_the_deletion_is_saved()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            store.SetInt("gold", 5);
            store.SetFloat("volume", 0.5f);
            store.SetString("name", "Ann");
            store.SetInt("level", 3);
            store.SaveNow();

            store.DeleteKey("volume");
            // Deleting a key that was never set must be accepted quietly and leave the others in
            // place.
            store.DeleteKey("never-set");

            Assert.False(store.HasKey("volume"));
            Assert.Equal(-1f, store.GetFloat("volume", -1f));
            Assert.True(store.HasKey("gold"));
            // The deletion has not been saved yet; leaving this block does that, and the next
            // opening verifies it.
            Assert.True(store.HasKey("name"));
        }

        using (var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock()))
        {
            Assert.False(store.HasKey("volume"));
            Assert.Equal(5, store.GetInt("gold"));
            Assert.Equal("Ann", store.GetString("name"));

            // Followed by no SaveNow, so the emptied state also reaches the file through the end
            // of the block.
            store.DeleteAll();
            Assert.False(store.HasKey("gold"));
            Assert.False(store.HasKey("name"));
            Assert.False(store.HasKey("level"));
        }

        using (var store = ProgressStore.Open(folder.Path, log.Log))
        {
            Assert.False(store.HasKey("gold"));
            Assert.False(store.HasKey("level"));
        }

        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Setting_what_is_already_stored_leaves_the_store_clean()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, StoreTesting.NewClock());
        store.SetInt("gold", 5);
        store.SetFloat("ratio", float.NaN);
        store.SetString("name", "Ann");
        store.SaveNow();
        Assert.Equal(1, store.FileWrites);

        store.SetInt("gold", 5);
        // NaN is not equal to itself under ==, so a plain comparison would see a change each time
        // and cause a needless write.
        store.SetFloat("ratio", float.NaN);
        // Builds a separate string with the same characters, so the check passes only if text is
        // compared by content and not by reference.
        store.SetString("name", new string(['A', 'n', 'n']));
        store.DeleteKey("never-set");
        store.SaveNow();
        // Waiting first means that a write still under way would show up in the count below.
        StoreTesting.WaitForWriter(store);
        Assert.Equal(1, store.FileWrites);

        store.SetInt("gold", 6);
        store.SaveNow();
        Assert.Equal(2, store.FileWrites);

        store.DeleteAll();
        store.SaveNow();
        // The first DeleteAll removed keys and caused the third write. This one finds nothing to
        // remove, so the count stays at 3.
        store.DeleteAll();
        store.SaveNow();
        Assert.Equal(3, store.FileWrites);
    }

    [Fact]
    public void Steady_state_reads_and_writes_do_not_allocate()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log);
        string[] names = ["Ann", "Bob"];
        // The number differs from one frame to the next and the low bit of i switches between two
        // ready-made names, so the sets are real changes that cost the test itself no allocation.
        void Frame(int i)
        {
            store.SetInt("gold", i);
            store.SetFloat("volume", i * 0.5f);
            store.SetString("name", names[i & 1]);
            _ = store.GetInt("gold");
            _ = store.GetFloat("volume");
            _ = store.GetString("name");
            _ = store.HasKey("gold");
        }

        // Warm-up: the keys are created and first-use allocations happen here, before measuring
        // starts.
        for (int i = 0; i < 100; i++)
        {
            Frame(i);
        }

        // This counter covers the current thread only, so work done on another thread does not
        // enter the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20_000; i++)
        {
            Frame(i);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The total over 20,000 frames must be exactly zero, so even a rare allocation, such as a
        // collection growing now and then, fails the test.
        Assert.Equal(0, allocated);
    }

    /// <summary>The value read straight after the set, then again from a store reopened on the saved file.</summary>
    private static IEnumerable<T> ReadBack<T>(Action<ProgressStore> set, Func<ProgressStore, T> get)
    {
        // An iterator, so each stage runs only when the caller asks for the next value. Callers
        // must loop to the end, or the reopened store and the final log check are never reached.
        using (var memory = ProgressStore.InMemory())
        {
            set(memory);
            yield return get(memory);
        }

        using var folder = new TempFolder();
        var log = new RecordingLog();
        using (var store = ProgressStore.Open(folder.Path, log.Log))
        {
            set(store);
            yield return get(store);
        }

        // The value was not saved explicitly. The previous block had to close first, because
        // closing is what writes it to the file.
        using (var reopened = ProgressStore.Open(folder.Path, log.Log))
        {
            yield return get(reopened);
        }

        // Reached when the caller's loop asks for a value after the third one.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The values 7, 7.5 and "seven" are repeated in the assertions of the tests that call this, so
    /// they have to change together. A type name other than "int" or "float" stores text.
    /// </summary>
    private static void Set(ProgressStore store, string type, string key)
    {
        switch (type)
        {
            case "int":
                store.SetInt(key, 7);
                break;
            case "float":
                store.SetFloat(key, 7.5f);
                break;
            default:
                store.SetString(key, "seven");
                break;
        }
    }

    /// <summary>
    /// Reads the key through all three getters: one must return what Set stored and the other two
    /// their defaults, which shows that no value of the earlier type is left under the key.
    /// </summary>
    private static void AssertOnlyType(ProgressStore store, string type)
    {
        Assert.True(store.HasKey("key"));
        Assert.Equal(type == "int" ? 7 : -1, store.GetInt("key", -1));
        Assert.Equal(type == "float" ? 7.5f : -1f, store.GetFloat("key", -1f));
        Assert.Equal(type == "string" ? "seven" : "fallback", store.GetString("key", "fallback"));
    }
}
