using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The blade trails by selection index ("Blade"): row 0 is the one every player owns, row N the trail sold as item
/// N. A new trail is a new row; every battle and the contact sheet wear it from there.
/// </summary>
public static class TrailLooks
{
    public static readonly IReadOnlyList<TrailLook> All =
    [
        // a white cut fading to sky blue, with a soft glow
        new(0.32f, Color.Rgb(255, 255, 255), Color.Rgb(110, 200, 255, 0), Glow: true),

        // a wide ember cut, yellow at the blade cooling to deep red, shedding sparks
        new(0.42f, Color.Rgb(255, 236, 150), Color.Rgb(220, 40, 20, 0), Glow: true, Sparkle: new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 6, 0.1f, 0.35f, 0.3f, 1.2f, 0.22f, 0.02f, Color.Rgb(255, 220, 120), Color.Rgb(255, 80, 30, 0), 61, Gravity: 3f)),
        // 2 rainbow: red at the blade running to violet, white stars shed along it
        new(0.36f, C(255, 70, 70), C(150, 70, 255, 0), Glow: true, Sparkle: Shed(ArtKeys.FxStar4, 5, 0.2f, C(255, 255, 255), C(255, 240, 160, 0), glow: true)),

        // 3 emerald: deep green with a white core, leaves falling from it
        new(0.34f, C(60, 220, 110), C(20, 120, 60, 0), Glow: true, Sparkle: Shed(ArtKeys.FxLeaf, 3, 0.24f, C(140, 255, 140), C(40, 160, 60, 0), gravity: 3f), Core: C(230, 255, 230)),

        // 4 fire: a wide orange blaze cooling to red, flames rising off it
        new(0.46f, C(255, 200, 70), C(210, 30, 10, 0), Glow: true, Sparkle: Shed(ArtKeys.FxFlame, 6, 0.28f, C(255, 210, 100), C(255, 60, 0, 0), gravity: -4f), Core: C(255, 250, 210)),

        // 5 frost: ice blue round a white core, fading to deep blue, snowflakes drifting from it
        new(0.3f, C(150, 215, 255), C(40, 110, 230, 0), Glow: false, Sparkle: Shed(ArtKeys.FxFlake, 4, 0.26f, C(200, 235, 255), C(90, 160, 255, 0), gravity: 1f), Time: 0.28f, Core: C(255, 255, 255), CoreWidth: 0.4f),

        // 6 love: pink to red with hearts floating up
        new(0.34f, C(255, 140, 190), C(230, 30, 80, 0), Glow: true, Sparkle: Shed(ArtKeys.FxHeart, 3, 0.26f, C(255, 120, 170), C(255, 40, 110, 0), gravity: -2f)),

        // 7 shadow: a wide dark ribbon with no glow, skulls dropping off it
        new(0.5f, C(90, 40, 140), C(20, 10, 30, 0), Glow: false, Sparkle: Shed(ArtKeys.FxSkull, 2, 0.26f, C(200, 160, 255), C(80, 40, 140, 0), gravity: 1f), Time: 0.3f),

        // 8 lightning: a thin yellow streak with a white-hot core, bolts crackling off it
        new(0.22f, C(255, 240, 90), C(255, 180, 0, 0), Glow: true, Sparkle: Shed(ArtKeys.FxBolt, 4, 0.28f, C(255, 255, 200), C(255, 220, 60, 0)), Time: 0.16f, Core: C(255, 255, 255), CoreWidth: 0.5f),

        // 9 gold: gold fading to orange, gems glinting behind
        new(0.36f, C(255, 220, 80), C(255, 130, 0, 0), Glow: true, Sparkle: Shed(ArtKeys.FxGem, 3, 0.22f, C(255, 240, 150), C(255, 170, 0, 0), gravity: 5f)),

        // 10 ocean: cyan to deep blue, bubbles rising
        new(0.4f, C(100, 230, 255), C(20, 80, 220, 0), Glow: true, Sparkle: Shed(ArtKeys.FxBubble, 4, 0.24f, C(220, 250, 255, 230), C(150, 220, 255, 0), gravity: -2f), Time: 0.26f),

