using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A scripted training monster: it carries the number the scene gives it, is marked by the training blade and dies
/// only on an exact sum while marked. Its death ends the exercise: the closing text and the last monster show, the
/// exercise panel goes, and the closing animation follows three seconds later.
/// </summary>
public sealed class EnemyTraining : SkeletalCreature
{
    public const string WalkState = "walk";

    /// <summary>Seconds from the death to the closing animation.</summary>
    public const float EndDelay = 3f;

    /// <summary>Marked training monsters die; raised for 0.2 s after an exact sum.</summary>
    [ClassState]
    public static bool dieEnemy;

    /// <summary>Every training monster unmarks; raised for 0.7 s after an overshoot.</summary>
    [ClassState]
    public static bool ressetEnemy;

    /// <summary>The number this monster carries, set in the scene.</summary>
    public int numberEnemy;

    /// <summary>Walking speed, world units per second; a training monster may stand still.</summary>
    public float speed;

    public bool touchBlade;
    public bool oneTouch = true;
    public bool startEnemy;
    public int setExplosion;

    /// <summary>Death explosions, indexed by the stored "Explosion" selection; they remove themselves when done.</summary>
    public List<Prefab> explosion = [];

    public WorldText? EnemyText;
    public SpriteRenderer? buttonMath;
    public GameObject? markRing;
    public Color markedTint = Color.red;

    public string walk = "walk";
    public string attack = "attack";

    public TrainingLogic? trainingLogic;
    public Rigidbody2D? rb;

    /// <summary>The exercise panel, the closing text, tower and animation, and the monster revealed at the end.</summary>
    public GameObject? Mid;
    public GameObject? EndTrainingText;
    public GameObject? EndTrainingTower;
    public GameObject? EndTrainingAnimator;
    public GameObject? Monster;

    private static readonly LabeledNumber SumText = new("Blade.numberMath");
    private static readonly LabeledNumber NumberText = new("numberEnemy");

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, 4f) : (walk, true, 1f);

    protected override void Start()
    {
        startEnemy = true;
        touchBlade = false;
        oneTouch = true;
        ressetEnemy = false;
        dieEnemy = false;
        rb = GetComponent<Rigidbody2D>();

        currentState = WalkState;
        setExplosion = ProgressKeys.GetInt(ProgressKeys.Explosion);
        SetCharacterState(WalkState);

        TouchMark.Paint(buttonMath, markRing, false);
        Debug.Log("Start  ressetEnemy" + (ressetEnemy ? "True" : "False"));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (oneTouch && TouchMark.Carrier<BladeTraining>(other) is not null)
        {
            int sum = 0;
            if (trainingLogic is not null)
            {
                trainingLogic.numberMath += numberEnemy;
                sum = trainingLogic.numberMath;
                trainingLogic.feedback?.NumberTouched(numberEnemy);
            }

            Debug.Log(SumText[sum]);
            Debug.Log(NumberText[numberEnemy]);
            touchBlade = true;
            TintSkeleton(markedTint);
            TouchMark.Paint(buttonMath, markRing, true);
            oneTouch = false;
        }

        if (other.CompareTag("startEnemy"))
        {
            startEnemy = true;
        }

        if (other.CompareTag("Tower") || TouchMark.Carrier<Player>(other) is not null)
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

        if (dieEnemy && touchBlade)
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
        touchBlade = false;
        int index = setExplosion >= 0 && setExplosion < explosion.Count ? setExplosion : 0;
        if (index < explosion.Count)
        {
            Instantiate(explosion[index], transform.position);
        }

        ressetEnemy = false;
        GameController.countEnemy++;
        Invoke(nameof(StartEnemy), 0.2f);

        // the delayed call outlives the switch-off below: the closing animation still comes
        Invoke(nameof(StartEnd), EndDelay);
        EndTrainingText?.SetActive(true);
        Monster?.SetActive(true);
        Mid?.SetActive(false);
        gameObject.SetActive(false);
    }

    private void Unmark()
    {
        TintSkeleton(Color.white);
        TouchMark.Paint(buttonMath, markRing, false);
        touchBlade = false;
    }

    /// <summary>Makes the monster start clean on its next physics step (called 0.2 s after it dies).</summary>
    public void StartEnemy() => startEnemy = true;

    /// <summary>The closing animation and tower replace the closing text.</summary>
    public void StartEnd()
    {
        EndTrainingAnimator?.SetActive(true);
        EndTrainingTower?.SetActive(true);
        EndTrainingText?.SetActive(false);
    }
}
