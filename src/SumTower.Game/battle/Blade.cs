using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The player's finger as a cutting blade: while the pointer is down a circular trigger follows it with the chosen
/// trail. Monsters, pickups and bosses handle their own touches; the blade itself handles the four tower targets.
/// </summary>
public class Blade : Component
{
    /// <summary>Trail effects, one per trail the shop sells; index 0 is the default trail.</summary>
    public List<Prefab> bladeTrailTemplates = [];

    public int setBlade;

    /// <summary>The copy of the chosen trail, a child of the blade, shown only while cutting.</summary>
    public GameObject? currentBladeTrail;

    public bool isCutting;

    public CircleCollider2D? circleCollider;
    public Rigidbody2D? rb;
    public Camera? cam;

    /// <summary>The visible object moved to the finger; the blade's own object when left empty.</summary>
    public GameObject? blade;

    /// <summary>The scene's sum logic; looked up by the tag "MathLogic" when the scene leaves it empty.</summary>
    public MathLogic? mathLogic;

    /// <summary>The scene's hero, when it has one: behind its lose popup the blade does not cut.</summary>
    public Player? player;

    protected override void Start()
    {
        player ??= GameObject.FindWithTag("Player")?.GetComponent<Player>();
        cam = Camera.main;
        rb = GetComponent<Rigidbody2D>();
        circleCollider = GetComponent<CircleCollider2D>();
        mathLogic ??= GameObject.FindWithTag("MathLogic")?.GetComponent<MathLogic>();
        setBlade = ProgressKeys.GetInt(ProgressKeys.Blade);

        // a selection this build does not have (an older save) falls back to the default trail
        int index = setBlade >= 0 && setBlade < bladeTrailTemplates.Count ? setBlade : 0;
        if (index < bladeTrailTemplates.Count)
        {
            currentBladeTrail = Instantiate(bladeTrailTemplates[index], transform);
        }

        // idle until the finger goes down
        StopCutting();
    }

    protected override void Update()
    {
        if (player is not null && player.LoseShowing)
        {
            // a swipe over the lost field would still kill and count, and could win the run the hero lost
            if (isCutting)
            {
                StopCutting();
            }

            return;
        }

        if (tapping)
        {
            // a click inside one frame cut where it landed for one frame: the physics steps since have touched it
            tapping = false;
            StopCutting();
        }

        bool down = Input.GetMouseButtonDown(0);
        if (down)
        {
            StartCutting();
            tapping = Input.GetMouseButtonUp(0);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            StopCutting();
        }

        if (isCutting)
        {
            UpdateCut(sweep: !down);
        }
    }

    /// <summary>The press and release came in one frame: the blade stops on the next.</summary>
    private bool tapping;

    /// <summary>Reused on every swipe, so a swipe allocates nothing.</summary>
    private readonly List<TrailRenderer> trails = [];

    private void StartCutting()
    {
        isCutting = true;
        if (currentBladeTrail is not null)
        {
            currentBladeTrail.SetActive(true);

            // a new swipe starts its ribbon where the finger is, not where the last swipe ended
            trails.Clear();
            currentBladeTrail.GetComponentsInChildren(trails, true);
            foreach (var trail in trails)
            {
                trail.Clear();
            }
        }

        if (circleCollider is not null)
        {
            circleCollider.enabled = true;
        }
    }

    private void StopCutting()
    {
        isCutting = false;
        currentBladeTrail?.SetActive(false);
        if (circleCollider is not null)
        {
            circleCollider.enabled = false;
        }
    }

    private void UpdateCut(bool sweep)
    {
        cam ??= Camera.main;
        if (cam is null)
        {
            return;
        }

        var pointer = Input.mousePosition;
        var point = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
        var from = circleCollider is not null ? circleCollider.transform.position : point;
        (blade ?? gameObject).transform.position = point;
        if (rb is not null)
        {
            rb.position = new Vector2(point.X, point.Y);
        }

        // a fast swipe jumps further between two frames than the trigger is wide: what lay between is touched too
        if (sweep && circleCollider is not null && circleCollider.enabled)
        {
            Physics2D.SweepTrigger(circleCollider, new Vector2(from.X, from.Y));
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (mathLogic is null)
        {
            return;
        }

        if (other.CompareTag("TowerFire"))
        {
            mathLogic.numberMath += mathLogic.numberTower1;
            TouchMark.Paint(mathLogic.TowerFire, true);
            mathLogic.feedback?.PlateTouched(mathLogic.numberTower1, mathLogic.TowerFire);
        }

        if (other.CompareTag("TowerFire2"))
        {
            mathLogic.numberMath += mathLogic.numberTower2;
            TouchMark.Paint(mathLogic.TowerFire2, true);
            mathLogic.feedback?.PlateTouched(mathLogic.numberTower2, mathLogic.TowerFire2);
        }

        if (other.CompareTag("TowerFire3"))
        {
            mathLogic.numberMath += mathLogic.numberTower3;
            TouchMark.Paint(mathLogic.TowerFire3, true);
            mathLogic.feedback?.PlateTouched(mathLogic.numberTower3, mathLogic.TowerFire3);
        }

        if (other.CompareTag("TowerFire4"))
        {
            mathLogic.numberMath += mathLogic.numberTower4;
            TouchMark.Paint(mathLogic.TowerFire4, true);
            mathLogic.feedback?.PlateTouched(mathLogic.numberTower4, mathLogic.TowerFire4);
        }
    }
}
