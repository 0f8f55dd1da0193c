using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The player's tower: health that walking monsters wear down, a shot on every exact sum, and the two power-ups
/// bought in the shop (slow motion and the bomb), each with a cool-down shown as a countdown.
/// </summary>
public sealed class Tower : Component
{
    public const int BaseHealth = 10;
    public const float BaseTimeCooldown = 60f;
    public const float BaseBombCooldown = 120f;
    public const float SlowTimeScale = 0.2f;

    /// <summary>The bomb power-up is owned.</summary>
    [ClassState]
    public static bool bombActive;

    /// <summary>The slow-motion power-up is owned.</summary>
    [ClassState]
    public static bool timeActive;

    /// <summary>Extra health on top of the base 10.</summary>
    [ClassState]
    public static int upHealth;

    /// <summary>Seconds off the slow-motion cool-down.</summary>
    [ClassState]
    public static float upTime;

    /// <summary>Seconds off the bomb cool-down.</summary>
    [ClassState]
    public static float upBomb;

    public int towerHealth = BaseHealth;

    /// <summary>The tower has not yet fallen.</summary>
    public bool oneIf = true;

    /// <summary>While set, every active monster dies on its next physics step.</summary>
    public bool allEnemyDie;

    public float timeTime = BaseTimeCooldown;
    public float timeBomb = BaseBombCooldown;
    public float timeTimer;
    public float bombTimer;
    public bool activeTimeTimer;
    public bool activeBombTimer;

    /// <summary>The power-up controls, shown at start only when owned.</summary>
    public GameObject? timeObject;
    public GameObject? bombObject;

    /// <summary>The countdown displays, shown while a cool-down runs.</summary>
    public GameObject? timeTimerObject;
    public GameObject? bombTimerObject;

    public Label? textTimeTimer;
    public Label? textBombTimer;

    public Slider? healthSlider;

    /// <summary>The tower's shot effect (with its child effects).</summary>
    public ParticleEffect? FireMuzzle;

    public AudioSource? shoot;
    public AudioSource? explosion;
    public AudioSource? soundDamage;

    /// <summary>The fall sound; it must not sit on the tower's own object, which is deactivated as it plays.</summary>
    public AudioSource? DieSound;

    public AudioSource? slowDown;

    /// <summary>Played while game audio is paused, so it should ignore the listener pause to be heard.</summary>
    public AudioSource? slowUp;

    protected override void Awake() => RewAd.rewAdTower = true;

    protected override void Start()
    {
        timeBomb = BaseBombCooldown;
        timeTime = BaseTimeCooldown;
        allEnemyDie = false;
        towerHealth = BaseHealth;

        bombActive = ProgressKeys.IsOn(ProgressKeys.BombActive);
        timeActive = ProgressKeys.IsOn(ProgressKeys.TimeActive);
        upHealth = ProgressKeys.GetInt(ProgressKeys.UpHealth, upHealth);
        upTime = ProgressKeys.GetFloat(ProgressKeys.UpTime, upTime);
        upBomb = ProgressKeys.GetFloat(ProgressKeys.UpBomb, upBomb);

        towerHealth = Saturating.Add(towerHealth, upHealth);
        timeBomb -= upBomb;
        timeTime -= upTime;
        timeTimer = timeTime;
        bombTimer = timeBomb;
        if (healthSlider is not null)
        {
            healthSlider.maxValue = towerHealth;
        }

        if (bombActive)
        {
            bombObject?.SetActive(true);
        }

        if (timeActive)
        {
            timeObject?.SetActive(true);
        }

        var inv = CultureInfo.InvariantCulture;
        Debug.Log("towerHealth" + towerHealth.ToString(inv));
        Debug.Log("timeTime" + timeTime.ToString(inv));
        Debug.Log("timeBomb" + timeBomb.ToString(inv));
        Debug.Log("bombActive" + (bombActive ? "True" : "False"));
        Debug.Log("timeActive" + (timeActive ? "True" : "False"));
    }

    /// <summary>The shot on an exact sum.</summary>
    public void Shoot()
    {
        shoot?.Play();
        FireMuzzle?.Play(true);
    }

    /// <summary>
    /// Slow motion: a fifth of normal speed for one second of game time (five real seconds). Nothing while its
    /// cool-down runs.
    /// </summary>
    public void TimeScale()
    {
        if (activeTimeTimer)
        {
            return;
        }

        slowDown?.Play();
        Invoke(nameof(RestoreTime), 1f);
        Invoke(nameof(RestoreTimeSound), 0.8f);
        Invoke(nameof(SoundOff), 0.3f);
        Time.timeScale = SlowTimeScale;
        activeTimeTimer = true;
    }

    /// <summary>The bomb: every monster on the field dies during the next half second. Nothing while its cool-down runs.</summary>
    public void AllEnevyDelete()
    {
        if (activeBombTimer)
        {
            return;
        }

        FireMuzzle?.Play(true);
        explosion?.Play();
        allEnemyDie = true;
        Invoke(nameof(InvokeAllEnevyDelete), 0.5f);
        activeBombTimer = true;
    }

    /// <summary>The resurrection reward clears the field the same way, without a cool-down.</summary>
    public void AdAllEnemyDie()
    {
        allEnemyDie = true;
        Invoke(nameof(InvokeAllEnevyDelete), 0.5f);
    }

    public void InvokeAllEnevyDelete() => allEnemyDie = false;

    public void TimeActivet() => timeObject?.SetActive(true);

    public void BombActivet() => bombObject?.SetActive(true);

    public void RestoreTime()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
    }

    public void RestoreTimeSound() => slowUp?.Play();

    public void SoundOff() => AudioListener.pause = true;

    protected override void FixedUpdate()
    {
        float step = Time.deltaTime;
        if (activeTimeTimer)
        {
            timeTimerObject?.SetActive(true);
            timeTimer -= step;
            textTimeTimer?.SetNumber(Whole(timeTimer), Formats.Thousands);
            if (timeTimer <= 0f)
            {
                activeTimeTimer = false;
                timeTimer = timeTime;
                timeTimerObject?.SetActive(false);
            }
        }

        if (activeBombTimer)
        {
            bombTimerObject?.SetActive(true);
            bombTimer -= step;
            textBombTimer?.SetNumber(Whole(bombTimer), Formats.Thousands);
            if (bombTimer <= 0f)
            {
                activeBombTimer = false;
                bombTimer = timeBomb;
                bombTimerObject?.SetActive(false);
            }
        }

        if (towerHealth <= 0 && oneIf)
        {
            oneIf = false;
            DieSound?.Play();
            gameObject.SetActive(false);
        }

        if (healthSlider is not null)
        {
            healthSlider.value = towerHealth;
        }
    }

    /// <summary>A countdown shown as a whole number, rounded the way "N0" rounds a fraction (51.0 → 51, 50.5 → 51).</summary>
    private static int Whole(float seconds) => (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (TouchMark.Carrier<Enemy>(other) is not null)
        {
            towerHealth--;
            soundDamage?.Play();
        }
    }
}
