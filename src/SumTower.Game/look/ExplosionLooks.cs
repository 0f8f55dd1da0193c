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

        // frost: a white flash, a ring of ice light racing out and stopping, icy sparks and a cold breath
        new(
            Flash: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxDot), 1, 0.1f, 0.2f, 0f, 0f, 2.6f, 3.4f, Color.Rgb(235, 250, 255), Color.Rgb(150, 220, 255, 0), 41),
            Sparks: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 18, 0.9f, 0.55f, 1.5f, 4.5f, 0.36f, 0.04f, Color.Rgb(220, 245, 255), Color.Rgb(90, 170, 255, 0), 40, Damping: 2f, LifetimeVariation: 0.3f, SizeVariation: 0.4f, SpinMin: -180f, SpinMax: 180f),
            Smoke: new BurstLook(new ParticleStyle(ArtKeys.FxSmoke), 6, 0.9f, 0.7f, 0.3f, 1f, 0.6f, 1.4f, Color.Rgb(225, 240, 255, 150), Color.Rgb(170, 210, 255, 0), 39),
            Ring: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxDot), 28, 0.9f, 0.4f, 7f, 7f, 0.3f, 0.1f, Color.Rgb(190, 235, 255), Color.Rgb(80, 160, 255, 0), 42, Damping: 4f)),

        // ember: an orange flash, hot sparks, dark smoke and rock shards that tumble and fall
        new(
            Flash: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxDot), 1, 0.1f, 0.18f, 0f, 0f, 2.2f, 3f, Color.Rgb(255, 220, 140), Color.Rgb(255, 110, 30, 0), 41),
            Sparks: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 22, 0.9f, 0.6f, 2.5f, 6f, 0.34f, 0.04f, Color.Rgb(255, 200, 90), Color.Rgb(255, 60, 20, 0), 40, Gravity: 4f, Damping: 1.2f, LifetimeVariation: 0.3f, SizeVariation: 0.4f, SpinMin: -360f, SpinMax: 360f),
            Smoke: new BurstLook(new ParticleStyle(ArtKeys.FxSmoke), 8, 0.9f, 0.9f, 0.3f, 1.2f, 0.6f, 1.6f, Color.Rgb(90, 75, 70, 200), Color.Rgb(50, 45, 45, 0), 38, Gravity: -1f),
            Shards: new BurstLook(new ParticleStyle(ArtKeys.FxJuice), 10, 0.9f, 0.8f, 3f, 6.5f, 0.3f, 0.2f, Color.Rgb(120, 80, 60), Color.Rgb(70, 45, 35, 0), 39, Gravity: 12f, Damping: 0.4f, SizeVariation: 0.5f, SpinMin: -540f, SpinMax: 540f)),
    ];
}
