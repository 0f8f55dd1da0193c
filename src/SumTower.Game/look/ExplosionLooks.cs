using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The death explosions by selection index ("Explosion"): row 0 is the one every player owns. A new explosion is a
/// new row; the battle, the raid and the contact sheet all wear it from there.
/// </summary>
public static class ExplosionLooks
{
    public static readonly IReadOnlyList<ExplosionLook> All =
    [
        // hot sparks thrown out and falling, over a puff of smoke that swells as it fades
        new(
            Sparks: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 26, 0.9f, 0.65f, 2.5f, 6.5f, 0.42f, 0.05f, Color.Rgb(255, 236, 140), Color.Rgb(255, 90, 60, 0), 40, Gravity: -6f, Damping: 1.5f, LifetimeVariation: 0.25f, SizeVariation: 0.4f, SpinMin: -360f, SpinMax: 360f),
            Smoke: new BurstLook(new ParticleStyle(ArtKeys.FxSmoke), 8, 0.9f, 0.8f, 0.4f, 1.4f, 0.7f, 1.5f, Color.Rgb(255, 255, 255, 170), Color.Rgb(200, 200, 220, 0), 39)),
    ];
}
