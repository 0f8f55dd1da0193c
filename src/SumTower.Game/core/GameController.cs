using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Owns the gold balance and the counters of the current run, settles the run when it ends and reports lifetime
/// totals to the game services. Its small operations (pause, load, choose a trail …) are bound to scene controls.
/// </summary>
public sealed class GameController : Component
{
    public const string achivKill10000 = ServiceIds.achievement_schoolboy;
    public const string achivKill100000 = ServiceIds.achievement_professor;
    public const string achivKill1000000 = ServiceIds.achievement_nobel_laureate;
    public const string leaderEnemy = ServiceIds.leaderboard_leaders_in_the_number_of_killed_monsters;
    public const string leaderPinato = ServiceIds.leaderboard_leaders_in_knocked_down_piatas;
    public const string leaderEndlessEnemy1 = ServiceIds.leaderboard_raid_leaders_up_to_50;
    public const string leaderEndlessEnemy2 = ServiceIds.leaderboard_raid_leaders_up_to_100;
    public const string achivCoin = ServiceIds.achievement_gold_rush;

    /// <summary>Progress reported for an achievement that is complete.</summary>
    public const double CompleteProgress = 100.0;

    /// <summary>The controller of the current scene.</summary>
    [ClassState]
    public static GameController? Instance;

    /// <summary>Monsters destroyed in the current run.</summary>
    [ClassState]
    public static int countEnemy;

    /// <summary>Gold collected in the current run (already paid into the balance at pickup).</summary>
    [ClassState]
    public static int countGold;

    /// <summary>The run reward as last settled.</summary>
    [ClassState]
    public static int rewardGold;

    /// <summary>Pinatas knocked down in the current run.</summary>
    [ClassState]
    public static int clickPinato;

    /// <summary>The double-gold gadget is active.</summary>
    [ClassState]
    public static bool doubelGold;

    public int countTotal;

    // the kills of this scene's run already paid and already added to the lifetime total: a resurrection lets the
    // run be settled again, and the same kills must not count twice
    private int settledEnemies;
    private int countedEnemies;
    public int countEnemyTotal;
    public int countPinatoTotal;

    /// <summary>Gold bonus for completing this scene's level.</summary>
    public int rewardLevel;

    public Label? goldText;
    public Label? countEnemyText;
    public Label? countGoldText;
    public Label? countTotalText;
    public Label? rewardGoldText;
    public Label? rewardLevelText;
    public Label? statisticEnemy;

    /// <summary>The gold the run's kills earned at settlement ("+0"), so the end panel's rows add up to its total.</summary>
    public Label? killGoldText;

    /// <summary>
    /// Everything the run put into the balance ("+0"): the collected gold, the kills' gold and, for a won level, its
    /// bonus; the win panel's reward, which would otherwise leave the bonus out.
    /// </summary>
    public Label? gainedGoldText;

    /// <summary>The gold balance, read from and written to the store on every access.</summary>
    public static int Gold
    {
        get => ProgressKeys.GetInt(ProgressKeys.Gold);
        set => ProgressKeys.SetInt(ProgressKeys.Gold, value);
    }

    /// <summary>
    /// Changes the balance by an amount, stopping at the ends of the int range: a balance near the top must never
    /// wrap round to a huge debt. Every payment in the game should come through here rather than <c>Gold += x</c>.
    /// </summary>
    public static void ChangeGold(long amount) => Gold = Saturating.Add(Gold, amount);

    protected override void Awake()
    {
        Instance = this;

        // the scene before may have gone mid slow motion, its restore of speed and sound dropped with it
        Time.timeScale = 1f;
        AudioListener.pause = false;
    }

    protected override void Start()
    {
        // a run begins whenever a scene with a controller starts
        clickPinato = 0;
        countEnemy = 0;
        countGold = 0;
        rewardGold = 0;
        countTotal = 0;
        doubelGold = ProgressKeys.IsOn(ProgressKeys.DoubelGold);
    }

    protected override void Update() => goldText?.SetNumber(Gold, Formats.Thousands);

    public void AddGold(int value) => ChangeGold(value);

    public void PurchaseGold(int value)
    {
        ChangeGold(value);
        GameServices.Current.ReportProgress(achivCoin, CompleteProgress, GameServices.Ignore);
    }

    /// <summary>The difficulty of the next battle, for the monsters and the sum logic together.</summary>
    public void EnemyNumber(int number)
    {
        Enemy.LevelEnemy = number;
        MathLogic.LevelMath = number;
    }

    public void SetBlade(int index) => ProgressKeys.SetInt(ProgressKeys.Blade, index);

    public void SetExplosion(int index) => ProgressKeys.SetInt(ProgressKeys.Explosion, index);

    public void Pause() => Time.timeScale = 0f;

    public void Play() => Time.timeScale = 1f;

    public void LoadLvl(string nameScene)
    {
        Time.timeScale = 1f;
        Scenes.LoadScene(nameScene);
    }

    public void ResetLevel()
    {
        if (Scenes.GetActiveScene() is { } scene)
        {
            Scenes.LoadScene(scene.name);
        }

        Time.timeScale = 1f;
    }

