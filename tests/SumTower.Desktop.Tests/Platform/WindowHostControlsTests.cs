/*
 * Checks that window and volume settings can be changed before a window exists, or from another
 * thread, without being lost. The controls are given the id of the window's thread; a change made
 * elsewhere is held until WindowOpened runs on that thread. The second test uses a real hidden
 * window and reads the vsync flag back from raylib.
 */
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Platform;

[Collection(NativeRaylibCollection.Name)]
public sealed class WindowHostControlsTests
{
    [Fact]
    public void Before_the_window_opens_changes_are_kept_and_the_volumes_never_touch_the_runs_master()
    {
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1 });
        var controls = new WindowHostControls(Environment.CurrentManagedThreadId)
        {
            WindowMode = WindowMode.Fullscreen,
            VSync = false,
            MusicVolume = 2f,
            EffectsVolume = 0.25f,
        };

        // The music volume of 2 comes back as 1 and, below, -1 comes back as 0, while 0.25 is
        // within range and stays.
        Assert.Equal((WindowMode.Fullscreen, false, 1f, 0.25f), (controls.WindowMode, controls.VSync, controls.MusicVolume, controls.EffectsVolume));
        controls.EffectsVolume = -1f;
        Assert.Equal(0f, controls.EffectsVolume);
        // the scenes fold the settings' master into the run's music and effects volumes; a second master here would
        // turn the effects slider into a square and the music down with the effects
        Assert.Equal(1f, run.Audio.masterVolume);
        Assert.False(controls.QuitRequested);
        controls.Quit();
        Assert.True(controls.QuitRequested);
    }

    [Fact]
    public void A_change_from_the_start_up_worker_waits_for_the_window_thread()
    {
        using var window = new HiddenWindow(320, 200, "controls test");
        var controls = new WindowHostControls(Environment.CurrentManagedThreadId);
        // The worker asks for the opposite of the current state, so the request is a real change
        // whichever way the window started.
        bool before = Raylib.IsWindowState(ConfigFlags.VSyncHint);

        var worker = new Thread(() => controls.VSync = !before);
        worker.Start();
        // After Join the setter has certainly run, so an unchanged flag means the change is
        // waiting and not that the worker is late.
        worker.Join();
        Assert.Equal(before, (bool)Raylib.IsWindowState(ConfigFlags.VSyncHint));

        controls.WindowOpened(fullscreen: false, vsyncAllowed: true);
        Assert.Equal(!before, (bool)Raylib.IsWindowState(ConfigFlags.VSyncHint));
        Assert.Equal(WindowMode.Windowed, controls.WindowMode);
    }
}
