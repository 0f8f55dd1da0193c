using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The battle field's pooled pickups: coins (plain or through the magnet rig) and thrown fruit.</summary>
public static partial class BattleScene
{
    /// <summary>Seconds between two coins.</summary>
    public const float GoldRate = 2.4f;

    /// <summary>Seconds between two magnet coins: the gadget is worth having.</summary>
    public const float MagnetGoldRate = 1.8f;

    /// <summary>Copies each gold pool makes up front; a coin flies for about six seconds.</summary>
    public const int GoldCopies = 8;

    private const int CoinOrder = 26;
    private const int FruitOrder = 35;

    /// <summary>The juice of each fruit kind, by art index: watermelon, orange, apple, lemon.</summary>
    private static readonly Color[] FruitJuice =
    [
        Color.Rgb(238, 64, 78),
        Color.Rgb(255, 160, 40),
        Color.Rgb(250, 240, 190),
        Color.Rgb(255, 232, 80),
    ];

    /// <summary>
    /// The ordinary gold ("PoolsGold" and its spawner "GoldManager" at the gold point) and the coin-magnet rig
    /// ("GoldMagnet": its first child the magnet pool, its second the spawner "MagnetGoldManager"), asleep until the
    /// hero switches it on and the ordinary gold off.
    /// </summary>
    private static void BuildGold(Transform goldPoint, Transform goldMagnet)
    {
        // the sparks every collected coin leaves: one effect, moved to each coin, playing for ever without emitting
        var sparkle = AddBurst(new GameObject(CoinSparkle.EffectName), new BurstLook(new ParticleStyle(ArtKeys.FxStar4), 0, 1f, 0.6f, 1.8f, 4.2f, 0.85f, 0.15f, Color.Rgb(255, 214, 70), Color.Rgb(255, 150, 30, 0), CoinOrder + 8, Gravity: 3f, Damping: 1.2f), playOnAwake: true);
        sparkle.loop = true;
        sparkle.maxParticles = 96;
        sparkle.lifetimeVariation = 0.3f;
        sparkle.sizeVariation = 0.4f;
        sparkle.spinMin = -240f;
        sparkle.spinMax = 240f;

        var pool = new GameObject("PoolsGold");
        GoldFeed<GoldGenerator>(pool, Child(goldPoint, "GoldManager"), CoinTemplate(), GoldRate);
        var magnetPool = Child(goldMagnet, "MagnetPoolsGold");
        var magnetSpawner = Child(goldMagnet, "MagnetGoldManager");
        GoldFeed<MagnetGoldGenerator>(magnetPool, magnetSpawner, MagnetCoinTemplate(), MagnetGoldRate);
        magnetPool.SetActive(false);
        magnetSpawner.SetActive(false);
    }

    /// <summary>A gold pool holding its own copies and the spawner that throws them from a row of points.</summary>
    private static void GoldFeed<TSpawner>(GameObject poolGo, GameObject spawnerGo, Prefab coin, float rate)
        where TSpawner : GoldSpawner, new()
    {
        var pool = poolGo.AddComponent<GoldManager>();
        pool.gold = coin;
        pool.goldAmount = GoldCopies;
        pool.poolsGold = pool.transform;
        var spawner = spawnerGo.AddComponent<TSpawner>();
        spawner.goldM = [pool];
        spawner.spawnRate = rate;
        spawner.spawnPoints = SpawnRow(spawner.transform);
    }

    private static Transform[] SpawnRow(Transform parent)
    {
        float[] xs = [-1.6f, 0f, 1.6f];
        var points = new Transform[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            var point = Child(parent, "Spawn" + i);
            point.transform.localPosition = new Vector3(xs[i], 0f, 0f);
            points[i] = point.transform;
        }

        return points;
    }

