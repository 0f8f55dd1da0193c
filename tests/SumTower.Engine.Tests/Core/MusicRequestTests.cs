/*
 * Checks which MusicRequest values AudioSystem hands to a host after play, stop and duck calls,
 * and what gains it reports. Calls on the system queue up changes, Drain collects them into a
 * fresh list, and the tests compare that list in order.
 */
namespace SumTower.Engine.Tests.Core;

public sealed class MusicRequestTests
{
    private static List<MusicRequest> Drain(AudioSystem audio)
    {
        var changes = new List<MusicRequest>();
        audio.DrainMusic(changes);
        return changes;
    }

    [Fact]
    public void AskingForTheTrackAlreadyPlayingHandsTheHostNothingNew()
    {
        var audio = new AudioSystem();
        audio.PlayMusic("menu");
        audio.PlayMusic("menu");
        Assert.Equal([new MusicRequest("menu", false)], Drain(audio));

        // The queue was drained just above, so an empty result shows the repeat is compared with
        // the track playing, not with a waiting request.
        audio.PlayMusic("menu");
        Assert.Empty(Drain(audio));
        audio.PlayMusic("battle");
        audio.StopMusic();
        Assert.Equal([new MusicRequest("battle", false), new MusicRequest(null, false)], Drain(audio));
    }

    [Fact]
    public void TheMusicStaysDuckedUntilTheLastOwnerLetsGo()
    {
        var audio = new AudioSystem { musicVolume = 0.8f };
        audio.PlayMusic("battle");
        object pause = new(), settings = new();
        audio.DuckMusic(pause, true);
        audio.DuckMusic(settings, true);
        Assert.True(audio.musicDucked);
        Assert.Equal(0.8f * AudioSystem.DuckGain, audio.MusicGain, 4);

        audio.DuckMusic(settings, false);
        Assert.True(audio.musicDucked);
        audio.DuckMusic(pause, false);
        Assert.False(audio.musicDucked);
        Assert.Equal(0.8f, audio.MusicGain, 4);
        // Five calls give three requests: the second duck and the first release don't change the
        // ducked state, so they queue nothing.
        Assert.Equal([new MusicRequest("battle", false), new MusicRequest("battle", true), new MusicRequest("battle", false)], Drain(audio));
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(1f, 1f, 3f, 1f)]
    public void EffectsPlayAtTheirVolumeTimesMasterAndEffectsVolume(float master, float effects, float volume, float heard)
    {
        var audio = new AudioSystem { masterVolume = master, effectsVolume = effects };
        // The product is capped at full volume: 1 × 1 × 3 is heard as 1, while 0.5 × 0.5 × 1 stays
        // 0.25.
        Assert.Equal(heard, audio.EffectGain(volume), 4);
    }
}
