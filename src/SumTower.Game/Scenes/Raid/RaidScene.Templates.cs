using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The raid's bosses, fireballs, boss 1's fire and the pinatas, with their pools and spawners.</summary>
public static partial class RaidScene
{
    public const int CoinsPerDrop = 10;

    /// <summary>The tag of a flying pinata, for whoever looks for one to slice.</summary>
    public const string PinataTag = "Pinata";

    /// <summary>Sorting orders: the bosses over the monsters, their bar over them, projectiles over everything in the field.</summary>
    public const int BossOrder = 40;

    public const int ProjectileOrder = 44;

    /// <summary>The first boss's fire flies at this speed, and the charging bosses' hover closes at this rate.</summary>
    public const float FireSpeed = 12f;

    public const float HoverRate = 2.5f;

    /// <summary>Seconds between the charges of bosses 2 and 4.</summary>
    public const float ChargeEvery = 7f;

    private static void BuildBosses(Transform rig, RaidRow row, float halfWidth, EffectHandles effects, AudioSource chime)
    {
        // inside the borders, so every boss starts within the field it turns in
        var point = RigPoint(rig, "BossGenerationPoint", halfWidth - RightBorderInset - 2.5f, LaneY + 4f);
        var pool = new GameObject("BossManager").AddComponent<BossManager>();
        pool.monster = BossTemplate(row.Boss, effects, chime);
        pool.monsterAmount = 1;
        pool.monsterPoint = rig;
        var generator = new GameObject("BossGenerator").AddComponent<BossGenerator>();
        generator.spawnRate = row.BossRate;
        generator.generationPoint = point;
        generator.firesM = [pool];
    }

