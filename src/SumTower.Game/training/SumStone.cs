using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A numbered stone of the free "draw your own sum" moment: a tap on it adds its number to the tap-to-draw line's
/// sum; going over the target starts the sum again from nothing, the line stays as drawn.
/// </summary>
public sealed class SumStone : Component
{
    public int number = 1;

    /// <summary>Reach of a tap, world units from the stone's middle.</summary>
    public float radius = 0.6f;

    public MathLine? line;

    /// <summary>Pops when tapped.</summary>
    public Pop? pop;

    protected override void Update()
    {
        if (line is null || !Input.GetMouseButtonDown(0) || Camera.main is not { } cam)
        {
            return;
        }

        var pointer = Input.mousePosition;
        var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        var at = transform.position;
        if (Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(at.X, at.Y)) > radius || MathLine.numberMath == line.totalMath)
        {
            return;
        }

        MathLine.numberMath += number;
        if (MathLine.numberMath > line.totalMath)
        {
            MathLine.numberMath = 0;
        }

        pop?.Play();
    }
}
