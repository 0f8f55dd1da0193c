using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A player stand-in for the raid: it jumps the gaps as <see cref="JumpBot"/> does and swipes exact sums as
/// <see cref="SumBot"/> does, in the same frames, and slices a boss or a pinata now and then between swipes. With a
/// headless host it steps the frames itself.
/// </summary>
public sealed class RaidBot
{
    private readonly GameHost host;
    private readonly JumpBot jumps;
    private readonly SumBot sums;
    private const int SliceFrames = 8;

    private int sliceFrames;
    private Transform? slicing;

    public RaidBot(GameHost host)
    {
        this.host = host;
        jumps = new JumpBot();
        // the raid's sums run to 100: a swipe may cross more plates than in a battle
        sums = new SumBot { maxPlateCrossings = 8 };
    }

    public int Jumps => jumps.Jumps;

    public int Turns => sums.Turns;

    /// <summary>Plays <paramref name="seconds"/> of frames.</summary>
    public void Play(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>One frame: the jump key for it if that is the moment, and the pointer where the swipe goes.</summary>
    public void Frame()
    {
        bool jump = jumps.NextFrame();
        host.Run.Input.SetKey(KeyCode.Space, jump);
        if (sliceFrames > 0)
        {
            Slice();
        }
        else if (sums.NextFrame(out var world, out bool held))
        {
            host.PointerAtWorld(world, held);
        }
        else if (Target() is { } target)
        {
            // between sums, a pass through whatever the raid throws
            slicing = target;
            sliceFrames = SliceFrames;
            Slice();
        }
        else
        {
            host.PointerAtWorld(world, held);
        }

        host.Step();
        host.Run.Input.SetKey(KeyCode.Space, false);
    }

    /// <summary>
    /// One frame of a pass: the pointer lifted and put on the target (so the blade does not sweep across the field to
    /// it), held there a few frames, then lifted again.
    /// </summary>
    private void Slice()
    {
        int k = SliceFrames - sliceFrames--;
        var at = slicing is { } t && !t.gameObject.isDestroyed ? t.position : Vector3.Zero;
        host.PointerAtWorld(at, k is >= 2 and <= 4);
    }

    /// <summary>A pinata or the boss out now, if either is in reach below the HUD's buttons.</summary>
    private static Transform? Target()
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return null;
        }

        float top = cam.transform.position.Y + cam.orthographicSize - 4f;
        float right = cam.transform.position.X + (cam.orthographicSize * cam.aspect) - 1f;
        if (GameObject.FindWithTag(RaidScene.PinataTag) is { } pinata && InReach(pinata.transform, top, right))
        {
            return pinata.transform;
        }

        foreach (var boss in BossManager.monsters)
        {
            if (!boss.isDestroyed && boss.activeInHierarchy && InReach(boss.transform, top, right))
            {
                return boss.transform;
            }
        }

        return null;
    }

    /// <summary>Below the HUD, inside the view, and clear of the monsters (a pass there would mark them).</summary>
    private static bool InReach(Transform t, float top, float right)
    {
        var p = t.position;
        if (p.Y >= top || p.X >= right)
        {
            return false;
        }

        foreach (var m in MonsterManager.monsters)
        {
            if (!m.isDestroyed && m.activeInHierarchy && Vector3.Distance(m.transform.position, p) < 3.5f)
            {
                return false;
            }
        }

        return true;
    }
}