    /// <summary>Fruit thrown up from below the screen now and then, just for the joy of slicing them.</summary>
    private static void BuildFruit(GameObject cameraGo)
    {
        var halves = new Prefab[FruitJuice.Length];
        var sprites = new string[FruitJuice.Length];
        for (int k = 0; k < FruitJuice.Length; k++)
        {
            halves[k] = FruitHalvesTemplate(k);
            sprites[k] = ArtKeys.Fruit(k);
        }

        // the points ride with the camera, so the fruit rise inside the view at every window shape
        var spawnerGo = Child(cameraGo.transform, "FruitSpawner");
        spawnerGo.transform.localPosition = new Vector3(0f, -6.2f, 10f);
        var spawner = spawnerGo.AddComponent<FruitSpawner>();
        spawner.fruitTemplate = FruitTemplate(sprites, halves);
        spawner.minDelay = 5f;
        spawner.maxDelay = 14f;
        (float X, float Tilt)[] spots = [(-2.5f, -9f), (1.5f, 4f), (4.5f, 11f)];
        var points = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var point = Child(spawnerGo.transform, "FruitPoint" + i);
            point.transform.localPosition = new Vector3(spots[i].X, 0f, 0f);
            // a positive turn leans the throw to the left, toward the hero
            point.transform.localRotation = spots[i].Tilt;
            points[i] = point.transform;
        }

        spawner.spawnPoints = points;
    }

    private static Rigidbody2D FlyingBody(GameObject go, float gravityScale)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = gravityScale;
        return rb;
    }

    /// <summary>The spinning face and the glint every coin shows.</summary>
    private static void CoinFace(GameObject go, string face)
    {
        var shine = go.AddComponent<CoinShine>();
        shine.face = Picture(go, "Face", face, 0.8f, CoinOrder).transform;
        var glint = Picture(go, "Glint", ArtKeys.CoinGlint, 0.5f, CoinOrder + 1);
        glint.transform.localPosition = new Vector3(0.16f, 0.18f, 0f);
        shine.glint = glint.transform;
        shine.glintSprite = glint;
    }

    private static CoinToss Toss(GameObject go)
    {
        FlyingBody(go, 0.8f);
        var toss = go.AddComponent<CoinToss>();
        toss.landY = LaneY;
        return toss;
    }

    private static Prefab CoinTemplate() => new("Coin", go =>
    {
        Toss(go);
        Trigger(go, 0.42f);
        CoinFace(go, ArtKeys.Coin);
        go.AddComponent<Gold>();
        go.AddComponent<CoinSparkle>();
        go.AddComponent<GoldDestroyer>();
    });

    /// <summary>
    /// A magnet coin: its wide trigger pulls it to the hero once the hero is in reach; the small one on its
    /// "Catch" child is what collects it, and collecting switches the whole coin off.
    /// </summary>
    private static Prefab MagnetCoinTemplate() => new("MagnetCoin", go =>
    {
        Toss(go);
        Trigger(go, 2.2f);
        go.AddComponent<SpeedCoin>().speedCoin = 10f;
        var pull = Picture(go, "Pull", ArtKeys.MagnetPull, 2.6f, CoinOrder - 2);
        pull.color = Color.white.WithAlpha(0.75f);
        CoinFace(go, ArtKeys.MagnetCoin);
        go.AddComponent<GoldDestroyer>();
        go.AddComponent<CoinSparkle>();
        var catcher = Child(go.transform, "Catch");
        Trigger(catcher, 0.42f);
        catcher.AddComponent<CoinMagnet>().coinMagnet = go;
    });

    private static Prefab FruitTemplate(string[] sprites, Prefab[] halves) => new("Fruit", go =>
    {
        var rb = FlyingBody(go, 1.35f);
        Trigger(go, 0.5f);
        var fruit = go.AddComponent<Fruit>();
        fruit.rb = rb;
        var look = go.AddComponent<FruitLook>();
        look.sprites = sprites;
        look.halves = halves;
        look.fruit = fruit;
        look.sprite = Picture(go, "Art", sprites[0], 1.1f, FruitOrder);
    });

    private static Prefab FruitHalvesTemplate(int kind) => new("FruitHalves" + kind, go =>
    {
        var halves = go.AddComponent<FruitHalves>();
        halves.topSprite = Picture(go, "Top", ArtKeys.FruitTop(kind), 1.1f, FruitOrder + 1);
        halves.bottomSprite = Picture(go, "Bottom", ArtKeys.FruitBottom(kind), 1.1f, FruitOrder + 1);
        halves.top = halves.topSprite.transform;
        halves.bottom = halves.bottomSprite.transform;
        var juice = FruitJuice[kind];
        AddBurst(Child(go.transform, "Juice"), new BurstLook(new ParticleStyle(ArtKeys.FxJuice), 16, 0.6f, 0.55f, 1.5f, 5f, 0.26f, 0.08f, juice, juice.WithAlpha(0f), FruitOrder + 2, Gravity: -9f, Damping: 0.8f), playOnAwake: true);
        Sound(go, "slice").playOnAwake = true;
    });
}
