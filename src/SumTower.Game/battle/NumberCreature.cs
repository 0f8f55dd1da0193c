using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What every number monster is, in a battle or in the training: a walking creature carrying a number on a badge,
/// marked red (with a ring) once the blade touched it, unmarked white, blown up in the selected explosion. The sum
/// it feeds and when it dies are each kind's own.
/// </summary>
public abstract class NumberCreature : SkeletalCreature
{
    public const string WalkState = "walk";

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

    public Rigidbody2D? rb;

    private static readonly LabeledNumber SumText = new("Blade.numberMath");
    private static readonly LabeledNumber NumberText = new("numberEnemy");

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, 4f) : (walk, true, 1f);

    /// <summary>The start every number monster shares: untouched, walking, wearing the stored explosion.</summary>
    protected void StartWalking()
    {
        rb = GetComponent<Rigidbody2D>();
        currentState = WalkState;
        setExplosion = ProgressKeys.GetInt(ProgressKeys.Explosion);
        SetCharacterState(WalkState);
        TouchMark.Paint(buttonMath, markRing, false);
    }

    /// <summary>One physics step of walking left, the number shown on the badge.</summary>
    protected void Walk()
    {
        if (rb is not null)
        {
            rb.velocity = new Vector2(-speed, 0f);
        }

        EnemyText?.SetNumber(numberEnemy, Formats.Thousands);
    }

    /// <summary>
    /// The blade's touch, once this monster's number has joined the sum (now <paramref name="sum"/>): both are
    /// logged, the body and badge turn red, and there is no second touch until unmarked.
    /// </summary>
    protected void Mark(int sum)
    {
        Debug.Log(SumText[sum]);
        Debug.Log(NumberText[numberEnemy]);
        touchBlade = true;
        TintSkeleton(markedTint);
        TouchMark.Paint(buttonMath, markRing, true);
        oneTouch = false;
    }

    protected void Unmark()
    {
        TintSkeleton(Color.white);
        TouchMark.Paint(buttonMath, markRing, false);
        touchBlade = false;
    }

    /// <summary>
    /// The death every number monster shares: the mark goes with this life (a copy brought back must not die again
    /// for it), the explosion plays where it stood, and the kill counts.
    /// </summary>
    protected void Explode()
    {
        oneTouch = true;
        touchBlade = false;
        int index = setExplosion >= 0 && setExplosion < explosion.Count ? setExplosion : 0;
        if (index < explosion.Count)
        {
            Instantiate(explosion[index], transform.position);
        }

        GameController.countEnemy++;
    }

    /// <summary>Makes the monster start clean on its next physics step (called 0.2 s after it dies).</summary>
    public void StartEnemy() => startEnemy = true;
}
