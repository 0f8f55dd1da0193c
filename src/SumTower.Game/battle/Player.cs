using System.Collections;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The hero: owns the run's lives, loses one on each overshoot or hazard, dies when none are left and opens the
/// lose popup. At start it applies the hero gadgets (periodic invulnerability, the coin magnet). In the raid it also
/// opens the boss and spawner gates it runs through.
/// </summary>
public sealed class Player : Component
{
    public const int StartLives = 3;
    public const float InvulnerableSeconds = 5f;
    public const float ExposedSeconds = 5f;

    /// <summary>Lives left.</summary>
    [ClassState]
    public static int health = StartLives;

    /// <summary>The hero may still die: false once dead, until a resurrection.</summary>
    [ClassState]
    public static bool oneDie = true;

    /// <summary>The invulnerability gadget is active.</summary>
    [ClassState]
    public static bool upisInvulnerable;

    /// <summary>The coin-magnet gadget is active.</summary>
    [ClassState]
    public static bool magnetGold;

    /// <summary>Hits cost no life while set.</summary>
    public bool isInvulnerable;

    /// <summary>The shield shown while invulnerable (an object with a sprite).</summary>
    public GameObject? invulnerable;

    public AudioSource? hitSound;

    /// <summary>The hero's body.</summary>
    public Character? Character;

    /// <summary>The lose screen holder (tag "EndGameLose"); its first child holds the popup tagged "Lose".</summary>
    public GameObject? LoseObject;

    public GameObject? lose;

    /// <summary>The lose popup is up (from the death until a resurrection puts it away).</summary>
    public bool LoseShowing => lose is { isDestroyed: false, activeInHierarchy: true };

    public GameObject? PoolsGold;
    public GameObject? GoldManager;
    public GameObject? CoinMagnet;
    public GameObject? MagnetGoldManager;

    protected override void Awake()
    {
        // a scene with a hero always starts at normal speed
        Time.timeScale = 1f;
        LoseObject = GameObject.FindWithTag("EndGameLose");
        PoolsGold = GameObject.Find("PoolsGold");
        GoldManager = GameObject.Find("GoldManager");
        Character ??= GetComponent<Character>() ?? GetComponentInChildren<Character>(true);
    }

    protected override void Start()
    {
        oneDie = true;
        health = StartLives;

        upisInvulnerable = ProgressKeys.IsOn(ProgressKeys.UpisInvulnerable);
        if (upisInvulnerable)
        {
            StartRoutine(Invulnerability());
        }

        magnetGold = ProgressKeys.IsOn(ProgressKeys.MagnetGold);
        if (magnetGold)
        {
            // the magnet rig and its own spawner replace the ordinary gold for the whole run
            CoinMagnet = GameObject.Find("GoldMagnet");
            if (CoinMagnet is not null)
            {
                for (int i = 0; i < 2 && i < CoinMagnet.transform.childCount; i++)
                {
                    CoinMagnet.transform.GetChild(i).gameObject.SetActive(true);
                }
            }

            MagnetGoldManager = GameObject.Find("MagnetGoldManager");
            PoolsGold?.SetActive(false);
            GoldManager?.SetActive(false);
        }
    }

    /// <summary>One hit: a life lost unless protected; the death test runs either way.</summary>
    public void TakeHit()
    {
        if (!isInvulnerable)
        {
            health--;
            hitSound?.Play();
        }

        if (health <= 0 && oneDie)
        {
            Die();
        }
    }

    public void SetHealth(int bonusHealth) => health = Saturating.Add(health, bonusHealth);

    public void Die()
    {
        oneDie = false;
        Character?.SetState(CharacterState.DeathForward);

        // the popup waits inactive in the holder's first child; a tag lookup sees only active objects
        if (LoseObject is not null && LoseObject.transform.childCount > 0)
        {
            LoseObject.transform.GetChild(0).gameObject.SetActive(true);
        }

        // after a resurrection the popup itself was put away: the one found at the first death opens again
        lose = GameObject.FindWithTag("Lose") ?? lose;
        if (lose is { isDestroyed: false, activeSelf: false })
        {
            lose.SetActive(true);
        }

        lose?.GetComponent<Popup>()?.Open2();

        var shield = invulnerable?.GetComponent<SpriteRenderer>();
        if (shield is not null)
        {
            shield.enabled = false;
        }
    }

    /// <summary>Protected for five seconds, then exposed for five, for as long as the scene lasts.</summary>
    public IEnumerator Invulnerability()
    {
        isInvulnerable = true;
        invulnerable?.SetActive(true);
        yield return new WaitForSeconds(InvulnerableSeconds);
        isInvulnerable = false;
        invulnerable?.SetActive(false);
        Invoke(nameof(StartInvulnerability), ExposedSeconds);
    }

    public void StartInvulnerability() => StartRoutine(Invulnerability());

    protected override void Update()
    {
        Character?.SetState(health >= 1 ? CharacterState.Idle : CharacterState.DeathForward);

        // the hero swings along with the player's swipe
        if (Input.GetMouseButton(0))
        {
            Character?.Play(Character.JabState);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag("TimeBoss"))
        {
            BossGenerator.timeBoss = false;
            Debug.Log("TimeBoss");
        }

        if (other.CompareTag("TimeSpawn"))
        {
            EndlessSpawner.timeSpawn = false;
            Debug.Log("TimeSpawn");
        }
    }
}
