using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Tap-to-draw: every press of the pointer adds a point where it landed to a polyline that only grows, and a label
/// shows a small target, or "Good" once the sum of what was tapped (see <see cref="SumStone"/>) equals it.
/// </summary>
public sealed class MathLine : Component
{
    /// <summary>Targets are drawn from 3 to 9, both ends included.</summary>
    public const int MinTarget = 3;

    public const int MaxTarget = 9;

    public const float Width = 0.1f;

    public LineRenderer? lineRenderer;

    public int totalMath;

    /// <summary>The sum compared with the target.</summary>
    [ClassState]
    public static int numberMath;

    /// <summary>Shows the target, or "Good".</summary>
    public Label? mathText;

    private bool good;

    protected override void Start()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer is not null)
        {
            lineRenderer.startWidth = Width;
            lineRenderer.endWidth = Width;
            lineRenderer.positionCount = 0;
        }

        totalMath = GameRandom.Range(MinTarget, MaxTarget + 1);

        // the sum is class-level: a replayed training must not start with the last one's
        numberMath = 0;
        good = false;
        mathText?.SetNumber(totalMath, Formats.Thousands);
    }

    protected override void Update()
    {
        bool reached = totalMath == numberMath;
        if (!reached)
        {
            mathText?.SetNumber(totalMath, Formats.Thousands);
        }
        else if (!good && mathText is not null)
        {
            LocalizedText.Show(mathText, TextKeys.Training_Good);
        }

        good = reached;

        if (Input.GetMouseButtonDown(0) && lineRenderer is not null && Camera.main is { } cam)
        {
            var pointer = Input.mousePosition;
            var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
            int n = lineRenderer.positionCount;
            lineRenderer.positionCount = n + 1;
            lineRenderer.SetPosition(n, new Vector3(world.X, world.Y, 0f));
        }
    }
}
