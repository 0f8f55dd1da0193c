using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Every key the game keeps in the progress store, in one place: the spelling, the type and the default. Readers and
/// writers go through the typed helpers here, so a key is never read with the wrong type or the wrong default.
/// </summary>
public static class ProgressKeys
{
    public const string Gold = "Gold";
    public const string CountEnemyTotal = "countEnemyTotal";
    public const string CountPinatoTotal = "countPinatoTotal";

    /// <summary>The most kills of one run of the raid up to 50, and of the raid up to 100.</summary>
    public const string RaidBest50 = "RaidBest50";
    public const string RaidBest100 = "RaidBest100";
    public const string DoubelGold = "doubelGold";
    public const string MagnetGold = "magnetGold";
    public const string UpisInvulnerable = "upisInvulnerable";
    public const string BombActive = "bombActive";
    public const string TimeActive = "timeActive";
    public const string UpHealth = "upHealth";
    public const string UpTime = "upTime";
    public const string UpBomb = "upBomb";
    public const string ClickHealth = "clickHealth";
    public const string ClickTime = "clickTime";
    public const string ClickBomb = "clickBomb";
    public const string Blade = "Blade";
    public const string Explosion = "Explosion";
    public const string Tower = "Tower";
    public const string Player = "Player";
    public const string TowerHealth = "TowerHealth";
    public const string TowerTime = "TowerTime";
    public const string TowerBomb = "TowerBomb";
    public const string UpMagnet = "UpMagnet";
    public const string BuyInvulnerable = "BuyInvulnerable";
    public const string BuyDouble = "BuyDouble";
    public const string SetMagnet = "setMagnet";
    public const string SetInvulnerables = "setInvulnerables";
    public const string SetDoubles = "setDoubles";
    public const string Levels = "Levels";
    public const string Levels2 = "Levels2";
    public const string Levels3 = "Levels3";
    public const string Levels4 = "Levels4";
    public const string OpenScene = "OpenScene";
    public const string CutScene = "CutScene";
    public const string CurrentStreak = "currentStreak";
    public const string LastClaimedTime = "lastClaimedTime";
    public const string InstallOtter = "InstallOtter";
    public const string InstallFalcon = "InstallFalcon";
    public const string InstallLantern = "installLantern";
    public const string OneRewardOtter = "oneRewardOtter";
    public const string OneRewardFalcon = "oneRewardFalcon";
    public const string OneRewardLantern = "oneRewardLantern";
    public const string SelectedLanguage = "SelectedLanguage";

    // the settings screen's choices; volumes run 0 (silent) to 1 (full)
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string Fullscreen = "Fullscreen";
    public const string VSync = "VSync";
    public const string PauseOnFocusLoss = "PauseOnFocusLoss";
    public const string ScreenShake = "ScreenShake";

    // the training: 1 (and the default) not finished, 2 finished
    public const string TrainingDone = "TrainingDone";

    /// <summary>A won level's best star rating is kept under this prefix and the level's scene ("Stars_G1L01").</summary>
    public const string StarsPrefix = "Stars_";

    /// <summary>Stars a level can earn; 0 (the default) is not won yet.</summary>
    public const int MaxStars = 3;

    /// <summary>Sizes of the four purchase-mark families, numbered from 1 without gaps.</summary>
    public const int TowerSkinCount = 38;
    public const int PlayerSkinCount = 26;
    public const int ExplosionCount = 47;
    public const int TrailCount = 19;

    /// <summary>Purchase marks: 1 (and the default) is not bought, 2 is bought.</summary>
    public const int NotBought = 1;
    public const int Bought = 2;

    /// <summary>On/off flags are on only when they hold exactly this.</summary>
    public const int FlagOn = 1;

    /// <summary>Steps of each tower upgrade track, and what one step adds.</summary>
    public const int UpgradeSteps = 10;
    public const int HealthStep = 10;
    public const float TimeStep = 3f;
    public const float BombStep = 6f;
    public const float TrackStep = 0.1f;

    /// <summary>What the health gadget writes to "upHealth".</summary>
    public const int HealthGadget = 10;

    /// <summary>The daily-reward streak runs from 0 to this.</summary>
    public const int LastStreak = 7;

    public const int LanguageCount = 4;

    /// <summary>
    /// A full upgrade track as the upgrade screen stores it: ten steps of 0.1 added in single precision, which
    /// comes to a hair above 1.
    /// </summary>
    public static readonly float FullTrack = SumOfSteps(TrackStep);

    private static readonly string[] BuyTowerKeys = Family("BuyTower", TowerSkinCount);
    private static readonly string[] BuyPlayerKeys = Family("BuyPlayer", PlayerSkinCount);
    private static readonly string[] BuyExplosionKeys = Family("buyExplosion", ExplosionCount);
    private static readonly string[] BuyTrailKeys = Family("buyTrail", TrailCount);

    private static readonly string[] StarKeys = StarFamily();

    private static readonly ProgressKey[] Entries = BuildCatalogue();
    private static readonly Dictionary<string, ProgressKey> ByName = Entries.ToDictionary(e => e.Name, StringComparer.Ordinal);

