/*
 * Checks that a saved value outside its key's range is replaced by a valid one when it is read,
 * with one warning, and that the correction reaches the save file. The two data tables feed
 * CheckCorrection, which plants the bad value in a store on disk, reads it through ProgressKeys
 * and then parses the written file. Other tests show that valid values pass silently, and that a
 * damaged unlock counter or tower bonus leaves the game playable.
 */
using System.Globalization;
using SumTower.Engine;
using SumTower.Game.Tests.Battle;
using SumTower.Game.Tests.Levels;

namespace SumTower.Game.Tests.Core;

public sealed class ProgressRangeTests
{
    /// <summary>
    /// Counters and selections move to the nearer end of their range: Levels3 at 99 reads 22 and
    /// Levels at 0 reads 1. Flags and marks do not clamp but fall to one fixed value, so magnetGold
    /// at 2 reads 0 although 1 is nearer, and buyTrail19 at 0 reads 2.
    /// </summary>
    public static TheoryData<string, int, int> IntsOutOfRange => new()
    {
        // key, stored, read
        { "Gold", -250, 0 },
        { "Gold", int.MinValue, 0 },
        { "countEnemyTotal", -1, 0 },
        { "Levels", 0, 1 },
        { "Levels2", -7, 1 },
        { "Levels3", 99, 22 },
        { "Levels4", int.MaxValue, 22 },
        { "OpenScene", 0, 1 },
        { "OpenScene", 9, 5 },
        { "upHealth", int.MinValue, 0 },
        { "upHealth", 5000, 110 },
        { "Blade", 20, 19 },
        { "Explosion", -3, 0 },
        { "Tower", 39, 38 },
        { "Player", 27, 26 },
        { "currentStreak", 8, 7 },
        { "SelectedLanguage", 4, 3 },
        // flags and marks mean on or seen only at their one value; anything else stays off / not yet
        { "magnetGold", 2, 0 },
        { "oneRewardOtter", -1, 0 },
        // the shop counts every purchase mark but 1 as bought: a stray value keeps what was paid for
        { "BuyTower5", 3, 2 },
        { "buyTrail19", 0, 2 },
        { "BuyDouble", -4, 2 },
        { "CutScene", 7, 1 },
        { "installLantern", -2, 1 },
        // a setting that is on by default stays on for a stray value; one that is off stays off
        { "PauseOnFocusLoss", 5, 1 },
        { "ScreenShake", -1, 1 },
        { "Fullscreen", 2, 0 },
    };

    /// <summary>
    /// Infinity goes to the upper end like any number that is too large. NaN needs its own care: it
    /// compares false with both ends, so a plain clamp would let it through, yet it must read as 0.
    /// </summary>
    public static TheoryData<string, float, float> FloatsOutOfRange => new()
    {
        { "upTime", -3f, 0f },
        { "upTime", 31f, 30f },
        { "upBomb", float.PositiveInfinity, 60f },
        { "upBomb", float.NaN, 0f },
        { "clickHealth", 5f, ProgressKeys.FullTrack },
        { "clickBomb", -0.1f, 0f },
        { "MasterVolume", 1.5f, 1f },
        { "EffectsVolume", -0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(IntsOutOfRange))]
    public void An_int_key_outside_its_range_reads_as_a_valid_value_with_one_warning_and_is_saved_corrected(string key, int stored, int read)
    {
        // The value is written directly to the store handed in, before the host starts, as a
        // damaged save would hold it. Only the read goes through ProgressKeys.
        CheckCorrection(
            key,
            s => s.SetInt(key, stored),
            () => ProgressKeys.GetInt(key),
            stored.ToString(CultureInfo.InvariantCulture),
            read,
            e => e.Int);
    }

    [Theory]
    [MemberData(nameof(FloatsOutOfRange))]
    public void A_float_key_outside_its_range_reads_as_a_valid_value_with_one_warning_and_is_saved_corrected(string key, float stored, float read)
    {
        // The invariant text is what the warning must quote, for example "NaN" or "-0.1", whatever
        // the culture of the machine running the test.
        CheckCorrection(
            key,
            s => s.SetFloat(key, stored),
            () => ProgressKeys.GetFloat(key),
            stored.ToString(CultureInfo.InvariantCulture),
            read,
            e => e.Float);
    }