    private static Prefab BossTemplate(int boss, EffectHandles effects, AudioSource chime) => new("EndlessBoss" + boss, go =>
    {
        go.layer = HazardLayer;
        var (size, scale) = RaidLooks.BossSize(boss);
        // painted facing right: a negative x scale faces the hero
        go.transform.localScale = new Vector3(-scale, scale, 1f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonKey = ArtKeys.RaidBoss(boss);
        skeleton.size = new Vector2(size, size);
        skeleton.sortingOrder = BossOrder;
        skeleton.SetAnimationLengths(("idle", 1.4f), ("walk", 0.7f), ("attack", 1.1f));
        Trigger(go, size * 0.36f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CollisionDamage>();

        EndlessBoss component = boss switch
        {
            2 => Charging(go.AddComponent<EndlessBoss2>()),
            3 => go.AddComponent<EndlessBoss3>(),
            4 => Charging(go.AddComponent<EndlessBoss4>()),
            _ => FirstBoss(go.AddComponent<EndlessBoss1>(), go, size),
        };
        component.skeletonAnimation = skeleton;
        component.soundDamage = Sound(go, "bossHit");
        component.explosion.Add(effects.Explosion);
        component.healthSlider = HealthBar(go, size);
        // outside the boss, which switches itself off as they drop; the first one roars as the boss goes
        var coins = DropCoins<BossGold>("BossCoin", chime, "bossDeath");
        component.coin = coins[0];
        component.coin1 = coins[1];
        component.coin2 = coins[2];
        component.coin3 = coins[3];
        component.coin4 = coins[4];
        component.coin5 = coins[5];
        component.coin6 = coins[6];
        component.coin7 = coins[7];
        component.coin8 = coins[8];
        component.coin9 = coins[9];
    });

    private static EndlessBoss Charging(ChargingBoss boss)
    {
        boss.smoothTime = HoverRate;
        boss.spawnRate = ChargeEvery;
        return boss;
    }

    private static EndlessBoss FirstBoss(EndlessBoss1 boss, GameObject go, float size)
    {
        var firePoint = Child(go.transform, "FirePoint");
        firePoint.transform.localPosition = new Vector3(size * 0.3f, size * 0.1f, 0f);
        boss.firePoint = firePoint.transform;
        boss.fire = FireTemplate();
        return boss;
    }

    /// <summary>The bar over a boss: a dark back and a red fill, upright whichever way the boss faces.</summary>
    private static BossHealthBar HealthBar(GameObject boss, float size)
    {
        var go = Child(boss.transform, "HealthBar");
        go.transform.localPosition = new Vector3(0f, size * 0.62f, 0f);
        var back = go.AddComponent<SpriteRenderer>();
        back.sprite = ArtKeys.RaidBarBack;
        back.size = new Vector2(2.6f, 0.4f);
        back.sortingOrder = BossOrder + 2;
        var fill = Child(go.transform, "Fill").AddComponent<SpriteRenderer>();
        fill.sprite = ArtKeys.RaidBarFill;
        fill.size = new Vector2(2.4f, 0.26f);
        fill.sortingOrder = BossOrder + 3;
        var bar = go.AddComponent<BossHealthBar>();
        bar.fill = fill;
        bar.width = 2.4f;
        return bar;
    }

    /// <summary>
    /// Ten dropped coins of one kind, objects of their own in the scene, asleep until they drop; the first carries the
    /// drop's sound, which plays as it wakes.
    /// </summary>
    private static GameObject[] DropCoins<TCoin>(string name, AudioSource chime, string dropSound)
        where TCoin : HeroOnlyCoin, new()
    {
        var coins = new GameObject[CoinsPerDrop];
        for (int i = 0; i < coins.Length; i++)
        {
            var c = new GameObject(name + i);
            DropCoin<TCoin>(c, chime);
            c.SetActive(false);
            coins[i] = c;
        }

        Sound(coins[0], dropSound).playOnAwake = true;
        return coins;
    }

    /// <summary>
    /// What every dropped coin is: a coin thrown toward the path ahead of the hero, chiming through the scene's shared
    /// source when the hero runs into it, put away once it falls out. Kept to one object: a pinata brings ten.
    /// </summary>
    private static void DropCoin<TCoin>(GameObject c, AudioSource chime)
        where TCoin : HeroOnlyCoin, new()
    {
        var face = c.AddComponent<SpriteRenderer>();
        face.sprite = ArtKeys.Coin;
        face.size = new Vector2(0.8f, 0.8f);
        face.sortingOrder = 26;
        c.AddComponent<TCoin>().SelectGold = chime;
        Trigger(c, 0.5f);
        var rb = c.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.gravityScale = 1.4f;
        var toss = c.AddComponent<CoinToss>();
        toss.landY = LaneY;
        toss.landMin = 3f;
        toss.landMax = 12f;
        toss.apexMin = 3f;
        toss.apexMax = 7f;
        c.AddComponent<DestroyFireball>();
    }

    private static Prefab FireTemplate() => new("Fire", go =>
    {
        go.layer = HazardLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        Trigger(go, 0.5f);
        go.AddComponent<CollisionDamage>();
        var sprite = Picture(go, "Art", ArtKeys.RaidFire, 1.6f, ProjectileOrder);
        sprite.size = new Vector2(1.8f, 1.1f);
        var trail = AddBurst(Child(go.transform, "Embers"), new BurstLook(ParticleStyle.Glowing(ArtKeys.FxEmber), 0, 1f, 0.35f, 0.3f, 1.2f, 0.5f, 0.05f, Color.Rgb(255, 220, 120), Color.Rgb(255, 60, 20, 0), ProjectileOrder - 1), playOnAwake: true);
        trail.loop = true;
        trail.emissionRate = 30f;
        var fire = go.AddComponent<Fire>();
        fire.speed = FireSpeed;
        fire.rb = body;
        Sound(go, "flameShot").playOnAwake = true;
    });

    private static void BuildFireballs(Transform rig, RaidRow row, float halfWidth, EffectHandles effects)
    {
        var pool = new GameObject("FireBallManager").AddComponent<FireBallManager>();
        pool.fireBall = FireBallTemplate(effects);
        pool.fireBallAmount = FireballPoolSize;
        pool.generatorPoint = rig;

        float[] xs = [halfWidth * 0.2f, halfWidth * 0.55f, halfWidth * 0.9f];
        var points = new Transform[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            points[i] = RigPoint(rig, "FireBallPoint" + i, xs[i], FireballFloorY + 2f);
        }

        RigPoint(rig, "DestroyFireball", 0f, FireballFloorY);
        var timed = new GameObject("EndlessSpawner").AddComponent<EndlessSpawner>();
        timed.spawnPoints = points;
        timed.spawnRate = row.FireballRate;
        timed.firesM = [pool];
        var asked = new GameObject("BossSpawner").AddComponent<BossSpawner>();
        asked.spawnPoints = points;
        asked.firesM = [pool];
    }

    private static Prefab FireBallTemplate(EffectHandles effects) => new("FireBall", go =>
    {
        go.layer = HazardLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 4.5f;
        Trigger(go, 0.6f);
        go.AddComponent<CollisionDamage>();
        Picture(go, "Art", ArtKeys.RaidFireBall, 1.5f, ProjectileOrder);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.9f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.1f;
        trail.startColor = Color.Rgb(255, 200, 80, 220);
        trail.endColor = Color.Rgb(255, 60, 20, 0);
        trail.style = TrailStyle.Glowing;
        trail.sortingOrder = ProjectileOrder - 1;
        var ball = go.AddComponent<FireBall>();
        ball.rb = body;
        ball.DieSound = Sound(go, "fireballBurst");
        ball.explosion.Add(effects.Explosion);
        go.AddComponent<DestroyFireball>();
        Sound(go, "fireballLaunch").playOnAwake = true;
    });

    private static void BuildPinatas(Transform rig, RaidRow row, float halfWidth, AudioSource chime)
    {
        var point = RigPoint(rig, "PinataPoint", halfWidth * 0.35f, FireballFloorY + 3f);
        point.localRotation = 14f;
        var spawner = new GameObject("PinatoSpawn").AddComponent<PinatoSpawn>();
        // every pinata drops the same ten coins, as a boss copy does: one burst seldom finds the last one's still out
        spawner.fireTemplate = PinataTemplate(DropCoins<PinatGold>("PinataCoin", chime, "pinataBurst"));
        spawner.spawnPoints = point;
        spawner.spawnTime = row.PinataEvery;
        spawner.spawnRate = 0f;
    }

    /// <summary>A pinata, which the burst switches off; its coins lie outside it, in the scene.</summary>
    private static Prefab PinataTemplate(GameObject[] coins) => new("Pinata", go =>
    {
        go.tag = PinataTag;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 1.8f;
        Trigger(go, 0.8f);
        var sprite = Picture(go, "Art", ArtKeys.RaidPinata, 1.8f, ProjectileOrder);
        var cracks = Picture(sprite.gameObject, "Cracks", ArtKeys.RaidPinataCrack1, 1.8f, ProjectileOrder + 1);
        cracks.enabled = false;
        var pinata = go.AddComponent<PinatoBall>();
        pinata.rb = body;
        pinata.pinato = go;
        pinata.sprite = sprite;
        pinata.DamageSound = Sound(go, "pinataHit");
        var look = go.AddComponent<PinataCracks>();
        look.pinata = pinata;
        look.overlay = cracks;
        pinata.coin = coins[0];
        pinata.coin1 = coins[1];
        pinata.coin2 = coins[2];
        pinata.coin3 = coins[3];
        pinata.coin4 = coins[4];
        pinata.coin5 = coins[5];
        pinata.coin6 = coins[6];
        pinata.coin7 = coins[7];
        pinata.coin8 = coins[8];
        pinata.coin9 = coins[9];
    });
}
