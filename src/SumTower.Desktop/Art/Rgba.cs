namespace SumTower.Desktop.Art;

/// <summary>A straight (non-premultiplied) RGBA colour in bytes, as textures store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    public Rgba Lerp(Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            (byte)(R + ((to.R - R) * t)),
            (byte)(G + ((to.G - G) * t)),
            (byte)(B + ((to.B - B) * t)),
            (byte)(A + ((to.A - A) * t)));
    }

    /// <summary>Lighter (positive) or darker (negative) by a fraction.</summary>
    public Rgba Shade(float amount) =>
        amount >= 0 ? Lerp(new Rgba(255, 255, 255, A), amount) : Lerp(new Rgba(0, 0, 0, A), -amount);
}
