using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the four raid bosses share: a pooled skeletal creature whose health lives on its class (every copy of one
/// boss class shares it), loses a point each time the blade enters it, flashes red while the blade is inside, and at
/// zero explodes in the chosen explosion, drops its ten coins and goes back to its pool. The classes differ in how
/// they move, which borders turn them and what they throw.
/// </summary>
public abstract class EndlessBoss : SkeletalCreature
{
    /// <summary>A boss's health when full.</summary>
    public const int FullHealth = 10;

    public const string WalkState = "walk";

    /// <summary>The health bar over the boss; its maximum is the health at start.</summary>
    public BossHealthBar? healthSlider;

    /// <summary>Heard on each blade hit.</summary>
    public AudioSource? soundDamage;

    /// <summary>Animation names of the attack and of the boss's other state (idle for boss 1, walk for the others).</summary>
    public string attack = "attack";
    public string walk = "walk";

    /// <summary>Explosion skins, indexed by the stored "Explosion" selection.</summary>
    public List<Prefab> explosion = [];

    /// <summary>The ten coins dropped on death, objects outside the boss's own hierarchy.</summary>
    public GameObject? coin;
    public GameObject? coin1;
    public GameObject? coin2;
    public GameObject? coin3;
    public GameObject? coin4;
    public GameObject? coin5;
    public GameObject? coin6;
    public GameObject? coin7;
    public GameObject? coin8;
    public GameObject? coin9;

    /// <summary>The class-level health of this boss's class.</summary>
    protected abstract int Health { get; set; }

    /// <summary>The state the boss starts in.</summary>
    protected virtual string FirstState => WalkState;

    /// <summary>Whether touching the hero makes the boss attack (bosses 2 to 4).</summary>
    protected virtual bool AttacksOnContact => true;

    /// <summary>The hover distance ahead of the hero each screen shape gives, for boss 1 and for bosses 2 and 4.</summary>
    private static readonly (float Ratio, float First, float Charging)[] HoverDistances =
    [
        (2.22222f, 27.6f, 25.6f),
        (2.16355f, 27f, 25f),
        (2.11111f, 26.6f, 24.6f),
        (2.05555f, 26.2f, 24.2f),
        (2.0f, 25.5f, 23.5f),
        (1.77777f, 23.2f, 21.2f),
        (1.6f, 21.5f, 19.5f),
        (1.522849f, 20.8f, 18.8f),
        (1.43165f, 19.7f, 17.7f),
        (1.33333f, 19f, 17f),
    ];

    /// <summary>
    /// The distance ahead of the hero a boss hovers at for a width-to-height <paramref name="ratio"/>: the first row
    /// the ratio reaches; <paramref name="initial"/> below the narrowest.
    /// </summary>
    public static float HoverDistance(float ratio, bool firstBoss, float initial = 0f)
    {
        foreach (var row in HoverDistances)
        {
            if (ratio >= row.Ratio)
            {
                return firstBoss ? row.First : row.Charging;
            }
        }

        return initial;
    }

    protected override void Start()
    {
        Health = FullHealth;
        if (healthSlider is not null)
        {
            healthSlider.maxValue = Health;
        }

        currentState = FirstState;
        SetCharacterState(FirstState);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (TouchMark.Carrier<Blade>(other) is not null)
        {
            Health--;
            soundDamage?.Play();
            TintSkeleton(Color.red);
        }

        if (AttacksOnContact && TouchMark.Carrier<Player>(other) is not null)
        {
            SetCharacterState(AttackState);
        }

        EnterBorder(other);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (TouchMark.Carrier<Blade>(other) is not null)
        {
            TintSkeleton(Color.white);
        }

        LeaveBorder(other);
    }

    /// <summary>What the boss does as it enters a border trigger.</summary>
    protected virtual void EnterBorder(Collider2D other)
    {
    }

    /// <summary>What the boss does as it leaves a border trigger.</summary>
    protected virtual void LeaveBorder(Collider2D other)
    {
    }

    /// <summary>Shows the class's health on the bar.</summary>
    protected void ShowHealth()
    {
        if (healthSlider is not null)
        {
            healthSlider.value = Health;
        }
    }

    /// <summary>Steps before the explosion (boss 1 stops its routines).</summary>
    protected virtual void BeforeExplosion()
    {
    }

    /// <summary>Steps between the explosion and the white tint (boss 4 withdraws its fireball request).</summary>
    protected virtual void AfterExplosion()
    {
    }

    /// <summary>The death: the explosion, the ten coins at the boss's place, back to the pool.</summary>
    protected void Die()
    {
        BeforeExplosion();
        int k = ProgressKeys.GetInt(ProgressKeys.Explosion);
        if (explosion.Count > 0)
        {
            // the scene carries the chosen look: a selection it was not given falls back to its first
            Instantiate(explosion[k >= 0 && k < explosion.Count ? k : 0], transform.position);
        }

        AfterExplosion();
        TintSkeleton(Color.white);
        Dropped();
        CoinDrop.Move(transform.position, coin, coin1, coin2, coin3, coin4, coin5, coin6, coin7, coin8, coin9);
        CoinDrop.Show(coin, coin1, coin2, coin3, coin4, coin5, coin6, coin7, coin8, coin9);
        gameObject.SetActive(false);
    }

    /// <summary>Per-class clean-up done with the white tint (boss 1 lets its attack start again next life).</summary>
    protected virtual void Dropped()
    {
    }

    /// <summary>The transform of the object tagged "Player".</summary>
    protected static Transform? FindHero() => GameObject.FindWithTag("Player")?.transform;
}
