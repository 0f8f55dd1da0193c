using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>
/// The real G1L01 scene with its monster, gold and fruit feeds held back, so a test places exactly the monsters it
/// needs and no stray coin pays into the totals.
/// </summary>
internal sealed class BattleSceneFixture : IDisposable
{
    public BattleSceneFixture(int width = 1280, int height = 720, int difficulty = 0, Action<ProgressStore>? prepare = null, int seed = 7)
    {
        MathLogic.LevelMath = difficulty;
        Enemy.LevelEnemy = difficulty;
        var store = ProgressStore.InMemory();
        prepare?.Invoke(store);
        Host = GameTestHost.WithScene("G1L01", seed: seed, width: width, height: height, store: store);
        // keep the levels chosen above: a fresh host resets class-level state before the scene loads
        MathLogic.LevelMath = difficulty;
        Enemy.LevelEnemy = difficulty;
        Host.Run.Scenes.ReloadActive();
        Host.Step(2);
        Host.Component<MonsterBudget>()!.enabled = false;
        Generator.enabled = false;
        // with the magnet gadget the ordinary gold sleeps and the magnet rig feeds instead
        foreach (var feed in Host.Components<GoldSpawner>())
        {
            feed.enabled = false;
        }

        Host.Component<FruitSpawner>()!.gameObject.SetActive(false);
        Host.Step(2);
    }

    public GameHost Host { get; }

    public MonsterGenerator Generator => Host.Component<MonsterGenerator>()!;

    public MathLogic Math => Host.FindWithTag("MathLogic")!.GetComponent<MathLogic>()!;

    public Tower Tower => Host.FindWithTag("Tower")!.GetComponent<Tower>()!;

    public GameObject Plate(int n) => Host.FindWithTag(n == 1 ? "TowerFire" : "TowerFire" + n)!;

    public Vector3 PlatePoint(int n) => Plate(n).transform.position;

    /// <summary>Wakes a pooled monster at a point and gives it a number.</summary>
    public Enemy Monster(Vector3 at, int number)
    {
        var go = Host.Component<MonsterManager>()!.GetMonster();
        go.transform.position = at;
        go.SetActive(true);
        var enemy = go.GetComponent<Enemy>()!;
        enemy.numberEnemy = number;
        return enemy;
    }

    /// <summary>A point in the open field, right of the reset line, at monster height.</summary>
    public Vector3 FieldPoint(float dx) => new(BattleScene.HeroX + BattleScene.ResetLineOffset + 2f + dx, BattleScene.LaneY, 0f);

    /// <summary>Swipes through the points, resting a few frames at each so a physics step sees the blade there.</summary>
    public void Swipe(params Vector3[] points)
    {
        Host.PointerDownAt(points[0]);
        Host.Step(3);
        Host.DragThrough(points.Skip(1), framesPerPoint: 4);
        Host.PointerUp();
    }

    public void Dispose() => Host.Dispose();
}
