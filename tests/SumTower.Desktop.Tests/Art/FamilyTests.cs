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
    public void AHeroSkinIsARowOfColoursAndGear()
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

    public static TheoryData<HeroWeapon> Weapons() => [.. Enum.GetValues<HeroWeapon>()];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void EveryWeaponIsHeldInTheSameHandAndReachesForward(HeroWeapon weapon)
    {
        var sword = Paint(256, 256, c => HeroArt.PaintKnight(c, HeroLooks.All[0]));
        var knight = Paint(256, 256, c => HeroArt.PaintKnight(c, HeroLooks.All[0] with { Weapon = weapon }));
        // the gloved hand over the grip, and steel on the line from the hilt up to the tip, where the jab points
        Assert.Equal(ArtChecks.Region(sword, 174, 180, 190, 196), ArtChecks.Region(knight, 174, 180, 190, 196));
        Assert.True(knight[211, 125].A > 200, $"{weapon} leaves the blade's line empty");
    }

    public static TheoryData<TowerRoof> Roofs() => [.. Enum.GetValues<TowerRoof>().Where(r => r != TowerRoof.Battlements)];

    [Theory]
    [MemberData(nameof(Roofs))]
    public void EveryRoofRisesAboveTheBattlementsAndKeepsTheWall(TowerRoof roof)
    {
        var look = TowerLooks.All[0] with { Flag = false, Banners = false, Moss = null };
        var keep = Paint(256, 512, c => TowerArt.PaintTower(c, look));
        var roofed = Paint(256, 512, c => TowerArt.PaintTower(c, look with { Roof = roof, RoofTiles = Palette.Crystal }));

        // something stands higher than the merlons' top, above the middle or the corners
        int top = new[] { 30, 128, 226 }.Min(x => TopRow(roofed, x) is var y and >= 0 ? y : int.MaxValue);
        Assert.True(top < TopRow(keep, 30) - 20, $"{roof} tops out at row {top}");
        // under the crown, where the plates hang, the tower keeps its outline
        Assert.Equal(ArtChecks.Region(keep, 0, 210, 256, 512).Select(p => p.A), ArtChecks.Region(roofed, 0, 210, 256, 512).Select(p => p.A));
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
