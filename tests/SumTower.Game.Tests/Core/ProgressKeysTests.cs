/*
 * Pins down the catalogue of saved progress keys: which names exist, what type and default each
 * has, and how the typed accessors treat absent, written and refused keys. The catalogue tests
 * look only at static data through Catalogue, Describe and IsKnown, so they need no host. Tests
 * that read or write values first start a GameTestHost and hold it to the end of the test, because
 * the static ProgressKeys and Prefs calls work on the running host's store.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Core;

public sealed class ProgressKeysTests
{
    [Theory]
    [InlineData("BuyTower", 38)]
    [InlineData("BuyPlayer", 26)]
    [InlineData("buyExplosion", 47)]
    [InlineData("buyTrail", 19)]
    public void Purchase_mark_families_are_numbered_from_one_without_gaps_and_default_to_not_bought(string prefix, int count)
    {
        // The ordinal prefix match is case-sensitive, so the upper-case Buy families and the
        // lower-case buy families must be asked for exactly as spelled.
        var members = ProgressKeys.Catalogue.Where(k => k.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(count, members.Count);
        // Compares the names in catalogue order: for buyTrail they must run buyTrail1, buyTrail2
        // and so on to buyTrail19. The count above would miss a gap made up by a duplicate, or two
        // swapped members; this line fails on both.
        Assert.Equal(Enumerable.Range(1, count).Select(n => prefix + n), members.Select(k => k.Name));
        Assert.All(members, k =>
        {
            Assert.Equal(ProgressKeyType.Int, k.Type);
            Assert.Equal(ProgressKeys.NotBought, k.IntDefault);
        });
        // Probes the first number beyond each end, for BuyTower 39 and 0, to show that IsKnown
        // matches whole names and not just the prefix.
        Assert.False(ProgressKeys.IsKnown(prefix + (count + 1)));
        Assert.False(ProgressKeys.IsKnown(prefix + "0"));
    }

    [Fact]
    public void Family_accessors_spell_the_members_and_refuse_numbers_outside_the_family()
    {
        Assert.Equal("BuyTower1", ProgressKeys.BuyTower(1));
        Assert.Equal("BuyTower38", ProgressKeys.BuyTower(38));
        Assert.Equal("BuyPlayer26", ProgressKeys.BuyPlayer(26));
        Assert.Equal("buyExplosion47", ProgressKeys.BuyExplosion(47));
        Assert.Equal("buyTrail19", ProgressKeys.BuyTrail(19));
        // Same compares references, so two calls with one number must hand back the very same
        // string object, not two equal ones.
        Assert.Same(ProgressKeys.BuyTower(7), ProgressKeys.BuyTower(7));
        // 39 is one past the last tower and 0 is one below the first trail; both must throw
        // instead of yielding a key the catalogue lacks.
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.BuyTower(39));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.BuyTrail(0));
    }

    [Theory]
    [InlineData("Gold", ProgressKeyType.Int, 0, false)]
    [InlineData("countEnemyTotal", ProgressKeyType.Int, 0, true)]
    [InlineData("countPinatoTotal", ProgressKeyType.Int, 0, true)]
    [InlineData("doubelGold", ProgressKeyType.Int, 0, false)]
    [InlineData("upHealth", ProgressKeyType.Int, 0, true)]
    [InlineData("upTime", ProgressKeyType.Float, 0, true)]
    [InlineData("upBomb", ProgressKeyType.Float, 0, true)]
    [InlineData("clickHealth", ProgressKeyType.Float, 0, true)]
    [InlineData("Blade", ProgressKeyType.Int, 0, false)]
    [InlineData("Explosion", ProgressKeyType.Int, 0, false)]
    [InlineData("TowerHealth", ProgressKeyType.Int, 1, false)]
    [InlineData("BuyDouble", ProgressKeyType.Int, 1, false)]
    [InlineData("setInvulnerables", ProgressKeyType.Int, 0, false)]
    [InlineData("Levels", ProgressKeyType.Int, 1, false)]
    [InlineData("Levels4", ProgressKeyType.Int, 1, false)]
    [InlineData("OpenScene", ProgressKeyType.Int, 1, false)]
    [InlineData("CutScene", ProgressKeyType.Int, 1, false)]
    [InlineData("currentStreak", ProgressKeyType.Int, 0, false)]
    [InlineData("lastClaimedTime", ProgressKeyType.Text, 0, false)]
    [InlineData("installLantern", ProgressKeyType.Int, 1, false)]
    [InlineData("oneRewardFalcon", ProgressKeyType.Int, 0, false)]
    [InlineData("SelectedLanguage", ProgressKeyType.Int, 0, false)]
    [InlineData("Fullscreen", ProgressKeyType.Int, 0, false)]
    [InlineData("VSync", ProgressKeyType.Int, 1, false)]
    [InlineData("PauseOnFocusLoss", ProgressKeyType.Int, 1, false)]
    [InlineData("ScreenShake", ProgressKeyType.Int, 1, false)]
    public void The_catalogue_gives_each_key_one_type_and_its_default(string key, ProgressKeyType type, int intDefault, bool keepsValue)
    {
        var entry = ProgressKeys.Describe(key);
        Assert.Equal(type, entry.Type);
        Assert.Equal(intDefault, entry.IntDefault);
        // The rows carry only an int default, so the float and text defaults are held to zero and
        // empty for keys of all three types.
        Assert.Equal(0f, entry.FloatDefault);
        Assert.Equal(string.Empty, entry.TextDefault);
        Assert.Equal(keepsValue, entry.KeepsInMemoryValue);
    }

    [Fact]
    public void Every_key_appears_once_and_the_catalogue_is_complete()
    {
        var names = ProgressKeys.Catalogue.Select(k => k.Name).ToList();
        // Ordinal comparison means two names that differ only in case count as two keys, as they
        // do in lookups.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // the four purchase families, 42 single keys, the settings screen's seven, one star rating per level, the
        // training's mark and the best run of each raid
        Assert.Equal(38 + 26 + 47 + 19 + 42 + 7 + (LevelTable.GroupCount * LevelTable.LevelsPerGroup) + 1 + 2, names.Count);
    }

    [Fact]
    public void A_fresh_store_reads_as_a_fresh_installation()
    {
        // Nothing is seeded, so the reads below fall back to catalogue defaults; that is why
        // Levels2, OpenScene and CutScene give 1 and not 0.
        using var host = GameTestHost.WithBuilder(_ => { });
        Assert.Equal(0, ProgressKeys.GetInt(ProgressKeys.Gold));
        Assert.Equal(1, ProgressKeys.GetInt(ProgressKeys.Levels2));
        Assert.Equal(1, ProgressKeys.GetInt(ProgressKeys.OpenScene));
        Assert.Equal(0, ProgressKeys.GetInt(ProgressKeys.Blade));
        Assert.Equal(0, ProgressKeys.GetInt(ProgressKeys.Tower));
        Assert.Equal(1, ProgressKeys.GetInt(ProgressKeys.CutScene));
        Assert.False(ProgressKeys.IsOn(ProgressKeys.MagnetGold));
        Assert.False(ProgressKeys.IsBought(ProgressKeys.BuyTower(1)));
        Assert.Equal(0f, ProgressKeys.GetFloat(ProgressKeys.UpTime));
        Assert.Equal(string.Empty, ProgressKeys.GetText(ProgressKeys.LastClaimedTime));
    }

    /// <summary>
    /// 2 and -1 are the telling rows: a check for "not zero" would call them on, while IsOn must
    /// accept exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_on_only_at_one(int stored, bool on)
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        ProgressKeys.SetInt(ProgressKeys.BombActive, stored);
        Assert.Equal(on, ProgressKeys.IsOn(ProgressKeys.BombActive));
    }

    [Fact]
    public void In_memory_defaults_hold_while_the_key_is_absent_and_give_way_once_it_is_written()
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        // The second argument stands in for the catalogue default while the key is absent, so this
        // gives 7.5 and not 0. After the write the same call must ignore it and give 12.
        Assert.Equal(7.5f, ProgressKeys.GetFloat(ProgressKeys.UpBomb, 7.5f));
        ProgressKeys.SetFloat(ProgressKeys.UpBomb, 12f);
        Assert.Equal(12f, ProgressKeys.GetFloat(ProgressKeys.UpBomb, 7.5f));
        Assert.True(ProgressKeys.Has(ProgressKeys.UpBomb));
        ProgressKeys.Delete(ProgressKeys.UpBomb);
        // Asks Prefs by the raw name, because a read through ProgressKeys would return a default
        // and could not tell a deleted key from a stored one.
        Assert.False(Prefs.HasKey("upBomb"));
    }

    [Fact]
    public void Keys_outside_the_catalogue_or_read_with_another_type_are_refused()
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        // "gold" differs from the known "Gold" only in its first letter's case, and that is enough
        // to be refused.
        Assert.Throws<ArgumentException>(() => ProgressKeys.GetInt("gold"));
        Assert.Throws<ArgumentException>(() => ProgressKeys.GetFloat(ProgressKeys.Gold));
        Assert.Throws<ArgumentException>(() => ProgressKeys.SetInt(ProgressKeys.UpTime, 3));
        Assert.Throws<ArgumentException>(() => ProgressKeys.GetText(ProgressKeys.Blade));
        // The refused SetInt above must leave no trace, so the type has to be checked before
        // anything is written.
        Assert.False(Prefs.HasKey("upTime"));
    }
}
