using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A player stand-in for tests, benchmarks and the window's autoplay: it reads the battle (the target, the plates, the
/// monsters on the field) and swipes an exact sum: one monster plus as many plate crossings as the rest needs. With a
/// headless host it steps the frames itself; otherwise the host asks it each frame where the pointer goes.
/// </summary>
public sealed class SumBot
{
    private readonly GameHost? host;
    private readonly List<Enemy> enemies = [];
    private List<GameObject>? readPool;
    private int readCount;
    private readonly List<Vector3> path = [];
    private readonly int[] plateValues = new int[4];
    private readonly Vector3[] platePoints = new Vector3[4];
    private readonly GameObject?[] plates = new GameObject?[4];

    private MathLogic? math;
    private GameObject? tower;
    private int pathIndex = -1;
    private int framesAtPoint;
    private Vector3 lastPoint;
    private int restFrames;

    public SumBot(GameHost host) => this.host = host;

    /// <summary>A bot that only plans and drives the pointer, for a host that steps on its own (the window's autoplay).</summary>
    public SumBot()
    {
    }

    /// <summary>Frames the blade rests at each point of a swipe (a physics step must see it there).</summary>
    public int framesPerPoint = 3;

    /// <summary>Most plate crossings in one swipe; a longer remainder waits for a bigger monster.</summary>
    public int maxPlateCrossings = 5;

    /// <summary>
    /// A field that moves as a whole (the raid's rig, with the tower and the monsters in it), found with the scene's
    /// sum logic: swipes are planned in its frame and follow it, and the monsters are taken only beyond the scene's
    /// reset line. Null for a still field.
    /// </summary>
    public Transform? movingField;

    private Vector3 FieldAt => movingField is null ? Vector3.Zero : movingField.position;

    public int Turns { get; private set; }

    /// <summary>Plays one exact-sum swipe if the field allows it; otherwise steps one frame. True when it swiped.</summary>
    public bool PlayTurn()
    {
        var h = host ?? throw new InvalidOperationException("this bot has no host to step");
        if (!Plan())
        {
            h.Step();
            return false;
        }

        // the swipe, then the lift after it
        int turn = Turns;
        while (Turns == turn || restFrames > 0)
        {
            NextFrame(out var world, out bool held);
            h.PointerAtWorld(world, held);
            h.Step();
        }

        return true;
    }

    /// <summary>
    /// Where the pointer goes this frame: along the planned swipe while it lasts (true), then released (false).
    /// Plans the next swipe itself when none is under way.
    /// </summary>
    public bool NextFrame(out Vector3 world, out bool held)
    {
        // after a swipe the pointer lifts for a few frames, so the sum is judged and the next swipe is a new one
        if (restFrames > 0)
        {
            restFrames--;
            world = lastPoint;
            held = false;
            return false;
        }

        if (pathIndex < 0 && !Plan())
        {
            world = lastPoint;
            held = false;
            return false;
        }

        world = path[pathIndex] + FieldAt;
        lastPoint = world;
        held = true;
        if (--framesAtPoint <= 0)
        {
            pathIndex++;
            framesAtPoint = framesPerPoint;
            if (pathIndex >= path.Count)
            {
                pathIndex = -1;
                restFrames = 2;
                Turns++;
            }
        }

        return true;
    }

    /// <summary>Reads the field and lays out the next exact-sum swipe; false when none can be made now.</summary>
    private bool Plan()
    {
        // looked up again only when a scene change took them away: planning runs every idle frame
        if (math is null || math.isDestroyed)
        {
            math = GameObject.FindWithTag("MathLogic")?.GetComponent<MathLogic>();
            // a raid's tower and monsters ride in its rig
            movingField = math is null ? null : GameObject.Find(RaidScene.RigName)?.transform;
        }

        if (tower is null || tower.isDestroyed)
        {
            tower = GameObject.FindWithTag("Tower");
        }

        var cam = Camera.main;
        if (math is null || tower is null || cam is null || Enemy.dieEnemy || Enemy.ressetEnemy || math.numberMath > math.totalMath)
        {
            return false;
        }

        plates[0] = math.TowerFire;
        plates[1] = math.TowerFire2;
        plates[2] = math.TowerFire3;
        plates[3] = math.TowerFire4;
        plateValues[0] = math.numberTower1;
        plateValues[1] = math.numberTower2;
        plateValues[2] = math.numberTower3;
        plateValues[3] = math.numberTower4;
        for (int i = 0; i < 4; i++)
        {
            if (plates[i] is null)
            {
                return false;
            }

            platePoints[i] = plates[i]!.transform.position;
        }

        float right = cam.ScreenToWorldPoint(new Vector3(Screen.width, 0f, 10f)).X - 0.4f;
        float left = movingField is not null && GameObject.FindWithTag("TriggerResset") is { } line
            ? line.transform.position.X + 1.4f
            : tower.transform.position.X + BattleScene.ResetLineOffset + 0.9f;
        ReadMonsters();
        Enemy? best = null;
        int bestCrossings = int.MaxValue;
        int bestTouched = 0;
        int need = math.totalMath - math.numberMath;
        foreach (var e in enemies)
        {
            var p = e.transform.position;
            if (!e.gameObject.activeInHierarchy || e.touchBlade || !e.oneTouch || p.X < left || p.X > right || e.numberEnemy > need)
            {
                continue;
            }

            int touched = TouchedSum(e);
            if (touched < 0 || touched > need || !ClearFromAbove(e))
            {
                continue;
            }

            int crossings = Crossings(need - touched);
            if (crossings <= maxPlateCrossings && crossings < bestCrossings)
            {
                best = e;
                bestCrossings = crossings;
                bestTouched = touched;
            }
        }

        if (best is null)
        {
            return false;
        }

        // the blade touches all it passes on the straight way between two points, so the swipe keeps to a line
        // above the tower and the field and goes in and out of each plate where no other plate is
        path.Clear();
        int rest = need - bestTouched;
        float high = HighLine();
        for (int i = 3; i >= 0 && rest > 0; i--)
        {
            while (plateValues[i] > 0 && rest >= plateValues[i])
            {
                var side = PlateSide(i);
                AddPoint(new Vector3(side.X, high, 0f));
                AddPoint(side);
                AddPoint(platePoints[i]);
                AddPoint(side);
                AddPoint(new Vector3(side.X, high, 0f));
                rest -= plateValues[i];
            }
        }

        var target = best.transform.position + new Vector3(-0.05f, 0f, 0f);
        AddPoint(new Vector3(target.X, high, 0f));
        AddPoint(target);
        var at = FieldAt;
        for (int i = 0; i < path.Count; i++)
        {
            path[i] -= at;
        }

        pathIndex = 0;
        framesAtPoint = framesPerPoint;
        return true;
    }