    [Fact]
    public void Every_default_and_both_ends_of_every_range_read_as_stored_without_a_word()
    {
        var (host, sink) = HostWithLog(ProgressStore.InMemory);
        using (host)
        {
            foreach (var entry in ProgressKeys.Catalogue)
            {
                if (entry.Type == ProgressKeyType.Int)
                {
                    // A default outside its own range would be corrected on reading, so the
                    // default is checked before the values are stored. Text keys have no range
                    // here and are passed over.
                    Assert.InRange(entry.IntDefault, entry.Min, entry.Max);
                    foreach (int value in new[] { entry.Min, entry.Max, entry.IntDefault })
                    {
                        ProgressKeys.SetInt(entry.Name, value);
                        Assert.Equal(value, ProgressKeys.GetInt(entry.Name));
                    }
                }
                else if (entry.Type == ProgressKeyType.Float)
                {
                    Assert.InRange(entry.FloatDefault, entry.FloatMin, entry.FloatMax);
                    foreach (float value in new[] { entry.FloatMin, entry.FloatMax, entry.FloatDefault })
                    {
                        ProgressKeys.SetFloat(entry.Name, value);
                        Assert.Equal(value, ProgressKeys.GetFloat(entry.Name));
                    }
                }
            }

            // "outside" is the word CheckCorrection looks for in a warning, so its absence means
            // no value at or between the ends was corrected. If the warning is reworded, both
            // places must change, or this check passes without testing anything.
            Assert.DoesNotContain(sink.Lines, line => line.Contains("outside", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Ten_upgrade_steps_fill_each_track_without_leaving_its_range()
    {
        // Adds the step over and over instead of multiplying, since repeated float addition can
        // end slightly off the round total.
        float health = 0f;
        for (int step = 0; step < ProgressKeys.UpgradeSteps; step++)
        {
            health += ProgressKeys.TrackStep;
        }

        // The match must be exact. FullTrack is the upper end for clickHealth, so if it were even
        // slightly below the summed value, a fully upgraded track would count as out of range.
        Assert.Equal(health, ProgressKeys.FullTrack);
        Assert.True(ProgressKeys.FullTrack >= 1f);
        Assert.Equal(30f, ProgressKeys.Describe(ProgressKeys.UpTime).FloatMax);
        Assert.Equal(60f, ProgressKeys.Describe(ProgressKeys.UpBomb).FloatMax);
    }

    /// <summary>
    /// Group 5 in the test below is not a level group: it falls to the default arm and shows which
    /// worlds are open.
    /// </summary>
    private static UnlockDisplay AddDisplay(int group, GameObject go) => group switch
    {
        1 => go.AddComponent<LevelManager>(),
        2 => go.AddComponent<LevelManager2>(),
        3 => go.AddComponent<LevelManager3>(),
        4 => go.AddComponent<LevelManager4>(),
        _ => go.AddComponent<OpenMainMenu>(),
    };

    /// <summary>
    /// The stored counter must count as 1 both for the display and for the win. If the win were
    /// added to the raw 0, the result would be 1 and the second button would stay locked; from the
    /// corrected 1 it is 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Levels", 0)]
    [InlineData(2, "Levels2", -3)]
    [InlineData(3, "Levels3", int.MinValue)]
    [InlineData(4, "Levels4", 0)]
    [InlineData(5, "OpenScene", 0)]
    public void An_unlock_counter_of_zero_or_below_still_opens_the_first_button_and_winning_it_opens_the_next(int group, string key, int stored)
    {
        using var host = LevelScenes.Host([LevelScenes.Select("Select", go => AddDisplay(group, go))], store: LevelScenes.Store((key, stored)));
        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsLocked(host, 2));

        var controls = host.Find("Buttons")!;
        if (group == 5)
        {
            var menu = controls.AddComponent<GameMainMenu>();
            menu.levelNum = 1;
            menu.LoadLevel();
            // This counter is static, so it shows what the running game believes; the check at the
            // end of the test shows that the store agrees.
            Assert.Equal(2, OpenMainMenu.countUnlockedMenu);
        }
        else
        {
            var game = controls.AddComponent<Game>();
            game.levelNum = 1;
            switch (group)
            {
                case 1: game.LoadLevel(); break;
                case 2: game.LoadLevel2(); break;
                case 3: game.LoadLevel3(); break;
                default: game.LoadLevel4(); break;
            }

            Assert.Equal(2, LevelScenes.Counter(group));
        }

        Assert.Equal(2, host.Store.GetInt(key));
    }

    [Fact]
    public void A_stored_tower_health_bonus_of_int_min_does_not_fell_the_tower()
    {
        // Prefs writes the raw number without ProgressKeys. Added to the base health as it stands,
        // int.MinValue would leave the tower far below zero from the start.
        var rig = BattleRig.Start(s => s.configure = _ => Prefs.SetInt("upHealth", int.MinValue));
        using var host = rig.Host;
        rig.Settle();

        var tower = rig.Tower!;
        Assert.True(tower.gameObject.activeSelf);
        Assert.True(tower.oneIf);
        Assert.Equal(Tower.BaseHealth, tower.towerHealth);
        // The bonus reads as 0, the low end of its range, so tower and slider both start at
        // exactly the base health.
        Assert.Equal(0, Tower.upHealth);
        Assert.Equal(Tower.BaseHealth, rig.HealthSlider!.value);
    }

    /// <summary>
    /// The sink is attached before the store is opened, so messages from opening it are caught too,
    /// and the seed runs before the host exists. The caller must dispose the host it gets back.
    /// </summary>
    private static (GameHost Host, MemoryLogSink Sink) HostWithLog(Func<DebugLog, ProgressStore> open, Action<ProgressStore>? seed = null)
    {
        var sink = new MemoryLogSink();
        var log = new DebugLog();
        log.AddSink(sink);
        var store = open(log);
        seed?.Invoke(store);
        return (GameTestHost.WithBuilder(_ => { }, store: store), sink);
    }

    /// <summary>
    /// Runs one bad value through its whole life: seeded in a store in a fresh folder, read, warned
    /// about, saved and parsed back. The last argument picks the typed field of the saved entry, so
    /// ints and floats share this path.
    /// </summary>
    private static void CheckCorrection<T>(string key, Action<ProgressStore> writeStored, Func<T> read, string storedText, T expected, Func<StoreValue, T> saved)
    {
        var folder = Directory.CreateTempSubdirectory("sumtower-range-");
        try
        {
            var (host, sink) = HostWithLog(log => ProgressStore.Open(folder.FullName, log), writeStored);
            using (host)
            {
                Assert.Equal(expected, read());
                // The second read is deliberate: it must give the same value, and the Single below
                // fails if it warns again.
                Assert.Equal(expected, read());
                string warning = Assert.Single(sink.Lines, line => line.Contains("outside", StringComparison.Ordinal));
                Assert.Contains($"\"{key}\"", warning);
                Assert.Contains($"holds {storedText}", warning);
                Assert.Contains($"{Convert.ToString(expected, CultureInfo.InvariantCulture)} is used instead", warning);
                // Forces the write, so that the file read below holds the corrected store.
                host.Store.SaveNow();
            }

            var bytes = File.ReadAllBytes(Path.Combine(folder.FullName, "progress.json"));
            Assert.True(ProgressFileFormat.TryRead(bytes, out var content, out string problem), problem);
            // Finding the expected value in the file proves that the read changed the stored entry
            // and not just the value returned to the caller.
            Assert.Equal(expected, saved(Assert.Single(content!.Entries, e => e.Key == key).Value));
        }
        finally
        {
            // The host is disposed inside the try block, so by now it no longer uses the folder,
            // and a failed assertion still leaves nothing behind on disk.
            folder.Delete(recursive: true);
        }
    }
}
