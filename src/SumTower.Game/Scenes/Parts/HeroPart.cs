using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The hero, built here for every field: the knight's look (the one place the selected hero skin is applied), the
/// <see cref="Character"/> body, and the <see cref="Player"/> with its hurt sound and shield bubble. The battle hero
/// stands guard beside the tower and wears the coin-magnet aura; the runner runs, jumps and falls on the run field.
/// </summary>
public static class HeroPart
{
    /// <summary>
    /// Hero looks drawn so far; a stored skin beyond them wears look 0. A new skin is drawn under "hero/N" and
    /// counted here, and every scene with a hero wears it.
    /// </summary>
    public const int LookCount = 27;

    /// <summary>The look the hero wears: the hero skin selected in the store ("Player"), where that look exists.</summary>
    public static int SkinIndex() => StoredLook.Index(ProgressKeys.Player, LookCount);

    /// <summary>The art key of the hero's look.</summary>
    public static string SkinKey() => ArtKeys.Hero(SkinIndex());

    /// <summary>The battle hero: a kinematic body with a trigger the monsters and coins touch, and the magnet aura.</summary>
    public static HeroHandles Battle(SceneBuildContext context, Vector3 position)
    {
        var (go, look, character) = Body(context, position, "idle", ("idle", 1.6f), ("death", 0.7f), (Character.JabState, 0.35f));
        Trigger(go, 0.7f);
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var player = Arm(go);

        // the coin-magnet gadget, shown while it is on
        var aura = Picture(go, "MagnetAura", ArtKeys.HeroMagnetAura, 2.8f, 19);
        aura.color = Color.white.WithAlpha(0.8f);
        var magnet = Picture(go, "MagnetIcon", ArtKeys.HeroMagnet, 0.7f, 22);
        magnet.transform.localPosition = new Vector3(1.0f, 0.8f, 0f);
        var show = go.AddComponent<MagnetAura>();
        show.aura = aura.gameObject;
        show.magnet = magnet.transform;
        aura.gameObject.SetActive(false);
        magnet.gameObject.SetActive(false);
        return new HeroHandles(go, player, character, look);
    }

    /// <summary>
    /// The runner: a solid dynamic body with a ground probe at its feet, the run-and-jump movement with its dash
    /// gravity and jump guard, the fall respawn, and the speed look idle until it runs fast.
    /// </summary>
    public static RunnerHandles Runner(SceneBuildContext context, Vector3 position)
    {
        // on the run field standing means running: the knight bobs along instead of breathing in place
        var (go, look, character) = Body(context, position, "run", ("run", 0.42f), ("idle", 1.6f), ("death", 0.7f), (Character.JabState, 0.35f));

        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.freezeRotation = true;
        body.gravityScale = RunFieldScene.GravityScale;
        var solid = go.AddComponent<BoxCollider2D>();
        solid.size = new Vector2(0.7f, 2f * RunFieldScene.StandHeight);

        // a thin trigger at the feet, reaching a little below the body: it touches the platform the hero stands on
        var probeGo = Child(go.transform, "GroundProbe");
        probeGo.transform.localPosition = new Vector3(0f, -RunFieldScene.StandHeight, 0f);
        var probe = probeGo.AddComponent<BoxCollider2D>();
        probe.isTrigger = true;
        probe.size = new Vector2(0.6f, 0.16f);

        var player = Arm(go);

        var movement = go.AddComponent<PlayerMovement>();
        movement.walkSpeed = PlayerMovement.DefaultWalkSpeed;
        movement.runSpeed = PlayerMovement.DefaultRunSpeed;
        movement.jumpForce = RunFieldScene.JumpForce;
        movement.groundCol = probe;
        movement.groundLayer = 1 << RunFieldScene.GroundLayer;

        var dash = go.AddComponent<DashGravity>();
        dash.movement = movement;
        dash.body = body;
        dash.walkingGravity = RunFieldScene.GravityScale;

        var guard = go.AddComponent<JumpGuard>();
        guard.movement = movement;
        guard.body = body;

        var fall = go.AddComponent<FallRespawn>();
        fall.player = player;
        fall.movement = movement;
        fall.body = body;
        fall.look = look;
        fall.fallY = RunFieldScene.FallY;
        fall.standHeight = RunFieldScene.StandHeight;

        context.PrepareArt(ArtKeys.FxPrefix);
        var (streaks, lines) = SpeedLook(go.transform);
        return new RunnerHandles(new HeroHandles(go, player, character, look), movement, fall, streaks, lines);
    }

