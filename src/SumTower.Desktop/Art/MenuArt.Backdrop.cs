using SumTower.Game;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

public static partial class MenuArt
{
    /// <summary>
    /// The main menu backdrop: a sunny valley, the stone tower on a hill to the left, a winding path, a village on the
    /// right, mountains and clouds. The middle stays soft and low in contrast, because buttons sit there; the
    /// landmarks sit inside the middle 60 %, so they survive being squeezed to 4:3 or spread to 20:9, and the outer
    /// edges hold only framing trees.
    /// </summary>
    private static void PaintBackdrop(ArtCanvas c)
    {
        var look = WorldLooks.MenuMeadow;
        Sky(c, look.Sky, V(820, 96), 340, look.Glow, 0.85f, new RaySet(14, 0.42f, look.Rays, 70, 8f, 420));
        ArtKit.GlowDisc(c, V(820, 96), 120, Palette.Sunlight, 150 / 255f);
        c.Circle(V(820, 96), 46, look.SunRim.WithAlpha(160));
        c.Circle(V(820, 96), 40, Paint.Vertical(look.SunTop, look.SunBottom));

        var cloud = Palette.White;
        var under = Palette.Ice.Base;
        Cloud(c, V(300, 214), 0.45f, cloud.WithAlpha(200), under.WithAlpha(200));
        Cloud(c, V(640, 232), 0.4f, cloud.WithAlpha(190), under.WithAlpha(190));
        Cloud(c, V(140, 92), 0.95f, cloud, under);
        Cloud(c, V(455, 58), 0.6f, cloud, under);
        Cloud(c, V(660, 132), 0.5f, cloud.WithAlpha(235), under.WithAlpha(235));
        Cloud(c, V(950, 200), 0.75f, cloud, under);

        // far mountains in blue haze, snow on the tops
        Peaks(c, 372, [(40f, 236f, 150f), (190f, 262f, 130f), (345f, 218f, 170f), (540f, 250f, 150f), (705f, 212f, 175f), (870f, 246f, 140f), (1010f, 222f, 150f)],
            look.PeakLit, look.PeakShade, look.PeakSnow, 0f);

        // rolling mid hills
        float Mid(float x) => 352f + (12f * MathF.Sin((x * 0.010f) + 2.2f)) + (8f * MathF.Sin((x * 0.027f) + 0.8f));
        RimmedLand(c, Mid, look.Mid, look.MidShade, 340, 420, look.MidRim, 2f);
        foreach (float x in new[] { 420f, 452f, 596f, 630f, 668f })
        {
            float r = 11f + (6f * Hash((int)x));
            c.Circle(V(x, Mid(x) - (r * 0.5f)), r, look.Bush);
            c.Circle(V(x - (r * 0.3f), Mid(x) - (r * 0.7f)), r * 0.7f, look.BushLit);
        }

        // the village hill on the right, with cottages and trees
        float Village(float x) => 492f - (128f * MathF.Exp(-MathF.Pow((x - 800f) / 175f, 2f)));
        RimmedLand(c, Village, look.Hill, look.HillShade, 360, 480, look.HillRim, 3f);
        Cottage(c, V(742, Village(742) + 8), 34, Palette.ClothRed, 3f);
        Cottage(c, V(812, Village(812) + 6), 40, Palette.ClothBlue, 3f);
        Cottage(c, V(868, Village(868) + 9), 30, Palette.ClothOrange, 3f);
        RoundTree(c, V(700, Village(700) + 10), 26, Palette.Leaf.Base, 3f, 11);
        RoundTree(c, V(912, Village(912) + 10), 30, Palette.Leaf.Shadow, 3f, 17);

        // the tower's hill on the left
        float TowerHill(float x) => 478f - (172f * MathF.Exp(-MathF.Pow((x - 258f) / 150f, 2f)));
        RimmedLand(c, TowerHill, Palette.Hills.Base, Palette.Hills.Dark, 300, 470, Palette.Grass.Shadow, 3f);
        RoundTree(c, V(150, TowerHill(150) + 12), 30, Palette.Leaf.Base, 3f, 3);
        RoundTree(c, V(372, TowerHill(372) + 10), 24, look.Trees[0], 3f, 7);

        // the near meadow, greener and darker toward the viewer
        float Near(float x) => 486f + (10f * MathF.Sin((x * 0.008f) + 0.4f)) + (5f * MathF.Sin((x * 0.021f) + 1.3f));
        RimmedLand(c, Near, Palette.Grass.Base, Palette.Grass.Dark, 480, 576, Palette.Grass.Shadow, 3f);

        // the path winds down from the tower's door to the viewer, lying over both slopes
        Path(c, V(262, 312), V(400, 372), V(110, 448), V(330, 600), 10f, 130f, Palette.Earth.Dark, look.Road, 3f);
        StampFoot(c, ArtKeys.Tower(0), V(258, 318), 0.42f);

        // framing trees and bushes at the outer edges, where a wide screen shows more and a narrow one less
        RoundTree(c, V(34, 520), 86, Palette.Leaf.Shadow, 4f, 21);
        RoundTree(c, V(118, 556), 54, Palette.Leaf.Base, 4f, 27);
        RoundTree(c, V(992, 526), 92, Palette.Leaf.Shadow, 4f, 31);
        RoundTree(c, V(914, 560), 50, look.Trees[1], 4f, 37);

        for (int i = 0; i < 26; i++)
        {
            // tufts and flowers crowd the sides of the foreground and thin out toward the middle
            float side = i % 2 == 0 ? Hash(i + 40) * 0.3f : 1f - (Hash(i + 40) * 0.3f);
            float x = side * 1024f;
            float y = Near(x) + 20f + (Hash(i + 60) * 60f);
            Tuft(c, V(x, y), 1.1f, Palette.Hills.Shadow);
            Rgba[] petals = [Palette.White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
            Flower(c, V(x + 14f, y - 6f - (Hash(i + 80) * 10f)), 5f, petals[i % petals.Length]);
        }

        Bird(c, V(560, 150), 7, Palette.Ice.Shadow);
        Bird(c, V(590, 136), 5, Palette.Ice.Shadow);
        Bird(c, V(612, 160), 4.5f, Palette.Ice.Shadow);
    }
}
