using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The blade trails by selection index ("Blade"): row 0 is the one every player owns. A new trail is a new row;
/// every battle and the contact sheet wear it from there.
/// </summary>
public static class TrailLooks
{
    public static readonly IReadOnlyList<TrailLook> All =
    [
        // a white cut fading to sky blue, with a soft glow
        new(0.32f, Color.Rgb(255, 255, 255), Color.Rgb(110, 200, 255, 0), Glow: true),

        // a wide ember cut, yellow at the blade cooling to deep red, shedding sparks
        new(0.42f, Color.Rgb(255, 236, 150), Color.Rgb(220, 40, 20, 0), Glow: true, Sparkle: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 6, 0.1f, 0.35f, 0.3f, 1.2f, 0.22f, 0.02f, Color.Rgb(255, 220, 120), Color.Rgb(255, 80, 30, 0), 61, Gravity: 3f)),
    ];
}
