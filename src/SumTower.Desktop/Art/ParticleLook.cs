namespace SumTower.Desktop.Art;

/// <summary>What a particle style asks for: the sprite of each particle and whether it glows (adds light).</summary>
internal readonly record struct ParticleLook(string Sprite, bool Additive)
{
    public const string DefaultSprite = "fx/dot";
    private const string Prefix = "sprite:";

    /// <summary>
    /// "sprite:KEY|rest" names its own sprite (the key ends at '|', ' ', ',' or ';'); "glow", "spark" or "fire" in
    /// the rest of the style, or anywhere in a style without a sprite, makes it additive.
    /// </summary>
    public static ParticleLook Parse(string? style)
    {
        if (string.IsNullOrEmpty(style))
        {
            return new ParticleLook(DefaultSprite, false);
        }

        string sprite = DefaultSprite;
        string rest = style;
        if (style.StartsWith(Prefix, StringComparison.Ordinal))
        {
            int end = style.AsSpan(Prefix.Length).IndexOfAny("| ,;");
            string key = end < 0 ? style[Prefix.Length..] : style.Substring(Prefix.Length, end);
            rest = end < 0 ? string.Empty : style[(Prefix.Length + end + 1)..];
            if (key.Length > 0)
            {
                sprite = key;
            }
        }

        bool additive = rest.Contains("glow", StringComparison.Ordinal) || rest.Contains("spark", StringComparison.Ordinal) || rest.Contains("fire", StringComparison.Ordinal);
        return new ParticleLook(sprite, additive);
    }
}

/// <summary>Particle styles parsed once each, so drawing a steady frame allocates nothing.</summary>
internal sealed class ParticleLooks
{
    private static readonly ParticleLook Plain = new(ParticleLook.DefaultSprite, false);
    private readonly Dictionary<string, ParticleLook> cache = new(StringComparer.Ordinal);

    public ParticleLook Of(string? style)
    {
        if (style is null)
        {
            return Plain;
        }

        if (!cache.TryGetValue(style, out var look))
        {
            look = ParticleLook.Parse(style);
            cache[style] = look;
        }

        return look;
    }
}
