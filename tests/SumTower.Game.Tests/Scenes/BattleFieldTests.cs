/*
 * Watches the objects that travel through a battle level: pooled monsters and coins, the magnet's
 * version of the coin pool, and fruit that is created and destroyed. The long tests take a host
 * from EndlessLevel, whose kill quota is out of reach, and step it for thousands of frames while
 * recording counts and positions. The short ones use BattleSceneFixture, put one object in place
 * by hand, freeze it with Hover and swipe or wait. The pools are static lists, so their counts are
 * read while the host that filled them is alive.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>The battle level's pooled traffic on the real scene: monsters, coins, the magnet rig and fruit.</summary>
public sealed class BattleFieldTests
{
    /// <summary>
    /// Refills the tower to 1000 health and does nothing if no tower is found. The long loops call
    /// it on each pass, because damage keeps coming in and a single refill would run out.
    /// </summary>
    private static void KeepTowerStanding(GameHost host)
    {
        if (host.FindWithTag("Tower")?.GetComponent<Tower>() is { } tower)
        {
            tower.towerHealth = 1000;
        }
    }

    /// <summary>
    /// Starts a level that cannot be won by kills, since the quota is set to the largest float
    /// before the first two steps. The caller owns the host and has to dispose it.
    /// </summary>
    private static GameHost EndlessLevel(string scene = "G1L01", int seed = 5, int width = 1280, int height = 720)
    {
        var host = GameTestHost.WithScene(scene, seed: seed, width: width, height: height);
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Uses activeInHierarchy, so a copy that is switched on under an inactive parent is not
    /// counted.
    /// </summary>
    private static int Active(IReadOnlyList<GameObject> copies) => copies.Count(c => c.activeInHierarchy);

    [Fact]
    public void SteadyPlayOnlyMakesAndRemovesExplosionsAndFruit()
    {
        using var host = EndlessLevel();
        var bot = new SumBot(host);
        // warm up: the monster list grows to the field size, the coin pool is in use
        for (long end = host.Run.Clock.frameCount + (60 * 60); host.Run.Clock.frameCount < end;)
        {
            KeepTowerStanding(host);
            bot.PlayTurn();
        }

        // The listeners are attached only after the warm-up minute, so objects made while the
        // pools were filling are not held against steady play.
        var made = new List<string>();
        var removed = new List<string>();
        host.Run.World.Instantiated += go => made.Add(go.name);
        // Records the root's name, so losing a child part is reported under the object it belongs
        // to.
        host.Run.World.Destroying += go => removed.Add(go.transform.root.gameObject.name);
        int kills = GameController.countEnemy;
        int monsterCopies = MonsterManager.monsters.Count;
        int coinCopies = GoldManager.golds.Count;
        for (long end = host.Run.Clock.frameCount + (120 * 60); host.Run.Clock.frameCount < end;)
        {
            KeepTowerStanding(host);
            bot.PlayTurn();
        }

        // A floor of 20 kills makes sure the pools were really worked during the two minutes; an
        // idle field would trivially create nothing.
        Assert.True(GameController.countEnemy - kills >= 20, $"only {GameController.countEnemy - kills} kills in two minutes");
        // These two lines show that the listener does hear creations, which gives the allow-list
        // check below something to judge.
        Assert.Contains("Explosion0", made);
        Assert.Contains("Fruit", made);
        static bool Allowed(string name) => name == "Explosion0" || name == "Fruit" || name.StartsWith("FruitHalves", StringComparison.Ordinal);
        Assert.All(made, name => Assert.True(Allowed(name), name + " was made in steady play"));
        Assert.All(removed, name => Assert.True(Allowed(name), name + " was destroyed in steady play"));
        // Unchanged list sizes mean that each monster and coin of the two minutes was a reused
        // copy.
        Assert.Equal(monsterCopies, MonsterManager.monsters.Count);
        Assert.Equal(coinCopies, GoldManager.golds.Count);
    }

    [Theory]
    [InlineData("G1L01", 3)]
    [InlineData("G3L10", 3)]
    public void MonstersComeFromTheLevelsPoolsAndTheFieldKeepsItsSize(string scene, int seed)
    {
        using var host = EndlessLevel(scene, seed);
        var config = GameScenes.Levels.Config(scene);
        var budget = host.Component<MonsterBudget>()!;
        var pools = host.Components<MonsterManager>();
        // One pool is expected for each monster kind in the level's config.
        Assert.Equal(config.Monsters.Count, pools.Count);
        int most = 0;
        // 5400 frames, or 90 seconds of play.
        for (int i = 0; i < 90 * 60; i++)
        {
            KeepTowerStanding(host);
            host.Step();
            most = Math.Max(most, Active(MonsterManager.monsters));
        }

        // The peak must equal the limit: a higher one breaks the cap, a lower one means the field
        // never filled. The next line asks the same of the copies made, so no spare was created
        // beyond the peak.
        Assert.Equal(config.MaxActive, most);
        Assert.Equal(config.MaxActive, MonsterManager.monsters.Count);
        Assert.All(MonsterManager.monsters, m => Assert.Contains(m.transform.parent!.gameObject.GetComponent<MonsterManager>(), pools));
        // Distinct names are counted, so each configured kind must have been made at least once.
        Assert.Equal(config.Monsters.Count, MonsterManager.monsters.Select(m => m.name).Distinct().Count());
    }

    [Theory]
    [InlineData("G1L01")]
    [InlineData("G4L21")]
    public void MonstersInViewNeverStandOnEachOtherInTheirLane(string scene)
    {
        using var host = EndlessLevel(scene);
        var cam = host.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        // Half the view's width is orthographicSize times aspect; adding it to the camera's x
        // gives the right edge. It is measured once, before the loop.
        float right = cam.transform.position.X + (cam.orthographicSize * cam.aspect);
        float closest = float.MaxValue;
        for (int i = 0; i < 90 * 60; i++)
        {
            KeepTowerStanding(host);
            host.Step();
            // Looks at active monsters up to 0.8 units past the right edge; those waiting further
            // out are left aside.
            var field = MonsterManager.monsters.Where(m => m.activeInHierarchy && m.transform.position.X < right + 0.8f).ToList();
            foreach (var a in field)
            {
                foreach (var b in field)
                {
                    var pa = a.transform.position;
                    var pb = b.transform.position;
                    // Skips a monster's zero distance to itself and treats heights within 0.05 as
                    // one lane. Each pair is visited in both orders, which does not change a
                    // minimum.
                    if (a != b && MathF.Abs(pa.Y - pb.Y) < 0.05f)
                    {
                        closest = Math.Min(closest, MathF.Abs(pa.X - pb.X));
                    }
                }
            }
        }

        Assert.True(closest >= 1.4f, $"two monsters of one lane came {closest:F2} apart");
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    public void CoinsRiseIntoViewComeDownNearTheHeroAndReturnToTheirPool(int width, int height)
    {
        using var host = EndlessLevel(width: width, height: height);
        host.Component<MonsterBudget>()!.enabled = false;
        host.Component<MonsterGenerator>()!.enabled = false;
        var cam = host.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        float heroX = host.FindWithTag("Player")!.transform.position.X;
        float top = cam.transform.position.Y + cam.orthographicSize;
        float left = cam.transform.position.X - (cam.orthographicSize * cam.aspect);
        // All three are keyed by the pooled copy: the highest point over the whole run, the x of
        // its first landing, and its position in the previous frame.
        var highest = new Dictionary<GameObject, float>();
        var landed = new Dictionary<GameObject, float>();
        var last = new Dictionary<GameObject, Vector3>();
        for (int i = 0; i < 40 * 60; i++)
        {
            host.Step();
            foreach (var coin in GoldManager.golds)
            {
                if (!coin.activeInHierarchy)
                {
                    // Forgetting a resting coin's position keeps its move to the next starting
                    // point from being read as a fall through the lane.
                    last.Remove(coin);
                    continue;
                }

                var p = coin.transform.position;
                // A landing is the frame in which a coin goes from above the lane to on or below
                // it. Only the first one per copy is kept, so landed counts copies and not tosses.
                if (last.TryGetValue(coin, out var before) && before.Y > BattleScene.LaneY && p.Y <= BattleScene.LaneY && !landed.ContainsKey(coin))
                {
                    landed[coin] = p.X;
                }

                highest[coin] = Math.Max(highest.GetValueOrDefault(coin, float.MinValue), p.Y);
                last[coin] = p;
            }
        }

        Assert.True(landed.Count >= 3, $"{landed.Count} coins came down in 40 s");
        // under the target plaque and the kill bar
        Assert.All(highest.Values, y => Assert.InRange(y, 0f, top - 2.6f));
        // The landing spot is judged relative to the hero, whose x differs with the window's
        // shape.
        Assert.All(landed.Values, x => Assert.InRange(x, heroX - 1.5f, heroX + 6.5f));
        Assert.All(landed.Values, x => Assert.True(x > left, "a coin came down outside the view"));
        // none is left flying for ever: every coin goes back to the pool within its flight
        Assert.True(Active(GoldManager.golds) <= 4);
        // The pool still has its starting size, so 40 seconds of tosses were served without an
        // extra copy.
        Assert.Equal(BattleScene.GoldCopies, GoldManager.golds.Count);
    }

    [Fact]
    public void TheBladeCollectsACoinForOneGoldAndTheSumStaysUntouched()
    {
        using var f = new BattleSceneFixture();
        // GetGold only hands out a copy; the test has to place it and switch it on itself.
        var coin = f.Host.Find("PoolsGold")!.GetComponent<GoldManager>()!.GetGold();
        coin.transform.position = f.FieldPoint(1f) + new Vector3(0f, 2f, 0f);
        coin.SetActive(true);
        Hover(coin);
        int gold = GameController.Gold;
        var at = coin.transform.position;
        // The blade passes level through the coin, from 1.2 units left of it to 1.2 units right.
        f.Swipe(at + new Vector3(-1.2f, 0f, 0f), at, at + new Vector3(1.2f, 0f, 0f));
        f.Host.Step(2);
        Assert.Equal(gold + 1, GameController.Gold);
        // The purse and the level's own count are separate values, and one coin has to raise both
        // by one.
        Assert.Equal(1, GameController.countGold);
        Assert.False(coin.activeSelf);
        Assert.Equal(0, f.Math.numberMath);

        // it leaves its sparks where it was caught; a coin cleaned away off screen leaves none
        var sparks = f.Host.Find(CoinSparkle.EffectName)!.GetComponent<ParticleEffect>()!;
        Assert.Equal(14, sparks.particleCount);
        Assert.True(Vector3.Distance(at, sparks.transform.position) < 1.3f);
        // Lets the first burst die out, since the zero checked at the end would otherwise be
        // spoiled by sparks left over from it.
        f.Host.StepSeconds(1f);
        var gone = f.Host.Find("PoolsGold")!.GetComponent<GoldManager>()!.GetGold();
        gone.transform.position = new Vector3(60f, 0f, 0f);
        gone.SetActive(true);
        Hover(gone);
        f.Host.Step(2);
        // The coin is switched off without a blade touching it, far outside the view at x = 60, so
        // no sparks may appear.
        gone.SetActive(false);
        f.Host.Step();
        Assert.Equal(0, sparks.particleCount);
    }

    /// <summary>Stops a thrown object where it is, so a test can reach it.</summary>
    private static void Hover(GameObject go)
    {
        // With neither gravity nor speed the body stays put. The changed gravity scale remains on
        // the object, as nothing here restores it.
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.velocity = Vector2.Zero;
    }

    [Fact]
    public void WithTheMagnetTheRigReplacesTheGoldAndPullsCoinsInReachToTheHero()
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("magnetGold", 1));
        // FindAny also reaches inactive objects, which is needed to show that the plain gold
        // objects exist but are switched off.
        Assert.False(f.Host.FindAny("PoolsGold")!.activeSelf);
        Assert.False(f.Host.FindAny("GoldManager")!.activeSelf);
        Assert.True(f.Host.Find("MagnetPoolsGold")!.activeSelf);
        Assert.True(f.Host.Find("MagnetGoldManager")!.activeSelf);
        Assert.True(f.Host.Find("MagnetAura")!.activeSelf);

        var hero = f.Host.FindWithTag("Player")!.transform.position;
        var pool = f.Host.Find("MagnetPoolsGold")!.GetComponent<GoldManager>()!;
        var near = pool.GetGold();
        // About 2.3 units from the hero, within the pull; the other coin, at about 7.1 units, is
        // outside it.
        near.transform.position = hero + new Vector3(2.2f, 0.6f, 0f);
        near.SetActive(true);
        Hover(near);
        var far = pool.GetGold();
        far.transform.position = hero + new Vector3(7f, 1f, 0f);
        far.SetActive(true);
        Hover(far);
        var farAt = far.transform.position;
        int gold = GameController.Gold;
        f.Host.StepSeconds(1f);
        Assert.False(near.activeSelf);
        Assert.Equal(gold + 1, GameController.Gold);
        Assert.True(far.activeSelf);
        // Exact equality is possible because Hover removed gravity and speed, so any movement
        // would have to come from the magnet.
        Assert.Equal(farAt, far.transform.position);
    }

    [Fact]
    public void TheBladeCutsAFruitInTwoHalvesThatGoAwayAndTheSumStaysUntouched()
    {
        using var f = new BattleSceneFixture();
        var template = f.Host.FindAny("FruitSpawner")!.GetComponent<FruitSpawner>()!.fruitTemplate!;
        var at = f.FieldPoint(1f) + new Vector3(0f, 2f, 0f);
        // Made straight from the spawner's template, so the test does not have to wait for a fruit
        // to be thrown.
        var fruit = f.Host.Run.World.Instantiate(template, at, 0f, null);
        f.Host.Step(2);
        Hover(fruit);
        // Read again after the two steps, because the fruit could move until Hover stopped it.
        var on = fruit.transform.position;
        f.Swipe(on + new Vector3(-1.2f, 0.1f, 0f), on + new Vector3(0f, 0.1f, 0f), on + new Vector3(1.2f, 0.1f, 0f));
        Assert.True(fruit.isDestroyed);
        var halves = f.Host.Components<FruitHalves>();
        Assert.Single(halves);
        // Kept before the wait, so that the destroyed state can be checked once the lifetime is
        // over.
        var cut = halves[0].gameObject;
        Assert.Equal(0, f.Math.numberMath);
        f.Host.StepSeconds(FruitHalves.Lifetime + 0.1f);
        Assert.True(cut.isDestroyed);
    }

    [Theory]
    [InlineData(5f, -7.5f, -6f, -2.35f, 2f, 7.85f)]
    [InlineData(12f, -7.5f, 3f, -2.35f, 0.5f, 7.85f)]
    [InlineData(0f, 0f, -4f, 1f, 3f, 9.81f)]
    // an apex below the start is lifted to just above it
    [InlineData(0f, 2f, -3f, 0f, -1f, 9.81f)]
    public void ATossRisesToItsApexAndComesDownAtItsLandingSpot(float x0, float y0, float x1, float y1, float apex, float g)
    {
        var v = CoinToss.Launch(new Vector2(x0, y0), new Vector2(x1, y1), apex, g);
        // Launch speed v carries the toss v²/2g above its start. In the third row v² = 2 · 9.81 ·
        // 3 = 58.86, which gives a top of 3; in the last row the apex of -1 is raised to 2 + 0.01
        // = 2.01.
        float top = y0 + (v.Y * v.Y / (2f * g));
        Assert.Equal(Math.Max(apex, Math.Max(y0, y1) + 0.01f), top, 3);
        // on the way down, the moment the arc is back at the landing height
        float t = (v.Y + MathF.Sqrt((v.Y * v.Y) - (2f * g * (y1 - y0)))) / g;
        // The plus sign before the root picks the later crossing, on the way down. In the third
        // row t = (7.67 + 6.26) / 9.81 = 1.42 s, in which the toss must cover the -4 units to its
        // landing spot.
        Assert.Equal(x1, x0 + (v.X * t), 3);
    }
}
