using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A scripted training monster: it carries the number the scene gives it, is marked by the training blade and dies
/// only on an exact sum while marked. Its death ends the exercise: the closing text and the last monster show, the
/// exercise panel goes, and the closing animation follows three seconds later.
/// </summary>
public sealed class EnemyTraining : NumberCreature
{
    /// <summary>Seconds from the death to the closing animation.</summary>
    public const float EndDelay = 3f;

    /// <summary>Marked training monsters die; raised for 0.2 s after an exact sum.</summary>
    [ClassState]
    public static bool dieEnemy;

    /// <summary>Every training monster unmarks; raised for 0.7 s after an overshoot.</summary>
    [ClassState]
    public static bool ressetEnemy;

    public TrainingLogic? trainingLogic;

    /// <summary>The exercise panel, the closing text, tower and animation, and the monster revealed at the end.</summary>
    public GameObject? Mid;
    public GameObject? EndTrainingText;
    public GameObject? EndTrainingTower;
    public GameObject? EndTrainingAnimator;
    public GameObject? Monster;

    protected override void Start()
    {
        startEnemy = true;
        touchBlade = false;
        oneTouch = true;
        ressetEnemy = false;
        dieEnemy = false;
        StartWalking();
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

            Mark(sum);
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
        Walk();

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
        Explode();
        ressetEnemy = false;
        Invoke(nameof(StartEnemy), 0.2f);

        // the delayed call outlives the switch-off below: the closing animation still comes
        Invoke(nameof(StartEnd), EndDelay);
        EndTrainingText?.SetActive(true);
        Monster?.SetActive(true);
        Mid?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>The closing animation and tower replace the closing text.</summary>
    public void StartEnd()
    {
        EndTrainingAnimator?.SetActive(true);
        EndTrainingTower?.SetActive(true);
        EndTrainingText?.SetActive(false);
    }
}