    // Every read of a key goes through this class, so registering the ranges here, before its first use,
    // covers every store the game reads.
    static ProgressKeys() => ProgressStore.RegisterRanges(static batch =>
    {
        foreach (var entry in Entries)
        {
            switch (entry.Type)
            {
                case ProgressKeyType.Int:
                    batch.Int(entry.Name, entry.Min, entry.Max, entry.OutsideReadsAs);
                    break;
                case ProgressKeyType.Float:
                    batch.Float(entry.Name, entry.FloatMin, entry.FloatMax);
                    break;
            }
        }
    });

    /// <summary>The whole catalogue, families expanded ("BuyTower1" … "BuyTower38" and the rest).</summary>
    public static IReadOnlyList<ProgressKey> Catalogue => Entries;

    /// <summary>"BuyTower1" … "BuyTower38".</summary>
    public static string BuyTower(int n) => Member(BuyTowerKeys, n);

    /// <summary>"BuyPlayer1" … "BuyPlayer26".</summary>
    public static string BuyPlayer(int n) => Member(BuyPlayerKeys, n);

    /// <summary>"buyExplosion1" … "buyExplosion47".</summary>
    public static string BuyExplosion(int n) => Member(BuyExplosionKeys, n);

    /// <summary>"buyTrail1" … "buyTrail19".</summary>
    public static string BuyTrail(int n) => Member(BuyTrailKeys, n);

    /// <summary>"Stars_G1L01" … "Stars_G4L21": the star key of a level by its scene name, or null for a scene that is no level.</summary>
    public static string? Stars(string levelScene)
    {
        string key = StarsPrefix + levelScene;
        return ByName.ContainsKey(key) ? key : null;
    }

    public static bool IsKnown(string key) => ByName.ContainsKey(key);

    /// <summary>The catalogue entry of a key; a key outside the catalogue is a programming error.</summary>
    public static ProgressKey Describe(string key) =>
        ByName.TryGetValue(key, out var entry) ? entry : throw new ArgumentException($"'{key}' is not a progress key.", nameof(key));

    /// <summary>Reads an integer key with its catalogued default.</summary>
    public static int GetInt(string key) => Prefs.GetInt(key, Expect(key, ProgressKeyType.Int).IntDefault);

    /// <summary>Reads an integer key with the value the reader already holds as the default.</summary>
    public static int GetInt(string key, int current)
    {
        Expect(key, ProgressKeyType.Int);
        return Prefs.GetInt(key, current);
    }

    public static void SetInt(string key, int value)
    {
        Expect(key, ProgressKeyType.Int);
        Prefs.SetInt(key, value);
    }

    /// <summary>Reads a float key with the value the reader already holds as the default.</summary>
    public static float GetFloat(string key, float current)
    {
        Expect(key, ProgressKeyType.Float);
        return Prefs.GetFloat(key, current);
    }

    public static float GetFloat(string key) => Prefs.GetFloat(key, Expect(key, ProgressKeyType.Float).FloatDefault);

    public static void SetFloat(string key, float value)
    {
        Expect(key, ProgressKeyType.Float);
        Prefs.SetFloat(key, value);
    }

    public static string GetText(string key) => Prefs.GetString(key, Expect(key, ProgressKeyType.Text).TextDefault);

    public static void SetText(string key, string value)
    {
        Expect(key, ProgressKeyType.Text);
        Prefs.SetString(key, value);
    }

    /// <summary>An on/off flag: on only when it holds exactly 1 (absent, 0, 2 … are off).</summary>
    public static bool IsOn(string key) => GetInt(key) == FlagOn;

    /// <summary>A mark reads as done (bought, seen, installed) for any value but 1, the default.</summary>
    public static bool IsBought(string key) => GetInt(key) != NotBought;

    public static bool Has(string key)
    {
        Describe(key);
        return Prefs.HasKey(key);
    }

    public static void Delete(string key)
    {
        Describe(key);
        Prefs.DeleteKey(key);
    }

    private static ProgressKey Expect(string key, ProgressKeyType type)
    {
        var entry = Describe(key);
        if (entry.Type != type)
        {
            throw new ArgumentException($"'{key}' is stored as {entry.Type}, not {type}.", nameof(key));
        }

        return entry;
    }

    private static string Member(string[] family, int n)
    {
        if (n < 1 || n > family.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, $"The family has members 1 to {family.Length}.");
        }

