using SumTower.Desktop.Host;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Platform;

[Collection(NativeRaylibCollection.Name)]
public sealed class WindowHostControlsTests
{
    [Fact]
    public void Before_the_window_opens_changes_are_kept_and_the_effects_volume_is_the_runs_master_volume()
    {
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1 });
        var controls = new WindowHostControls
        {
            WindowMode = WindowMode.Fullscreen,
            VSync = false,
            MusicVolume = 2f,
            EffectsVolume = 0.25f,
        };

        Assert.Equal((WindowMode.Fullscreen, false, 1f), (controls.WindowMode, controls.VSync, controls.MusicVolume));
        Assert.Equal(0.25f, run.Audio.masterVolume);
        controls.EffectsVolume = -1f;
        Assert.Equal(0f, run.Audio.masterVolume);
        Assert.False(controls.QuitRequested);
        controls.Quit();
        Assert.True(controls.QuitRequested);
    }
}
