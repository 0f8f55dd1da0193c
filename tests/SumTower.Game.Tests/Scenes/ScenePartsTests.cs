/*
 * Checks that the pieces of a scene fit together: the pictures drawn belong to the art the scene
 * declares, stored skins reach the objects that wear them, and a registered menu entry opens its
 * screen. Each test starts a scene through GameTestHost, some with an in-memory store filled
 * beforehand, and reads the art keys off the components. The menu entries are static and outlive a
 * test, so the one that changes them has to put them back.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class ScenePartsTests
{
    /// <summary>Every art key the scene's objects name, asleep ones and pooled copies included.</summary>
    private static List<string> DrawnKeys(GameHost host)
    {
        var keys = new List<string>();
        foreach (var go in host.Run.World.Objects)
        {
            foreach (var component in go.GetComponents<Component>())
            {
                // Only these three kinds of component are looked at; others give null and are
                // skipped, as are empty keys.
                string? key = component switch
                {
                    SpriteRenderer s => s.sprite,
                    Image i => i.sprite,
                    SkeletonAnimation a => a.skeletonKey,
                    _ => null,
                };
                if (!string.IsNullOrEmpty(key))
                {
                    keys.Add(key);
                }
            }
        }

        return keys;
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Groups")]
    [InlineData("Group3")]
    [InlineData("Shop")]
    [InlineData("Loading")]
    [InlineData("G1L01")]
    [InlineData("G4L21")]
    [InlineData("RunField")]
    public void EveryPictureASceneDrawsBelongsToAnArtFamilyItDeclared(string scene)
    {
        using var host = GameTestHost.WithScene(scene);
        // a few seconds in, so pools have handed out copies and the coins and monsters are on the field
        host.StepSeconds(6f);
        var declared = host.ActiveScene!.ArtKeys;

        Assert.NotEmpty(declared);
        // A declared key counts as a prefix, compared exactly, so declaring hero/ would cover
        // hero/0 and hero/9.
        Assert.All(DrawnKeys(host), key => Assert.Contains(declared, prefix => key.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    [InlineData(-1, 0)]
    public void TheStoredSkinsAndEffectsDressTheBattleAndALookNotDrawnYetWearsLookZero(int stored, int worn)
    {
        var store = ProgressStore.InMemory();
        // All four keys get the same number, so one expected look serves every check below. 9 is
        // worn as stored, while -1 falls back to 0.
        foreach (string key in new[] { "Player", "Tower", "Explosion", "Blade" })
        {
            store.SetInt(key, stored);
        }

        using var host = GameTestHost.WithScene("G1L01", store: store);
        host.Step(2);

        Assert.Equal($"hero/{worn}", host.FindWithTag("Player")!.GetComponent<SkeletonAnimation>()!.skeletonKey);
        Assert.Equal($"tower/{worn}", host.FindAny("TowerArt")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal($"tower/{worn}", host.FindAny("TowerIcon")!.GetComponent<Image>()!.sprite);
        // The look is read from the prototype the monsters are copied from, so no monster has to
        // be on the field yet. Single also fails if more than one explosion is set.
        var explosion = Assert.Single(host.Component<MonsterManager>()!.monster!.prototype.GetComponent<Enemy>()!.explosion);
        Assert.Equal($"Explosion{worn}", explosion.name);
        Assert.Equal($"BladeTrail{worn}", Assert.Single(host.Component<Blade>()!.bladeTrailTemplates).name);
    }

    [Fact]
    public void TheRunnerWearsTheStoredHeroSkinThroughTheSamePart()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("Player", 9);
        using var host = GameTestHost.WithScene("RunField", store: store);

        Assert.Equal("hero/9", host.FindWithTag("Player")!.GetComponent<SkeletonAnimation>()!.skeletonKey);
    }

    [Fact]
    public void AnEntryRegisteredWithItsScreenTakesTheComingSoonEntrysPlaceAndOpensTheScreen()
    {
        // Kept for the finally block, which registers it again so that other tests find the list
        // as it was.
        var before = MenuEntries.All.Single(e => e.Name == "Daily");
        try
        {
            MenuEntries.Register("Daily", "Daily", "menu/icon/daily", "Groups");
            // Registering a name already in the list replaces that entry where it stands, so Daily
            // stays fifth.
            Assert.Equal(["Shop", "Upgrades", "Training", "Raid", "Daily", "Settings"], MenuEntries.All.Select(e => e.Name));

            var store = ProgressStore.InMemory();
            store.SetInt("CutScene", 2);
            using var host = GameTestHost.WithScene("MainMenu", store: store);
            host.Step(2);
            var button = host.Find("Daily")!;
            Assert.Equal(225f, button.GetComponent<RectTransform>()!.anchoredPosition.X);
            // Clicks the middle of the button's place on the screen and not its name, so the
            // button must really be reachable there.
            host.ClickScreen(button.GetComponent<RectTransform>()!.GetScreenRect().center);

            Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Groups", 600));
        }
        finally
        {
            MenuEntries.Register(before.Name, before.Label, before.Icon, before.Open);
        }
    }
}
