using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A number monster: walks left carrying a number; the blade marks it and adds the number to the sum; an exact sum
/// blows up the marked ones, an overshoot unmarks everyone. Monsters are pooled, so each activation draws a new number.
/// </summary>
public sealed class Enemy : NumberCreature
{
    /// <summary>Marked monsters die; raised for 0.2 s after an exact sum.</summary>
    [ClassState]
    public static bool dieEnemy;

    /// <summary>Every monster unmarks; raised for 0.7 s after an overshoot or a reset-line crossing.</summary>
    [ClassState]
    public static bool ressetEnemy;

    /// <summary>Difficulty 0 to 5, choosing the number range; set together with the sum logic's.</summary>
    [ClassState]
    public static int LevelEnemy;

    public MathLogic? mathLogic;
    public Tower? tower;

    /// <summary>Upper bounds (excluded) of the number drawn at each difficulty; numbers start at 1.</summary>
    private static readonly int[] NumberBounds = [6, 10, 20, 30, 30, 50];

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
        StartWalking();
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
            Mark(sum);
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
        Walk();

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
        Explode();
        ressetEnemy = false;
        Invoke(nameof(StartEnemy), 0.2f);
        gameObject.SetActive(false);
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
}
