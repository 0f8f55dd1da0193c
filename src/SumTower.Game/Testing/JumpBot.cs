using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A player stand-in for the run-and-jump field, for tests and the window's autoplay. It plays as a careful player
/// does: on the ground it looks at every frame left before the platform's edge and jumps at the last one from which
/// the jump comes down on a later platform. With a headless host it steps the frames itself; otherwise the host asks
/// it each frame whether to press the jump key.
/// </summary>
public sealed class JumpBot
{
    private const float Margin = 0.4f;

    private readonly GameHost? host;
    private readonly List<(float Left, float Right, float Top)> spans = [];
    private PlayerMovement? movement;
    private FallRespawn? fall;

    public JumpBot(GameHost host) => this.host = host;

    /// <summary>A bot that only decides the presses, for a host that steps on its own (the window's autoplay).</summary>
    public JumpBot()
    {
    }

    public int Jumps { get; private set; }

    /// <summary>Falls of the runner in the scene now (0 where there is none): how well the bot has played it.</summary>
    public int Falls => Runner() is null ? 0 : fall?.falls ?? 0;

    /// <summary>Plays <paramref name="seconds"/> of frames.</summary>
    public void Play(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Steps one frame, with the jump key pressed for it if that is the moment to jump.</summary>
    public void Frame()
    {
        var h = host ?? throw new InvalidOperationException("this bot has no host to step");
        if (NextFrame())
        {
            h.Run.Input.SetKey(KeyCode.Space, true);
            h.Step();
            h.Run.Input.SetKey(KeyCode.Space, false);
        }
        else
        {
            h.Step();
        }
    }

    /// <summary>Whether the jump key goes down this frame; false where there is no runner to play.</summary>
    public bool NextFrame()
    {
        if (!ShouldJump())
        {
            return false;
        }

        Jumps++;
        return true;
    }

    private PlayerMovement? Runner()
    {
        // a scene change destroys the old hero; the new one is looked up again
        if (movement is null || movement.isDestroyed)
        {
            movement = GameObject.FindWithTag("Player")?.GetComponent<PlayerMovement>();
            fall = movement?.GetComponent<FallRespawn>();
        }

        return movement;
    }

    private bool ShouldJump()
    {
        var m = Runner();
        // a paused field takes no presses, and a press there would only confuse the count
        if (m is null || !m.isActiveAndEnabled || !m.isGrounded || Time.timeScale <= 0f)
        {
            return false;
        }

        var body = m.rb ?? m.GetComponent<Rigidbody2D>();
        var platforms = fall?.platforms;
        if (body is null || platforms is null)
        {
            return false;
        }

        spans.Clear();
        for (int i = 0; i < platforms.Count; i++)
        {
            if (RunPlatforms.TrySpan(platforms.At(i), out float l, out float r, out float t))
            {
                spans.Add((l, r, t));
            }
        }

        float x = m.transform.position.X;
        float v = m.moveSpeed;
        float g = -Physics2D.gravity.Y * body.gravityScale;
        // stepped physics lands a little before the smooth parabola would
        float reach = v * ((2f * m.jumpForce / g) - 0.04f);
        float step = v / FramesPerSecond();

        // the end of the ground under the hero, running on through pieces laid edge to edge
        float end = float.MinValue;
        foreach (var s in spans)
        {
            if (x >= s.Left - Margin && x <= s.Right + Margin)
            {
                end = MathF.Max(end, s.Right);
            }
        }

        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var s in spans)
            {
                if (s.Left <= end + 0.05f && s.Right > end)
                {
                    end = s.Right;
                    grew = true;
                }
            }
        }

        // the frame's physics moves the hero (up to two steps) before its controls look for ground under the probe
        float lead = 2f * v * Time.fixedDeltaTime;
        int last = (int)MathF.Floor((end + 0.25f - lead - x) / step);
        if (last < 0)
        {
            return true;
        }

        if (last > 120)
        {
            return false;
        }

        // the latest takeoff that lands safely on the far side of the gap
        for (int k = last; k >= 0; k--)
        {
            float landing = x + lead + (k * step) + reach;
            if (LandsOnLater(end, landing))
            {
                return k == 0;
            }
        }

        return last == 0;
    }

    private bool LandsOnLater(float end, float landing)
    {
        foreach (var s in spans)
        {
            if (s.Left > end - 0.05f && landing >= s.Left + Margin && landing <= s.Right - Margin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Frames a second, as whole frames: the headless host's fixed rate, or the window's rate as its last frame ran
    /// (60 before the first one).
    /// </summary>
    private float FramesPerSecond()
    {
        float frame = host?.Options.FrameTime ?? Time.unscaledDeltaTime;
        return frame > 0f ? MathF.Max(1f, MathF.Round(1f / frame)) : 60f;
    }
}
