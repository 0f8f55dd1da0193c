/*
 * Tests the components that switch off coins, platforms and fireballs once they pass a named
 * marker object, and the label that shows the gold counter. Scene builds the marker and one object
 * with the chosen component, then steps a frame so that the marker has been looked up. The tests
 * move the object around the marker and read activeSelf, because a cleaned object is deactivated
 * for reuse and not destroyed.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class PickupCleanerTests
{
    public enum Cleaner
    {
        Gold,
        Platform,
        Fireball,
    }

    /// <summary>
    /// Coins and platforms are judged by x against -7, fireballs by y against -5.
    /// </summary>
    private static readonly Vector3 Marker = new(-7f, -5f, 0f);

    /// <summary>
    /// These names have to equal the ones the components search for, or no marker is found.
    /// </summary>
    private static string MarkerName(Cleaner kind) => kind switch
    {
        Cleaner.Gold => "DestroyGold",
        Cleaner.Platform => "DestroyPoint",
        _ => "DestroyFireball",
    };

    /// <summary>
    /// The object is created in the builder callback and returned after one frame. The caller
    /// disposes the host.
    /// </summary>
    private static (GameHost Host, GameObject Cleaned) Scene(Cleaner kind, Vector3 at)
    {
        GameObject cleaned = null!;
        var host = GameTestHost.WithBuilder(_ =>
        {
            new GameObject(MarkerName(kind)).transform.position = Marker;
            cleaned = new GameObject("Cleaned");
            cleaned.transform.position = at;
            switch (kind)
            {
                case Cleaner.Gold:
                    cleaned.AddComponent<GoldDestroyer>();
                    break;
                case Cleaner.Platform:
                    cleaned.AddComponent<PlatformDestroyer>();
                    break;
                default:
                    cleaned.AddComponent<DestroyFireball>();
                    break;
            }
        });
        host.Step();
        return (host, cleaned);
    }

    /// <summary>
    /// The comparison is strict: -7 stays and -7.01 goes. The other coordinate is often far out,
    /// such as y = 100 or x = -100, to show that it plays no part.
    /// </summary>
    [Theory]
    [InlineData(Cleaner.Gold, -7.01f, 100f, false)]
    [InlineData(Cleaner.Gold, -7f, 100f, true)]
    [InlineData(Cleaner.Gold, -6.99f, -100f, true)]
    [InlineData(Cleaner.Platform, -7.01f, 100f, false)]
    [InlineData(Cleaner.Platform, -7f, -100f, true)]
    [InlineData(Cleaner.Platform, 20f, 0f, true)]
    [InlineData(Cleaner.Fireball, -100f, -5.01f, false)]
    [InlineData(Cleaner.Fireball, 100f, -5f, true)]
    [InlineData(Cleaner.Fireball, -100f, -4.99f, true)]
    public void An_object_exactly_at_the_marker_stays_and_one_past_it_goes_back_to_its_pool(Cleaner kind, float x, float y, bool stays)
    {
        var (host, cleaned) = Scene(kind, new Vector3(x, y, 0f));
        using var _ = host;
        host.Step();
        Assert.Equal(stays, cleaned.activeSelf);
    }

    [Theory]
    [InlineData(Cleaner.Gold)]
    [InlineData(Cleaner.Platform)]
    public void A_coin_or_platform_moving_left_goes_in_the_frame_it_passes_the_marker(Cleaner kind)
    {
        // Starts half a unit to the right of the marker so that it survives the frame Scene runs.
        var (host, cleaned) = Scene(kind, new Vector3(-6.5f, 0f, 0f));
        using var _ = host;

        cleaned.transform.position = new Vector3(-7f, 0f, 0f);
        host.Step();
        Assert.True(cleaned.activeSelf);

        cleaned.transform.position = new Vector3(-7.2f, 0f, 0f);
        host.Step();
        Assert.False(cleaned.activeSelf);
    }

    [Fact]
    public void A_falling_fireball_goes_in_the_frame_it_drops_below_the_marker()
    {
        var (host, cleaned) = Scene(Cleaner.Fireball, new Vector3(0f, 3f, 0f));
        using var _ = host;
        var fireball = cleaned.GetComponent<DestroyFireball>()!;
        Assert.Equal("DestroyFireball", fireball.destroyPoint!.name);

        // A tenth below the marker's -5; the single step that follows has to be enough.
        cleaned.transform.position = new Vector3(0f, -5.1f, 0f);
        host.Step();
        Assert.False(cleaned.activeSelf);
    }

    [Fact]
    public void The_markers_are_found_by_name_at_start()
    {
        var (host, cleaned) = Scene(Cleaner.Gold, Vector3.Zero);
        using var _ = host;
        Assert.Equal("DestroyGold", cleaned.GetComponent<GoldDestroyer>()!.destroyGold!.name);

        // The first scene has been checked by now; both hosts live until the method ends.
        var (host2, platform) = Scene(Cleaner.Platform, Vector3.Zero);
        using var __ = host2;
        Assert.Equal("DestroyPoint", platform.GetComponent<PlatformDestroyer>()!.destroyPoint!.name);
    }

    [Fact]
    public void A_gold_label_starts_at_zero_and_shows_the_shared_counter()
    {
        Label label = null!;
        GoldText.Golds = 9;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // The counter is static and keeps its value between hosts. Setting it again here, just
            // before GoldText is added, means that the zero read later cannot come from the host's
            // own set-up.
            GoldText.Golds = 9;
            var go = new GameObject("GoldLabel");
            label = go.AddComponent<Label>();
            go.AddComponent<GoldText>();
        });
        host.Step();
        Assert.Equal(0, GoldText.Golds);
        Assert.Equal("0", label.text);

        // Changed from outside, as a pickup would do it; the label shows the new number after the
        // next frame.
        GoldText.Golds = 1234;
        host.Step();
        Assert.Equal("1234", label.text);
    }
}
