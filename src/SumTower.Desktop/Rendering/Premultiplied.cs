using System.Numerics;
using Raylib_cs;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Layers gathered into a transparent target and drawn from it later as one quad: the target's colour is blended as
/// on the screen and its alpha is gathered as coverage, so it holds the layers premultiplied, and drawn premultiplied
/// it makes the picture the layers make, but for the rounding of 8-bit channels.
/// </summary>
internal static class Premultiplied
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Starts gathering into the current (cleared, transparent) target; end it with <see cref="Raylib.EndBlendMode"/>.</summary>
    public static void BeginGathering()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws a gathered target one texel to a pixel, its top left corner at <paramref name="at"/> (whole pixels).</summary>
    public static void Draw(Texture2D texture, Vector2 at, CopyShader copy) => DrawRows(texture, at, 0, texture.Height, copy);

    /// <summary>Rows [<paramref name="from"/>, <paramref name="to"/>) of a gathered target, one texel to a pixel, the target's top left corner at <paramref name="at"/>.</summary>
    public static void DrawRows(Texture2D texture, Vector2 at, int from, int to, CopyShader copy)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        copy.Begin();
        Copy(texture, at, from, to);
        copy.End();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Rows [<paramref name="from"/>, <paramref name="to"/>) of a render texture as one quad in whatever blending and
    /// shader are set, one texel to a pixel, the texture's top left corner at <paramref name="at"/> (render textures
    /// are stored bottom row first).
    /// </summary>
    public static void Copy(Texture2D texture, Vector2 at, int from, int to) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, texture.Height - to, texture.Width, -(to - from)), new Rectangle(at.X, at.Y + from, texture.Width, to - from), Vector2.Zero, 0f, Color.White);
}
