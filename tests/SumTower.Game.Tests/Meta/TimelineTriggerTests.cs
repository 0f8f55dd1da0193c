/*
 * Moves a tagged walker into and out of a trigger area and checks what GenericTrigger,
 * GenericTrigger2 and PauseSwipe do to a timeline and to hidden objects. Build makes the scene for
 * one trigger kind, a first step starts the components, and Walk then places the walker and gives
 * physics a few frames to report the contact. Only a walker tagged "Player" may have an effect.
 * The last two kinds are also found as GenericTrigger, so they share its timeline handling and add
 * their own reveals.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class TimelineTriggerTests
{
    /// <summary>
    /// The area reaches from -1 to 1 and the walker is 0.5 wide to each side, so at x = -10 the two
    /// are well apart.
    /// </summary>
    private static readonly Vector3 Away = new(-10f, 0f, 0f);

    /// <summary>A trigger area at the origin with a long timeline, the reveal objects, and a walker with a tag.</summary>
    private static void Build(string kind, string walkerTag)
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        zone.GetComponent<BoxCollider2D>()!.size = new Vector2(2f, 2f);
        // Thirty seconds outlast the time any test spends here, so a stopped timeline was stopped
        // by the trigger and did not run out.
        zone.AddComponent<TimelinePlayer>().duration = 30.0;
        GameObject Hidden(string name)
        {
            // The objects start inactive, so an active one later proves that the trigger revealed
            // it.
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }

        switch (kind)
        {
            case nameof(GenericTrigger2):
                var reveal = zone.AddComponent<GenericTrigger2>();
                reveal.monster1 = Hidden("monster1");
                reveal.monster2 = Hidden("monster2");
                reveal.monster3 = Hidden("monster3");
                break;
            case nameof(PauseSwipe):
                var pause = zone.AddComponent<PauseSwipe>();
                pause.poolsMoster = Hidden("poolsMoster");
                pause.managerMonster = Hidden("managerMonster");
                pause.back = Hidden("back");
                break;
            default:
                zone.AddComponent<GenericTrigger>();
                break;
        }

        var walker = new GameObject("Walker") { tag = walkerTag };
        walker.transform.position = Away;
        walker.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        // A kinematic body stays where Walk puts it instead of falling out of the area.
        walker.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
    }

    private static void Walk(GameHost host, Vector3 to)
    {
        // The position is set outright, so the walker jumps there without crossing the space
        // between.
        host.FindAny("Walker")!.transform.position = to;
        host.Step(3);
    }

    private static bool Active(GameHost host, string name) => host.FindAny(name)!.activeSelf;

    [Theory]
    [InlineData(nameof(GenericTrigger))]
    [InlineData(nameof(GenericTrigger2))]
    [InlineData(nameof(PauseSwipe))]
    public void TheTimelinePlaysWhileTheHeroIsInside(string kind)
    {
        using var host = GameTestHost.WithBuilder(_ => Build(kind, "Player"));
        host.Step();
        var timeline = host.FindAny("Zone")!.GetComponent<TimelinePlayer>()!;
        // Build never assigns the timeline; the trigger has found the player on its own object by
        // the end of the first step.
        Assert.Same(timeline, host.Component<GenericTrigger>()!.timeline);

        Walk(host, Vector3.Zero);
        Assert.Equal(PlayState.Playing, timeline.state);
        host.StepSeconds(0.5f);
        Assert.True(timeline.time > 0.4);

        Walk(host, Away);
        Assert.Equal(PlayState.Stopped, timeline.state);
        // Leaving rewinds as well as stops, so the next entry would play from the beginning.
        Assert.Equal(0.0, timeline.time);
    }

    [Theory]
    [InlineData(nameof(GenericTrigger), "Untagged")]
    [InlineData(nameof(GenericTrigger2), "Blade")]
    [InlineData(nameof(PauseSwipe), "Tower")]
    public void AnythingButTheHeroIsIgnored(string kind, string tag)
    {
        using var host = GameTestHost.WithBuilder(_ => Build(kind, tag));
        host.Step();
        var timeline = host.FindAny("Zone")!.GetComponent<TimelinePlayer>()!;

        Walk(host, Vector3.Zero);
        Assert.Equal(PlayState.Stopped, timeline.state);
        if (kind == nameof(GenericTrigger2))
        {
            Assert.False(Active(host, "monster1"));
        }

        if (kind == nameof(PauseSwipe))
        {
            Assert.False(Active(host, "back"));
        }

        // Started by hand, so that the exit has something to stop: a walker with another tag must
        // leave it playing.
        timeline.Play();
        Walk(host, Away);
        Assert.Equal(PlayState.Playing, timeline.state);
    }

    [Fact]
    public void GenericTrigger2RevealsItsThreeMonstersOnEntryAndKeepsThem()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(nameof(GenericTrigger2), "Player"));
        host.Step();

        Walk(host, Vector3.Zero);
        Assert.True(Active(host, "monster1") && Active(host, "monster2") && Active(host, "monster3"));

        // Leaving stops the timeline but does not hide the monsters again; the reveal goes one
        // way.
        Walk(host, Away);
        Assert.True(Active(host, "monster1") && Active(host, "monster2") && Active(host, "monster3"));
    }

    [Fact]
    public void PauseSwipeShowsTheBackWhileInsideAndWakesTheMonstersWhenTheHeroLeaves()
    {
        using var host = GameTestHost.WithBuilder(_ => Build(nameof(PauseSwipe), "Player"));
        host.Step();

        // PauseSwipe splits its reveals: entry shows only "back", while the other two objects wait
        // for the exit.
        Walk(host, Vector3.Zero);
        Assert.True(Active(host, "back"));
        Assert.False(Active(host, "poolsMoster"));
        Assert.False(Active(host, "managerMonster"));

        // the scheduled "SwipeTraining" names nothing, so waiting changes nothing
        host.StepSeconds(2f);
        Assert.True(Active(host, "back"));
        Assert.False(Active(host, "poolsMoster"));

        // The exit reverses the picture, hiding "back" and waking both monster objects in the same
        // few frames.
        Walk(host, Away);
        Assert.False(Active(host, "back"));
        Assert.True(Active(host, "poolsMoster"));
        Assert.True(Active(host, "managerMonster"));
    }
}
