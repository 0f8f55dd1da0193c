/*
 * Checks what the scenes ask of the audio: the music track, the ducking while the pause popup is
 * open, the volumes and the clips of popups and buttons. Requests are collected by draining the
 * audio's queues into a list, so a test first drains and clears what the scene start left behind
 * and then looks only at what its own action adds.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class SceneMusicTests
{
    [Theory]
    [InlineData("MainMenu", "menu")]
    [InlineData("Group1", "menu")]
    [InlineData("G1L01", "battle")]
    [InlineData("RunField", "raid")]
    public void EachSceneAsksForItsTrack(string scene, string track)
    {
        using var host = GameTestHost.WithScene(scene);
        host.Step(2);

        Assert.Equal(track, host.Run.Audio.musicTrack);
        var changes = new List<MusicRequest>();
        host.Run.Audio.DrainMusic(changes);
        // The last request is the one that counts, since earlier changes may stand before it in
        // the queue.
        Assert.Equal(track, changes[^1].Track);
    }

    [Fact]
    public void ThePausePopupDucksTheMusicAndItsCloseBringsItBack()
    {
        using var host = GameTestHost.WithScene("G1L01");
        host.Step(2);
        var audio = host.Run.Audio;
        var pause = host.Component<PauseControl>()!;
        var heard = new List<SoundRequest>();
        audio.Drain(heard);
        heard.Clear();

        pause.Toggle();
        host.Step(1);
        Assert.True(audio.musicDucked);
        Assert.True(audio.MusicGain < 1f);
        audio.Drain(heard);
        Assert.Contains(heard, r => r.Clip == PopupAudio.OpenClip);

        pause.Toggle();
        // Enough steps for the close to finish, so that the panel is inactive and the extra Close
        // below meets a popup that is already closed.
        host.Step(40);
        Assert.False(audio.musicDucked);
        heard.Clear();
        audio.Drain(heard);
        Assert.Contains(heard, r => r.Clip == PopupAudio.CloseClip);
        Assert.False(pause.pausePanel!.activeSelf);

        // closing what is already closed is not heard again
        pause.pausePanel.GetComponent<Popup>()!.Close();
        heard.Clear();
        audio.Drain(heard);
        Assert.DoesNotContain(heard, r => r.Clip == PopupAudio.CloseClip);
    }

    [Fact]
    public void MusicAndEffectsFollowTheVolumeSettings()
    {
        var store = ProgressStore.InMemory();
        store.SetFloat(SceneMusic.MusicVolumeKey, 0.25f);
        store.SetFloat(SceneMusic.EffectsVolumeKey, 0.5f);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(2);
        Assert.Equal(0.25f, host.Run.Audio.musicVolume, 4);
        Assert.Equal(0.5f, host.Run.Audio.EffectGain(1f), 4);

        // The store is changed while the scene runs, and one step is enough for the audio to
        // follow.
        store.SetFloat(SceneMusic.MusicVolumeKey, 0.75f);
        host.Step(1);
        Assert.Equal(0.75f, host.Run.Audio.MusicGain, 4);

        // the master scales both, once
        store.SetFloat(SceneMusic.MasterVolumeKey, 0.5f);
        host.Step(1);
        // 0.75 for the music times 0.5 for the master is 0.375, and 0.5 for the effects times 0.5
        // is 0.25. A master applied twice would give 0.1875 for the music.
        Assert.Equal(0.375f, host.Run.Audio.MusicGain, 4);
        Assert.Equal(0.25f, host.Run.Audio.EffectGain(1f), 4);
    }

    [Fact]
    public void AButtonClickTicks()
    {
        using var host = GameTestHost.WithScene("Group1");
        host.Step(2);
        var heard = new List<SoundRequest>();
        host.Run.Audio.Drain(heard);
        heard.Clear();
        host.Click("Back");
        host.Step(1);
        host.Run.Audio.Drain(heard);
        Assert.Contains(heard, r => r.Clip == ButtonJuice.ClickClip);
    }
}
