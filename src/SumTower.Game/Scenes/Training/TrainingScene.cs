using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The training field (build index 8): the battle's tower, hero, blade and effects on a scripted board. The knight
/// marches in through three trigger areas (the plates wave, a "get ready" call, the monsters appear), the
/// instruction panels and their drawn guide lines teach one exact sum on the plates and one with a monster, and the
/// monster's death brings the closing panels, a free "draw your own sum" moment and the way on to level 1.
/// </summary>
public static partial class TrainingScene
{
    public const string SceneName = "Training";

    /// <summary>The first target; every one after it is <see cref="TrainingLogic.NextTarget"/>.</summary>
    public const int FirstTarget = 5;

    /// <summary>The level the training leads to.</summary>
    public const string NextLevel = "G1L01";

    /// <summary>Where the knight starts, off the left of the view, and marches from.</summary>
    public const float WalkFromX = BattleScene.HeroX - 4f;

    public const float WalkSpeed = 2f;

    /// <summary>The training monsters: their numbers and where each stands (x) on the lane; the first is the one the guide points to.</summary>
    public static readonly (int Number, float X, int Body, int Colour)[] Monsters = [(6, -1.2f, 0, 0), (3, 1.8f, 1, 1), (2, 4.6f, 2, 2)];

    /// <summary>The guide lines' chalk: a bright core inside a soft glow.</summary>
    public static readonly Color ChalkCore = Color.Rgb(255, 250, 214);

    public static readonly Color ChalkGlow = Color.Rgb(255, 214, 90, 110);

    public static readonly Color ChalkGlowBlue = Color.Rgb(110, 220, 255, 110);

    private const int GuideOrder = 70;

    public static void Build(SceneBuildContext context)
    {
        var effects = EffectsPart.Build(context);
        context.PrepareArt(ArtKeys.BgPrefix);
        context.PrepareArt(ArtKeys.UiPrefix);
        context.PrepareArt(ArtKeys.TrainingPrefix);
        context.PrepareArt(ArtKeys.Ribbon);
        context.PrepareArt(ArtKeys.MonsterPrefix);
        context.PrepareArt(ArtKeys.BadgePrefix);

        var sound = new GameObject("Sound") { tag = "Sound" };
        var fallSound = Sound(sound, "towerFall");

        var post = new GameObject("HeroPost");
        post.transform.position = new Vector3(BattleScene.HeroX, BattleScene.LaneY, 0f);
        var hero = HeroPart.Battle(context, new Vector3(WalkFromX, BattleScene.GroundY + 0.85f, 0f));
        var cameraGo = Camera(post.transform);
        var tower = TowerPart.Build(context, new Vector3(BattleScene.HeroX - 0.2f, BattleScene.LaneY - BattleScene.TowerDrop, 20f), BattleScene.GroundY, fallSound);
        foreach (var plate in tower.Plates)
        {
            plate.AddComponent<Pop>().sprite = plate.GetComponent<SpriteRenderer>();
        }

        var logic = new GameObject("TrainingLogic").AddComponent<TrainingLogic>();
        logic.totalMath = FirstTarget;
        logic.tower = tower.Tower;
        logic.TowerFire = tower.Plates[0];
        logic.TowerFire2 = tower.Plates[1];
        logic.TowerFire3 = tower.Plates[2];
        logic.TowerFire4 = tower.Plates[3];

        var blade = BladePart.Build<BladeTraining>(effects);
        ((BladeTraining)blade.Blade).mathLogic = logic;

        var controller = new GameObject("GameController").AddComponent<GameController>();
        SceneMusic.Add(SceneMusic.BattleTrack);

        var ui = Hud(context, controller, logic, tower);
        Feedback(ui.Canvas, logic, cameraGo, hero.Root.transform);
        var monsters = TrainingMonsters(effects, logic);
        var guides = Guides(tower, monsters[0]);
        var panels = Panels(ui.Canvas);
        logic.EndAnimator = panels.Seven;
        logic.EndAnimator2 = panels.Monster;
        var end = Ending(ui.Canvas, cameraGo, controller, blade.Root);
        foreach (var monster in monsters)
        {
            monster.Mid = panels.Mid;
            monster.EndTrainingText = end.Text;
            monster.EndTrainingTower = end.Tower;
            monster.EndTrainingAnimator = end.Animator;
            monster.Monster = end.Monster;
        }

        var step = logic.gameObject.AddComponent<TrainingStep>();
        step.logic = logic;
        step.line = panels.Mid.transform.Find("TaskPanel")!.Find("Plates")!.gameObject.GetComponent<Label>();
        step.guide = guides.transform.Find("PlatesGuide")!.gameObject;

        // the guides go with the exercise panel; the monsters left standing go as the closing animation comes, once
        // every monster marked in the last sum has died, so the free moment has the field to itself
        panels.Mid.AddComponent<ShowTogether>().objects.Add(guides);
        end.Animator.GetComponent<ShowTogether>()!.putAway.AddRange(monsters.Select(m => m.gameObject));

        var director = new GameObject("Training");
        var training = director.AddComponent<Training>();
        training.start = panels.Start;
        training.mid = panels.Mid;
        training.mid2 = guides;
        director.SetActive(false);

        var resetLine = ResetLine();
        Walk(hero);
        Zones(tower, monsters, panels.Ready, resetLine, director);
        PopupsOnTop(ui.Pause);
    }

