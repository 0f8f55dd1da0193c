/*
 * Opens level select scenes with stored progress and checks the scrolled list, its bar, the header
 * items and the button art. Select prepares the store and lets the scene run for 40 frames before
 * a test looks at it. Scroll positions run from 1 at the top towards 0 at the bottom, and the
 * header items are hidden or shown by that value, a frame after it changes.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>A level select lists its levels on a scrolled strip whose header items give way once it is scrolled.</summary>
public sealed class LevelListTests
{
    /// <summary>
    /// The store is filled before the scene loads, with "Levels" at 21 so that the last level can
    /// be opened. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost Select(string scene)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("CutScene", 2);
        store.SetInt("Levels", 21);
        var host = GameTestHost.WithScene(scene, store: store);
        host.Step(40);
        return host;
    }

    /// <summary>
    /// True only when the whole height of the level lies inside the view; one cut by an edge counts
    /// as off screen.
    /// </summary>
    private static bool OnScreen(GameHost host, string level)
    {
        var rect = host.Find(level)!.GetComponent<RectTransform>()!.GetScreenRect();
        var view = host.Find("LevelView")!.GetComponent<RectTransform>()!.GetScreenRect();
        return rect.yMin >= view.yMin && rect.yMax <= view.yMax;
    }

    private static string[] HeaderItems => ["Header", "Gold", "Settings"];

    [Fact]
    public void Scrolling_down_shows_the_last_levels_and_the_header_gives_way_until_the_list_is_back_at_its_top()
    {
        using var host = Select("Group1");
        var bar = host.Find("LevelScroll")!.GetComponent<Scrollbar>()!;
        var view = host.Find("LevelView")!.GetComponent<RectTransform>()!.GetScreenRect();
        var content = host.Find("Levels")!.GetComponent<RectTransform>()!.GetScreenRect();

        // the bar fits the list: its handle is the part of the strip in view
        Assert.Equal(view.height / content.height, bar.size, 2);
        var track = host.Find("LevelScroll")!.GetComponent<RectTransform>()!.GetScreenRect();
        var handle = host.Find("Handle")!.GetComponent<RectTransform>()!.GetScreenRect();
        // The handle is drawn 6 shorter than its share of the track, 3 at either end. On a track
        // of 400 with size 0.5 it measures 194, and (194 + 6) / 400 gives 0.5 again.
        Assert.Equal(bar.size, (handle.height + 6f) / track.height, 2);
        Assert.Equal(track.yMax - 3f, handle.yMax, 1);
        Assert.Equal(1f, bar.value, 3);
        Assert.True(OnScreen(host, "Level1"));
        Assert.False(OnScreen(host, "Level21"));
        Assert.All(HeaderItems, n => Assert.True(host.FindAny(n)!.activeSelf, n));

        // the wheel, over the list
        host.PointerAtScreen(new Vector2(640f, 360f), held: false);
        for (int i = 0; i < 12; i++)
        {
            // Twelve notches, each followed by a frame so that it is handled by itself, carry the
            // list far enough to show level 21.
            host.Run.Input.AddScroll(-1f);
            host.Step();
        }

        Assert.True(bar.value < ObjectInvisible.ShowFrom);
        Assert.True(OnScreen(host, "Level21"));
        Assert.All(HeaderItems, n => Assert.False(host.FindAny(n)!.activeSelf, n));

        // the last level opens from down there
        host.Click("Level21/Open");
        Assert.True(host.StepUntil(() => host.ActiveScene!.name == "G1L21", 200));
    }

    [Fact]
    public void Back_at_the_top_the_header_items_return()
    {
        using var host = Select("Group2");
        var scroll = host.Component<ScrollRect>()!;
        // Set directly, without the wheel, so only the link between position and header is tested.
        scroll.verticalNormalizedPosition = 0.5f;
        host.Step();
        Assert.All(HeaderItems, n => Assert.False(host.FindAny(n)!.activeSelf, n));

        // The items must return at 0.96 already, so the list need not be back at exactly 1.
        scroll.verticalNormalizedPosition = 0.96f;
        host.Step();
        Assert.All(HeaderItems, n => Assert.True(host.FindAny(n)!.activeSelf, n));
    }

    [Theory]
    [InlineData("Group1", "meadow")]
    [InlineData("Group2", "autumn")]
    [InlineData("Group3", "frost")]
    [InlineData("Group4", "fire")]
    public void A_worlds_level_buttons_wear_its_colours(string scene, string theme)
    {
        using var host = Select(scene);
        // Level 7 stands for the world's other buttons; its art sits on the child named "Open".
        var open = host.FindAny("Level7")!.transform.Find("Open")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(ArtKeys.LevelButton(theme), open.sprite);
    }
}
