/*
 * Queues 5000 sounds without draining, then checks that the queue stays within
 * AudioSystem.MaxPending and that its last entry is the newest request.
 */
namespace SumTower.Engine.Tests.Core;

public sealed class AudioQueueTests
{
    [Fact]
    public void AHostThatNeverDrainsKeepsOnlyTheNewestRequests()
    {
        AudioSource? source = null;
        using var host = new GameHost(new GameHostOptions
        {
            BuildList = [new SceneEntry("Test", _ => source = new GameObject("Speaker").AddComponent<AudioSource>())],
        });
        host.LoadScene("Test");
        for (int i = 0; i < 5000; i++)
        {
            source!.PlayOneShot(new AudioClip("beep" + i));
        }

        // The lower bound of 1 rules out a queue that drops everything on overflow.
        Assert.InRange(host.Run.Audio.Pending, 1, AudioSystem.MaxPending);
        var drained = new List<SoundRequest>();
        host.Run.Audio.Drain(drained);
        // Names count from beep0, so the 5000th request is beep4999.
        Assert.Equal("beep4999", drained[^1].Clip);
        Assert.Equal(0, host.Run.Audio.Pending);
    }
}
