namespace SumTower.Engine;

/// <summary>What an <see cref="Animator"/> is playing, as game code asks for it.</summary>
public readonly record struct AnimatorStateInfo(string name, string? tag, float length, bool loop, float normalizedTime, float speed)
{
    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);

    public bool IsTag(string stateTag) => string.Equals(tag, stateTag, StringComparison.Ordinal);
}