        // 11 blossom: pink fading to white without a glow, petals swirling off it
        new(0.3f, C(255, 160, 200), C(255, 245, 250, 0), Glow: false, Sparkle: Shed(ArtKeys.FxPetal, 4, 0.24f, C(255, 170, 210), C(255, 230, 240, 0), gravity: 2f), Time: 0.3f),

        // 12 toxic: lime to green, poison bubbles boiling off it
        new(0.38f, C(190, 255, 80), C(40, 160, 30, 0), Glow: true, Sparkle: Shed(ArtKeys.FxBubble, 5, 0.2f, C(190, 255, 110, 230), C(80, 200, 40, 0), gravity: -1.5f), Core: C(240, 255, 200)),

        // 13 song: magenta to purple, notes leaping out
        new(0.34f, C(255, 90, 220), C(120, 40, 220, 0), Glow: true, Sparkle: Shed(ArtKeys.FxNote, 3, 0.28f, C(255, 180, 250), C(170, 80, 255, 0), gravity: -1f)),

        // 14 candy: mint to pink, confetti thrown off it
        new(0.36f, C(140, 245, 210), C(255, 120, 190, 0), Glow: false, Sparkle: Shed(ArtKeys.FxConfetti, 6, 0.18f, C(255, 130, 200), C(255, 230, 90, 0), gravity: 5f), Core: C(255, 255, 255), CoreWidth: 0.3f),

        // 15 laser: a thin red beam with a white core that lingers, nothing shed
        new(0.16f, C(255, 40, 60), C(255, 0, 40, 0), Glow: true, Time: 0.36f, Core: C(255, 240, 240), CoreWidth: 0.45f),

        // 16 comet: a very wide white-blue tail that lingers, stars streaming from it
        new(0.58f, C(230, 245, 255), C(60, 110, 255, 0), Glow: true, Sparkle: Shed(ArtKeys.FxStar4, 6, 0.24f, C(255, 255, 255), C(120, 170, 255, 0), glow: true), Time: 0.32f),

        // 17 autumn: orange to brown without a glow, leaves tumbling down
        new(0.4f, C(255, 150, 50), C(130, 70, 30, 0), Glow: false, Sparkle: Shed(ArtKeys.FxLeaf, 4, 0.26f, C(255, 160, 50), C(200, 70, 20, 0), gravity: 4f)),

        // 18 ink: a wide black stroke going dark blue, drops falling from it
        new(0.48f, C(40, 30, 60), C(30, 50, 120, 0), Glow: false, Sparkle: Shed(ArtKeys.FxJuice, 4, 0.2f, C(50, 40, 80), C(30, 40, 100, 0), gravity: 9f), Time: 0.28f),

        // 19 the heavens: sky blue round a white core turning gold as it fades, blue gems and a long glow
        new(0.44f, C(140, 200, 255), C(255, 200, 90, 0), Glow: true, Sparkle: Shed(ArtKeys.FxGem, 4, 0.22f, C(170, 220, 255), C(80, 140, 255, 0), gravity: 2f), Time: 0.32f, Core: C(255, 255, 255), CoreWidth: 0.5f),
    ];

    private static Color C(byte r, byte g, byte b, byte a = 255) => Color.Rgb(r, g, b, a);

    /// <summary>A sparkle shedding <paramref name="perTenth"/> particles of a sprite every tenth of a second.</summary>
    private static BurstLook Shed(string sprite, int perTenth, float size, Color start, Color end, float gravity = 0f, bool glow = false) =>
        new(glow ? ParticleStyle.Glowing(sprite) : new ParticleStyle(sprite), perTenth, 0.1f, 0.4f, 0.3f, 1.2f, size, size * 0.2f, start, end, 61, Gravity: gravity, SpinMin: -180f, SpinMax: 180f);
}
