/*
 * Builds the battle that the tests play in. Start lets the caller fill a BattleSetup, then hands
 * Build to the test host; Build creates the objects and leaves handles to them in the rig's public
 * fields. Tests then call Settle to run the first frames, move the pointer with Swipe or the host,
 * and read the results from those handles. Parts that the setup leaves out stay null in the rig.
 * Difficulty is held in static fields, so Build writes it on each run.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

/// <summary>What a small battle scene holds: which parts, where the monsters stand, and a hook that runs like a scene file.</summary>
public sealed class BattleSetup
{
    /// <summary>Difficulty set on both the monsters and the sum logic before anything is created.</summary>
    public int level;

    /// <summary>Monster positions; they stand still unless <see cref="monsterSpeed"/> says otherwise.</summary>
    public List<Vector2> monsters = [];

    /// <summary>
    /// Units per second towards the left: at 2, a monster starting at x 0 is near x -2 after one
    /// second.
    /// </summary>
    public float monsterSpeed;

    /// <summary>A reset line (tag "TriggerResset") at this x, when set.</summary>
    public float? resetLineX;

    /// <summary>
    /// Templates are named Trail0, Trail1 and so on, so with the default of four, a stored index of
    /// 4 is the first one outside the list.
    /// </summary>
    public int trailTemplates = 4;

    /// <summary>
    /// Named Boom0 and Boom1 by default; the names tell the tests which explosion was spawned.
    /// </summary>
    public int explosionTemplates = 2;

    /// <summary>
    /// When false, the hero, shield, lose popup and lives are not built, and Player, Character,
    /// Health, LosePanel and Shield stay null.
    /// </summary>
    public bool withPlayer = true;

    /// <summary>
    /// When false, the tower is missing along with its sounds, buttons, countdowns and health bar.
    /// The four targets are built either way.
    /// </summary>
    public bool withTower = true;

    /// <summary>Runs after the objects are built and before any creation step: set fields, statics and store keys here.</summary>
    public Action<BattleRig>? configure;
}

/// <summary>
/// A minimal battle scene for tests: camera, canvas with labels, controller, sum logic, tower with its four targets,
/// hero with a body and a lose popup, blade and monsters, laid out so that swipes can reach each piece on its own.
/// </summary>
public sealed class BattleRig
{
    /// <summary>
    /// One column at x -5.5, two units apart, listed from top to bottom. At difficulty zero, index
    /// i carries the number i + 1, so index 3 adds 4.
    /// </summary>
    public static readonly Vector3[] TargetPositions =
    [
        new(-5.5f, 3f, 0f),
        new(-5.5f, 1f, 0f),
        new(-5.5f, -1f, 0f),
        new(-5.5f, -3f, 0f),
    ];

    /// <summary>A point that touches nothing, to lift the blade off a target between crossings.</summary>
    public static readonly Vector3 Clear = new(1f, -4f, 0f);

    /// <summary>A point beside the column of targets, to go from one target to another around those between.</summary>
    public static readonly Vector3 Aside = new(-2f, -1f, 0f);

    /// <summary>
    /// Assigned when WithBuilder returns, so Build and the configure hook can't count on it while
    /// the scene is being put together.
    /// </summary>
    public GameHost Host { get; private set; } = null!;

    /// <summary>
    /// Build fills these fields. The nullable ones depend on withPlayer, withTower or resetLineX,
    /// so a test that switches a part off must not touch its handles.
    /// </summary>
    public GameController Controller = null!;
    public MathLogic Math = null!;
    public Tower? Tower;
    public Player? Player;
    public Character? Character;
    public HealthSystem? Health;
    public Blade Blade = null!;
    public GameObject[] Targets = new GameObject[4];
    public GameObject[] TargetMarks = new GameObject[4];
    public List<Enemy> Enemies = [];
    public GameObject? LosePanel;
    public GameObject? ResetLine;
    public List<Prefab> Trails = [];
    public List<Prefab> Explosions = [];
    public Label GoldText = null!;
    public Label MathsText = null!;
    public Label[] TowerTexts = new Label[4];
    public Slider? HealthSlider;
    public GameObject? TimeObject;
    public GameObject? BombObject;
    public GameObject? TimeTimerObject;
    public GameObject? BombTimerObject;
    public Label? TimeTimerText;
    public Label? BombTimerText;
    public AudioSource? SlowUp;
    public AudioSource? DieSound;
    public GameObject? Shield;

    /// <summary>
    /// The setup delegate runs before the host exists, so it can only choose options; work on built
    /// objects belongs in BattleSetup.configure. The caller owns the returned Host and disposes it,
    /// as the tests do with a using declaration.
    /// </summary>
    public static BattleRig Start(Action<BattleSetup>? setup = null, ProgressStore? store = null, int seed = 1)
    {
        var s = new BattleSetup();
        setup?.Invoke(s);
        var rig = new BattleRig();
        rig.Host = GameTestHost.WithBuilder(_ => rig.Build(s), seed, store: store);
        return rig;
    }

    /// <summary>
    /// Needs at least one position in BattleSetup.monsters; on an empty list the index throws.
    /// </summary>
    public Enemy Monster => Enemies[0];

    /// <summary>Runs a few frames so every start step and at least one physics step have happened.</summary>
    public BattleRig Settle(int frames = 3)
    {
        Host.Step(frames);
        return this;
    }

    /// <summary>Presses at a point that touches nothing, drags through the points (a few frames each) and lets go there.</summary>
    public void Swipe(params Vector3[] points)
    {
        Host.PointerDownAt(Clear);
        Host.Step(2);
        // The blade touches what lies between two points as well, so a swipe from the second
        // target straight to the fourth would also cross the third. Put Aside between them to go
        // round.
        Host.DragThrough(points, 3);
        Host.DragThrough([Clear], 3);
        Host.PointerUp();
        Host.Step(1);
    }

    /// <summary>
    /// Reads the position at the moment of the call. A walking monster has moved a little by the
    /// time the blade gets there.
    /// </summary>
    public static Vector3 At(Enemy e) => e.transform.position;

    private void Build(BattleSetup s)
    {
        // Set before any monster or sum logic exists, because a monster draws its number from
        // LevelEnemy when it is activated. Being static, both would otherwise keep the level of an
        // earlier test.
        Enemy.LevelEnemy = s.level;
        MathLogic.LevelMath = s.level;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        // A half height of 5 shows y from -5 to 5, which holds the targets (3 to -3) and the Clear
        // point at -4.
        camGo.AddComponent<Camera>().orthographicSize = 5f;

        var canvas = UiRig.Canvas();
        Controller = UiRig.ControllerWithLabels(canvas);
        GoldText = Controller.goldText!;
        // Kept for BuildPlayer, where the lose popup takes it as its TargetObj; the controller
        // therefore has to be built before the hero.
        var controllerGo = Controller.gameObject;

        var mathGo = new GameObject("MathLogic") { tag = "MathLogic" };
        Math = mathGo.AddComponent<MathLogic>();
        MathsText = UiRig.Label(canvas, "MathsText");
        Math.mathsText = MathsText;
        for (int i = 0; i < 4; i++)
        {
            TowerTexts[i] = UiRig.Label(canvas, "TowerText" + (i + 1));
            TowerTexts[i].gameObject.tag = "towerText" + (i + 1);
        }

        if (s.withTower)
        {
            BuildTower(canvas);
        }

        for (int i = 0; i < 4; i++)
        {
            // The first tag has no number while the name does: index 0 gives name TowerFire1 with
            // tag TowerFire, index 1 gives TowerFire2 for both.
            var target = new GameObject("TowerFire" + (i + 1)) { tag = i == 0 ? "TowerFire" : "TowerFire" + (i + 1) };
            target.transform.position = TargetPositions[i];
            var sprite = target.AddComponent<SpriteRenderer>();
            sprite.sprite = "tower/plate";
            target.AddComponent<BoxCollider2D>().isTrigger = true;
            var mark = new GameObject(TouchMark.MarkChildName);
            // Passing false keeps the child's own local position, here zero, so the ring sits on
            // the centre of its target.
            mark.transform.SetParent(target.transform, false);
            mark.AddComponent<SpriteRenderer>().sprite = "ui/ring";
            mark.SetActive(false);
            Targets[i] = target;
            TargetMarks[i] = mark;
        }

        if (s.withPlayer)
        {
            BuildPlayer(canvas, controllerGo);
        }

        BuildBlade(s);

        for (int i = 0; i < s.explosionTemplates; i++)
        {
            string name = "Boom" + i;
            Explosions.Add(new Prefab(name, go => go.AddComponent<SpriteRenderer>().sprite = "fx/boom"));
        }

        for (int i = 0; i < s.monsters.Count; i++)
        {
            Enemies.Add(BuildMonster("Monster" + i, s.monsters[i], s.monsterSpeed));
        }

        if (s.resetLineX is { } x)
        {
            ResetLine = new GameObject("ResetLine") { tag = "TriggerResset" };
            ResetLine.transform.position = new Vector3(x, 0f, 0f);
            // Ten units tall and centred on y 0, the line spans the camera's full height, so a
            // monster crosses it whatever row it walks in.
            ResetLine.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 10f);
            ResetLine.GetComponent<BoxCollider2D>()!.isTrigger = true;
        }

        // Comes last so that the hook finds the handles filled and its values win over the
        // defaults set above.
        s.configure?.Invoke(this);
    }

    private void BuildTower(GameObject canvas)
    {
        var towerGo = new GameObject("Tower") { tag = "Tower" };
        towerGo.transform.position = new Vector3(-7.5f, 0f, 0f);
        var box = towerGo.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // With the tower at x -7.5 this covers x -8 to -7 and y -4 to 4. A monster has a radius of
        // 0.5, so it touches the tower once its centre passes x -6.5.
        box.size = new Vector2(1f, 8f);
        Tower = towerGo.AddComponent<Tower>();

        var sounds = new GameObject("TowerSounds");
        // The sources share one object, so looking one up by component type could not tell them
        // apart; the tower's fields are what keeps each sound distinct.
        AudioSource Sound(string clip)
        {
            var a = sounds.AddComponent<AudioSource>();
            a.clip = new AudioClip(clip);
            return a;
        }

        Tower.shoot = Sound("shot");
        Tower.explosion = Sound("explosion");
        Tower.soundDamage = Sound("hit");
        DieSound = Sound("fall");
        Tower.DieSound = DieSound;
        Tower.slowDown = Sound("slowdown");
        SlowUp = Sound("slowup");
        // Lets this sound go on while the audio listener is paused; the other sources keep the
        // default and fall silent then.
        SlowUp.ignoreListenerPause = true;
        Tower.slowUp = SlowUp;

        var muzzle = new GameObject("FireMuzzle");
        muzzle.transform.SetParent(towerGo.transform, false);
        var fx = muzzle.AddComponent<ParticleEffect>();
        fx.playOnAwake = false;
        Tower.FireMuzzle = fx;

        // These four start hidden, so a test can see the moment they are switched on. The two
        // countdown labels below are separate children of the canvas, so hiding a countdown object
        // does not hide its text.
        TimeObject = Inactive(canvas, "TimeButton");
        BombObject = Inactive(canvas, "BombButton");
        TimeTimerObject = Inactive(canvas, "TimeCountdown");
        BombTimerObject = Inactive(canvas, "BombCountdown");
        TimeTimerText = UiRig.Label(canvas, "TimeCountdownText");
        BombTimerText = UiRig.Label(canvas, "BombCountdownText");
        Tower.timeObject = TimeObject;
        Tower.bombObject = BombObject;
        Tower.timeTimerObject = TimeTimerObject;
        Tower.bombTimerObject = BombTimerObject;
        Tower.textTimeTimer = TimeTimerText;
        Tower.textBombTimer = BombTimerText;

        var sliderGo = new GameObject("HealthBar");
        sliderGo.transform.SetParent(canvas.transform, false);
        sliderGo.AddComponent<RectTransform>();
        HealthSlider = sliderGo.AddComponent<Slider>();
        Tower.healthSlider = HealthSlider;
    }

    private void BuildPlayer(GameObject canvas, GameObject controllerGo)
    {
        var heroGo = new GameObject("Player") { tag = "Player" };
        // Low in the left corner, under the lowest target and clear of monsters in the upper rows.
        // A test that wants the two to meet moves the hero.
        heroGo.transform.position = new Vector3(-6.3f, -4.3f, 0f);
        heroGo.AddComponent<CircleCollider2D>().radius = 0.3f;
        heroGo.GetComponent<CircleCollider2D>()!.isTrigger = true;
        // A kinematic body takes part in trigger contacts but does not fall under gravity, so the
        // hero stays where it is put. The blade and the monsters use the same setting.
        heroGo.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var skeleton = heroGo.AddComponent<SkeletonAnimation>();
        skeleton.skeletonKey = "hero";
        // The lengths, in seconds, are stated by hand and decide when each animation counts as
        // finished.
        skeleton.SetAnimationLengths(("idle", 1f), ("death", 0.8f), (Character.JabState, 0.3f));
        Character = heroGo.AddComponent<Character>();
        Player = heroGo.AddComponent<Player>();
        Player.Character = Character;
        var hit = heroGo.AddComponent<AudioSource>();
        hit.clip = new AudioClip("hit");
        Player.hitSound = hit;

        Shield = new GameObject("Shield");
        Shield.transform.SetParent(heroGo.transform, false);
        Shield.AddComponent<SpriteRenderer>().sprite = "hero/shield";
        Shield.SetActive(false);
        Player.invulnerable = Shield;

        // The holder stays active and has a tag of its own, so it can be found by tag while the
        // popup inside it is still inactive.
        var holder = new GameObject("EndGameLose") { tag = "EndGameLose" };
        holder.transform.SetParent(canvas.transform, false);
        holder.AddComponent<RectTransform>();
        LosePanel = new GameObject("LosePopup") { tag = "Lose" };
        LosePanel.transform.SetParent(holder.transform, false);
        LosePanel.AddComponent<RectTransform>();
        LosePanel.AddComponent<Popup>().TargetObj = controllerGo;
        LosePanel.SetActive(false);

        var healthGo = new GameObject("Lives");
        healthGo.transform.SetParent(canvas.transform, false);
        Health = healthGo.AddComponent<HealthSystem>();
        Health.fullLive = "ui/heart_full";
        Health.emptyLive = "ui/heart_empty";
        for (int i = 0; i < 5; i++)
        {
            var icon = new GameObject("Life" + i);
            icon.transform.SetParent(healthGo.transform, false);
            icon.AddComponent<RectTransform>();
            Health.lives.Add(icon.AddComponent<Image>());
        }
    }

    private void BuildBlade(BattleSetup s)
    {
        for (int i = 0; i < s.trailTemplates; i++)
        {
            // These are templates and not scene objects; the blade turns one of them into its live
            // trail, and the tests check that exactly one such object exists.
            Trails.Add(new Prefab("Trail" + i, go => go.AddComponent<TrailRenderer>().style = TrailStyle.Glowing));
        }

        var bladeGo = new GameObject("Blade") { tag = "Blade" };
        // Starts on the empty point, so the blade is not already inside a target when the first
        // swipe begins.
        bladeGo.transform.position = Clear;
        var circle = bladeGo.AddComponent<CircleCollider2D>();
        circle.radius = 0.2f;
        circle.isTrigger = true;
        bladeGo.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        Blade = bladeGo.AddComponent<Blade>();
        Blade.bladeTrailTemplates = Trails;
        Blade.blade = bladeGo;
        // Build has to create the sum logic before calling this method, or the blade would be
        // handed null.
        Blade.mathLogic = Math;
    }

    private Enemy BuildMonster(string name, Vector2 at, float speed)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonKey = "monster";
        // The attack length matters to the tests: played at four times speed, 0.6 s is over in
        // 0.15 s.
        skeleton.SetAnimationLengths(("walk", 0.8f), ("attack", 0.6f));
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        circle.isTrigger = true;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var enemy = go.AddComponent<Enemy>();
        enemy.speed = speed;
        // Monsters share this one list, so a change to Explosions reaches each of them.
        enemy.explosion = Explosions;

        // Badge, number and ring are children of the monster, so they walk along with it. The ring
        // starts inactive because a new monster is unmarked.
        var badge = new GameObject("Badge");
        badge.transform.SetParent(go.transform, false);
        enemy.buttonMath = badge.AddComponent<SpriteRenderer>();
        var text = new GameObject("Number");
        text.transform.SetParent(go.transform, false);
        enemy.EnemyText = text.AddComponent<WorldText>();
        var ring = new GameObject("markRing");
        ring.transform.SetParent(go.transform, false);
        ring.AddComponent<SpriteRenderer>().sprite = "ui/ring";
        ring.SetActive(false);
        enemy.markRing = ring;
        return enemy;
    }

    private static GameObject Inactive(GameObject canvas, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>();
        go.SetActive(false);
        return go;
    }
}

/// <summary>Lookups over the live objects of a headless run.</summary>
internal static class HostLookups
{
    /// <summary>
    /// Inactive objects are included and only destroyed ones left out. The filter runs when the
    /// result is enumerated, so it reflects the scene at that moment and not at the call.
    /// </summary>
    public static IEnumerable<GameObject> Objects(this GameHost host) => host.Run.Objects.Where(o => !o.isDestroyed);
}
