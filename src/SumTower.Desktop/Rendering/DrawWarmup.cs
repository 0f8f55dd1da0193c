using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Draws one pixel in each kind of drawing a frame does (art pages, the fonts, flat colour) while the window waits
/// for the first scene, so the software GL fetches the shader variants they need then, not in the first frame (the
/// first frame's draw took most of its time there). The pixels are cleared by the first frame.
/// </summary>
internal static class DrawWarmup
{
    public static unsafe void Run(FontLibrary fonts)
    {
        // a page in miniature: the same format, mip chain and sampling as the atlas pages
        var image = Raylib.GenImageColor(8, 8, Color.White);
        Raylib.ImageMipmaps(&image);
        var page = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(page, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);

        var pixel = new Rectangle(0, 0, 1, 1);
        var tint = new Color(255, 255, 255, 128);
        Raylib.DrawTexturePro(page, new Rectangle(0, 0, 8, 8), pixel, Vector2.Zero, 0f, tint);
        // the faces share their format and sampling: the bold one stands for both (the regular one loads on first use)
        Raylib.DrawTexturePro(fonts.Bold.Texture, new Rectangle(0, 0, 8, 8), pixel, Vector2.Zero, 0f, tint);
        Raylib.DrawRectangleRec(pixel, tint);
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(page);
    }
}
