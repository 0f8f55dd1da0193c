using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The level end: fills the kill bar and, once the run has destroyed <see cref="checkEnemy"/> monsters, slows the
/// game to half speed, shows the win panel, opens the next level, pays the won run once, hands the next battle its
/// difficulty and moves on to <see cref="nameScene"/>.
/// </summary>
public sealed class EndLevel : Component
{
    /// <summary>The game runs at half speed from the winning frame until the next scene loads.</summary>
    public const float WinTimeScale = 0.5f;

    /// <summary>Game seconds between the win and the next scene (a real second at half speed).</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>Monsters to destroy to win the level.</summary>
    public float checkEnemy;

    /// <summary>Progress bar of destroyed monsters.</summary>
    public Slider? enemySlider;

    /// <summary>The win panel.</summary>
    public GameObject? winSnene;

    /// <summary>The level group of this level: 0 to 3 for groups 1 to 4.</summary>
    public int typScene;

    /// <summary>Difficulty (0 to 5) of the next battle.</summary>
    public int typMath;

    /// <summary>The scene loaded after the win.</summary>
    public string nameScene = string.Empty;

    /// <summary>This level's unlock writer.</summary>
    public Game? game;

    /// <summary>The scene's controller, which settles the run.</summary>
    public GameController? gameController;

    /// <summary>This level's scene name, under which its best star rating is kept.</summary>
    public string levelScene = string.Empty;

    /// <summary>The win panel's stars, lit by the lives the hero kept.</summary>
    public StarDisplay? winStars;

    /// <summary>Stars this win earned (0 before the win).</summary>
    public int starsEarned;

    /// <summary>The win has not been paid yet.</summary>
    public bool oneGiveCoins = true;

    /// <summary>The scene's hero, when it has one: a run it has lost cannot be won.</summary>
    private Player? player;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player")?.GetComponent<Player>();
        if (enemySlider is not null)
        {
            enemySlider.maxValue = checkEnemy;
            enemySlider.value = GameController.countEnemy;
        }

        oneGiveCoins = true;
    }

    protected override void Update()
    {
        if (enemySlider is not null)
        {
            enemySlider.value = GameController.countEnemy;
        }

        if (GameController.countEnemy >= checkEnemy && !Lost)
        {
            Win();
        }
    }

    /// <summary>
    /// The hero fell before the win: the lose popup has settled the run, so kills that still come in (the quota
    /// reached behind the popup) must not pay, unlock and move on as well; the win, in turn, keeps the hero from dying.
    /// </summary>
    private bool Lost => oneGiveCoins && player is not null && !Player.oneDie;

    /// <summary>Loads the scene named <see cref="nameScene"/>.</summary>
    public void LoadSnene()
    {
        if (ProgramRun.Current.Scenes.HasScene(nameScene))
        {
            Scenes.LoadScene(nameScene);
            return;
        }

        // a level pointing nowhere would leave the player in its win panel at half speed for good
        Debug.LogWarning("EndLevel: scene '" + nameScene + "' is not in the build; back to the first scene");
        Scenes.LoadScene(0);
    }

    /// <summary>Runs on every frame of the win phase: only the payment is kept to the first.</summary>
    private void Win()
    {
        Time.timeScale = WinTimeScale;
        winSnene?.SetActive(true);
        switch (typScene)
        {
            case 0:
                game?.LoadLevel();
                break;
            case 1:
                game?.LoadLevel2();
                break;
            case 2:
                game?.LoadLevel3();
                break;
            case 3:
                game?.LoadLevel4();
                break;
        }

        if (oneGiveCoins)
        {
            gameController?.TotalCoinWin();
            starsEarned = LevelStars.ForLives(Player.health);
            LevelStars.Record(levelScene, starsEarned);
            winStars?.Reveal(starsEarned);
            MathLogic.LevelMath = typMath;
            Enemy.LevelEnemy = typMath;
            oneGiveCoins = false;

            // a won run is settled: the hero can no longer fall in the second before the next level, which would
            // open the lose popup and settle (and pay) the same run a second time
            Player.oneDie = false;
        }

        // repeated every frame as well; the first call to fall due loads the scene and the rest go with it
        Invoke(nameof(LoadSnene), LoadDelay);
    }
}
