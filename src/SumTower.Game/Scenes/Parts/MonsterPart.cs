using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The level's number monsters: one pool per monster kind, the generator that sends them in along the lanes, the
/// <see cref="MonsterBudget"/> holding the field to the level's size, and the monster template itself (body, number
/// badge, mark ring, lane spacing, slice sound and death explosion).
/// </summary>
public static class MonsterPart
{
    /// <summary>Sorting orders of a monster's body, its badge, the badge's mark ring and its number, back to front.</summary>
    public const int BodyOrder = 30;

    public const int BadgeOrder = 31;

    public const int BadgeRingOrder = 32;

    public const int BadgeNumberOrder = 33;

    /// <summary>Reach of a monster's body, centre to edge.</summary>
    public const float Radius = 0.62f;

    /// <summary>
    /// The physics layer of the monsters, named "Monsters". It ignores itself: no monster reacts to touching another
    /// (spacing in a lane is <see cref="LaneSpacing"/>'s), so a crowd never pays for its pairs.
    /// </summary>
    public const int Layer = 9;

    /// <summary>Lanes the monsters walk in, as y offsets from the generator point (a little depth to the crowd).</summary>
    public static readonly float[] Lanes = [0f, -0.4f, 0.35f];

    /// <summary>
    /// The budget stocks the pools' shared list with the kinds in turn, so the pools make no copies of their own:
    /// only the list of the pool that starts last would ever be handed out.
    /// </summary>
    public static MonsterHandles Build(SceneBuildContext context, BattleConfig config, Transform generatorPoint, EffectHandles effects)
    {
        context.PrepareArt(ArtKeys.MonsterPrefix);
        context.PrepareArt(ArtKeys.BadgePrefix);
        LayerMask.SetLayerName(Layer, "Monsters");
        Physics2D.IgnoreLayerCollision(Layer, Layer);

        // created first, so it settles the generator before the generator's own frame step
        var budget = new GameObject("MonsterBudget").AddComponent<MonsterBudget>();
        budget.maxMonsters = config.MaxActive;

        var pools = new MonsterManager[config.Monsters.Count];
        for (int i = 0; i < pools.Length; i++)
        {
            var (body, colour, speed) = config.Monsters[i];
            var pool = new GameObject("PoolsMonster" + i).AddComponent<MonsterManager>();
            pool.monster = Template("Monster" + i, body, colour, speed, effects.Explosion);
            pool.monsterAmount = 0;
            pool.poolsMonster = pool.transform;
            pools[i] = pool;
        }

        var generator = new GameObject("MonsterGenerator").AddComponent<MonsterGenerator>();
        generator.firesM = pools;
        generator.spawnRate = config.SpawnRate;
        var points = new Transform[Lanes.Length];
        for (int i = 0; i < Lanes.Length; i++)
        {
            var point = Child(generatorPoint, "Lane" + i);
            // lower lanes are nearer the viewer: smaller z draws on top
            point.transform.localPosition = new Vector3(0f, Lanes[i], Lanes[i]);
            points[i] = point.transform;
        }

        generator.spawnPoints = points;
        budget.generator = generator;
        budget.pools = pools;
        return new MonsterHandles(pools, generator, budget);
    }

    private static Prefab Template(string name, int body, int colour, float speed, Prefab explosion) => new(name, go =>
    {
        go.tag = "Enemy";
        var (badgeSprite, ring, text, rb) = Dress(go, body, colour);
        var badge = badgeSprite.gameObject;

        var enemy = go.AddComponent<Enemy>();
        enemy.speed = speed;
        enemy.explosion.Add(explosion);
        enemy.EnemyText = text;
        enemy.buttonMath = badgeSprite;
        enemy.markRing = ring;
        enemy.markedTint = Color.Rgb(255, 120, 120);
        var spacing = go.AddComponent<LaneSpacing>();
        spacing.enemy = enemy;
        spacing.rb = rb;
        var slice = go.AddComponent<SliceSound>();
        slice.enemy = enemy;
        slice.source = Sound(go, "slice");
        slice.pop = badge.AddComponent<Pop>();
    });

    /// <summary>
    /// A monster's look and body on <paramref name="go"/>: the walking creature, its touch circle and kinematic body,
    /// the number badge with its mark ring and its number; the battle's and the training's monsters wear the same.
    /// </summary>
    public static (SpriteRenderer Badge, GameObject Ring, WorldText Number, Rigidbody2D Body) Dress(GameObject go, int body, int colour)
    {
        go.layer = Layer;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonKey = ArtKeys.Monster(body, colour);
        skeleton.size = new Vector2(1.75f, 1.75f);
        skeleton.sortingOrder = BodyOrder;
        skeleton.SetAnimationLengths(("walk", 0.55f + (body * 0.08f)), ("attack", 1.2f));
        Trigger(go, Radius);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;

        var badgeSprite = Picture(go, "Badge", ArtKeys.BadgeWhite, 1.05f, BadgeOrder);
        var badge = badgeSprite.gameObject;
        badge.transform.localPosition = new Vector3(0f, 1.45f, 0f);
        var ring = Picture(badge, "MarkRing", ArtKeys.BadgeMark, 1.05f, BadgeRingOrder).gameObject;
        ring.SetActive(false);
        var number = Child(badge.transform, "Number");
        number.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        var text = number.AddComponent<WorldText>();
        text.fontSize = 0.58f;
        text.bold = true;
        text.color = UiKit.Ink;
        text.sortingOrder = BadgeNumberOrder;

        return (badgeSprite, ring, text, rb);
    }
}
