/*
 * Tests the components that animate a two-point line by moving its second point from the start
 * towards the end. Most tests build a lone "Guide" object through Line<T>, step the host by frames
 * or seconds and read the moving point back. DrawScript repeats its drawing each second, whereas
 * DrawScript2 draws once and then rests. The last test watches both behaviours on the guide lines
 * of the real training scene.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.TrainingField;

public sealed class DrawnLineTests
{
    private static readonly Vector3 End = new(4f, 0f, 0f);

    /// <summary>A two-point line from the origin to <paramref name="end"/> with the drawing of kind <typeparamref name="T"/> on it.</summary>
    private static void Line<T>(Vector3 end)
        where T : LineDrawing, new()
    {
        var go = new GameObject("Guide");
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        // Point 1 serves twice: here it gives the end to be reached, and once the drawing runs it
        // holds the moving tip.
        line.SetPosition(1, end);
        go.AddComponent<T>().lr = line;
    }

    /// <summary>
    /// The line starts at the origin and runs along X, so the tip's X is also the length drawn so
    /// far.
    /// </summary>
    private static float Tip(GameHost host) => host.FindAny("Guide")!.GetComponent<LineRenderer>()!.GetPosition(1).X;

    [Fact]
    public void DrawScriptDrawsTheLineFromItsStartEverySecond()
    {
        using var host = GameTestHost.WithBuilder(_ => Line<DrawScript>(End));
        host.Step(2);
        Assert.True(Tip(host) < 0.2f, $"the line starts at its start point, not at {Tip(host)}");
        host.StepSeconds(0.5f);
        // Four units a second: about 2 after half a second, about 3.8 after 0.95 s. The ranges
        // leave room for the few frames already stepped.
        Assert.InRange(Tip(host), 1.8f, 2.3f);
        host.StepSeconds(0.45f);
        Assert.InRange(Tip(host), 3.6f, 4f);

        // the next cycle starts over and reaches as far as the first, not a frame short of it
        host.StepSeconds(0.1f);
        Assert.True(Tip(host) < 0.5f, $"a new cycle starts from the start point, not at {Tip(host)}");
        host.StepSeconds(0.9f);
        Assert.InRange(Tip(host), 3.6f, 4f);
    }

    [Fact]
    public void DrawScript2DrawsOnceAndLeavesTheLineAsDrawn()
    {
        using var host = GameTestHost.WithBuilder(_ => Line<DrawScript2>(End));
        host.StepSeconds(1.2f);
        float drawn = Tip(host);
        Assert.InRange(drawn, 3.8f, 4f);
        host.StepSeconds(2f);
        // Exact equality is meant: even a tiny movement in the two seconds after the drawing ended
        // is a failure.
        Assert.Equal(drawn, Tip(host));
    }

    /// <summary>
    /// At half speed, 0.5 s of stepping is 0.25 s of game time, so the tip should be near 4 × 0.25
    /// = 1. At scale 0 it must stay at the start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 1.2f)]
    [InlineData(0f, 0f, 0.05f)]
    public void TheDrawingFollowsGameTime(float timeScale, float min, float max)
    {
        using var host = GameTestHost.WithBuilder(_ => Line<DrawScript>(End));
        host.Step(1);
        Time.timeScale = timeScale;
        host.StepSeconds(0.5f);
        Assert.InRange(Tip(host), min, max);
    }

    [Fact]
    public void ALineWhosePointsCoincideStaysAPoint()
    {
        // Start and end are the same, so the length is zero and dividing by it would give NaN. The
        // point is compared on each of 80 frames, which goes past the one-second drawing time.
        using var host = GameTestHost.WithBuilder(_ => Line<DrawScript2>(Vector3.Zero));
        for (int i = 0; i < 80; i++)
        {
            host.Step(1);
            Assert.Equal(Vector3.Zero, host.FindAny("Guide")!.GetComponent<LineRenderer>()!.GetPosition(1));
        }
    }

    [Fact]
    public void TheTrainingsGuideLinesAnimateOverTheField()
    {
        using var f = new TrainingFixture();
        var plates = f.Object("PlatesGuide").transform.Find("Chalk")!.gameObject.GetComponent<LineRenderer>()!;
        var monster = f.Object("MonsterGuide").transform.Find("Chalk")!.gameObject.GetComponent<LineRenderer>()!;
        float Length(LineRenderer l) => Vector3.Distance(l.GetPosition(0), l.GetPosition(1));
        float full = Vector3.Distance(f.Plate(1), f.Plate(4));

        var lengths = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            f.Host.Step(1);
            lengths.Add(Length(plates));
        }

        // the plates' guide grows and starts over: it shrinks back at least once in 2.5 s and reaches past the plates
        Assert.Contains(lengths.Zip(lengths.Skip(1)), p => p.Second < p.First - (full * 0.5f));
        Assert.True(lengths.Max() > full);
        // the monster's is drawn once and stays
        float drawn = Length(monster);
        f.Host.StepSeconds(1f);
        Assert.Equal(drawn, Length(monster));
        Assert.True(drawn > 3f);

        // the finger rides on the end being drawn
        var finger = f.Object("PlatesGuide").transform.Find("Finger")!;
        // Only X is compared, rounded to one decimal, so the finger may sit a little off the tip.
        Assert.Equal(plates.GetPosition(1).X, finger.position.X, 1);
    }
}
