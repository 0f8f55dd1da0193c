using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// Builds a raid scene from its row of raids.json: the run-and-jump field (platforms, health bonuses, speed-ups, the
/// fall that costs a life) under a wider view, and a rig riding with the camera that carries the tower with its four
/// plates, the monsters' lanes, the reset line, the four borders that turn the bosses, the boss and fireball spawn
/// points and the fireball cleaner. Bosses, fireballs and monsters live in the rig, so they move as on a still field
/// while the hero runs on; pinatas, fire and the coins they drop stay in the world for the hero to run into. Boss
/// generation and timed fireballs wait for the hero to pass the gates "TimeSpawn" and "TimeBoss" on the path.
/// </summary>
public static partial class RaidScene
{
    /// <summary>Half the view's height: the raid sees twice as far as the run field, so the bosses hover in sight.</summary>
    public const float ViewHalfHeight = 10f;

    /// <summary>The camera's height: the platforms run low across the view, the sky above is the bosses'.</summary>
    public const float CameraHeight = 4f;

    public const float LaneY = RunFieldScene.PlatformTop + 0.85f;

    /// <summary>Where the gates stand on the path, from the hero's start.</summary>
    public const float TimeSpawnX = 24f;

    public const float TimeBossX = 44f;

    /// <summary>The borders' inner edges: left beside the tower, right a little inside the view, top, and bottom under the platforms.</summary>
    public const float LeftBorderInset = 5f;

    public const float RightBorderInset = 3f;
    public const float TopBorderY = 12.5f;
    public const float BotBorderY = RunFieldScene.PlatformTop - 1.5f;

    /// <summary>How deep each border is: thin, so the monsters walking through them make trigger pairs only as they cross.</summary>
    public const float BorderDepth = 1f;

    /// <summary>Under this height (in the rig) a fireball is put away.</summary>
    public const float FireballFloorY = -10f;

    public const int FireballPoolSize = 4;

    /// <summary>The physics layers of the hazards (bosses, fireballs, fire) and of the hero's ground probe, which ignore each other, so a hazard costs one life, not two.</summary>
    public const int HazardLayer = 11;

    public const int ProbeLayer = 10;

    /// <summary>The bosses' borders, which only the hazards meet: the top and bottom ones span the whole field.</summary>
    public const int BorderLayer = 12;

    /// <summary>How far inside the right edge the first boss hovers: half its picture's width and a little.</summary>
    public const float BossEdgeMargin = 2.8f;

    /// <summary>The raid rig, riding with the camera (its x is the camera's, its y and z the world's).</summary>
    public const string RigName = "RaidRig";

    public static void Build(SceneBuildContext context)
    {
        var row = context.Content<RaidRow>();
        SceneMusic.Add(SceneMusic.RaidTrack);
        LayerMask.SetLayerName(RunFieldScene.GroundLayer, RunFieldScene.GroundLayerName);
        LayerMask.SetLayerName(HazardLayer, "Hazards");
        LayerMask.SetLayerName(ProbeLayer, "Probe");
        Physics2D.IgnoreLayerCollision(HazardLayer, ProbeLayer);
        LayerMask.SetLayerName(BorderLayer, "Borders");
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            Physics2D.IgnoreLayerCollision(BorderLayer, layer, layer != HazardLayer);
        }

        foreach (string prefix in (string[])[ArtKeys.BgPrefix, ArtKeys.RunPrefix, ArtKeys.PickupPrefix, ArtKeys.UiPrefix, ArtKeys.RaidPrefix, ArtKeys.GoldCoin])
        {
            context.PrepareArt(prefix);
        }

        var effects = EffectsPart.Build(context);
        var sound = new GameObject("Sound") { tag = "Sound" };
        var chime = Sound(sound, "coin");
        var fallSound = Sound(sound, "towerFall");
        Sound(sound, "raidStart").playOnAwake = true;

        float aspect = (float)Screen.width / Math.Max(1, Screen.height);
        float halfWidth = ViewHalfHeight * aspect;
        // the hero stands where the first boss, hovering at its fixed distance ahead, shows whole just inside the
        // right edge at every window shape
        float heroFromCentre = halfWidth - (EndlessBoss.HoverDistance(aspect, firstBoss: true, 19f) + BossEdgeMargin);

