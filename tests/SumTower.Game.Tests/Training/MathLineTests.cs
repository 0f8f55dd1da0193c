/*
 * Tests the adding-up game that follows the training: taps leave points on a line, and a label
 * shows a target until the running sum meets it. The first two tests use a bare scene from Build,
 * with one label per MathLine. The sum, MathLine.numberMath, is static and so shared by all lines,
 * while each line has its own target. The last test plays the real training to its end and reaches
 * the target by tapping stones.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.TrainingField;

public sealed class MathLineTests
{
    private static void Build(int lines)
    {
        FieldParts.FieldCamera(Color.black);
        var canvas = UiKit.CreateCanvas().gameObject;
        for (int i = 0; i < lines; i++)
        {
            var go = new GameObject("MathLine" + i);
            go.AddComponent<LineRenderer>();
            go.AddComponent<MathLine>().mathText = UiKit.AddFigure(canvas, "Target" + i, string.Empty, UiKit.Center, Vector2.Zero, new Vector2(100f, 50f));
        }
    }

    [Fact]
    public void EveryTapAddsAPointWhereItLandedInTapOrder()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(1));
        host.Step(2);
        var line = host.Component<MathLine>()!;
        Assert.Equal(0, line.lineRenderer!.positionCount);
        Assert.Equal(MathLine.Width, line.lineRenderer.startWidth);

        Vector3[] taps = [new(-3f, 1f, 0f), new(2f, 2f, 0f), new(0f, -1f, 0f), new(4f, 0.5f, 0f), new(-1f, -2f, 0f)];
        foreach (var tap in taps)
        {
            host.PointerDownAt(tap);
            // Press and release each get frames of their own, so that one tap is seen as a full
            // press and counted once.
            host.Step(2);
            host.PointerUp();
            host.Step(2);
        }

        Assert.Equal(taps.Length, line.lineRenderer.positionCount);
        for (int i = 0; i < taps.Length; i++)
        {
            Assert.Equal(taps[i].X, line.lineRenderer.GetPosition(i).X, 2);
            Assert.Equal(taps[i].Y, line.lineRenderer.GetPosition(i).Y, 2);
            // X and Y may differ slightly from the tap, but Z must be exactly 0 to keep the line
            // flat.
            Assert.Equal(0f, line.lineRenderer.GetPosition(i).Z);
        }
    }

    [Fact]
    public void TargetsRunFromThreeToNineAndTheLabelSaysGoodOnceTheSumMeetsOne()
    {
        // Targets are random, so many lines are needed to see all seven values. With even,
        // independent draws the chance that 200 lines miss one of them is far below one in a
        // billion.
        using var host = GameTestHost.WithBuilder(_ => Build(200));
        host.Step(2);
        var lines = host.Components<MathLine>();
        var targets = lines.Select(l => l.totalMath).ToHashSet();
        // The second argument of Range is a count: 3 and 7 give 3 to 9.
        Assert.Equal(Enumerable.Range(3, 7).ToHashSet(), targets);
        Assert.Equal(lines[0].totalMath.ToString(System.Globalization.CultureInfo.InvariantCulture), lines[0].mathText!.text);

        MathLine.numberMath = lines[0].totalMath;
        host.Step(1);
        Assert.Equal("Good", lines[0].mathText!.text);
    }

    [Fact]
    public void InTheTrainingTheStonesTappedMakeTheSum()
    {
        using var f = new TrainingFixture();
        // The two sums that finish the training: 1 + 4 meets the first target of 5, then 6 + 4
        // meets 10. Only after EndDelay does the adding-up game appear.
        f.Swipe(f.Plate(1), f.Plate(4));
        f.Host.StepSeconds(0.3f);
        f.Swipe(f.Body(6), f.Plate(4));
        f.Host.StepSeconds(EnemyTraining.EndDelay + 0.2f);
        var line = f.Host.Component<MathLine>()!;
        Assert.Equal(0, MathLine.numberMath);

        // the biggest stones that still fit, as a player adding up would tap them
        int left = line.totalMath;
        int taps = 0;
        foreach (var (number, x) in TrainingScene.Stones.Reverse())
        {
            // A loop rather than a single check, because the same stone may be needed more than
            // once. Going through Stones backwards gives the biggest first only while that table
            // is in ascending order.
            while (number <= left)
            {
                f.Host.PointerDownAt(new Vector3(x, TrainingScene.StonesY, 0f));
                f.Host.Step(2);
                f.Host.PointerUp();
                f.Host.Step(2);
                left -= number;
                taps++;
            }
        }

        Assert.Equal(line.totalMath, MathLine.numberMath);
        // Each stone tapped also leaves one point on the line, so taps and points must agree.
        Assert.Equal(taps, line.lineRenderer!.positionCount);
        Assert.Equal("Good", line.mathText!.text);
    }
}
