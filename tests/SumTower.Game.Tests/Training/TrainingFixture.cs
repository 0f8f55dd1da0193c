using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.TrainingField;

/// <summary>The real training scene, played up to the exercise: the knight at his post, the monsters out, the exercise panel up.</summary>
internal sealed class TrainingFixture : IDisposable
{
    public TrainingFixture(ProgressStore? store = null, int width = 1280, int height = 720, bool toExercise = true)
    {
        Host = GameTestHost.WithScene(TrainingScene.SceneName, store: store ?? ProgressStore.InMemory(), width: width, height: height);
        Host.Step(2);
        if (toExercise)
        {
            Assert.True(Host.StepUntil(() => Object("MidPanel").activeSelf, 60 * 10), "the exercise panel never came up");
            Host.Step(2);
        }
    }

    public GameHost Host { get; }

    public TrainingLogic Logic => Host.Component<TrainingLogic>()!;

    public Player Hero => Host.FindWithTag("Player")!.GetComponent<Player>()!;

    public GameObject Object(string name) => Host.FindAny(name) ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>The training monster carrying this number.</summary>
    public EnemyTraining Monster(int number) => Host.Components<EnemyTraining>().Single(m => m.numberEnemy == number);

    public Vector3 Plate(int n) => Host.FindWithTag(n == 1 ? "TowerFire" : "TowerFire" + n)!.transform.position;

    /// <summary>A point on a monster's body, where the blade marks it.</summary>
    public Vector3 Body(int number) => Monster(number).transform.position + new Vector3(0f, 0.2f, 0f);

    /// <summary>Swipes through the points, resting a few frames at each so a physics step sees the blade there.</summary>
    public void Swipe(params Vector3[] points)
    {
        Host.PointerDownAt(points[0]);
        Host.Step(3);
        Host.DragThrough(points.Skip(1), framesPerPoint: 4);
        Host.PointerUp();
        Host.Step(2);
    }

    /// <summary>Touches one thing alone: a press and release on it.</summary>
    public void Touch(Vector3 at) => Swipe(at);

    public void Dispose() => Host.Dispose();
}