    /// <summary>Stops boss generation and the raid's timed spawning.</summary>
    public void BlockBoss()
    {
        BossGenerator.timeBoss = true;
        EndlessSpawner.timeSpawn = true;
    }

    /// <summary>Settles a lost run.</summary>
    public void TotalCoin() => Settle(false);

    /// <summary>Settles a won level: the run as for a loss, plus the level bonus.</summary>
    public void TotalCoinWin() => Settle(true);

    public void Statistic() => statisticEnemy?.SetNumber(countEnemyTotal, Formats.Thousands);

    private void Settle(bool won)
    {
        if (countGold < 0)
        {
            countGold = 0;
        }

        int kills = countEnemy / 3;

        // a resurrected run that falls again shows all its kills but pays only those since the last settling
        int unpaidKills = Math.Max(0, kills - (Math.Min(settledEnemies, countEnemy) / 3));
        settledEnemies = countEnemy;
        if (!doubelGold)
        {
            countTotal = Saturating.Add(countGold, kills);

            // the collected gold was paid into the balance at each pickup; only the kills are paid now
            ChangeGold(unpaidKills);
            ShowFigures();
            rewardGold = countTotal;
            rewardGoldText?.SetNumber(rewardGold, Formats.Signed);
            if (won)
            {
                ChangeGold(rewardLevel);
                rewardLevelText?.SetNumber(rewardLevel, Formats.Signed);
            }
        }
        else
        {
            countTotal = Saturating.ToInt(((long)countGold + kills) * 2);
            rewardGold = countTotal;
            ShowFigures();
            rewardGoldText?.SetNumber(rewardGold, Formats.Signed);

            // with the gold already paid at pickup, the run yields exactly countTotal
            ChangeGold((long)countGold + ((long)unpaidKills * 2));
            if (won)
            {
                rewardLevel = Saturating.ToInt((long)rewardLevel * 2);
                ChangeGold(rewardLevel);
                rewardLevelText?.SetNumber(rewardLevel, Formats.Signed);
            }
        }

        killGoldText?.SetNumber(doubelGold ? Saturating.ToInt((long)kills * 2) : kills, Formats.Signed);
        gainedGoldText?.SetNumber(won ? Saturating.Add(countTotal, rewardLevel) : countTotal, Formats.Signed);
        CountEnemyAchiv();
        CountPinatoAchiv();
        LeaderEndless();
    }

    private void ShowFigures()
    {
        countEnemyText?.SetNumber(countEnemy, Formats.Thousands);
        countGoldText?.SetNumber(countGold, Formats.Thousands);
        countTotalText?.SetNumber(countTotal, Formats.Thousands);
    }

    /// <summary>Adds the run's kills to the lifetime total and reports it.</summary>
    public void CountEnemyAchiv()
    {
        countEnemyTotal = Saturating.Add(ProgressKeys.GetInt(ProgressKeys.CountEnemyTotal, countEnemyTotal), Math.Max(0, countEnemy - countedEnemies));
        countedEnemies = Math.Max(countedEnemies, countEnemy);
        ProgressKeys.SetInt(ProgressKeys.CountEnemyTotal, countEnemyTotal);
        var services = GameServices.Current;
        if (countEnemyTotal >= 10000)
        {
            services.ReportProgress(achivKill10000, CompleteProgress, GameServices.Ignore);
            if (countEnemyTotal >= 100000)
            {
                services.ReportProgress(achivKill100000, CompleteProgress, GameServices.Ignore);
                if (countEnemyTotal >= 1000000)
                {
                    services.ReportProgress(achivKill1000000, CompleteProgress, GameServices.Ignore);
                }
            }
        }

        services.SubmitScore(leaderEnemy, countEnemyTotal, GameServices.Ignore);
        Debug.Log("countEnemyTotal" + countEnemyTotal.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Adds the run's pinatas to the lifetime total and reports it; a run without pinatas reports nothing.</summary>
    public void CountPinatoAchiv()
    {
        if (clickPinato <= 0)
        {
            return;
        }

        countPinatoTotal = Saturating.Add(ProgressKeys.GetInt(ProgressKeys.CountPinatoTotal, countPinatoTotal), clickPinato);
        ProgressKeys.SetInt(ProgressKeys.CountPinatoTotal, countPinatoTotal);
        var services = GameServices.Current;
        services.SubmitScore(leaderPinato, countPinatoTotal, GameServices.Ignore);
        services.IncrementAchievement(ServiceIds.achievement_sniper, clickPinato, GameServices.Ignore);
    }

    /// <summary>Sends the run's kills to the leaderboard of the raid variant being played.</summary>
    public void LeaderEndless()
    {
        if (LeaderBoard.endlessGame1)
        {
            Debug.Log("LeaderEndless" + countEnemy.ToString(CultureInfo.InvariantCulture));
            GameServices.Current.SubmitScore(leaderEndlessEnemy1, countEnemy, GameServices.Ignore);
        }

        if (LeaderBoard.endlessGame2)
        {
            Debug.Log("LeaderEndless" + countEnemy.ToString(CultureInfo.InvariantCulture));
            GameServices.Current.SubmitScore(leaderEndlessEnemy2, countEnemy, GameServices.Ignore);
        }
    }
}
