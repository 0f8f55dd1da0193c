using System.Collections;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A two-point guide line seen being drawn: point 1 starts on point 0 and travels to where it was set, over one
/// second of game time (so slow motion slows it and a pause holds it). Only points 0 and 1 are used.
/// </summary>
public abstract class LineDrawing : Component
{
    /// <summary>Seconds one drawing takes.</summary>
    public const float Duration = 1f;

    /// <summary>The line renderer on the same object (a scene reference).</summary>
    public LineRenderer? lr;

    /// <summary>Whether a drawing starts over when it ends.</summary>
    protected abstract bool Repeats { get; }

    protected override void Start()
    {
        if (lr is not null)
        {
            StartRoutine(Draw(lr));
        }
    }

    private IEnumerator Draw(LineRenderer line)
    {
        // a repeated drawing aims again at the first end point: the last frame of a cycle stops just short of it,
        // and re-aiming at that would shorten the guide a little every second
        var end = line.GetPosition(1);
        do
        {
            var start = line.GetPosition(0);
            line.SetPosition(1, start);
            float t = 0f;
            while (true)
            {
                yield return null;
                t += Time.deltaTime;
                if (t >= Duration)
                {
                    break;
                }

                line.SetPosition(1, Vector3.Lerp(start, end, Math.Clamp(t / Duration, 0f, 1f)));
            }
        }
        while (Repeats);
    }
}
