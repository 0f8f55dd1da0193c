/*
 * Holds the game's catalogue of art keys and the host's painters to each other, so neither side
 * can gain or lose a key alone. Single keys are read from the ArtKeys constants by reflection, and
 * families are spelled out by looping over the tables that define their members. The tests compare
 * that combined set with the library the renderer builds, in both directions, and also check the
 * prefixes and the skin counts.
 */
using System.Reflection;
using SumTower.Desktop.Art;
using SumTower.Desktop.Rendering;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Art;

public sealed class ArtKeysTests
{
    /// <summary>The catalogue's single keys: every constant but the prefixes and suffixes families are built of.</summary>
    private static IEnumerable<string> NamedKeys() =>
        typeof(ArtKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Prefix", StringComparison.Ordinal) && !f.Name.EndsWith("Suffix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>Every member of the catalogue's families, with the looks each table lists.</summary>
    private static IEnumerable<string> FamilyKeys()
    {
        // Each body has a plain key as well as one for every colour, so a body adds Colours + 1
        // keys.
        for (int b = 0; b < MonsterLooks.Bodies; b++)
        {
            yield return ArtKeys.MonsterBody(b);
            for (int k = 0; k < MonsterLooks.Colours; k++)
            {
                yield return ArtKeys.Monster(b, k);
            }
        }

        for (int i = 0; i < TowerLooks.All.Length; i++)
        {
            yield return ArtKeys.Tower(i);
        }

        for (int i = 0; i < HeroLooks.All.Length; i++)
        {
            yield return ArtKeys.Hero(i);
            yield return ArtKeys.HeroDown(i);
        }

        // the still pictures of every explosion and trail
        for (int i = 0; i < ExplosionLooks.All.Count; i++)
        {
            // The index follows the order of the looks table, so adding a look there extends the
            // expected keys without a change here.
            yield return ArtKeys.ExplosionPreview(i);
        }

        for (int i = 0; i < TrailLooks.All.Count; i++)
        {
            yield return ArtKeys.TrailPreview(i);
        }

        // the four fruit, the three cut-scene pictures and the four level groups
        for (int k = 0; k < 4; k++)
        {
            // A fruit has three pictures, the whole and its top and bottom, and fruit are numbered
            // from 0, unlike the cut scenes and groups below.
            yield return ArtKeys.Fruit(k);
            yield return ArtKeys.FruitTop(k);
            yield return ArtKeys.FruitBottom(k);
        }

        // Platform keys are built from the widths the scene lists, so a new width there needs a
        // painter too.
        foreach (int width in RunFieldScene.PlatformWidths)
        {
            yield return ArtKeys.Platform(width);
        }

        // Cut scenes count from 1 to 3; the menu groups and raid bosses after them count from 1 to
        // 4.
        for (int n = 1; n <= 3; n++)
        {
            yield return ArtKeys.CutScene(n);
        }

        for (int n = 1; n <= 4; n++)
        {
            yield return ArtKeys.MenuGroup(n);
            yield return ArtKeys.RaidBoss(n);
        }

        // every scenery theme: its backdrop's pieces and its level button
        foreach (string theme in SceneryPart.Themes)
        {
            foreach (string layer in ArtKeys.WorldLayers)
            {
                yield return ArtKeys.WorldLayer(theme, layer);
            }

            yield return ArtKeys.LevelButton(theme);
        }
    }

    [Fact]
    public void EveryCataloguedKeyHasAPainterAndEveryPainterACatalogueName()
    {
        var lib = Renderer.CreateLibrary();
        // Constants and family members merge into one set, so a key that comes from both counts
        // once. A new family needs its own loop in FamilyKeys, or its painted keys are reported as
        // unnamed.
        var catalogue = NamedKeys().Concat(FamilyKeys()).ToHashSet(StringComparer.Ordinal);

        // Both lists are gathered in full before anything is asserted, so a failure names every
        // key at fault on that side.
        var unpainted = catalogue.Where(k => lib.Find(k) is null).ToList();
        var unnamed = lib.Keys.Where(k => !catalogue.Contains(k)).ToList();
        Assert.True(unpainted.Count == 0, "no painter for " + string.Join(", ", unpainted));
        Assert.True(unnamed.Count == 0, "painted but not in the catalogue: " + string.Join(", ", unnamed));
    }

    [Fact]
    public void EveryFamilyPrefixIsTheStartOfThePaintedKeysItNames()
    {
        var lib = Renderer.CreateLibrary();
        // NamedKeys leaves the prefixes out because they are not whole keys; here each must begin
        // at least one painted key.
        var prefixes = typeof(ArtKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.EndsWith("Prefix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);

        Assert.All(prefixes, prefix => Assert.Contains(lib.Keys, k => k.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheGameWearsEverySkinTheHostPaintsAndNoOther()
    {
        // the parts count the skins a stored selection may dress a scene in; the host's tables paint them
        int towers = TowerLooks.All.Length, heroes = HeroLooks.All.Length;
        // The game part and the host table keep separate counts, so adding a skin means changing
        // both.
        Assert.Equal(TowerPart.LookCount, towers);
        Assert.Equal(HeroPart.LookCount, heroes);
        var lib = Renderer.CreateLibrary();
        // Looks are numbered from 0, so LookCount - 1 is the last that must have a painter and
        // LookCount the first that must not.
        Assert.NotNull(lib.Find(ArtKeys.Tower(TowerPart.LookCount - 1)));
        Assert.Null(lib.Find(ArtKeys.Tower(TowerPart.LookCount)));
        Assert.NotNull(lib.Find(ArtKeys.Hero(HeroPart.LookCount - 1)));
        Assert.Null(lib.Find(ArtKeys.Hero(HeroPart.LookCount)));
    }
}
