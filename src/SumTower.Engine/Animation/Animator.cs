namespace SumTower.Engine;

/// <summary>
/// A state machine of named animation states with lengths, driven by parameters (triggers, bools, floats, integers)
/// and transitions between states, including from any state. Advanced each frame by game time (or real time) times
/// <see cref="speed"/>; at most one transition is taken per frame, any-state transitions first. Triggers stay set
/// until a transition uses them or they are reset. The host reads the current state and its normalized time to pose
/// the object's art.
/// </summary>
public sealed class Animator : Component
{
    public const string AnyState = "Any State";

    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, float> numbers = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private float stateTime;
    private bool completedOnce;

    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Runs on real time (menus that animate while the game is paused).</summary>
    public bool useUnscaledTime;

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public string? defaultState;

    /// <summary>Raised with the state's name each time it finishes a play (each loop, or once when it does not loop).</summary>
    public event Action<string>? stateCompleted;

    /// <summary>Raised with the state's name whenever a state is entered.</summary>
    public event Action<string>? stateEntered;

    public string? currentStateName => current?.name;

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    public AnimatorState AddState(string name, float length, bool loop = false, string? tag = null)
    {
        var s = new AnimatorState(name, MathF.Max(0f, length), loop, tag);
        states[name] = s;
        defaultState ??= name;
        return s;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Adds a transition; <paramref name="from"/> may be <see cref="AnyState"/>.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Jumps to a state at once, at a normalized time into it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        if (!states.TryGetValue(stateName, out var s))
        {
            VisualsState.RunOf(this).Log.LogWarning($"Animator.Play: state '{stateName}' could not be found on {name}.");
            return;
        }

        Enter(s, normalizedTime);
    }

    /// <summary>Same as <see cref="Play"/>: the host blends nothing, so a cross-fade is a cut.</summary>
    public void CrossFade(string stateName, float transitionDuration, int layer = -1)
    {
        _ = transitionDuration;
        Play(stateName, layer);
    }

    public void SetTrigger(string parameter) => triggers.Add(parameter);

    public void ResetTrigger(string parameter) => triggers.Remove(parameter);

    public bool IsTriggerSet(string parameter) => triggers.Contains(parameter);

    public void SetBool(string parameter, bool value) => numbers[parameter] = value ? 1f : 0f;

    public bool GetBool(string parameter) => numbers.TryGetValue(parameter, out float v) && v != 0f;

    public void SetFloat(string parameter, float value) => numbers[parameter] = value;

    public float GetFloat(string parameter) => numbers.TryGetValue(parameter, out float v) ? v : 0f;

    public void SetInteger(string parameter, int value) => numbers[parameter] = value;

    public int GetInteger(string parameter) => numbers.TryGetValue(parameter, out float v) ? (int)v : 0;

    /// <summary>The state playing on the (only) layer; an empty name before any state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        _ = layerIndex;
        if (current is null)
        {
            return new AnimatorStateInfo(string.Empty, null, 0f, false, 0f, speed);
        }

        return new AnimatorStateInfo(current.name, current.tag, current.length, current.loop, Normalized(), speed * current.speed);
    }

    /// <summary>Play time over length; keeps growing past 1 (loops count up, a finished single play holds above 1).</summary>
    private float Normalized() => current is null ? 0f : current.length <= 0f ? 1f : stateTime / current.length;

    protected internal override void Start()
    {
        if (current is null && defaultState is not null && states.TryGetValue(defaultState, out var s))
        {
            Enter(s, 0f);
        }
    }

    protected internal override void Update()
    {
        var clock = VisualsState.RunOf(this).Clock;
        Advance(useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
    }

    /// <summary>Moves time on by a step, reports finished plays, then takes the first transition that applies.</summary>
    internal void Advance(float dt)
    {
        if (current is null)
        {
            if (defaultState is null || !states.TryGetValue(defaultState, out var first))
            {
                return;
            }

            Enter(first, 0f);
        }

        var state = current!;
        float before = Normalized();
        stateTime += dt * speed * state.speed;
        float after = Normalized();
        if (state.loop)
        {
            if (state.length > 0f)
            {
                int laps = Math.Min(8, (int)MathF.Floor(after) - (int)MathF.Floor(before));
                for (int i = 0; i < laps && ReferenceEquals(current, state); i++)
                {
                    Completed(state.name);
                }
            }
        }
        else if (!completedOnce && after >= 1f)
        {
            completedOnce = true;
            Completed(state.name);
        }

        if (!ReferenceEquals(current, state))
        {
            // a completion listener moved the animator on
            return;
        }

        var chosen = Choose(true) ?? Choose(false);
        if (chosen is not null && states.TryGetValue(chosen.to, out var target))
        {
            foreach (var c in chosen.conditions)
            {
                if (c.test == AnimatorTransition.Test.Trigger)
                {
                    triggers.Remove(c.parameter);
                }
            }

            Enter(target, 0f);
        }
    }

    private AnimatorTransition? Choose(bool fromAny)
    {
        var here = current!;
        foreach (var t in transitions)
        {
            bool any = t.from == AnyState;
            if (any != fromAny)
            {
                continue;
            }

            if (!any && t.from != here.name)
            {
                continue;
            }

            if (any && !t.canTransitionToSelf && t.to == here.name)
            {
                continue;
            }

            if (t.hasExitTime && Normalized() < t.exitTime)
            {
                continue;
            }

            if (t.conditions.Count == 0 && !t.hasExitTime)
            {
                continue;
            }

            if (Holds(t))
            {
                return t;
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
        {
            float v = numbers.TryGetValue(c.parameter, out float x) ? x : 0f;
            bool ok = c.test switch
            {
                AnimatorTransition.Test.Trigger => triggers.Contains(c.parameter),
                AnimatorTransition.Test.BoolIs => (v != 0f) == (c.threshold != 0f),
                AnimatorTransition.Test.Greater => v > c.threshold,
                AnimatorTransition.Test.Less => v < c.threshold,
                AnimatorTransition.Test.IntEquals => (int)v == (int)c.threshold,
                AnimatorTransition.Test.IntNotEquals => (int)v != (int)c.threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        stateTime = normalizedTime * s.length;
        completedOnce = false;
        var handler = stateEntered;
        if (handler is not null)
        {
            OwnedCall.Safely(VisualsState.RunOf(this), handler, s.name, this, ".stateEntered");
        }
    }

    private void Completed(string stateName)
    {
        var handler = stateCompleted;
        if (handler is not null)
        {
            OwnedCall.Safely(VisualsState.RunOf(this), handler, stateName, this, ".stateCompleted");
        }
    }
}