    /// <summary>The hero object with its skinned skeleton and its body states, idle in <paramref name="idle"/>.</summary>
    private static (GameObject Root, SkeletonAnimation Look, Character Character) Body(
        SceneBuildContext context, Vector3 position, string idle, params (string Name, float Seconds)[] animations)
    {
        context.PrepareArt(ArtKeys.HeroPrefix);
        var go = new GameObject("Player") { tag = "Player" };
        go.transform.position = position;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonKey = SkinKey();
        skeleton.size = new Vector2(1.9f, 1.9f);
        skeleton.sortingOrder = 20;
        skeleton.SetAnimationLengths(animations);
        skeleton.startingAnimation = idle;
        var character = go.AddComponent<Character>();
        character.idleAnimation = idle;
        return (go, skeleton, character);
    }

    /// <summary>The <see cref="Player"/> itself, its hurt sound and the invulnerability gadget's bubble.</summary>
    private static Player Arm(GameObject go)
    {
        var player = go.AddComponent<Player>();
        player.hitSound = Sound(go, "damage");
        player.invulnerable = Shield(go);
        return player;
    }

    /// <summary>The invulnerability gadget's bubble round the hero, hidden until the hero shows it.</summary>
    private static GameObject Shield(GameObject hero)
    {
        var shield = Child(hero.transform, "Shield");
        shield.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var bubble = shield.AddComponent<SpriteRenderer>();
        bubble.sprite = ArtKeys.HeroShield;
        bubble.size = new Vector2(2.4f, 2.4f);
        bubble.sortingOrder = 21;
        bubble.color = Color.white.WithAlpha(0.85f);
        shield.SetActive(false);
        return shield;
    }

    /// <summary>Speed lines and glittering streaks behind the runner, both idle until it runs fast.</summary>
    private static (ParticleEffect Streaks, GameObject Lines) SpeedLook(Transform hero)
    {
        var streakGo = Child(hero, "SpeedStreaks");
        streakGo.transform.localPosition = new Vector3(-0.45f, 0.1f, 0f);
        var streaks = AddBurst(streakGo, new BurstLook(ParticleStyle.Glowing(ArtKeys.FxSpeed), 0, 1f, 0.35f, 1.5f, 3.5f, 0.38f, 0.08f, RunFieldScene.SpeedColor, Color.Rgb(255, 196, 60, 0), 19, Direction: 180f, Spread: 16f), playOnAwake: false);
        streaks.loop = true;
        streaks.emissionRate = 26f;
        streaks.lifetimeVariation = 0.3f;
        streaks.shapeRadius = 0.7f;
        streaks.sizeVariation = 0.4f;

        var linesGo = Child(hero, "SpeedLines");
        var lines = linesGo.AddComponent<SpeedLines>();
        lines.tint = Color.Rgb(200, 245, 60, 235);
        lines.thickness = 1.4f;
        lines.length = 2.6f;
        for (int i = 0; i < 4; i++)
        {
            var line = Child(linesGo.transform, "SpeedLine" + (i + 1)).AddComponent<SpriteRenderer>();
            line.sprite = ArtKeys.FxSpeed;
            line.sortingOrder = 19;
            lines.lines.Add(line);
        }

        linesGo.SetActive(false);
        return (streaks, linesGo);
    }
}
