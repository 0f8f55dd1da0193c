/*
 * Paints three story pictures, one per method, from the sky forward: light, clouds, far land, near
 * land, then figures and foreground, so the order of calls decides what covers what. Land edges
 * are local functions of x that give a height in pixels, with y growing downward; figures on the
 * land ask the same function for their footing, so changing a curve carries them along. Scattered
 * details take their numbers from Hash of the loop index plus an offset that differs per property.
 * Positions are literals laid out for a picture about 960 by 540.
 */
using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

// The opening story in three pictures, shown full screen with slow pans: nothing that matters sits at the very
// edges, and every picture is opaque from corner to corner.
public static partial class MenuArt
{
    /// <summary>Tower art: where the centres of the four target plates sit, and how big a plate is, in its pixels.</summary>
    private static readonly Vector2[] TowerPlateSpots = [new(74, 167), new(182, 167), new(74, 286), new(182, 286)];

    /// <summary>
    /// Measured in the tower art's own pixels, so it has to be scaled together with the spots. They
    /// lie 108 apart across and 119 down, which leaves gaps of 5 and 16 between plates.
    /// </summary>
    private const float TowerPlateSize = 103f;

    /// <summary>The peaceful kingdom at sunrise: the tower on its hill, the knight beside it, a castle far off.</summary>
    private static void PaintCutSunrise(ArtCanvas c)
    {
        var look = WorldLooks.Sunrise;
        // One centre serves the sky's glow, the halo and the disc, so the light moves as a whole.
        var sun = V(650, 338);
        Sky(c, look.Sky, sun, 460, look.Glow, 0.9f, new RaySet(18, 0.4f, look.Rays, 70, 4f, 640));
        ArtKit.GlowDisc(c, sun, 130, look.Halo, 200 / 255f);
        c.Circle(sun, 62, Paint.Vertical(look.SunTop, look.SunBottom));

        var pink = look.CloudTop;
        var rose = look.CloudUnder;
        Cloud(c, V(190, 104), 0.95f, pink, rose);
        Cloud(c, V(470, 66), 0.6f, pink, rose);
        Cloud(c, V(830, 150), 0.8f, pink.WithAlpha(240), rose.WithAlpha(240));
        Cloud(c, V(940, 52), 0.55f, pink, rose);
        Bird(c, V(560, 200), 7, look.Birds);
        Bird(c, V(596, 182), 5.5f, look.Birds);
        Bird(c, V(522, 214), 5, look.Birds);

        Peaks(c, 372, [(70f, 246f, 160f), (260f, 270f, 140f), (430f, 236f, 170f), (880f, 242f, 170f), (1000f, 262f, 140f)],
            look.PeakLit, look.PeakShade, look.PeakSnow, 0f);

        // the castle of the kingdom on a far hill, catching the first light
        float Far(float x) => 380f - (40f * MathF.Exp(-MathF.Pow((x - 790f) / 150f, 2f))) + (6f * MathF.Sin(x * 0.02f));
        Land(c, Far, look.Far, look.FarShade, 330, 420);
        // Far swells by 40 at x 790, up to about 339; the extra 6 sinks the castle's foot just
        // under that edge.
        Castle(c, V(790, Far(790) + 6), 0.72f);

        float Mid(float x) => 404f + (12f * MathF.Sin((x * 0.009f) + 1.6f)) + (6f * MathF.Sin((x * 0.031f) + 0.4f));
        RimmedLand(c, Mid, look.Mid, look.MidShade, 390, 470, look.MidRim, 2f);
        Cottage(c, V(560, Mid(560) + 8), 30, Palette.ClothRed, 2.5f);
        Cottage(c, V(604, Mid(604) + 6), 36, Palette.ClothOrange, 2.5f);
        Cottage(c, V(944, Mid(944) + 8), 32, Palette.ClothBlue, 2.5f);
        RoundTree(c, V(650, Mid(650) + 8), 20, Palette.Hills.Dark, 2.5f, 81);
        RoundTree(c, V(900, Mid(900) + 8), 22, look.Trees[0], 2.5f, 83);

        // A bell curve: its top is 486 - 150 = 336 at x 290, and 210 pixels to either side the
        // rise has shrunk to about 55.
        float Hill(float x) => 486f - (150f * MathF.Exp(-MathF.Pow((x - 290f) / 210f, 2f)));
        RimmedLand(c, Hill, look.Hill, look.HillShade, 330, 500, look.HillRim, 3f);
        float Near(float x) => 492f + (8f * MathF.Sin((x * 0.01f) + 0.2f));
        RimmedLand(c, Near, Palette.Grass.Base, Palette.Grass.Dark, 486, 540, Palette.Grass.Shadow, 3f);
        // Goes on after the lands it crosses and before the tower, which then covers its upper
        // end.
        Path(c, V(256, 346), V(420, 400), V(600, 440), V(780, 560), 12f, 120f, Palette.Earth.Dark, look.Road, 3f);

        var warm = look.Grade;
        StampFoot(c, ArtKeys.Tower(0), V(250, Hill(250) + 12), 0.62f, grade: warm, gradeAmount: 0.1f);
        RoundTree(c, V(108, Hill(108) + 14), 44, Palette.Leaf.Base, 3.5f, 85);
        StampFoot(c, ArtKeys.Hero(0), V(398, Hill(398) + 8), 0.56f, grade: warm, gradeAmount: 0.08f);

        RoundTree(c, V(26, 560), 96, Palette.Leaf.Shadow, 4f, 87);
        RoundTree(c, V(940, 566), 80, Palette.Leaf.Shadow, 4f, 89);
        Rgba[] petals = [White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
        for (int i = 0; i < 30; i++)
        {
            float x = 80f + (Hash(i + 1200) * 800f);
            // The inputs for x run from 1200 to 1229 and those for y from 1240 to 1269; with more
            // than 40 tufts the two would start to share values.
            float y = Near(x) + 14f + (Hash(i + 1240) * 34f);
            Tuft(c, V(x, y), 1f, Palette.Hills.Shadow);
            Flower(c, V(x + 12f, y - 6f), 4.5f, petals[i % petals.Length]);
        }
    }

    /// <summary>
    /// The threat at dusk: a small, dimmed tower at the left and a crowd pouring over a ridge at
    /// the right. The crowd is first gathered in a list, three rows deep, then sorted and stamped,
    /// because overlap has to follow depth and not the order of creation.
    /// </summary>
    private static void PaintCutHorde(ArtCanvas c)
    {
        var look = WorldLooks.Horde;
        var sun = V(720, 352);
        Sky(c, look.Sky, sun, 380, look.Glow, 0.75f);
        ArtKit.GlowDisc(c, sun, 110, look.Halo, 190 / 255f);
        c.Circle(sun, 54, Paint.Vertical(look.SunTop, look.SunBottom));

        // a pale crescent moon already up in the east-facing dark
        var moon = V(150, 84);
        ArtKit.GlowDisc(c, moon, 60, look.Moon, 70 / 255f);
        // The crescent is one disc minus another: inside radius 28 of the moon and outside radius
        // 24 of a centre shifted by (11, -7). The moon's own centre is 13 from the shifted one, so
        // it is cut away and the lower left stays lit.
        c.Fill(p => MathF.Max(Vector2.Distance(p, moon) - 28f, -(Vector2.Distance(p, moon + V(11, -7)) - 24f)), look.Moon, moon - new Vector2(30), moon + new Vector2(30));
        for (int i = 0; i < 40; i++)
        {
            var at = V(Hash(i + 2000) * 960f, Hash(i + 2040) * 200f);
            // Alpha runs from 120 to 240 while Hash stays within 0 to 1, so the cast to byte
            // cannot wrap.
            c.Circle(at, 0.8f + (Hash(i + 2080) * 1.4f), White.WithAlpha((byte)(120 + (Hash(i + 2120) * 120))));
        }

        // long streaks of cloud, lit from below by the low sun
        foreach (var (x, y, w) in new[] { (300f, 150f, 200f), (620f, 200f, 260f), (880f, 130f, 150f), (480f, 262f, 170f) })
        {
            // The lit ellipse reaches 13 below y and the darker one painted over it only 10, which
            // leaves a bright rim of 3 pixels underneath.
            c.Ellipse(V(x, y + 4), V(w, 9), look.CloudLit);
            c.Ellipse(V(x, y), V(w, 10), look.CloudTop);
        }

        Land(c, x => 360f + (18f * MathF.Sin((x * 0.008f) + 0.4f)) + (8f * MathF.Sin((x * 0.027f) + 1f)), look.Far, look.FarShade, 330, 420);

        // the tower on a lonely hill at the left, a lamp burning in its door
        float TowerHill(float x) => 470f - (110f * MathF.Exp(-MathF.Pow((x - 140f) / 150f, 2f)));
        RimmedLand(c, TowerHill, look.Hill, look.HillShade, 360, 480, look.HillRim, 3f);
        var dusk = look.Grade;
        StampFoot(c, ArtKeys.Tower(0), V(140, TowerHill(140) + 8), 0.34f, grade: dusk, gradeAmount: 0.4f);
        // Comes after the tower so the light lies over it, 14 pixels above the tower's foot.
        ArtKit.GlowDisc(c, V(140, TowerHill(140) - 6), 26, look.Lamp, 200 / 255f);

        // the ridge the horde comes over, on the right
        float Crest(float x) => 300f + (60f * (1f - (x / 960f))) + (10f * MathF.Sin((x * 0.02f) + 1.2f)) + (x < 420f ? (420f - x) * 0.5f : 0f);
        // Left of x 420 the ridge drops half a pixel more per pixel. At x 140 that adds 140 and
        // puts it near 484, well below the tower's foot at 368, so this later layer does not cover
        // the tower.
        RimmedLand(c, Crest, look.Ground, look.GroundShade, 300, 540, look.GroundRim, 3f);

        // Body (0 to 2) and Colour (0 to 7) pick the sprite, Number (1 to 9) goes on the badge,
        // and Grade is how strongly the dusk tints the figure: farther rows get more.
        var horde = new List<(Vector2 Foot, float Scale, float Grade, int Body, int Colour, int Number)>();
        for (int i = 0; i < 13; i++)
        {
            float x = 540f + (i * 32f) + (Hash(i + 2200) * 18f);
            // Truncation makes whole numbers of the hash: 0.5 gives colour 4 and number 1 + 4 = 5.
            horde.Add((V(x, Crest(x) + 10f), 0.2f, 0.5f, i % 3, (int)(Hash(i + 2220) * 8), 1 + (int)(Hash(i + 2240) * 9)));
        }

        for (int i = 0; i < 8; i++)
        {
            float x = 470f + (i * 60f) + (Hash(i + 2300) * 26f);
            horde.Add((V(x, Crest(x) + 70f + (Hash(i + 2320) * 16f)), 0.3f, 0.3f, (i + 1) % 3, (int)(Hash(i + 2340) * 8), 1 + (int)(Hash(i + 2360) * 9)));
        }

        for (int i = 0; i < 5; i++)
        {
            float x = 400f + (i * 118f) + (Hash(i + 2400) * 30f);
            // The front row stands at a fixed 494 to 524 instead of following the crest, and
            // starts on another body than the rows behind.
            horde.Add((V(x, 494f + (Hash(i + 2420) * 30f)), 0.46f, 0.22f, (i + 2) % 3, (int)(Hash(i + 2440) * 8), 1 + (int)(Hash(i + 2460) * 9)));
        }

        // far ones first, so the nearer crowd overlaps them
        horde.Sort((a, b) => a.Foot.Y.CompareTo(b.Foot.Y));
        foreach (var m in horde)
        {
            // dust kicked up behind the runners
            c.Ellipse(m.Foot + V(40 * m.Scale * 2f, -6), V(70 * m.Scale, 18 * m.Scale), look.Dust);
            // The sprite key is spelled out by hand here and in PaintCutHope; both strings must
            // follow if the monster keys change form.
            StampFoot(c, $"monster/{m.Body}/{m.Colour}", m.Foot, m.Scale, grade: dusk, gradeAmount: m.Grade);
            // Everything on the badge scales with the monster. At scale 0.46 the size is about
            // 118, so the badge's centre sits 120 above the foot with a radius of 23.5.
            float size = 256f * m.Scale;
            var badge = m.Foot - V(size * 0.08f, size * 1.02f);
            float r = size * 0.2f;
            ArtKit.GlowDisc(c, badge, r * 2.2f, look.Moon, 80 / 255f);
            ArtKit.Stamp(c, Sprite(ArtKeys.BadgeWhite), badge - new Vector2(r), r * 2f / 128f);
            PaintNumerals(c, m.Number.ToString(), badge, r * 0.95f, MathF.Max(1.5f, r * 0.24f), Ink, 0f);
        }

        // dark grass at the bottom edge
        for (int i = 0; i < 36; i++)
        {
            float x = Hash(i + 2500) * 960f;
            Tuft(c, V(x, 540f - (Hash(i + 2520) * 10f)), 1.4f, look.Tufts);
        }
    }

    /// <summary>
    /// Hope: the knight raises his sword into a breaking dawn and glowing numbers stream from it to the tower's
    /// four plates.
    /// </summary>
    private static void PaintCutHope(ArtCanvas c)
    {
        var look = WorldLooks.Hope;
        var light = V(780, 110);
        Sky(c, look.Sky, light, 520, look.Glow, 0.95f, new RaySet(20, 0.45f, look.Rays, 90, 2f, 900));
        ArtKit.GlowDisc(c, light, 150, White, 220 / 255f);

        // storm clouds drawing back to the corners, their edges lit
        foreach (var (x, y, s) in new[] { (60f, 60f, 1.2f), (250f, 30f, 0.9f), (20f, 190f, 0.8f), (960f, 330f, 0.7f) })
        {
            // The lit copy goes first and 6 pixels lower, so just its underside shows past the
            // dark cloud.
            Cloud(c, V(x, y + 6), s, look.CloudLit, look.CloudLit);
            Cloud(c, V(x, y), s, look.CloudTop, look.CloudUnder);
        }

        Cloud(c, V(600, 70), 0.5f, White, Palette.DuskCloud.Base);
        Cloud(c, V(930, 210), 0.6f, White, Palette.DuskCloud.Base);

        Peaks(c, 400, [(90f, 280f, 160f), (420f, 300f, 150f), (640f, 276f, 170f), (900f, 290f, 150f)], look.PeakLit, look.PeakShade, look.PeakSnow, 0f);
        float Far(float x) => 404f + (12f * MathF.Sin((x * 0.012f) + 0.7f));
        RimmedLand(c, Far, look.Far, look.FarShade, 390, 460, look.FarRim, 2f);

        // a few monsters on the far right hills, turning away from the light
        foreach (var (x, k) in new[] { (850f, 3), (884f, 6), (912f, 1) })
        {
            // One number picks both parts of the key: 3 gives body 0 in colour 3, and 1 gives body
            // 1 in colour 1.
            StampFoot(c, $"monster/{k % 3}/{k}", V(x, Far(x) + 8), 0.16f, grade: look.Grade, gradeAmount: 0.35f);
        }

        float Hill(float x) => 492f - (96f * MathF.Exp(-MathF.Pow((x - 250f) / 190f, 2f)));
        RimmedLand(c, Hill, look.Hill, look.HillShade, 380, 500, look.HillRim, 3f);

        // the tower, its plates waking up
        const float TowerScale = 0.68f;
        var towerFoot = V(250, Hill(250) + 10);
        var tower = Sprite(ArtKeys.Tower(0));
        // The top left corner of the scaled sprite, worked back from its bottom centre. The plates
        // below fit the tower only while StampFoot places it by that same point.
        var towerAt = towerFoot - new Vector2(tower.Width * TowerScale / 2f, tower.Height * TowerScale);
        ArtKit.GlowDisc(c, towerAt + (V(128, 226) * TowerScale), 190, look.Halo, 90 / 255f);
        StampFoot(c, ArtKeys.Tower(0), towerFoot, TowerScale);
        var plates = new Vector2[4];
        float plateSize = TowerPlateSize * TowerScale;
        for (int i = 0; i < 4; i++)
        {
            plates[i] = towerAt + (TowerPlateSpots[i] * TowerScale);
            ArtKit.GlowDisc(c, plates[i], plateSize * 0.9f, Palette.CoinGold.Base, 170 / 255f);
            ArtKit.Stamp(c, Sprite(ArtKeys.TowerPlate), plates[i] - new Vector2(plateSize / 2f), plateSize / 128f);
            // A ring 5 pixels thick at radius 0.47 x 70 = 33; the extra 4 on the box leaves room
            // for its outer edge at about 35.4. The lambda reads i when it is called, so it must
            // run before the loop moves on.
            c.Fill(p => MathF.Abs(Vector2.Distance(p, plates[i]) - (plateSize * 0.47f)) - 2.5f, Palette.Gold.Base.WithAlpha(220), plates[i] - new Vector2(plateSize / 2f + 4f), plates[i] + new Vector2(plateSize / 2f + 4f));
        }

        // the ledge the knight stands on
        float Near(float x) => 500f - (34f * MathF.Exp(-MathF.Pow((x - 640f) / 200f, 2f))) + (5f * MathF.Sin(x * 0.02f));
        RimmedLand(c, Near, Palette.Grass.Base, Palette.Grass.Dark, 460, 540, Palette.Grass.Shadow, 3f);
        const float KnightScale = 0.95f;
        var knightFoot = V(610, Near(610) + 10);
        // Sword tip minus foot in the hero art is (110, -186); times 0.95 that is about (104,
        // -177) from where he stands. New hero art or another pose needs a new tip.
        var sword = knightFoot + ((V(238, 70) - V(128, 256)) * KnightScale);
        ArtKit.GlowDisc(c, sword + V(-20, 40), 120, Palette.Sunlight, 120 / 255f);
        StampFoot(c, ArtKeys.Hero(0), knightFoot, KnightScale);
        // The wide glow went behind the knight; this one and the sparkles go over him, so the tip
        // outshines the blade.
        ArtKit.GlowDisc(c, sword, 60, White, 230 / 255f);
        Sparkle(c, sword, 34, White);
        Sparkle(c, sword, 18, Palette.Sunlight);

        // numbers in flight on arcs from the sword to the plates, each with a sparkling trail
        string[] numbers = ["3", "7", "5", "2"];
        // How far each number has flown, from 0 at the sword to 1 at its plate. Entry i belongs to
        // numbers[i] and plates[i], so the three must keep the same length and order.
        float[] progress = [0.82f, 0.62f, 0.45f, 0.28f];
        for (int i = 0; i < 4; i++)
        {
            var target = plates[i];
            // The control point of a quadratic curve, 170 to 242 above the midpoint. The curve
            // rises half as far, 85 to 121, and the growing lift keeps the four arcs apart.
            var bend = ((sword + target) / 2f) + V(0, -170f - (i * 24f));
            Vector2 At(float t) => ((1 - t) * (1 - t) * sword) + (2 * (1 - t) * t * bend) + (t * t * target);
            float head = progress[i];
            for (int k = 0; k < 16; k++)
            {
                float t = head - (k * 0.016f);
                // The trail reaches back 15 x 0.016 = 0.24, so it is cut short only for a head at
                // 0.24 or less; it must not run back past the sword.
                if (t <= 0f)
                {
                    break;
                }

                float fade = 1f - (k / 16f);
                // From head to tail the dots shrink from radius 9 to about 2.4 and their alpha
                // falls from 220 to 13.
                c.Circle(At(t), 2f + (7f * fade), Palette.StarGold.Base.WithAlpha((byte)(220 * fade)));
            }

            var at = At(head);
            ArtKit.GlowDisc(c, at, 56, Palette.Sunlight, 230 / 255f);
            ArtKit.GlowDisc(c, at, 30, White, 200 / 255f);
            PaintNumerals(c, numbers[i], at, 40, 9, Paint.Vertical(White, Palette.Gold.Base), 3.5f);
        }

        for (int i = 0; i < 24; i++)
        {
            var at = V(300f + (Hash(i + 3000) * 560f), 60f + (Hash(i + 3040) * 360f));
            Sparkle(c, at, 3f + (Hash(i + 3080) * 6f), White.WithAlpha(220));
        }

        Rgba[] petals = [White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
        for (int i = 0; i < 26; i++)
        {
            float x = 20f + (Hash(i + 3100) * 920f);
            // The larger y is the lower of the two edges, so tufts root where both lands have
            // begun: at x 250 the ledge line near 500 wins over the hilltop at 396.
            float y = Math.Max(Near(x), Hill(x)) + 16f + (Hash(i + 3140) * 24f);
            Tuft(c, V(x, y), 1.1f, Palette.Hills.Shadow);
            Flower(c, V(x + 12f, y - 6f), 4.5f, petals[i % petals.Length]);
        }
    }
}
