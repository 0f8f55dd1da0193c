using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// Builds the run-and-jump field: the hero runs right over platforms laid ahead by three pools and a generator,
/// jumps the gaps on space or a click, picks up health bonuses and speed power-ups, and loses a life at each fall
/// (the third ends the run). The camera keeps the hero a third from the left at a fixed height; the generation and
/// cleaning points ride just beyond the view's edges, so steady play only reuses pooled objects.
/// </summary>
public static partial class RunFieldScene
{
    public const string SceneName = "RunField";

    /// <summary>The physics layer of the platforms, the only ground the hero's probe counts.</summary>
    public const int GroundLayer = 8;

    public const string GroundLayerName = "Ground";

    /// <summary>The top surface of every platform.</summary>
    public const float PlatformTop = -2f;

    public const float PlatformHeight = 1f;

    /// <summary>Height of the hero's origin above the surface it stands on: where the knight's drawn feet are.</summary>
    public const float StandHeight = 0.8f;

    public const float HeroStartX = 0f;

    /// <summary>
    /// A heavy, snappy jump: at walking speed it spans about 4.7 units on the flat and rises about 1.8, so from a
    /// platform's edge it clears the widest gap with a good margin and still lands on the platform after it. While
    /// dashing, <see cref="DashGravity"/> keeps the same span.
    /// </summary>
    public const float GravityScale = 4f;

    public const float JumpForce = 12f;

    /// <summary>Gaps between platforms (each platform's origin is its right end, so the generator's step is the gap).</summary>
    public const float GapMin = 1.8f;

    public const float GapMax = 3.4f;

    /// <summary>Below this the hero has fallen off the field.</summary>
    public const float FallY = PlatformTop - 5f;

    public const int StartPieces = 5;

    public const int StartPieceWidth = 7;

    /// <summary>The safe strip under the hero at the start, laid by the scene: from here …</summary>
    public const float StripStart = HeroStartX - 14f;

    /// <summary>… to here, where the generator takes over.</summary>
    public const float StripEnd = StripStart + (StartPieces * StartPieceWidth);

    /// <summary>Copies made in advance per platform pool: more than a view ever holds of one size.</summary>
    public const int PlatformsPerPool = 10;

    public const int HealthPoolSize = 4;

    /// <summary>How far the generation point rides beyond the right edge of the view, and the cleaning point behind the left.</summary>
    public const float AheadMargin = 4f;

    public const float BehindMargin = 2f;

    public static readonly int[] PlatformWidths = [3, 5, 7];

    /// <summary>Warm yellow-green of everything about speed.</summary>
    public static readonly Color SpeedColor = Color.Rgb(214, 255, 92);

    public static void Build(SceneBuildContext context)
    {
        SceneMusic.Add(SceneMusic.RaidTrack);
        LayerMask.SetLayerName(GroundLayer, GroundLayerName);
        context.PrepareArt(ArtKeys.BgPrefix);
        context.PrepareArt(ArtKeys.RunPrefix);
        context.PrepareArt(ArtKeys.PickupPrefix);
        context.PrepareArt(ArtKeys.FxPrefix);
        context.PrepareArt(ArtKeys.UiPrefix);

        // the shared source the health bonuses chime through
        var sound = new GameObject("Sound") { tag = "Sound" };
        Sound(sound, "health");

        var runner = HeroPart.Runner(context, new Vector3(HeroStartX, PlatformTop + StandHeight, 0f));
        var cameraGo = BuildCamera(runner.Hero.Root.transform);
        SceneryPart.Build(context, cameraGo, SceneryPart.Dusk, PlatformTop - 1.6f, scrolling: true);
        var cam = cameraGo.GetComponent<Camera>()!;

        var generationPoint = EdgeMarker("GenerationPoint", cam, 1f, AheadMargin);
        var destroyPoint = EdgeMarker("DestroyPoint", cam, -1f, BehindMargin);

        var platforms = BuildPlatforms(generationPoint);
        runner.Fall.platforms = platforms;
        BuildHealth(generationPoint);
        BuildSpeedUps(generationPoint, destroyPoint, platforms);

        var controller = new GameObject("GameController").AddComponent<GameController>();
        BuildHud(controller, runner);
    }

    // ---------- camera and scenery ----------

    private static GameObject BuildCamera(Transform hero)
    {
        var go = FieldCamera(Color.Rgb(120, 196, 255));
        var follow = go.AddComponent<RunCamera>();
        follow.target = hero;
        follow.height = 0f;
        return go;
    }

