using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

/// <summary>A skin is a row of a look table: keys resolve through the tables, and the rows' parameters are what the picture shows.</summary>
public sealed class FamilyTests
{
    private static readonly ArtLibrary Library = SumTower.Desktop.Rendering.Renderer.CreateLibrary();

    [Fact]
    public void EveryRowOfTheTablesHasItsKeysAndNothingPastTheTable()
    {
        for (int i = 0; i < TowerLooks.All.Length; i++)
        {
            Assert.Contains($"tower/{i}", Library.Keys);
        }

        for (int i = 0; i < HeroLooks.All.Length; i++)
        {
            Assert.Contains($"hero/{i}", Library.Keys);
            Assert.Contains($"hero/{i}/death", Library.Keys);
        }

        Assert.Null(Library.Find($"tower/{TowerLooks.All.Length}"));
        Assert.Null(Library.Find($"hero/{HeroLooks.All.Length}"));
        Assert.Null(Library.Find("hero/0/asleep"));
        Assert.Null(Library.Find("tower/-1"));
    }

    [Fact]
    public void ATowerSkinIsARowOfMaterialsRoofAndOrnaments()
    {
        var look = TowerLooks.All[0];
        var keep = Paint(256, 512, c => TowerArt.PaintTower(c, look));
        var ice = Paint(256, 512, c => TowerArt.PaintTower(c, look with { Stone = Palette.Ice, Cloth = Palette.ClothBlue }));
        var spire = Paint(256, 512, c => TowerArt.PaintTower(c, look with { Roof = TowerRoof.Spire, Flag = false }));
        var bare = Paint(256, 512, c => TowerArt.PaintTower(c, look with { Banners = false, Moss = null }));

        // new materials recolour the same silhouette
        Assert.Equal(keep.Pixels.Select(p => p.A > 0), ice.Pixels.Select(p => p.A > 0));
        Assert.True(Differ(keep, ice) > 20000);
        // a spire rises above where the battlements stand; without the flag the sky over it stays clear
        Assert.True(TopRow(spire, 128) < 80 && TopRow(spire, 128) > 10, $"spire top at {TopRow(spire, 128)}");
        Assert.True(TopRow(spire, 66) < TopRow(keep, 66) - 30, "the spire's slope covers what lies between two merlons");
        Assert.Equal(-1, TopRow(spire, 200, until: 60));
        // banners and moss are ornaments: leaving them off changes the front only
        Assert.Equal(keep.Width * keep.Height, bare.Pixels.Length);
        Assert.True(Differ(keep, bare) > 2000);
    }

    [Fact]
    public void AHeroSkinIsARowOfColours()
    {
        var look = HeroLooks.All[0];
        var knight = Paint(256, 256, c => HeroArt.PaintKnight(c, look));
        var caped = Paint(256, 256, c => HeroArt.PaintKnight(c, look with { Cape = Palette.ClothRed }));
        var golden = Paint(256, 256, c => HeroArt.PaintKnight(c, look with { Helmet = Palette.Gold, Plume = Palette.ClothGreen }));
        Assert.True(Differ(knight, caped) > 500);
        Assert.True(Differ(knight, golden) > 5000);
        // the sword stays where the jab expects it
        Assert.Equal(knight[230, 80].A > 200, golden[230, 80].A > 200);
    }

    [Fact]
    public void AMonsterLooksEyesChangeOnlyTheEyes()
    {
        var plain = Paint(256, 256, c => MonsterArt.PaintMonster(c, MonsterLooks.Look(0, 2)));
        var irised = Paint(256, 256, c => MonsterArt.PaintMonster(c, MonsterLooks.Look(0, 2) with { Iris = Palette.ClothGreen }));
        Assert.Equal(plain.Pixels.Select(p => p.A), irised.Pixels.Select(p => p.A));
        int differ = Differ(plain, irised);
        Assert.InRange(differ, 100, 6000);
    }

    private static ArtCanvas Paint(int w, int h, Action<ArtCanvas> paint)
    {
        var c = new ArtCanvas(w, h);
        paint(c);
        return c;
    }

    private static int Differ(ArtCanvas a, ArtCanvas b) => a.Pixels.Zip(b.Pixels).Count(p => p.First != p.Second);

    /// <summary>The first row of column x with something opaque in it, or -1 above <paramref name="until"/>.</summary>
    private static int TopRow(ArtCanvas c, int x, int until = int.MaxValue)
    {
        for (int y = 0; y < Math.Min(until, c.Height); y++)
        {
            if (c[x, y].A > 200)
            {
                return y;
            }
        }

        return -1;
    }
}