        return family[n - 1];
    }

    private static float SumOfSteps(float step)
    {
        float sum = 0f;
        for (int i = 0; i < UpgradeSteps; i++)
        {
            sum += step;
        }

        return sum;
    }

    private static string[] Family(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++)
        {
            keys[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }

    private static ProgressKey[] BuildCatalogue()
    {
        // a won level 21 opens "level 22", and opening group 4 counts 5: one above the table
        const int levelsOpen = LevelTable.LevelsPerGroup + 1;
        const int groupsOpen = LevelTable.GroupCount + 1;
        var list = new List<ProgressKey>
        {
            new(Gold, ProgressKeyType.Int),
            new(CountEnemyTotal, ProgressKeyType.Int, KeepsInMemoryValue: true),
            new(CountPinatoTotal, ProgressKeyType.Int, KeepsInMemoryValue: true),
            Flag(DoubelGold),
            Flag(MagnetGold),
            Flag(UpisInvulnerable),
            Flag(BombActive),
            Flag(TimeActive),

            // the gadget's 10, then every health step on top of it
            new(UpHealth, ProgressKeyType.Int, KeepsInMemoryValue: true, Max: HealthGadget + (HealthStep * UpgradeSteps)),
            Track(UpTime, SumOfSteps(TimeStep)),
            Track(UpBomb, SumOfSteps(BombStep)),
            Track(ClickHealth, FullTrack),
            Track(ClickTime, FullTrack),
            Track(ClickBomb, FullTrack),

            // index 0 is the item every player owns, then one per purchase mark of the family
            new(Blade, ProgressKeyType.Int, Max: TrailCount),
            new(Explosion, ProgressKeyType.Int, Max: ExplosionCount),
            new(Tower, ProgressKeyType.Int, Max: TowerSkinCount),
            new(Player, ProgressKeyType.Int, Max: PlayerSkinCount),
        };

        foreach (var family in new[] { BuyTowerKeys, BuyPlayerKeys, BuyExplosionKeys, BuyTrailKeys })
        {
            foreach (var key in family)
            {
                list.Add(PurchaseMark(key));
            }
        }

        foreach (var mark in new[] { TowerHealth, TowerTime, TowerBomb, UpMagnet, BuyInvulnerable, BuyDouble })
        {
            list.Add(PurchaseMark(mark));
        }

        foreach (var flag in new[] { SetMagnet, SetInvulnerables, SetDoubles })
        {
            list.Add(Flag(flag));
        }

        foreach (var unlock in new[] { Levels, Levels2, Levels3, Levels4 })
        {
            list.Add(new ProgressKey(unlock, ProgressKeyType.Int, IntDefault: 1, Min: 1, Max: levelsOpen));
        }

        list.Add(new ProgressKey(OpenScene, ProgressKeyType.Int, IntDefault: 1, Min: 1, Max: groupsOpen));
        list.Add(Mark(CutScene));
        list.Add(new ProgressKey(CurrentStreak, ProgressKeyType.Int, Max: LastStreak));
        list.Add(new ProgressKey(LastClaimedTime, ProgressKeyType.Text));

        foreach (var install in new[] { InstallOtter, InstallFalcon, InstallLantern })
        {
            list.Add(Mark(install));
        }

        foreach (var reward in new[] { OneRewardOtter, OneRewardFalcon, OneRewardLantern })
        {
            list.Add(Flag(reward));
        }

        list.Add(new ProgressKey(SelectedLanguage, ProgressKeyType.Int, Max: LanguageCount - 1));

        foreach (var volume in new[] { MasterVolume, MusicVolume, EffectsVolume })
        {
            list.Add(new ProgressKey(volume, ProgressKeyType.Float, FloatDefault: 1f, FloatMax: 1f));
        }

        list.Add(Setting(Fullscreen, false));
        list.Add(Setting(VSync, true));
        list.Add(Setting(PauseOnFocusLoss, true));
        list.Add(Setting(ScreenShake, true));

        foreach (var key in StarKeys)
        {
            list.Add(new ProgressKey(key, ProgressKeyType.Int, Max: MaxStars));
        }

        // the training
        list.Add(Mark(TrainingDone));

        // the raid: the most kills of one run of each variant
        list.Add(new ProgressKey(RaidBest50, ProgressKeyType.Int));
        list.Add(new ProgressKey(RaidBest100, ProgressKeyType.Int));

        return [.. list];
    }

    private static string[] StarFamily() => [.. LevelTable.SceneNames.Select(scene => StarsPrefix + scene)];

    private static ProgressKey Flag(string key) => new(key, ProgressKeyType.Int, Max: FlagOn, OutsideReadsAs: 0);

    /// <summary>An on/off setting with its default; a stray value reads as the default, not as a surprise.</summary>
    private static ProgressKey Setting(string key, bool on) =>
        new(key, ProgressKeyType.Int, IntDefault: on ? FlagOn : 0, Max: FlagOn, OutsideReadsAs: on ? FlagOn : 0);

    /// <summary>1 not yet (bought, seen, opened), 2 done; the cut scene and the cross-promotion installs too.</summary>
    private static ProgressKey Mark(string key) =>
        new(key, ProgressKeyType.Int, IntDefault: NotBought, Min: NotBought, Max: Bought, OutsideReadsAs: NotBought);

    /// <summary>
    /// A shop purchase mark: the shop shows every value but 1 as bought, so a stray value reads as bought (2) rather
    /// than taking away something the player paid for.
    /// </summary>
    private static ProgressKey PurchaseMark(string key) =>
        new(key, ProgressKeyType.Int, IntDefault: NotBought, Min: NotBought, Max: Bought, OutsideReadsAs: Bought);

    private static ProgressKey Track(string key, float full) => new(key, ProgressKeyType.Float, KeepsInMemoryValue: true, FloatMax: full);
}
