using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

public static partial class ShopScene
{
    /// <summary>Particles of one explosion layer on its card: enough to read the burst, few enough to scroll freely.</summary>
    public const int PreviewParticlesPerLayer = 5;

    /// <summary>Dots of a trail card's ribbon.</summary>
    public const int PreviewTrailDots = 16;

    /// <summary>
    /// The look a card shows for a family's look <paramref name="look"/>: that look where it is drawn, look 0 for one
    /// not drawn yet, so the cards fill in as looks are added.
    /// </summary>
    public static int Shown(int look, int drawn) => look >= 0 && look < drawn ? look : 0;

    /// <summary>The picture of a card: a skin's art, an effect's preview, a gadget's icon, a pack's heap of coins.</summary>
    private static void Picture(GameObject face, ShopItem item, ShopCard card)
    {
        var area = UiKit.AddRect(face, "Picture", UiKit.Center, new Vector2(0f, 30f), new Vector2(170f, 140f)).gameObject;
        switch (item.Family)
        {
            case ShopFamily.Tower:
                Art(area, ArtKeys.Tower(Shown(item.Look, TowerPart.LookCount)), new Vector2(70f, 140f));
                break;
            case ShopFamily.Hero:
                Art(area, ArtKeys.Hero(Shown(item.Look, HeroPart.LookCount)), new Vector2(140f, 140f));
                break;
            case ShopFamily.Explosion:
                Stage(area);
                Burst(area, ExplosionLooks.All[Shown(item.Look, ExplosionLooks.All.Count)], card);
                break;
            case ShopFamily.Trail:
                Stage(area);
                Trail(area, TrailLooks.All[Shown(item.Look, TrailLooks.All.Count)], card);
                break;
            case ShopFamily.Gadget:
                Art(area, GadgetIcon(item.Look), new Vector2(110f, 110f));
                break;
            default:
                Coins(area, item.Look);
                break;
        }
    }

    /// <summary>A night-sky plate behind an effect, so its glow reads on the light card.</summary>
    private static void Stage(GameObject area) =>
        UiKit.AddFullImage(area, "Stage", ArtKeys.Panel, Color.Rgb(46, 34, 84), -6f).raycastTarget = false;

    private static void Art(GameObject area, string key, Vector2 size)
    {
        var image = UiKit.AddImage(area, "Art", key, UiKit.Center, Vector2.Zero, size);
        image.raycastTarget = false;
        image.fit = ImageFit.Contain;
    }

    private static string GadgetIcon(int look) => look switch
    {
        1 => ArtKeys.HeartFull,
        2 => ArtKeys.IconSlow,
        3 => ArtKeys.IconBomb,
        4 => ArtKeys.HeroMagnet,
        5 => ArtKeys.HeroShield,
        _ => ArtKeys.GoldCoin,
    };

    /// <summary>A heap of coins that grows with the pack.</summary>
    private static void Coins(GameObject area, int pack)
    {
        int count = Math.Clamp(pack * 2, 1, 12);
        for (int i = 0; i < count; i++)
        {
            int row = i / 4;
            int col = i % 4;
            var at = new Vector2(-45f + (col * 30f) + (row % 2 * 15f), -40f + (row * 26f));
            UiKit.AddImage(area, "Coin" + i, ArtKeys.GoldCoin, UiKit.Center, at, new Vector2(52f, 52f)).raycastTarget = false;
        }
    }

    private static void Burst(GameObject area, ExplosionLook look, ShopCard card)
    {
        var preview = area.AddComponent<BurstPreview>();
        preview.card = card;
        foreach (var (name, layer) in look.Layers())
        {
            int count = Math.Clamp(layer.Count, 1, PreviewParticlesPerLayer);
            for (int i = 0; i < count; i++)
            {
                var image = UiKit.AddImage(area, name + i, layer.Style.Sprite, UiKit.Center, Vector2.Zero, new Vector2(20f, 20f), layer.Start);
                image.raycastTarget = false;
                preview.particles.Add((image, layer));
            }
        }
    }

    private static void Trail(GameObject area, TrailLook look, ShopCard card)
    {
        var preview = area.AddComponent<TrailPreview>();
        preview.card = card;
        preview.look = look;
        string dot = look.Glow ? ArtKeys.FxDot : ArtKeys.FxSmoke;
        // the tail first, so the blade's end draws on top
        var dots = new Image[PreviewTrailDots];
        for (int i = PreviewTrailDots - 1; i >= 0; i--)
        {
            dots[i] = UiKit.AddImage(area, "Dot" + i, dot, UiKit.Center, Vector2.Zero, new Vector2(10f, 10f), look.Start);
            dots[i].raycastTarget = false;
        }

        preview.dots.AddRange(dots);
        if (look.Sparkle is { } sparkle)
        {
            var glints = area.AddComponent<BurstPreview>();
            glints.card = card;
            for (int i = 0; i < 4; i++)
            {
                var image = UiKit.AddImage(area, "Sparkle" + i, sparkle.Style.Sprite, UiKit.Center, Vector2.Zero, new Vector2(12f, 12f), sparkle.Start);
                image.raycastTarget = false;
                glints.particles.Add((image, sparkle with { Spread = 360f }));
            }
        }
    }
}
