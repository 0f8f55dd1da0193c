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

        world = path[pathIndex];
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
        float left = tower.transform.position.X + BattleScene.ResetLineOffset + 0.9f;
        enemies.Clear();
        ProgramRun.Current.CollectComponents(enemies);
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
            if (touched < 0 || touched > need)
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

        path.Clear();
        int rest = need - bestTouched;
        var away = new Vector3(platePoints[0].X + 2.2f, platePoints[0].Y + 1.6f, 0f);
        for (int i = 3; i >= 0 && rest > 0; i--)
        {
            while (plateValues[i] > 0 && rest >= plateValues[i])
            {
                path.Add(platePoints[i]);
                path.Add(away);
                rest -= plateValues[i];
            }
        }

        path.Add(best.transform.position + new Vector3(-0.05f, 0f, 0f));
        pathIndex = 0;
        framesAtPoint = framesPerPoint;
        return true;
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