    private static GameObject Camera(Transform post)
    {
        var go = FieldCamera(Color.Rgb(126, 200, 255));
        var anchor = go.AddComponent<BattleCameraAnchor>();
        anchor.hero = post;
        anchor.leftMargin = 2.6f;
        Backdrop(go, ArtKeys.BattleSky);
        for (int i = -1; i <= 1; i++)
        {
            var ground = Child(go.transform, "Ground" + (i + 1));
            ground.transform.localPosition = new Vector3(i * 8f, BattleScene.GroundY - 1.05f, 35f);
            var g = ground.AddComponent<SpriteRenderer>();
            g.sprite = ArtKeys.Ground;
            g.size = new Vector2(8.02f, 2.0f);
            g.sortingOrder = -90;
        }

        return go;
    }

    /// <summary>The knight runs in from the left to his post by the tower.</summary>
    private static void Walk(HeroHandles hero)
    {
        // the battle knight stands; here he also runs, with the run field's stride
        hero.Look.SetAnimationLengths(("idle", 1.6f), ("death", 0.7f), (Character.JabState, 0.35f), ("run", 0.42f));
        var walk = hero.Root.AddComponent<TrainingWalk>();
        walk.toX = BattleScene.HeroX;
        walk.speed = WalkSpeed;
        walk.character = hero.Character;
        walk.skeleton = hero.Look;
    }

    /// <summary>
    /// The scripted monsters, standing on the lane, asleep until the knight reaches his post; each carries its
    /// number and pops in with a puff.
    /// </summary>
    private static EnemyTraining[] TrainingMonsters(EffectHandles effects, TrainingLogic logic)
    {
        var list = new EnemyTraining[Monsters.Length];
        for (int i = 0; i < Monsters.Length; i++)
        {
            var (number, x, body, colour) = Monsters[i];
            var go = new GameObject("TrainingMonster" + (i + 1)) { tag = "Enemy" };
            go.transform.position = new Vector3(x, BattleScene.LaneY, 0f);
            var (badge, ring, text, rb) = MonsterPart.Dress(go, body, colour);
            var enemy = go.AddComponent<EnemyTraining>();
            enemy.numberEnemy = number;
            enemy.speed = 0f;
            enemy.explosion.Add(effects.Explosion);
            enemy.EnemyText = text;
            enemy.buttonMath = badge;
            enemy.markRing = ring;
            enemy.markedTint = Color.Rgb(255, 120, 120);
            enemy.trainingLogic = logic;
            enemy.rb = rb;
            badge.gameObject.AddComponent<Pop>();
            Sound(go, "slice");
            AddBurst(Child(go.transform, "Puff"), new BurstLook(new ParticleStyle(ArtKeys.FxSmoke), 14, 0.3f, 0.6f, 1f, 3f, 0.7f, 0.2f, Color.white, Color.white.WithAlpha(0f), MonsterPart.BodyOrder + 5, Damping: 2f), playOnAwake: true);
            go.SetActive(false);
            list[i] = enemy;
        }

        return list;
    }

