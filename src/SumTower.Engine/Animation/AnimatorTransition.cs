namespace SumTower.Engine;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds: a trigger set, a bool, a number
/// compared, and optionally the source state having played to <see cref="exitTime"/> (normalized). Built fluently:
/// <c>animator.AddTransition("Idle", "Attack").WhenTrigger("attack")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<Condition> conditions = [];

    internal enum Test
    {
        Trigger,
        BoolIs,
        Greater,
        Less,
        IntEquals,
        IntNotEquals,
    }

    internal readonly record struct Condition(string parameter, Test test, float threshold);

    internal AnimatorTransition(string from, string to)
    {
        this.from = from;
        this.to = to;
    }

    public string from { get; }

    public string to { get; }

    /// <summary>Waits until the source state has played this far (normalized) before the conditions are checked.</summary>
    public bool hasExitTime { get; private set; }

    public float exitTime { get; private set; } = 1f;

    /// <summary>From any state: may it restart the state it leads to? (Off by default, so a held bool does not restart it each frame.)</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorTransition WhenTrigger(string trigger) => Add(trigger, Test.Trigger, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value) => Add(parameter, Test.BoolIs, value ? 1f : 0f);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, Test.Greater, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, Test.Less, threshold);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, Test.IntEquals, value);

    public AnimatorTransition WhenNotEquals(string parameter, int value) => Add(parameter, Test.IntNotEquals, value);

    /// <summary>Leaves once the source state has played to a normalized time (1 = one full play).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(string parameter, Test test, float threshold)
    {
        conditions.Add(new Condition(parameter, test, threshold));
        return this;
    }
}
