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
    private int sliceFrames;

    public RaidBot(GameHost host)
    {
        this.host = host;
        jumps = new JumpBot();
        sums = new SumBot();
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
        if (sliceFrames > 0 || !sums.NextFrame(out var world, out bool held))
        {
            // between sums, a pass through whatever the raid throws
            if (Target() is { } target)
            {
                host.PointerAtWorld(target.position, sliceFrames % 6 < 3);
                sliceFrames = sliceFrames > 0 ? sliceFrames - 1 : 12;
            }
            else
            {
                sums.NextFrame(out world, out held);
                host.PointerAtWorld(world, held);
            }
        }
        else
        {
            host.PointerAtWorld(world, held);
        }

        host.Step();
        host.Run.Input.SetKey(KeyCode.Space, false);
    }

    /// <summary>The boss out now, if any.</summary>
    private static Transform? Target()
    {
        foreach (var boss in BossManager.monsters)
        {
            if (!boss.isDestroyed && boss.activeInHierarchy)
            {
                return boss.transform;
            }
        }

        return null;
    }
}
