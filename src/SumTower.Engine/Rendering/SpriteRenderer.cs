using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A picture in the world: an art key the host's art library knows, drawn centred on the transform at
/// <see cref="size"/> world units, scaled by the transform's lossy scale, rotated with it and tinted by <see cref="Drawable.color"/>.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    /// <summary>Art key ("monster/round_blue", "coin" …); null or empty draws nothing.</summary>
    public string? sprite;

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 size = Vector2.One;

    public bool flipX;

    public bool flipY;

    /// <summary>Size in world units after the transform's scale (always positive; a negative scale flips instead).</summary>
    public Vector2 worldSize
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y));
        }
    }

    /// <summary>Horizontal mirroring as drawn: the flag, turned over again by a negative x scale.</summary>
    public bool drawFlipX => flipX ^ (transform.lossyScale.X < 0f);

    public bool drawFlipY => flipY ^ (transform.lossyScale.Y < 0f);

    public override Bounds bounds => Bounds.OfRotatedRect(transform.position, worldSize * 0.5f, transform.rotation);
}
