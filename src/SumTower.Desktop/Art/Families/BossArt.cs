using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The four raid bosses, each on a creature body of the monster family with its own silhouette round it: boss 1 a
/// winged, crowned blob; boss 2 a horned, armoured brute; boss 3 a spiky frost stalker; boss 4 a brute with a mane of
/// flame and a horn. Painted facing right (the monsters face left), so a positive scale faces the way it runs.
/// </summary>
internal static class BossArt
{
    public const int Size = 256;

    public static void Register(ArtLibrary lib)
    {
        for (int boss = 1; boss <= 4; boss++)
        {
            int n = boss;
            lib.Add(ArtKeys.RaidBoss(n), Size, Size, c => PaintBoss(c, n));
        }
    }

    private static void PaintBoss(ArtCanvas c, int boss)
    {
        switch (boss)
        {
            case 1:
                Wings(c, Palette.VolcanicRock.Light);
                MonsterArt.PaintMonsterTinted(c, MonsterBody.Blob, Palette.Lava.Dark, Palette.Lemon);
                Crown(c, V(128, 46), 1f);
                break;
            case 2:
                MonsterArt.PaintMonsterTinted(c, MonsterBody.Brute, Palette.Crystal.Shadow, Palette.Lava.Light);
                Horns(c, Palette.Bone);
                Plate(c);
                break;
            case 3:
                Spikes(c, Palette.Ice.Light, 9, 118f);
                MonsterArt.PaintMonsterTinted(c, MonsterBody.Tall, Palette.Ice.Dark, Palette.ClothBlueLight);
                break;
            default:
                Spikes(c, Palette.Lava.Base, 7, 122f);
                MonsterArt.PaintMonsterTinted(c, MonsterBody.Brute, Palette.Moss.Shadow, Palette.Lemon);
                Horn(c);
                Crown(c, V(128, 40), 0.8f);
                break;
        }

        Mirror(c);
    }

    private static void Wings(ArtCanvas c, Rgba tone)
    {
        foreach (float side in (float[])[-1f, 1f])
        {
            Vector2[] wing = [V(128 + (side * 40), 120), V(128 + (side * 124), 50), V(128 + (side * 110), 120), V(128 + (side * 126), 150), V(128 + (side * 60), 170)];
            c.Polygon(wing, Palette.Ink, 6f);
            c.Polygon(wing, Paint.Vertical(tone, tone.Shade(-0.3f)), 0f);
        }
    }

    private static void Crown(ArtCanvas c, Vector2 at, float k)
    {
        Vector2[] crown = [at + (V(-34, 20) * k), at + (V(-38, -18) * k), at + (V(-18, 2) * k), at + (V(0, -26) * k), at + (V(18, 2) * k), at + (V(38, -18) * k), at + (V(34, 20) * k)];
        c.Polygon(crown, Palette.Ink, 5f);
        c.Polygon(crown, Paint.Vertical(Palette.Gold.Light, Palette.Gold.Dark), 0f);
        c.Circle(at + (V(0, 8) * k), 6 * k, Palette.ClothRed);
    }

    private static void Horns(ArtCanvas c, Rgba bone)
    {
        foreach (float side in (float[])[-1f, 1f])
        {
            var a = V(128 + (side * 46), 70);
            var b = V(128 + (side * 96), 14);
            c.Fill(p => Sdf.Tapered(p, a, b, 16, 3) - 4f, Palette.Ink, V(0, 0), V(Size, 120));
            c.Fill(p => Sdf.Tapered(p, a, b, 16, 3), Paint.Vertical(bone, bone.Shade(-0.25f)), V(0, 0), V(Size, 120));
        }
    }

    private static void Plate(ArtCanvas c)
    {
        c.RoundedRect(V(92, 150), V(164, 200), 10, Palette.Ink);
        c.RoundedRect(V(96, 154), V(160, 196), 8, Paint.Vertical(Palette.Metal.Light, Palette.Metal.Dark));
        c.Circle(V(128, 175), 8, Palette.ClothRed);
    }

    private static void Horn(ArtCanvas c)
    {
        var a = V(150, 70);
        var b = V(196, 10);
        c.Fill(p => Sdf.Tapered(p, a, b, 14, 2) - 4f, Palette.Ink, V(100, 0), V(Size, 110));
        c.Fill(p => Sdf.Tapered(p, a, b, 14, 2), Paint.Vertical(Palette.Lemon, Palette.Lava.Base), V(100, 0), V(Size, 110));
    }

    /// <summary>A ring of spikes behind the body: the frost stalker's icicles, the flame brute's mane.</summary>
    private static void Spikes(ArtCanvas c, Rgba tone, int points, float outer)
    {
        c.Star(V(128, 136), outer + 5f, 64f, points, 10f, Palette.Ink);
        c.Star(V(128, 136), outer, 68f, points, 10f, Paint.Radial(tone.Shade(0.35f), tone));
    }

    /// <summary>Flips the picture left to right.</summary>
    private static void Mirror(ArtCanvas c)
    {
        var px = c.Pixels;
        for (int y = 0; y < c.Height; y++)
        {
            int row = y * c.Width;
            for (int x = 0; x < c.Width / 2; x++)
            {
                (px[row + x], px[row + c.Width - 1 - x]) = (px[row + c.Width - 1 - x], px[row + x]);
            }
        }
    }
}
