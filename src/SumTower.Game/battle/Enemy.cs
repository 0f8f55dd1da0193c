using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A number monster: walks left carrying a number; the blade marks it and adds the number to the sum; an exact sum
/// blows up the marked ones, an overshoot unmarks everyone. Monsters are pooled, so each activation draws a new number.
/// </summary>
public sealed class Enemy : SkeletalCreature
{
    public const string WalkState = "walk";

    /// <summary>Marked monsters die; raised for 0.2 s after an exact sum.</summary>
    [ClassState]
    public static bool dieEnemy;

    /// <summary>Every monster unmarks; raised for 0.7 s after an overshoot or a reset-line crossing.</summary>
    [ClassState]
    public static bool ressetEnemy;

    /// <summary>Difficulty 0 to 5, choosing the number range; set together with the sum logic's.</summary>
    [ClassState]
    public static int LevelEnemy;

    public int numberEnemy;

    /// <summary>Walking speed, world units per second.</summary>
    public float speed = 1f;

    public bool touchBlade;
    public bool oneTouch = true;
    public bool startEnemy;
    public int setExplosion;

    /// <summary>Death explosions, indexed by the stored "Explosion" selection; they remove themselves when done.</summary>
    public List<Prefab> explosion = [];

    /// <summary>The number over the monster's head.</summary>
    public WorldText? EnemyText;

    /// <summary>The badge behind the number: white unmarked, red marked.</summary>
    public SpriteRenderer? buttonMath;

    /// <summary>Optional ring shown with the red badge, so a mark does not rest on colour alone.</summary>
    public GameObject? markRing;

    /// <summary>The red a marked monster's body takes (a scene may soften it so the creature stays readable).</summary>
    public Color markedTint = Color.red;

    /// <summary>Animation names of the two states.</summary>
    public string walk = "walk";
    public string attack = "attack";

    public MathLogic? mathLogic;
    public Tower? tower;
    public Rigidbody2D? rb;

    private static readonly LabeledNumber SumText = new("Blade.numberMath");
    private static readonly LabeledNumber NumberText = new("numberEnemy");

    /// <summary>Upper bounds (excluded) of the number drawn at each difficulty; numbers start at 1.</summary>
    private static readonly int[] NumberBounds = [6, 10, 20, 30, 30, 50];

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, 4f) : (walk, true, 1f);

    protected override void OnEnable() => TypeEnemy();

    /// <summary>Draws the number for this activation; an unknown difficulty keeps the last one.</summary>
    public void TypeEnemy()
    {
        if (LevelEnemy >= 0 && LevelEnemy < NumberBounds.Length)
        {
            numberEnemy = GameRandom.Range(1, NumberBounds[LevelEnemy]);
        }
    }

    protected override void Start()
    {
        startEnemy = true;
        touchBlade = false;
        oneTouch = true;
        ressetEnemy = false;
        dieEnemy = false;

        mathLogic = GameObject.FindWithTag("MathLogic")?.GetComponent<MathLogic>();
        tower = GameObject.FindWithTag("Tower")?.GetComponent<Tower>();
        rb = GetComponent<Rigidbody2D>();

        currentState = WalkState;
        setExplosion = ProgressKeys.GetInt(ProgressKeys.Explosion);
        SetCharacterState(WalkState);

        TouchMark.Paint(buttonMath, markRing, false);
        Debug.Log("Start  ressetEnemy" + (ressetEnemy ? "True" : "False"));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (oneTouch && TouchMark.Carrier<Blade>(other) is not null)
        {
            int sum = 0;
            if (mathLogic is not null)
            {
                mathLogic.numberMath += numberEnemy;
                sum = mathLogic.numberMath;
            }

            mathLogic?.feedback?.Touched(this);
            Debug.Log(SumText[sum]);
            Debug.Log(NumberText[numberEnemy]);
            touchBlade = true;
            TintSkeleton(markedTint);
            TouchMark.Paint(buttonMath, markRing, true);
            oneTouch = false;
            Debug.Log("touchBlade" + "True");
        }

        if (other.CompareTag("startEnemy"))
        {
            startEnemy = true;
        }

        if (other.CompareTag("Tower"))
        {
            SetCharacterState(AttackState);
        }

        if (other.CompareTag("TriggerResset"))
        {
            Debug.Log("ENTEEEEERRRR TRIGGER");
            if (touchBlade)
            {
                Debug.Log("ENTEEEEERRRR IFFFFFFFFF");
                if (mathLogic is not null)
                {
                    mathLogic.triggerResset = true;
                }
            }
        }

        if (TouchMark.Carrier<Player>(other) is not null)
        {
            SetCharacterState(AttackState);
        }
    }

    protected override void FixedUpdate()
    {
        if (rb is not null)
        {
            rb.velocity = new Vector2(-speed, 0f);
        }

        EnemyText?.SetNumber(numberEnemy, Formats.Thousands);

        if (ressetEnemy)
        {
            Unmark();
            oneTouch = true;
        }

        if ((dieEnemy && touchBlade) || (tower is not null && tower.allEnemyDie))
        {
            Die();
        }

        if (startEnemy)
        {
            Unmark();
            dieEnemy = false;
            startEnemy = false;
        }
    }

    private void Die()
    {
        oneTouch = true;

        // the mark belongs to this life: a copy brought back by its spawner must not die again for it
        touchBlade = false;
        int index = setExplosion >= 0 && setExplosion < explosion.Count ? setExplosion : 0;
        if (index < explosion.Count)
        {
            Instantiate(explosion[index], transform.position);
        }

        ressetEnemy = false;
        GameController.countEnemy++;
        Invoke(nameof(StartEnemy), 0.2f);
        gameObject.SetActive(false);
    }

    private void Unmark()
    {
        TintSkeleton(Color.white);
        TouchMark.Paint(buttonMath, markRing, false);
        touchBlade = false;
    }

    /// <summary>
    /// For a monster leaving the field alive: a mark it still carries (touched past the reset line, which can no
    /// longer end the turn) is taken back, its number out of the sum, so its next life starts untouched.
    /// </summary>
    public void TakeBackMark()
    {
        if (!touchBlade)
        {
            return;
        }

        if (mathLogic is not null)
        {
            mathLogic.numberMath -= numberEnemy;
        }

        Unmark();
        oneTouch = true;
    }

    /// <summary>Makes the monster start clean on its next physics step (called 0.2 s after it dies).</summary>
    public void StartEnemy() => startEnemy = true;
}