        var runner = HeroPart.Runner(context, new Vector3(RunFieldScene.HeroStartX, RunFieldScene.PlatformTop + RunFieldScene.StandHeight, 0f));
        runner.Hero.Root.transform.Find("GroundProbe")!.gameObject.layer = ProbeLayer;
        var cameraGo = BuildCamera(runner.Hero.Root.transform, (heroFromCentre + halfWidth) / (2f * halfWidth), row.Theme);
        var cam = cameraGo.GetComponent<Camera>()!;
        // each raid's own land: looping sky, far and near layers and ground, scrolled as the hero runs
        SceneryPart.Build(context, cameraGo, row.Theme, RunFieldScene.PlatformTop - 1.6f, scrolling: true);

        var generationPoint = RunFieldScene.EdgeMarker("GenerationPoint", cam, 1f, RunFieldScene.AheadMargin);
        var destroyPoint = RunFieldScene.EdgeMarker("DestroyPoint", cam, -1f, RunFieldScene.BehindMargin);
        var platforms = RunFieldScene.BuildPlatforms(generationPoint, row.GapMin, row.GapMax);
        runner.Fall.platforms = platforms;
        RunFieldScene.BuildHealth(generationPoint);
        RunFieldScene.BuildSpeedUps(generationPoint, destroyPoint, platforms);
        Gate("TimeSpawn", TimeSpawnX);
        Gate("TimeBoss", TimeBossX);

        // a root object kept under the camera's middle (after the camera has moved): what rides in it is one step
        // from the root, which keeps the many world positions of the monsters cheap
        var rig = new GameObject(RigName).transform;
        var follow = rig.gameObject.AddComponent<ViewEdgeMarker>();
        follow.view = cam;
        follow.side = 0f;
        var tower = TowerPart.Build(context, new Vector3(0f, LaneY - BattleScene.TowerDrop, 20f), RunFieldScene.PlatformTop, fallSound);
        tower.Root.transform.SetParent(rig, false);
        tower.Root.transform.localPosition = new Vector3(-halfWidth + 2.2f, LaneY - BattleScene.TowerDrop, 10f);
        var mathLogic = new GameObject("MathLogic") { tag = "MathLogic" }.AddComponent<MathLogic>();
        var blade = BladePart.Build(effects, mathLogic);

        var monsters = RigPoint(rig, "GeneratorPoint", halfWidth + 1f, LaneY);
        MonsterLines(rig, monsters, halfWidth, heroFromCentre + BattleScene.ResetLineOffset);
        var feed = MonsterPart.Build(context, FeedOf(row), monsters, effects);
        foreach (var pool in feed.Pools)
        {
            pool.transform.SetParent(rig, false);
            pool.poolsMonster = rig;
        }

        Borders(rig, halfWidth);
        BuildBosses(rig, row, halfWidth, effects, chime);
        BuildFireballs(rig, row, halfWidth, effects);
        BuildPinatas(rig, row, halfWidth, chime);

        var controller = new GameObject("GameController").AddComponent<GameController>();
        var marker = new GameObject(row.Marker);
        if (row.Marker == nameof(InitGame100))
        {
            marker.AddComponent<InitGame100>();
        }
        else
        {
            marker.AddComponent<InitGame50>();
        }

