using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Text in the world (the number badge over a monster, a floating "+5"): drawn centred on the transform with its
/// height in world units. Setting the same text or number again allocates nothing, as with <see cref="Label"/>.
/// </summary>
public sealed class WorldText : Drawable
{
    private readonly TextCache cache = new();

    /// <summary>Height of a line in world units, before the transform's scale.</summary>
    public float fontSize = 0.5f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public bool bold = true;

    public bool outline;

    public Color outlineColor = Color.black;

    /// <summary>Contour width in world units.</summary>
    public float outlineWidth = 0.04f;

    /// <summary>Box the text is aligned in, world units, centred on the transform; zero aligns on the point itself.</summary>
    public Vector2 boxSize;

    public string text
    {
        get => cache.text;
        set => cache.SetText(value);
    }

    public int textVersion => cache.version;

    public void SetText(string? value) => cache.SetText(value);

    public void SetNumber(int value, string? format = null) => cache.SetNumber(value, format, Run.Culture);

    /// <summary>Line height in world units after the transform's scale.</summary>
    public float worldFontSize => fontSize * MathF.Abs(transform.lossyScale.Y);

    public override Bounds bounds
    {
        get
        {
            // the host measures glyphs; this is a fair estimate for culling
            float h = worldFontSize;
            var half = boxSize != Vector2.Zero
                ? boxSize * 0.5f * new Vector2(MathF.Abs(transform.lossyScale.X), MathF.Abs(transform.lossyScale.Y))
                : new Vector2(cache.text.Length * h * 0.3f, h * 0.5f);
            return Bounds.OfRotatedRect(transform.position, half, transform.rotation);
        }
    }
}
