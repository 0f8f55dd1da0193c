namespace SumTower.Engine;

/// <summary>The pose-independent look of a skeleton: tint, skin and mirroring, read by the host when it draws.</summary>
public sealed class Skeleton
{
    public Color color = Color.white;

    /// <summary>Skin name (a hero skin); null is the default look.</summary>
    public string? skin;

    public float scaleX = 1f;

    public float scaleY = 1f;

    public bool flipX
    {
        get => scaleX < 0f;
        set => scaleX = value ? -MathF.Abs(scaleX) : MathF.Abs(scaleX);
    }

    public void SetColor(Color c) => color = c;
}