        var stage = new GameObject("RaidStage").AddComponent<RaidStage>();
        stage.difficulty = row.Difficulty;
        stage.bestKey = row.Marker == nameof(InitGame100) ? ProgressKeys.RaidBest100 : ProgressKeys.RaidBest50;
        stage.player = runner.Hero.Player;
        stage.movement = runner.Movement;
        // a resurrected hero carries on where it lies (on a platform after a fall, where it was struck otherwise)
        var ads = AdsPart.Build(context.Scene.name, playerPos: runner.Hero.Root.transform, blade: blade.Root, explossion: Sound(sound, "explosion"));
        BuildHud(context, controller, runner, tower, mathLogic, stage, ads);
    }

    /// <summary>The battle's monster settings a raid row gives: its feed, pace and crowd.</summary>
    public static BattleConfig FeedOf(RaidRow row) => new()
    {
        SceneName = row.Scene,
        Title = row.Scene,
        Monsters = [.. row.Monsters.Select(m => (m.Body, m.Colour, m.Speed))],
        SpawnRate = row.MonsterRate,
        MaxActive = row.MaxMonsters,
        Difficulty = row.Difficulty,
        TypMath = row.Difficulty,
    };

    // ---------- camera, gates, rig ----------

    private static GameObject BuildCamera(Transform hero, float heroFromLeft, string theme)
    {
        var go = FieldCamera(RaidLooks.SkyOf(theme));
        var cam = go.GetComponent<Camera>()!;
        cam.orthographicSize = ViewHalfHeight;
        var follow = go.AddComponent<RunCamera>();
        follow.target = hero;
        follow.height = CameraHeight;
        follow.targetFromLeft = heroFromLeft;
        go.transform.position = new Vector3(0f, CameraHeight, -10f);
        return go;
    }

    /// <summary>A gate on the path: a tall trigger with the tag the hero opens it by, and a banner to see it by.</summary>
    private static void Gate(string tag, float x)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = new Vector3(x, CameraHeight, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.6f, 40f);
        var banner = Picture(go, "Banner", ArtKeys.RaidGate, 3.2f, 12);
        banner.size = new Vector2(1.6f, 3.2f);
        banner.transform.position = new Vector3(x, RunFieldScene.PlatformTop + 1.6f, 0f);
    }

    private static Transform RigPoint(Transform rig, string name, float x, float y)
    {
        var go = Child(rig, name);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go.transform;
    }

    /// <summary>
    /// The monsters' start line (riding with their spawn point), the cleaner just beyond the view's left edge and the
    /// reset line in front of the hero.
    /// </summary>
    private static void MonsterLines(Transform rig, Transform generator, float halfWidth, float resetX)
    {
        var start = Child(generator, "StartLine");
        start.tag = "startEnemy";
        start.transform.localPosition = new Vector3(-0.8f, 0f, 0f);
        Box(start, new Vector2(0.3f, 8f));

        // a monster that gets past the tower goes back to its spawner, to come again
        var cleaner = Child(rig, "MonsterCleaner");
        cleaner.transform.localPosition = new Vector3(-halfWidth - 1f, LaneY, 0f);
        Box(cleaner, new Vector2(0.5f, 8f));
        cleaner.AddComponent<MonsterCleaner>();

        var reset = Child(rig, "ResetLine");
        reset.tag = "TriggerResset";
        reset.transform.localPosition = new Vector3(resetX, LaneY, 0f);
        Box(reset, new Vector2(0.2f, 4f));
    }

    /// <summary>
    /// A trigger box riding in the rig. It carries a kinematic body: the physics keeps moving bodies apart from the
    /// still colliders, which a collider that moves with its parent would otherwise make it sort again every step.
    /// </summary>
    private static BoxCollider2D Box(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return box;
    }

    /// <summary>Four thin borders round the bosses' field (the bottom one under the platforms), each tagged for the turn it makes.</summary>
    private static void Borders(Transform rig, float halfWidth)
    {
        float left = -halfWidth + LeftBorderInset;
        float right = halfWidth - RightBorderInset;
        float middleY = (TopBorderY + BotBorderY) * 0.5f;
        float tall = (TopBorderY - BotBorderY) + (2f * BorderDepth);
        float wide = (right - left) + (2f * BorderDepth);
        (string Tag, Vector2 At, Vector2 Size)[] borders =
        [
            ("LeftBorder", new(left - (BorderDepth * 0.5f), middleY), new(BorderDepth, tall)),
            ("RightBorder", new(right + (BorderDepth * 0.5f), middleY), new(BorderDepth, tall)),
            ("TopBorder", new((left + right) * 0.5f, TopBorderY + (BorderDepth * 0.5f)), new(wide, BorderDepth)),
            ("BotBorder", new((left + right) * 0.5f, BotBorderY - (BorderDepth * 0.5f)), new(wide, BorderDepth)),
        ];
        foreach (var (tag, at, size) in borders)
        {
            var go = Child(rig, tag);
            go.tag = tag;
            go.layer = BorderLayer;
            go.transform.localPosition = new Vector3(at.X, at.Y, 0f);
            Box(go, size);
        }
    }
}
