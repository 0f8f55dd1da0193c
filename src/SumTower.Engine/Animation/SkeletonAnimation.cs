using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A skeletal character (the hero, a boss) as the engine sees it: which animation plays on which track and how far
/// along it is, advanced each frame by game time times <see cref="timeScale"/>. Animation lengths come from
/// <see cref="SetAnimationLengths"/> or from <see cref="SkeletonData"/> under <see cref="skeletonKey"/>. The host
/// draws the character named by the key in the pose the current animation and time give.
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    private Dictionary<string, float>? ownLengths;

    public SkeletonAnimation() => state = new AnimationState(this);

    /// <summary>Which skeleton this is, for its animation table and its art.</summary>
    public string? skeletonKey;

    /// <summary>Played on track 0 when the object wakes, looping as <see cref="loop"/> says.</summary>
    public string? startingAnimation;

    /// <summary>Looping of animations set through <see cref="AnimationName"/> and the starting one.</summary>
    public bool loop = true;

    /// <summary>Speed of this skeleton on top of the game's time scale and the state's.</summary>
    public float timeScale = 1f;

    /// <summary>Size of the drawn character in world units before the transform's scale (for the host and culling).</summary>
    public Vector2 size = Vector2.One;

    public Skeleton skeleton { get; } = new();

    public AnimationState state { get; }

    /// <summary>The animation on track 0; setting a different one starts it with <see cref="loop"/>.</summary>
    public string? AnimationName
    {
        get => state.GetCurrent(0)?.animationName;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                state.ClearTrack(0);
                return;
            }

            if (value != AnimationName)
            {
                state.SetAnimation(0, value, loop);
            }
        }
    }

    /// <summary>This skeleton's own animation table; it wins over the registered one.</summary>
    public void SetAnimationLengths(params (string name, float seconds)[] animations)
    {
        ownLengths = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (name, seconds) in animations)
        {
            ownLengths[name] = MathF.Max(0f, seconds);
        }
    }

    public bool HasAnimation(string name) =>
        (ownLengths?.ContainsKey(name) ?? false) || SkeletonData.TryGetDuration(skeletonKey, name, out _);

    /// <summary>Length of an animation in seconds, or null when the skeleton has none of that name.</summary>
    public float? GetAnimationDuration(string name)
    {
        if (ownLengths is not null && ownLengths.TryGetValue(name, out float own))
        {
            return own;
        }

        return SkeletonData.TryGetDuration(skeletonKey, name, out float d) ? d : null;
    }

    internal ProgramRun RunForEvents => Run;

    protected internal override void Awake()
    {
        base.Awake();
        if (!string.IsNullOrEmpty(startingAnimation) && state.GetCurrent(0) is null)
        {
            state.SetAnimation(0, startingAnimation, loop);
        }
    }

    protected internal override void Update() => state.Update(Run.Clock.deltaTime * timeScale);

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            var half = new Vector2(MathF.Abs(size.X * s.X * skeleton.scaleX), MathF.Abs(size.Y * s.Y * skeleton.scaleY)) * 0.5f;
            return Bounds.OfRotatedRect(transform.position, half, transform.rotation);
        }
    }
}
