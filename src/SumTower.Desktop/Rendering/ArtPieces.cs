using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Art;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Draws parts of a textured quad instead of the whole, each part placed and sampled exactly where the whole quad
/// would put it: the parts of the art that are not clear (<see cref="ArtCover"/>).
/// </summary>
internal static class ArtPieces
{
    /// <summary>
    /// The texels <paramref name="part"/> of the art in <paramref name="source"/> (whole, flipped by a negative side or
    /// not), as the quad raylib draws from <paramref name="dest"/>, <paramref name="origin"/> and
    /// <paramref name="rotation"/> would show them: one smaller quad about the same pivot.
    /// </summary>
    public static void DrawPart(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, TexelRect part)
    {
        if (part.Area == 0)
        {
            return;
        }

        var (sx, lx0, lx1) = Span(source.X, source.Width, dest.Width, part.X0, part.X1);
        var (sy, ly0, ly1) = Span(source.Y, source.Height, dest.Height, part.Y0, part.Y1);
        var partSource = new Rectangle(sx, sy, MathF.CopySign(part.X1 - part.X0, source.Width), MathF.CopySign(part.Y1 - part.Y0, source.Height));
        var partDest = new Rectangle(dest.X, dest.Y, lx1 - lx0, ly1 - ly0);
        Raylib.DrawTexturePro(texture, partSource, partDest, origin - new Vector2(lx0, ly0), rotation, tint);
    }

    /// <summary>
    /// Where texels [t0, t1) of a side of the art land along the quad's side, from its start: a flipped side runs
    /// backwards. Also the texel the part starts at, the way raylib reads a source rectangle.
    /// </summary>
    private static (float SourceStart, float From, float To) Span(float start, float side, float destSide, int t0, int t1)
    {
        float texels = MathF.Abs(side), scale = destSide / texels;
        return side >= 0 ? (start + t0, t0 * scale, t1 * scale) : (start + t0, (texels - t1) * scale, (texels - t0) * scale);
    }

    /// <summary>
    /// The bands of an upright quad's art, each as its own quad. The rows of corners are worked out once for every band
    /// that meets them, so neighbouring bands share their edges to the bit and no pixel is filled twice or missed.
    /// </summary>
    public static void DrawBands(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, Color tint, IReadOnlyList<TexelRect> bands)
    {
        if (bands.Count == 0)
        {
            return;
        }

        float left = dest.X - origin.X, top = dest.Y - origin.Y;
        float sw = MathF.Abs(source.Width), sh = MathF.Abs(source.Height);
        bool flipX = source.Width < 0, flipY = source.Height < 0;
        float tw = texture.Width, th = texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // by index: a foreach over the interface would allocate its enumerator every frame
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            // screen places and texture coordinates of the band's sides, each from one expression of its texel edge
            float xa = X(flipX ? sw - b.X1 : b.X0), xb = X(flipX ? sw - b.X0 : b.X1);
            float ya = Y(flipY ? sh - b.Y1 : b.Y0), yb = Y(flipY ? sh - b.Y0 : b.Y1);
            float ua = (source.X + (flipX ? b.X1 : b.X0)) / tw, ub = (source.X + (flipX ? b.X0 : b.X1)) / tw;
            float va = (source.Y + (flipY ? b.Y1 : b.Y0)) / th, vb = (source.Y + (flipY ? b.Y0 : b.Y1)) / th;

            // raylib's own corner order: top left, bottom left, bottom right, top right
            Rlgl.TexCoord2f(ua, va);
            Rlgl.Vertex2f(xa, ya);
            Rlgl.TexCoord2f(ua, vb);
            Rlgl.Vertex2f(xa, yb);
            Rlgl.TexCoord2f(ub, vb);
            Rlgl.Vertex2f(xb, yb);
            Rlgl.TexCoord2f(ub, va);
            Rlgl.Vertex2f(xb, ya);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        float X(float t) => left + (t * dest.Width / sw);
        float Y(float t) => top + (t * dest.Height / sh);
    }
}
