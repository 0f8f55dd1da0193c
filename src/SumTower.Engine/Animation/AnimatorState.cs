namespace SumTower.Engine;

/// <summary>A named state of an animator: how long one play lasts and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, string? tag)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.tag = tag;
    }

    public string name { get; }

    public float length { get; set; }

    public bool loop { get; set; }

    public string? tag { get; set; }

    /// <summary>Speed of this state on top of the animator's.</summary>
    public float speed { get; set; } = 1f;
}
