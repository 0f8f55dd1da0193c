using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The death explosions by selection index ("Explosion"): row 0 is the one every player owns, row N the explosion sold
/// as item N. A new explosion is a new row; the battle, the raid and the contact sheet all wear it from there. The
/// helpers below name the kinds of layer the rows are made of.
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
        // 3 party confetti: a white pop, pink-to-gold and blue-to-green paper tumbling down
        new(
            Flash: Flash(C(255, 255, 255), C(255, 220, 250, 0), 1.8f),
            Sparks: Spray(Flat(ArtKeys.FxConfetti), 22, 6f, 0.32f, C(255, 90, 170), C(255, 210, 60, 0), gravity: 7f, spin: 720f, life: 0.9f, endScale: 0.8f),
            Shards: Debris(Flat(ArtKeys.FxConfetti), 16, 0.28f, C(80, 170, 255), C(90, 230, 120, 0), gravity: 8f)),

        // 4 hearts: a pink glow, hearts floating up and a ring of little hearts
        new(
            Flash: Flash(C(255, 170, 210), C(255, 80, 150, 0)),
            Sparks: Spray(Flat(ArtKeys.FxHeart), 12, 3.5f, 0.5f, C(255, 120, 180), C(255, 40, 110, 0), gravity: -3f, spin: 40f, life: 0.8f, spread: 140f, endScale: 0.5f),
            Ring: Halo(Flat(ArtKeys.FxHeart), 16, 6f, 0.28f, C(255, 200, 230), C(255, 90, 160, 0))),

        // 5 bubbles: soap bubbles drifting up slowly and a wave of water light
        new(
            Sparks: Spray(Flat(ArtKeys.FxBubble), 20, 2.5f, 0.7f, C(220, 250, 255, 240), C(160, 230, 255, 0), gravity: -2.5f, spin: 0f, life: 0.9f, damping: 2f, endScale: 1.2f),
            Ring: Wave(C(180, 240, 255), C(60, 180, 255, 0), 3f)),

        // 6 autumn leaves: a brown puff and orange leaves fluttering down
        new(
            Smoke: Puff(C(170, 120, 70, 160), C(120, 80, 50, 0), 6),
            Shards: Debris(Flat(ArtKeys.FxLeaf), 14, 0.34f, C(255, 150, 40), C(200, 60, 30, 0), gravity: 3f, damping: 2f)),

        // 7 flame burst: an orange flash, tongues of flame rising, black smoke
        new(
            Flash: Flash(C(255, 210, 120), C(255, 90, 20, 0), 2.6f),
            Sparks: Spray(Flat(ArtKeys.FxFlame), 18, 4f, 0.55f, C(255, 200, 80), C(230, 40, 10, 0), gravity: -5f, spin: 30f, life: 0.7f),
            Smoke: Puff(C(60, 50, 50, 200), C(30, 30, 30, 0), 8, rise: 1.5f)),

        // 8 lightning: a dark storm cloud, bolts flying out of it, a ring of yellow sparks
        new(
            Smoke: Puff(C(70, 80, 110, 210), C(40, 45, 70, 0), 8, grow: 1.8f),
            Sparks: Spray(Flat(ArtKeys.FxBolt), 10, 8f, 0.6f, C(255, 240, 90), C(255, 190, 0, 0), spin: 90f, life: 0.45f, damping: 3f),
            Ring: Halo(Flat(ArtKeys.FxDot), 24, 8f, 0.25f, C(255, 240, 80), C(255, 200, 0, 0))),

        // 9 snowfall: a frosty wave and snowflakes drifting down
        new(
            Sparks: Spray(Glow(ArtKeys.FxFlake), 18, 3.5f, 0.6f, C(255, 255, 255), C(140, 200, 255, 0), gravity: 1.5f, spin: 120f, life: 0.9f, damping: 2f, endScale: 0.7f),
            Ring: Wave(C(120, 200, 255), C(40, 120, 255, 0), 2.8f)),

        // 10 gem shower: a flash, cut gems tumbling down and white glints
        new(
            Flash: Flash(C(220, 255, 255), C(80, 220, 255, 0), 2f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 12, 5f, 0.3f, C(255, 255, 255), C(120, 230, 255, 0), life: 0.5f),
            Shards: Debris(Flat(ArtKeys.FxGem), 12, 0.34f, C(90, 240, 255), C(40, 120, 255, 0), gravity: 10f)),

        // 11 ghosts: pale green skulls rising out of a green mist
        new(
            Sparks: Spray(Flat(ArtKeys.FxSkull), 8, 2.5f, 0.5f, C(170, 255, 190), C(60, 255, 120, 0), gravity: -3f, spin: 20f, life: 0.9f, spread: 160f),
            Smoke: Puff(C(150, 230, 170, 150), C(60, 140, 90, 0), 8, grow: 2f)),

        // 12 song: purple notes leaping up and a magenta wave
        new(
            Sparks: Spray(Flat(ArtKeys.FxNote), 12, 4f, 0.6f, C(200, 90, 255), C(130, 40, 230, 0), gravity: 2f, spin: 60f, life: 0.8f, spread: 120f, endScale: 0.6f),
            Ring: Wave(C(255, 120, 230), C(180, 40, 200, 0), 2.4f)),

        // 13 blossom: cherry petals swirling down from a pink puff
        new(
            Smoke: Puff(C(255, 200, 225, 190), C(255, 160, 200, 0), 6),
            Shards: Debris(Flat(ArtKeys.FxPetal), 26, 0.44f, C(255, 130, 180), C(255, 220, 235, 0), gravity: 2f, damping: 2.5f)),

        // 14 gold rush: a golden wave, gold glints and gold leaf falling
        new(
            Sparks: Spray(Glow(ArtKeys.FxStar4), 20, 5.5f, 0.4f, C(255, 240, 150), C(255, 170, 0, 0), gravity: 3f),
            Shards: Debris(Flat(ArtKeys.FxConfetti), 12, 0.22f, C(255, 210, 60), C(220, 150, 0, 0), gravity: 9f),
            Ring: Wave(C(255, 230, 120), C(255, 160, 0, 0), 3f)),

        // 15 toxic: a lime flash and green bubbles boiling out of poison fog
        new(
            Flash: Flash(C(220, 255, 120), C(120, 255, 0, 0), 2f),
            Sparks: Spray(Flat(ArtKeys.FxBubble), 14, 3f, 0.36f, C(180, 255, 100, 230), C(80, 200, 40, 0), gravity: -2f, spin: 0f, life: 0.8f),
            Smoke: Puff(C(120, 200, 60, 170), C(60, 120, 30, 0), 8, grow: 1.8f)),

        // 16 ink splat: dark blots flung out and falling, a dark puff
        new(
            Smoke: Puff(C(60, 40, 90, 200), C(30, 20, 50, 0), 6),
            Shards: Debris(Flat(ArtKeys.FxJuice), 16, 0.42f, C(70, 40, 110), C(30, 20, 60, 0), gravity: 11f)),

        // 17 supernova: a huge white flash, a blue shock wave, blue stars and a blue glow
        new(
            Flash: Flash(C(255, 255, 255), C(140, 200, 255, 0), 4f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 30, 7f, 0.6f, C(255, 255, 255), C(60, 120, 255, 0), life: 0.55f),
            Smoke: Puff(C(150, 190, 255, 120), C(80, 120, 255, 0), 6, grow: 2.2f),
            Ring: Wave(C(255, 255, 255), C(80, 140, 255, 0), 4f)),

        // 18 rainbow: a ring of light running red to violet, yellow sparks turning green
        new(
            Sparks: Spray(Flat(ArtKeys.FxDot), 20, 4f, 0.3f, C(255, 240, 80), C(80, 220, 120, 0)),
            Ring: Halo(Flat(ArtKeys.FxDot), 32, 7f, 0.32f, C(255, 60, 60), C(150, 60, 255, 0))),

        // 19 dandelion: many white seeds floating slowly away
        new(Sparks: Spray(Flat(ArtKeys.FxDot), 40, 3f, 0.42f, C(255, 255, 245), C(255, 250, 200, 0), gravity: -0.6f, spin: 0f, life: 1.1f, damping: 1f, endScale: 0.6f)),

        // 20 firework: a flash, red stars bursting and falling into gold, a ring of sparks
        new(
            Flash: Flash(C(255, 240, 220), C(255, 120, 80, 0), 2f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 30, 7f, 0.34f, C(255, 90, 90), C(255, 210, 60, 0), gravity: 5f, life: 0.8f, damping: 2f),
            Ring: Halo(Flat(ArtKeys.FxDot), 20, 5f, 0.2f, C(255, 230, 150), C(255, 140, 0, 0))),

        // 21 sweets: pink and mint confetti and candy hearts
        new(
            Sparks: Spray(Flat(ArtKeys.FxHeart), 12, 4.5f, 0.5f, C(255, 110, 180), C(255, 190, 220, 0), gravity: 5f, spin: 200f, life: 0.8f),
            Shards: Debris(Flat(ArtKeys.FxConfetti), 20, 0.34f, C(110, 230, 190), C(255, 160, 210, 0), gravity: 6f)),

        // 22 sandstorm: a wide tan cloud and grit thrown out fast
        new(
            Sparks: Spray(Flat(ArtKeys.FxDot), 30, 7f, 0.16f, C(200, 160, 100), C(160, 120, 70, 0), gravity: 2f, spin: 0f, life: 0.6f, damping: 1f),
            Smoke: Puff(C(230, 200, 140, 190), C(200, 170, 110, 0), 10, grow: 2.4f)),

        // 23 thunderclap: a yellow shock wave and bolts thrown every way
        new(
            Sparks: Spray(Flat(ArtKeys.FxBolt), 14, 6f, 0.6f, C(255, 230, 60), C(120, 160, 255, 0), spin: 200f, life: 0.5f),
            Ring: Wave(C(255, 250, 150), C(255, 200, 0, 0), 3.4f)),

        // 24 frostbite: an icy flash, ice gems and snowflakes tumbling
        new(
            Flash: Flash(C(230, 250, 255), C(150, 220, 255, 0), 2.2f),
            Sparks: Spray(Glow(ArtKeys.FxFlake), 12, 4f, 0.6f, C(255, 255, 255), C(100, 170, 255, 0), spin: 180f),
            Shards: Debris(Flat(ArtKeys.FxGem), 10, 0.34f, C(120, 200, 255), C(40, 100, 230, 0), gravity: 9f)),

        // 25 volcano: a fountain of flame, dark rocks and black smoke
        new(
            Sparks: Spray(Flat(ArtKeys.FxFlame), 20, 7f, 0.46f, C(255, 220, 100), C(255, 60, 0, 0), gravity: 9f, spin: 40f, life: 0.8f, spread: 60f),
            Smoke: Puff(C(70, 60, 60, 210), C(30, 25, 25, 0), 8, rise: 1.5f),
            Shards: Debris(Flat(ArtKeys.FxJuice), 10, 0.3f, C(90, 60, 50), C(50, 30, 30, 0), gravity: 12f)),

        // 26 pixels: square green bits that never spin, like an old game
        new(
            Flash: Flash(C(200, 255, 200), C(60, 255, 60, 0), 1.6f),
            Sparks: Spray(Flat(ArtKeys.FxConfetti), 26, 5f, 0.42f, C(120, 255, 120), C(20, 160, 40, 0), gravity: 4f, spin: 0f, life: 0.7f, endScale: 1f)),

        // 27 big stars: a few large yellow stars and a ring of small ones
        new(
            Sparks: Spray(Glow(ArtKeys.FxStar4), 8, 4f, 0.9f, C(255, 250, 170), C(255, 190, 40, 0), spin: 180f, life: 0.6f),
            Ring: Halo(Glow(ArtKeys.FxStar4), 18, 6f, 0.3f, C(255, 255, 220), C(255, 220, 80, 0))),

        // 28 petal ring: a ring of pink petals spinning out over a white puff
        new(
            Smoke: Puff(C(255, 255, 255, 180), C(255, 220, 240, 0), 6, grow: 1.8f),
            Ring: Halo(Flat(ArtKeys.FxPetal), 20, 5f, 0.52f, C(255, 110, 170), C(255, 200, 225, 0))),

        // 29 shadow: purple skulls in black smoke
        new(
            Sparks: Spray(Flat(ArtKeys.FxSkull), 8, 3.5f, 0.44f, C(180, 120, 255), C(80, 30, 140, 0), gravity: -1f, spin: 90f, life: 0.8f),
            Smoke: Puff(C(50, 30, 70, 220), C(20, 10, 30, 0), 10, grow: 2f)),

        // 30 holy light: a golden flash and wave, white stars and motes rising
        new(
            Flash: Flash(C(255, 250, 210), C(255, 220, 120, 0), 3f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 14, 3f, 0.4f, C(255, 255, 255), C(255, 230, 140, 0), gravity: -4f, spin: 60f, life: 0.8f),
            Ring: Wave(C(255, 240, 170), C(255, 200, 80, 0), 3.2f)),

        // 31 slime: green goo flung out and dripping, with a few slime bubbles
        new(
            Sparks: Spray(Flat(ArtKeys.FxBubble), 8, 2f, 0.34f, C(160, 255, 120, 220), C(80, 200, 60, 0), gravity: -1.5f, spin: 0f),
            Shards: Debris(Flat(ArtKeys.FxJuice), 16, 0.4f, C(120, 230, 80), C(60, 160, 40, 0), gravity: 12f)),

        // 32 comet: blue flames streaking out and a pale trail of dots
        new(
            Flash: Flash(C(200, 230, 255), C(60, 120, 255, 0), 2f),
            Sparks: Spray(Flat(ArtKeys.FxFlame), 16, 7f, 0.5f, C(90, 170, 255), C(20, 60, 230, 0), spin: 0f, life: 0.55f, damping: 2.5f),
            Ring: Halo(Flat(ArtKeys.FxDot), 16, 3.5f, 0.2f, C(220, 240, 255), C(120, 160, 255, 0))),

        // 33 spell: lilac gems glowing, and a violet shock wave
        new(
            Sparks: Spray(Flat(ArtKeys.FxGem), 14, 4.5f, 0.34f, C(230, 190, 255), C(150, 80, 255, 0), spin: 240f),
            Ring: Wave(C(210, 160, 255), C(120, 40, 220, 0), 3f)),

        // 34 reef: coral petals and sea bubbles
        new(
            Sparks: Spray(Flat(ArtKeys.FxBubble), 12, 2.5f, 0.5f, C(200, 245, 255, 220), C(120, 220, 240, 0), gravity: -3f, spin: 0f),
            Shards: Debris(Flat(ArtKeys.FxPetal), 18, 0.5f, C(255, 110, 80), C(255, 200, 160, 0), gravity: 4f, damping: 2f)),

        // 35 emerald: glowing green leaves and emerald gems
        new(
            Sparks: Spray(Flat(ArtKeys.FxLeaf), 14, 4f, 0.4f, C(150, 255, 150), C(30, 180, 80, 0), gravity: 1f, spin: 300f),
            Shards: Debris(Flat(ArtKeys.FxGem), 8, 0.3f, C(60, 220, 120), C(20, 120, 60, 0), gravity: 10f)),

        // 36 love storm: many red hearts bursting and a ring of hearts
        new(
            Flash: Flash(C(255, 160, 180), C(255, 40, 80, 0), 2.4f),
            Sparks: Spray(Flat(ArtKeys.FxHeart), 26, 6f, 0.36f, C(255, 80, 110), C(200, 20, 60, 0), gravity: 3f, spin: 120f),
            Ring: Halo(Flat(ArtKeys.FxHeart), 14, 5f, 0.3f, C(255, 210, 220), C(255, 120, 150, 0))),

        // 37 solar flare: a golden flash, great gold flames and a shock wave
        new(
            Flash: Flash(C(255, 250, 200), C(255, 180, 0, 0), 3.4f),
            Sparks: Spray(Flat(ArtKeys.FxFlame), 14, 5f, 0.7f, C(255, 240, 140), C(255, 140, 0, 0), spin: 0f, life: 0.6f),
            Ring: Wave(C(255, 220, 120), C(255, 120, 0, 0), 3.6f)),

        // 38 blizzard: a white cloud and many snowflakes flung fast
        new(
            Sparks: Spray(Flat(ArtKeys.FxFlake), 30, 7f, 0.3f, C(255, 255, 255), C(200, 230, 255, 0), gravity: 2f, spin: 400f, damping: 2f),
            Smoke: Puff(C(255, 255, 255, 200), C(220, 235, 255, 0), 10, grow: 2f)),

        // 39 spark storm: electric blue sparks that stop short and hang spinning
        new(
            Flash: Flash(C(180, 240, 255), C(0, 180, 255, 0), 1.8f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 36, 9f, 0.5f, C(200, 240, 255), C(0, 80, 255, 0), spin: 900f, life: 0.8f, damping: 6f)),

        // 40 dragon fire: a red flash, many flames, black smoke and rocks
        new(
            Flash: Flash(C(255, 160, 100), C(255, 40, 0, 0), 2.8f),
            Sparks: Spray(Flat(ArtKeys.FxFlame), 28, 6f, 0.5f, C(255, 120, 40), C(180, 0, 0, 0), gravity: -3f, spin: 60f),
            Smoke: Puff(C(40, 30, 30, 220), C(20, 15, 15, 0), 10, grow: 1.8f, rise: 1f),
            Shards: Debris(Flat(ArtKeys.FxJuice), 8, 0.3f, C(80, 50, 40), C(40, 25, 20, 0))),

        // 41 galaxy: violet and blue stars, white star dust and a violet wave
        new(
            Sparks: Spray(Glow(ArtKeys.FxStar4), 20, 4.5f, 0.4f, C(200, 140, 255), C(60, 80, 255, 0), spin: 180f, life: 0.8f),
            Smoke: Puff(C(120, 80, 200, 120), C(40, 30, 120, 0), 6, grow: 2.4f),
            Ring: Halo(Flat(ArtKeys.FxDot), 30, 4f, 0.14f, C(255, 255, 255), C(180, 180, 255, 0))),

        // 42 crystal shatter: a flash and lilac gems in two waves, thrown and falling
        new(
            Flash: Flash(C(250, 230, 255), C(200, 150, 255, 0), 2.4f),
            Sparks: Spray(Flat(ArtKeys.FxGem), 12, 6f, 0.3f, C(255, 230, 255), C(200, 120, 255, 0), spin: 360f, life: 0.5f),
            Shards: Debris(Flat(ArtKeys.FxGem), 14, 0.36f, C(210, 170, 255), C(140, 90, 230, 0), gravity: 11f)),

        // 43 party popper: a cone of confetti and notes shot upward
        new(
            Sparks: Spray(Flat(ArtKeys.FxConfetti), 30, 8f, 0.42f, C(255, 220, 60), C(255, 80, 180, 0), gravity: 10f, spin: 720f, life: 0.9f, spread: 70f, endScale: 0.8f),
            Shards: Debris(Flat(ArtKeys.FxNote), 8, 0.5f, C(120, 220, 255), C(80, 120, 255, 0), gravity: 4f)),

        // 44 phantom: white skulls circling out on a pale wave
        new(
            Ring: Halo(Flat(ArtKeys.FxSkull), 10, 4f, 0.58f, C(200, 180, 255), C(130, 110, 210, 0)),
            Smoke: Puff(C(230, 230, 255, 140), C(180, 180, 230, 0), 6, grow: 2f)),

        // 45 golden hearts: gold hearts rising and a ring of gold stars
        new(
            Flash: Flash(C(255, 240, 180), C(255, 200, 60, 0), 2f),
            Sparks: Spray(Flat(ArtKeys.FxHeart), 12, 3f, 0.46f, C(255, 220, 100), C(255, 150, 0, 0), gravity: -3f, spin: 30f, life: 0.8f),
            Ring: Halo(Glow(ArtKeys.FxStar4), 20, 6f, 0.3f, C(255, 250, 200), C(255, 190, 40, 0))),

        // 46 inferno: a red shock wave, flames and bolts together, dark smoke
        new(
            Sparks: Spray(Flat(ArtKeys.FxFlame), 20, 5f, 0.5f, C(255, 180, 60), C(255, 30, 0, 0), gravity: -2f, spin: 40f),
            Smoke: Puff(C(80, 30, 20, 200), C(40, 10, 10, 0), 8),
            Shards: Debris(Flat(ArtKeys.FxBolt), 8, 0.4f, C(255, 240, 160), C(255, 120, 0, 0), gravity: 6f),
            Ring: Wave(C(255, 120, 80), C(200, 20, 0, 0), 3.4f)),

        // 47 the heavens: every layer at once, a white flash and wave, gold stars, snow-white flakes, blue gems
        new(
            Flash: Flash(C(255, 255, 255), C(200, 230, 255, 0), 3.6f),
            Sparks: Spray(Glow(ArtKeys.FxStar4), 24, 6f, 0.42f, C(255, 240, 160), C(255, 180, 40, 0), gravity: -1f, life: 0.8f),
            Smoke: Spray(Flat(ArtKeys.FxFlake), 12, 3f, 0.34f, C(255, 255, 255), C(180, 220, 255, 0), gravity: 1f, spin: 120f, life: 0.9f),
            Shards: Debris(Flat(ArtKeys.FxGem), 10, 0.3f, C(120, 200, 255), C(60, 120, 255, 0), gravity: 9f),
            Ring: Wave(C(255, 255, 255), C(160, 200, 255, 0), 4f)),
    ];

    private static Color C(byte r, byte g, byte b, byte a = 255) => Color.Rgb(r, g, b, a);

    private static ParticleStyle Glow(string sprite) => ParticleStyle.Glowing(sprite);

    private static ParticleStyle Flat(string sprite) => new(sprite);

    /// <summary>One soft burst of light at the heart of the explosion, over everything else.</summary>
    private static BurstLook Flash(Color hot, Color fade, float size = 2.4f) =>
        new(Glow(ArtKeys.FxDot), 1, 0.1f, 0.2f, 0f, 0f, size, size * 1.3f, hot, fade, 41);

    /// <summary>Particles thrown out at up to <paramref name="speed"/>, shrinking to <paramref name="endScale"/> of their size.</summary>
    private static BurstLook Spray(
        ParticleStyle style, int count, float speed, float size, Color start, Color end,
        float gravity = 0f, float spin = 360f, float life = 0.6f, float damping = 1.5f, float spread = 360f, float endScale = 0.12f) =>
        new(style, count, 0.9f, life, speed * 0.4f, speed, size, size * endScale, start, end, 40,
            Spread: spread, Gravity: gravity, Damping: damping, LifetimeVariation: 0.3f, SizeVariation: 0.4f, SpinMin: -spin, SpinMax: spin);

    /// <summary>A puff of smoke that swells by <paramref name="grow"/> as it fades, rising when <paramref name="rise"/> is above zero.</summary>
    private static BurstLook Puff(Color start, Color end, int count, float grow = 1.5f, float rise = 0f) =>
        new(new ParticleStyle(ArtKeys.FxSmoke), count, 0.9f, 0.8f, 0.3f, 1.2f, 0.6f, 0.6f * grow, start, end, 39, Gravity: -rise);

    /// <summary>A ring of particles racing out together and stopping.</summary>
    private static BurstLook Halo(ParticleStyle style, int count, float speed, float size, Color start, Color end) =>
        new(style, count, 0.9f, 0.4f, speed, speed, size, size * 0.3f, start, end, 42, Damping: 4f);

    /// <summary>One ring of light growing to <paramref name="reach"/> as it fades: a shock wave.</summary>
    private static BurstLook Wave(Color start, Color end, float reach) =>
        new(Flat(ArtKeys.FxRing), 1, 0.1f, 0.4f, 0f, 0f, 0.4f, reach, start, end, 42);

    /// <summary>Heavier bits that tumble and fall.</summary>
    private static BurstLook Debris(ParticleStyle style, int count, float size, Color start, Color end, float gravity = 12f, float damping = 0.4f) =>
        new(style, count, 0.9f, 0.8f, 3f, 6.5f, size, size * 0.7f, start, end, 39, Gravity: gravity, Damping: damping, SizeVariation: 0.5f, SpinMin: -540f, SpinMax: 540f);
}
