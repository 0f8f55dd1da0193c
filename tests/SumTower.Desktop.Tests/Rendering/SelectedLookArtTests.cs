using System.Text.RegularExpressions;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>
/// The shop sells dozens of looks, but a battle paints only the ones it wears: one tower skin, one hero skin, and the
/// particle shapes of the chosen explosion and trail (and the few pictures another part may show).
/// </summary>
public sealed partial class SelectedLookArtTests
{
    private static readonly Desktop.Art.ArtLibrary Library = Renderer.CreateLibrary();

    [GeneratedRegex(@"^(tower|hero)/\d+(/death)?$")]
    private static partial Regex SkinKey();

    [Theory]
    [InlineData("G1L01", 12, 7, 25, 4)]
    [InlineData("G3L05", 38, 26, 47, 19)]
    [InlineData("RunField", 0, 3, 0, 0)]
    public void AScenePreparesOnlyTheSelectedLooks(string scene, int tower, int hero, int explosion, int trail)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("Tower", tower);
        store.SetInt("Player", hero);
        store.SetInt("Explosion", explosion);
        store.SetInt("Blade", trail);
        using var host = new GameHost(new GameHostOptions { BuildList = GameScenes.BuildList(), ExtraScenes = GameScenes.ExtraScenes(), Store = store });
        host.LoadScene(scene);
        var art = SceneArt.Collect(host.Run);
        var wanted = art.Wanted(Library).ToHashSet(StringComparer.Ordinal);

        // the scene stands in the selected skins; another part may keep a few more as pictures (a card showing the
        // shop's wares), but never a family whole
        var shown = art.Shown.Where(k => SkinKey().IsMatch(k)).Order(StringComparer.Ordinal).ToArray();
        string[] expected = scene == "RunField" ? [ArtKeys.Hero(hero)] : [ArtKeys.Hero(hero), ArtKeys.Tower(tower)];
        Assert.Equal(expected.Order(StringComparer.Ordinal), shown);
        Assert.Subset(wanted, expected.ToHashSet(StringComparer.Ordinal));
        Assert.InRange(wanted.Count(k => k.StartsWith(ArtKeys.TowerPrefix, StringComparison.Ordinal) && SkinKey().IsMatch(k)), 0, 5);
        Assert.InRange(wanted.Count(k => k.StartsWith(ArtKeys.HeroPrefix, StringComparison.Ordinal) && SkinKey().IsMatch(k)), 1, 5);

        // no particle shape that only other looks throw
        var worn = ExplosionLooks.All[explosion].Layers().Select(l => l.Look.Style.Sprite)
            .Concat(TrailLooks.All[trail].Sparkle is { } s ? [s.Style.Sprite] : [])
            .ToHashSet(StringComparer.Ordinal);
        var others = ExplosionLooks.All.Where((_, i) => i != explosion).SelectMany(l => l.Layers().Select(x => x.Look.Style.Sprite))
            .Concat(TrailLooks.All.Where((_, i) => i != trail).Select(t => t.Sparkle?.Style.Sprite))
            .OfType<string>()
            .Where(k => !worn.Contains(k))
            .ToHashSet(StringComparer.Ordinal);
        var battleOwn = new HashSet<string>([ArtKeys.FxDot, ArtKeys.FxStar4, ArtKeys.FxSmoke, ArtKeys.FxMuzzle, ArtKeys.FxSpeed, ArtKeys.FxJuice], StringComparer.Ordinal);
        Assert.Empty(wanted.Where(k => others.Contains(k) && !battleOwn.Contains(k)).Order(StringComparer.Ordinal));
        if (scene != "RunField")
        {
            Assert.Subset(wanted, worn.OfType<string>().ToHashSet(StringComparer.Ordinal));
        }
    }
}
