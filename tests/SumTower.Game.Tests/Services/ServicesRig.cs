using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using SumTower.Engine;

namespace SumTower.Game.Tests.Services;

/// <summary>
/// A headless run whose game services are the local ones, over a store of their own (memory, or a folder on disk
/// through a file system a test may fail), with a fake wall clock for the dates; the rest of the platform records.
/// </summary>
internal sealed class ServicesRig : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 12, 24, 18, 30, 0, TimeSpan.Zero);

    public ServicesRig(ProgressStore? servicesStore = null, ProgressStore? progress = null, bool attach = true)
    {
        ServicesStore = servicesStore ?? ProgressStore.InMemory();
        Services = new LocalGameServices(ServicesStore);
        var platform = new RecordingPlatform().ToPlatform() with { Services = Services };
        Host = GameStartup.StartHeadless(
            new ProgramRunOptions
            {
                Seed = 1,
                Store = progress,
                ScreenWidth = 1280,
                ScreenHeight = 720,
                Culture = CultureInfo.InvariantCulture,
                WallClock = Clock,
            },
            platform);
        if (attach)
        {
            Services.Attach(Host.Run);
        }
    }

    public FakeTimeProvider Clock { get; } = new(Start);

    public ProgressStore ServicesStore { get; }

    public LocalGameServices Services { get; }

    public GameHost Host { get; }

    /// <summary>A progress store that has seen the opening story, so the main menu opens on its content.</summary>
    public static ProgressStore StorySeen()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("CutScene", 2);
        return store;
    }

    public void Dispose() => Host.Dispose();
}
