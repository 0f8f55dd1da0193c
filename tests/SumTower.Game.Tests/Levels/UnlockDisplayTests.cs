/*
 * Checks the components that open buttons on a select scene according to a saved counter. Each
 * test builds a small scene with LevelScenes, hosts it over a store and lets it start; the display
 * then loads its key into a static counter and opens that many buttons from the first. The static
 * counters outlast a host, so they are read only after the scene under test has started. The later
 * tests cover the edges: buttons past the counter, too few buttons, a missing child and a reload.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

public sealed class UnlockDisplayTests
{
    /// <summary>Each display, the key it loads and the class-level counter it fills.</summary>
    private static UnlockDisplay Add(string display, GameObject go) => display switch
    {
        nameof(LevelManager) => go.AddComponent<LevelManager>(),
        nameof(LevelManager2) => go.AddComponent<LevelManager2>(),
        nameof(LevelManager3) => go.AddComponent<LevelManager3>(),
        nameof(LevelManager4) => go.AddComponent<LevelManager4>(),
        nameof(LevelManager5) => go.AddComponent<LevelManager5>(),
        _ => go.AddComponent<OpenMainMenu>(),
    };

    /// <summary>
    /// LevelManager5 and OpenMainMenu both load "OpenScene" but fill separate counters, so each has
    /// its own arm. An unknown name falls to OpenMainMenu, here as in Add.
    /// </summary>
    private static int Counter(string display) => display switch
    {
        nameof(LevelManager) => LevelManager.countUnlockedLevels,
        nameof(LevelManager2) => LevelManager2.countUnlockedLevels2,
        nameof(LevelManager3) => LevelManager3.countUnlockedLevels3,
        nameof(LevelManager4) => LevelManager4.countUnlockedLevels4,
        nameof(LevelManager5) => LevelManager5.countUnlockedMenu,
        _ => OpenMainMenu.countUnlockedMenu,
    };

    /// <summary>
    /// The display is added after the buttons are made, and the host has already taken one step
    /// when it is returned, so the counter is loaded by then. A null store leaves the choice to the
    /// test host.
    /// </summary>
    private static GameHost Select(string display, ProgressStore? store, int buttons = 4) =>
        LevelScenes.Host([LevelScenes.Select("Select", go => Add(display, go), buttons)], store: store);

    [Theory]
    [InlineData(nameof(LevelManager), "Levels")]
    [InlineData(nameof(LevelManager2), "Levels2")]
    [InlineData(nameof(LevelManager3), "Levels3")]
    [InlineData(nameof(LevelManager4), "Levels4")]
    [InlineData(nameof(LevelManager5), "OpenScene")]
    [InlineData(nameof(OpenMainMenu), "OpenScene")]
    public void Each_display_loads_its_counter_and_opens_that_many_buttons(string display, string key)
    {
        // Three open out of four buttons tests both sides of the limit: button 3 must open and
        // button 4 must stay locked.
        using var host = Select(display, LevelScenes.Store((key, 3)));

        Assert.Equal(3, Counter(display));
        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsOpen(host, 2));
        Assert.True(LevelScenes.ShowsOpen(host, 3));
        Assert.True(LevelScenes.ShowsLocked(host, 4));
    }

    [Theory]
    [InlineData(nameof(LevelManager))]
    [InlineData(nameof(LevelManager5))]
    [InlineData(nameof(OpenMainMenu))]
    public void On_a_fresh_store_only_the_first_button_is_open(string display)
    {
        using var host = Select(display, null);

        // With nothing saved the counter is 1, not 0, so there is always a level to begin with.
        Assert.Equal(1, Counter(display));
        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsLocked(host, 2));
    }

    [Fact]
    public void Buttons_at_or_beyond_the_counter_stay_as_the_scene_made_them()
    {
        using var host = LevelScenes.Host(
            [
                new SceneEntry("Select", _ =>
                {
                    // With a counter of 2, buttons 3 to 5 must be left alone. They start with both
                    // looks, only the open one, and neither, so a display that locked or reset
                    // them would change at least one.
                    var grid = new GameObject("Buttons");
                    LevelScenes.AddButton(grid, 1);
                    LevelScenes.AddButton(grid, 2);
                    LevelScenes.AddButton(grid, 3, openShown: true, lockedShown: true);
                    LevelScenes.AddButton(grid, 4, openShown: true, lockedShown: false);
                    LevelScenes.AddButton(grid, 5, openShown: false, lockedShown: false);
                    grid.AddComponent<LevelManager2>();
                }),
            ],
            store: LevelScenes.Store(("Levels2", 2)));

        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsOpen(host, 2));
        Assert.True(host.FindAny("Open3")!.activeSelf && host.FindAny("Locked3")!.activeSelf);
        Assert.True(LevelScenes.ShowsOpen(host, 4));
        Assert.False(host.FindAny("Open5")!.activeSelf || host.FindAny("Locked5")!.activeSelf);
    }

    [Fact]
    public void A_counter_past_the_last_button_opens_them_all()
    {
        // The counter can run past the buttons: winning all 21 levels of a group leaves 22. Here
        // there are only 3 buttons, and the display must stop at the last one while the counter
        // stays at 22.
        using var host = Select(nameof(LevelManager3), LevelScenes.Store(("Levels3", 22)), buttons: 3);

        Assert.Equal(22, LevelManager3.countUnlockedLevels3);
        Assert.All(new[] { 1, 2, 3 }, n => Assert.True(LevelScenes.ShowsOpen(host, n)));
    }

    [Fact]
    public void A_button_missing_its_locked_look_is_opened_and_the_buttons_after_it_still_are()
    {
        using var host = LevelScenes.Host(
            [
                new SceneEntry("Select", _ =>
                {
                    // The first button gets an open look and nothing else. If the display failed
                    // on the missing child, button 2 would stay locked.
                    var grid = new GameObject("Buttons");
                    var bare = new GameObject("Bare");
                    bare.transform.SetParent(grid.transform, false);
                    var open = new GameObject("Open1");
                    open.transform.SetParent(bare.transform, false);
                    open.SetActive(false);
                    LevelScenes.AddButton(grid, 2);
                    grid.AddComponent<LevelManager>();
                }),
            ],
            store: LevelScenes.Store(("Levels", 2)));

        // ShowsOpen cannot be used for this button, as it also looks up a Locked1 that does not
        // exist.
        Assert.True(host.FindAny("Open1")!.activeSelf);
        Assert.True(LevelScenes.ShowsOpen(host, 2));
    }

    [Fact]
    public void The_display_reloads_its_counter_each_time_its_scene_starts()
    {
        using var host = Select(nameof(LevelManager), null);
        Assert.True(LevelScenes.ShowsLocked(host, 2));

        // Saving the new value does not touch the buttons by itself; the display reads it when the
        // scene starts again. The steps after the reload give the new scene time to start.
        Prefs.SetInt("Levels", 2);
        host.Run.Scenes.ReloadActive();
        host.Step(2);

        // The static counter still held 1 from the first start, so a 2 here shows it was loaded
        // again.
        Assert.Equal(2, LevelManager.countUnlockedLevels);
        Assert.True(LevelScenes.ShowsOpen(host, 2));
        Assert.True(LevelScenes.ShowsLocked(host, 3));
    }
}