    internal static Transform EdgeMarker(string name, Camera cam, float side, float margin)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(HeroStartX, PlatformTop, 0f);
        var marker = go.AddComponent<ViewEdgeMarker>();
        marker.view = cam;
        marker.side = side;
        marker.margin = margin;
        return go.transform;
    }

    // ---------- platforms ----------

    internal static RunPlatforms BuildPlatforms(Transform generationPoint, float gapMin = GapMin, float gapMax = GapMax)
    {
        var field = new RunPlatforms();
        var parent = new GameObject("Platforms").transform;
        float y = PlatformTop - (PlatformHeight * 0.5f);

        // the safe start, laid here rather than drawn from the pools: it sleeps once left behind
        for (int i = 0; i < StartPieces; i++)
        {
            var piece = Child(parent, "StartPlatform" + (i + 1));
            piece.transform.position = new Vector3(StripStart + ((i + 1) * StartPieceWidth), y, 0f);
            MakePlatform(piece, StartPieceWidth);
            field.fixedPieces.Add(piece);
        }

        var pools = new PlatformManager[PlatformWidths.Length];
        for (int i = 0; i < pools.Length; i++)
        {
            int width = PlatformWidths[i];
            var pool = new GameObject("PlatformPool" + width).AddComponent<PlatformManager>();
            pool.platform = new Prefab("Platform" + width, go => MakePlatform(go, width));
            pool.platformAmount = PlatformsPerPool;
            pool.platfrormStartPools = parent;
            pools[i] = pool;
        }

        field.pools = pools;
        var generator = new GameObject("PlatformGenerator").AddComponent<PlatformGenerator>();
        generator.transform.position = new Vector3(StripEnd, y, 0f);
        generator.generationPoint = generationPoint;
        generator.platformsM = pools;
        generator.distanceMin = gapMin;
        generator.distanceMax = gapMax;
        return field;
    }

    /// <summary>
    /// A platform whose origin is its right end: the generator steps one full width plus the gap from one origin to
    /// the next, so measured from the right end the step leaves exactly the gap drawn, and the cleaner lets a
    /// platform go only once all of it is behind the view.
    /// </summary>
    private static void MakePlatform(GameObject go, int width)
    {
        go.tag = "Platform";
        go.layer = GroundLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, PlatformHeight);
        box.offset = new Vector2(-width * 0.5f, 0f);
        var art = Child(go.transform, "Art");
        art.transform.localPosition = new Vector3(-width * 0.5f, 0f, 0f);
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.sprite = ArtKeys.Platform(width);
        sprite.size = new Vector2(width, PlatformHeight);
        sprite.sortingOrder = 0;
        go.AddComponent<PlatformDestroyer>();
    }

    // ---------- pickups ----------

    internal static void BuildHealth(Transform generationPoint)
    {
        var parent = new GameObject("PoolsHealth").transform;
        var pool = new GameObject("HealthManager").AddComponent<HealthManager>();
        pool.health = HealthTemplate();
        pool.healthAmount = HealthPoolSize;
        pool.poolsHealth = parent;

        var top = new GameObject("HealthMaxHeight");
        top.transform.position = new Vector3(HeroStartX, PlatformTop + 2.7f, 0f);

        // a bonus every few seconds, from walking height up to the top of a jump
        var generator = new GameObject("HealthGenerator").AddComponent<HealthGenerator>();
        generator.transform.position = new Vector3(StripEnd + 10f, PlatformTop + 1f, 0f);
        generator.generationPoint = generationPoint;
        generator.healthM = [pool];
        generator.maxHeightPoint = top.transform;
        generator.maxHeightChange = 1.5f;
        generator.distanceMin = 28f;
        generator.distanceMax = 44f;
    }

    private static Prefab HealthTemplate() => new("HealthBonus", go =>
    {
        Pickup(go, ArtKeys.Health, Color.Rgb(255, 120, 150));
        // the generator spaces bonuses by a box's width; this one only measures, the circle does the touching
        var spacing = go.AddComponent<BoxCollider2D>();
        spacing.size = new Vector2(0.9f, 0.9f);
        spacing.isTrigger = true;
        spacing.enabled = false;
        go.AddComponent<BonusHealth>().bonusHealth = 1;
        go.AddComponent<PlatformDestroyer>();
    });

    internal static void BuildSpeedUps(Transform generationPoint, Transform destroyPoint, RunPlatforms platforms)
    {
        var burst = SpeedBurstTemplate();
        var spawner = new GameObject("SpeedUps").AddComponent<SpeedUpSpawner>();
        spawner.powerUp = new Prefab("SpeedUpPowerup", go =>
        {
            Pickup(go, ArtKeys.Speed, SpeedColor);
            go.AddComponent<SpeedUpPowerup>().particles = burst;
        });
        spawner.aheadPoint = generationPoint;
        spawner.destroyPoint = destroyPoint;
        spawner.platforms = platforms;
        spawner.firstAt = StripEnd + 40f;
    }

    /// <summary>What both pickups share: a bobbing picture on a soft glow, a trigger circle, a kinematic body so triggers report.</summary>
    private static void Pickup(GameObject go, string art, Color glow)
    {
        var artGo = Child(go.transform, "Art");
        Picture(artGo, "Glow", ArtKeys.FxDot, 1.5f, 14).color = glow.WithAlpha(0.45f);
        var sprite = artGo.AddComponent<SpriteRenderer>();
        sprite.sprite = art;
        sprite.size = new Vector2(0.9f, 0.9f);
        sprite.sortingOrder = 15;
        go.AddComponent<PickupBob>().art = artGo.transform;

        Trigger(go, 0.45f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
    }

    /// <summary>The burst where a power-up was taken; it removes itself once its particles are gone.</summary>
    private static Prefab SpeedBurstTemplate() => new("SpeedUpBurst", go =>
    {
        var p = AddBurst(go, new BurstLook(ParticleStyle.Glowing(ArtKeys.FxSpeed), 22, 0.2f, 0.6f, 2f, 6f, 0.6f, 0.05f, SpeedColor, Color.Rgb(255, 190, 40, 0), 40, Damping: 2.5f), playOnAwake: true);
        p.lifetimeVariation = 0.3f;
        p.sizeVariation = 0.4f;
        p.spinMin = -180f;
        p.spinMax = 180f;
        p.destroyWhenDone = true;

        AddBurst(Child(go.transform, "Sparks"), new BurstLook(ParticleStyle.Glowing(ArtKeys.FxStar4), 8, 0.2f, 0.45f, 1f, 3f, 0.35f, 0.02f, Color.Rgb(255, 250, 200), SpeedColor.WithAlpha(0f), 41), playOnAwake: true);
        Sound(go, "speedUp").playOnAwake = true;
    });
}