    /// <summary>The red reset line, as in a battle; the training monsters do not heed it, the rules panel names it.</summary>
    private static GameObject ResetLine()
    {
        var reset = new GameObject("ResetLine");
        reset.transform.position = new Vector3(BattleScene.HeroX + BattleScene.ResetLineOffset, BattleScene.LaneY, 0f);
        var line = reset.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPosition(0, new Vector3(0f, -1f, 0f));
        line.SetPosition(1, new Vector3(0f, 2.2f, 0f));
        // bolder than a battle's: the rules panel points at it
        line.startWidth = 0.2f;
        line.endWidth = 0.06f;
        line.startColor = Color.Rgb(255, 70, 50, 245);
        line.endColor = Color.Rgb(255, 150, 90, 60);
        line.sortingOrder = 5;
        reset.SetActive(false);
        return reset;
    }

    /// <summary>
    /// The three trigger areas on the knight's way in: the plates wave as he comes into view, a "get ready" call
    /// shows while he crosses the middle one (leaving it brings the reset line and starts the panels' clock), and
    /// the monsters appear at his post.
    /// </summary>
    private static void Zones(TowerHandles tower, EnemyTraining[] monsters, GameObject ready, GameObject resetLine, GameObject director)
    {
        var plateSound = Sound(tower.Root, "plate");
        var plates = Zone<GenericTrigger>("PlatesZone", BattleScene.HeroX - 3.2f, 0.6f, 1.0);
        for (int i = 0; i < tower.Plates.Length; i++)
        {
            var pop = tower.Plates[i].GetComponent<Pop>()!;
            plates.timeline!.AddEvent(i * 0.15, () =>
            {
                pop.Play();
                plateSound.Play();
            });
        }

        var pause = Zone<PauseSwipe>("ReadyZone", BattleScene.HeroX - 1.8f, 1.6f, 0.5);
        pause.back = ready;
        pause.poolsMoster = resetLine;
        pause.managerMonster = director;
        var readyPop = ready.GetComponent<Pop>();
        pause.timeline!.AddEvent(0.0, () => readyPop?.Play());

        var reveal = Zone<GenericTrigger2>("MonstersZone", BattleScene.HeroX, 1f, 1.0);
        reveal.monster1 = monsters[0].gameObject;
        reveal.monster2 = monsters[1].gameObject;
        reveal.monster3 = monsters[2].gameObject;
        for (int i = 0; i < monsters.Length; i++)
        {
            var monster = monsters[i];
            reveal.timeline!.AddEvent(0.1 + (i * 0.2), () =>
            {
                monster.buttonMath?.GetComponent<Pop>()?.Play();
                monster.GetComponent<AudioSource>()?.Play();
            });
        }
    }

    /// <summary>A trigger area standing across the lane with its own timeline; the trigger takes it at start.</summary>
    private static T Zone<T>(string name, float x, float width, double seconds)
        where T : GenericTrigger, new()
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, BattleScene.LaneY, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(width, 3f);
        var timeline = go.AddComponent<TimelinePlayer>();
        timeline.duration = seconds;
        var trigger = go.AddComponent<T>();
        trigger.timeline = timeline;
        return trigger;
    }
}
