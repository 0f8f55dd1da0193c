using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The game's tunable content, read once per program from the content folder beside the game. Later tables (raid
/// stages, shop, upgrades, daily rewards) join the levels here, read by the same loader.
/// </summary>
public sealed class GameContent
{
    private GameContent(LevelTable levels, AdSettings ads, PromoSettings promotion)
    {
        Levels = levels;
        Ads = ads;
        Promotion = promotion;
    }

    public LevelTable Levels { get; }

    /// <summary>The two rewarded-ad services (ads.json).</summary>
    public AdSettings Ads { get; }

    /// <summary>The sibling apps' store pages (promo.json).</summary>
    public PromoSettings Promotion { get; }

    /// <summary>The prices of the tower upgrade tracks (upgrades.json).</summary>
    public UpgradeTable Upgrades { get; private init; } = UpgradeTable.Default;

    /// <summary>The rewards of the daily calendar (daily.json).</summary>
    public DailyTable Daily { get; private init; } = DailyTable.Default;

    /// <summary>The shop catalogue (shop.json).</summary>
    public ShopTable Shop { get; private init; } = ShopTable.Default;

    /// <summary>The achievements and leaderboards the local game services know (services.json).</summary>
    public ServiceCatalogue Services { get; private init; } = ServiceCatalogue.Default;

    /// <summary>The raid scenes (raids.json).</summary>
    public RaidTable Raids { get; private init; } = RaidTable.Default;

    /// <summary>Every table from <paramref name="folder"/>; each problem is a warning in <paramref name="log"/>.</summary>
    public static GameContent Load(string folder, DebugLog log) =>
        new(LevelTable.Load(folder, log), AdSettings.Load(folder, log), PromoSettings.Load(folder, log))
        {
            Upgrades = UpgradeTable.Load(folder, log),
            Daily = DailyTable.Load(folder, log),
            Shop = ShopTable.Load(folder, log),
            Services = ServiceCatalogue.Load(folder, log),
            Raids = RaidTable.Load(folder, log),
        };

    /// <summary>Every table from Content/ beside the game.</summary>
    public static GameContent Load(DebugLog log) => Load(ContentLoader.DefaultFolder, log);

    /// <summary>A log for code that reads content before a program run has one: warnings go to the console.</summary>
    public static DebugLog ConsoleLog()
    {
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        return log;
    }
}