    /// <summary>
    /// The monsters are the level's pool: its copies in the order they were made, which is the order they entered the
    /// scene, so the bot weighs them as before. Read again only when the pool is a new one, has grown or lost a copy.
    /// </summary>
    private void ReadMonsters()
    {
        var pool = MonsterManager.monsters;
        if (ReferenceEquals(pool, readPool) && pool.Count == readCount && !enemies.Exists(static e => e.isDestroyed))
        {
            return;
        }

        enemies.Clear();
        foreach (var go in pool)
        {
            if (!go.isDestroyed && go.GetComponent<Enemy>() is { } e)
            {
                enemies.Add(e);
            }
        }

        readPool = pool;
        readCount = pool.Count;
    }

    /// <summary>
    /// What the blade adds when it stops on <paramref name="e"/>: its number and those of the unmarked neighbours it
    /// reaches too; -1 when a neighbour is so near the edge of the reach that the outcome is a toss-up.
    /// </summary>
    private int TouchedSum(Enemy e)
    {
        const float Reach = BattleScene.BladeRadius + BattleScene.MonsterRadius;
        var p = new Vector2(e.transform.position.X, e.transform.position.Y);
        int sum = e.numberEnemy;
        foreach (var o in enemies)
        {
            if (ReferenceEquals(o, e) || !o.gameObject.activeInHierarchy)
            {
                continue;
            }

            float d = Vector2.Distance(new Vector2(o.transform.position.X, o.transform.position.Y), p);
            if (d < Reach + 0.15f && d > Reach - 0.15f)
            {
                return -1;
            }

            if (d <= Reach - 0.15f && o.oneTouch && !o.touchBlade)
            {
                sum += o.numberEnemy;
            }
        }

        return sum;
    }

    private void AddPoint(Vector3 point)
    {
        if (path.Count == 0 || path[^1] != point)
        {
            path.Add(point);
        }
    }

    /// <summary>A height above the plates and every monster, along which the blade moves between touches.</summary>
    private float HighLine() => MathF.Max(platePoints[0].Y, platePoints[1].Y) + 1.6f;

    /// <summary>
    /// Where the blade goes in to plate <paramref name="i"/> and comes out again: straight above a plate of the top
    /// row, beside a plate of the bottom row on the outer side, so no other plate lies on the way.
    /// </summary>
    private Vector3 PlateSide(int i)
    {
        var p = platePoints[i];
        float top = MathF.Max(platePoints[0].Y, platePoints[1].Y);
        if (p.Y >= top - 0.1f)
        {
            return p;
        }

        float middle = (platePoints[0].X + platePoints[1].X + platePoints[2].X + platePoints[3].X) / 4f;
        return new Vector3(p.X + (p.X < middle ? -1.6f : 1.6f), p.Y, 0f);
    }

    /// <summary>Whether the way straight down from the high line to the monster passes no other monster.</summary>
    private bool ClearFromAbove(Enemy e)
    {
        const float Reach = BattleScene.BladeRadius + BattleScene.MonsterRadius + 0.15f;
        var p = e.transform.position;
        foreach (var o in enemies)
        {
            var q = o.transform.position;
            if (!ReferenceEquals(o, e) && o.gameObject.activeInHierarchy && q.Y > p.Y && MathF.Abs(q.X - p.X) < Reach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Plate crossings needed to make <paramref name="rest"/>, greedily from the biggest plate.</summary>
    private int Crossings(int rest)
    {
        int n = 0;
        for (int i = 3; i >= 0 && rest > 0; i--)
        {
            if (plateValues[i] <= 0)
            {
                continue;
            }

            n += rest / plateValues[i];
            rest %= plateValues[i];
        }

        return rest == 0 ? n : int.MaxValue;
    }
}
