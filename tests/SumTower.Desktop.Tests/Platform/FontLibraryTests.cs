/*
 * Loads fonts through raylib and judges them mostly by what they draw. Each test gets its own
 * hidden window, because textures and render targets need a live graphics context. Faces come from
 * FontFinder or from deliberately bad paths, go through FontLibrary.Load, and are then checked by
 * texture ids, glyph counts and pixels read back from off-screen targets. Drawn returns raw pixels
 * for an exact comparison, while InkOf only counts the dark ones.
 */
using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>Loads the fonts into a real (hidden) window on a private X server.</summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// Opened before the test body and closed after it, so a FontLibrary held by a using
    /// declaration is released while the graphics context still exists.
    /// </summary>
    private readonly HiddenWindow window = new(320, 200, "font test");

    public void Dispose() => window.Dispose();

    [Fact]
    public void System_fonts_load_with_Cyrillic_glyphs_and_mipmaps()
    {
        using FontLibrary fonts = FontLibrary.Load();

        Assert.True(fonts.IsTrueType);
        Assert.Null(fonts.Warning);
        Assert.NotNull(fonts.BoldPath);
        // the game's labels are bold: the regular face waits for its first use
        Assert.False(fonts.RegularLoaded);
        // Reading fonts.Regular is itself the first use that loads the face, so the check for
        // false must stay above this line and the check for true below it.
        Assert.NotEqual(fonts.Regular.Texture.Id, fonts.Bold.Texture.Id);
        Assert.True(fonts.RegularLoaded);
        foreach (Font font in (Font[])[fonts.Regular, fonts.Bold])
        {
            Assert.Equal(FontLibrary.DefaultSize, font.BaseSize);
            Assert.Equal(FontLibrary.Codepoints().Length, font.GlyphCount);
            Assert.True(font.Texture.Mipmaps > 1, "small text needs mipmaps");
            // raylib answers with the glyph of '?' for a character the font lacks, so a different
            // index shows that Ж is really there.
            Assert.NotEqual(Raylib.GetGlyphIndex(font, '?'), Raylib.GetGlyphIndex(font, 'Ж'));
            Assert.Equal(0, GlyphBitmapsKept(font));
        }
        Assert.True(InkOf(fonts.Regular, "Ж", 40) > 100);
        Assert.True(InkOf(fonts.Bold, "Ёж 17", 14) > 20, "text drawn far below the atlas size still shows");
    }

    [Fact]
    public void Rasterized_faces_drop_their_glyph_bitmaps_before_the_upload()
    {
        // Both faces are asked for at once here, since the regular one is needed below before
        // anything has been drawn with it.
        var prepared = FontLibrary.Prepare(FontFinder.Find(), FontLibrary.DefaultSize, regularLater: false);
        var regular = prepared.Regular ?? throw new InvalidOperationException("no system font");
        var bold = prepared.Bold ?? throw new InvalidOperationException("no bold system font");

        Assert.Equal(0, regular.GlyphBitmaps);
        Assert.Equal(0, bold.GlyphBitmaps);

        // raylib's own upload of the same atlas draws the same text at every size, so every level went up whole
        Texture2D plain = Raylib.LoadTextureFromImage(regular.Image);
        using FontLibrary fonts = FontLibrary.Load(prepared);
        // Trilinear filtering blends neighbouring mipmap levels, so drawing at 96, 40, 14 and 7
        // reaches ever smaller levels, and a level that went up damaged shows as differing bytes.
        Raylib.SetTextureFilter(plain, TextureFilter.Trilinear);
        // The copy keeps the glyph table and metrics of the loaded font and swaps only the
        // texture, so any difference in the pixels comes from the upload.
        Font same = fonts.Regular with { Texture = plain };
        foreach (float size in (float[])[96, 40, 14, 7])
        {
            Assert.Equal(Drawn(same, "Ёж 17 ñ", size), Drawn(fonts.Regular, "Ёж 17 ñ", size));
        }

        // Only the texture is released: the copied font shares its glyph data with fonts.Regular,
        // and unloading it as a font would free that data twice.
        Raylib.UnloadTexture(plain);
    }

    /// <summary>Glyphs that still hold their own bitmap: none once the atlas is on the GPU, as drawing never reads them.</summary>
    private static unsafe int GlyphBitmapsKept(Font font)
    {
        int kept = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data is not null)
            {
                kept++;
            }
        }

        return kept;
    }

    [Fact]
    public void Without_a_usable_font_the_built_in_one_stands_in_with_a_warning()
    {
        // The process id keeps test runs that happen at the same time from sharing, or deleting,
        // one file.
        string garbage = Path.Combine(Path.GetTempPath(), $"sumtower-not-a-font-{Environment.ProcessId}.ttf");
        File.WriteAllBytes(garbage, new byte[4096]);
        try
        {
            // The three cases are no font found, a regular file that is not a font, and the same
            // bad file for both faces. Each must end with raylib's built-in font in both roles.
            foreach (FontFaces? faces in (FontFaces?[])[null, new FontFaces(garbage, null), new FontFaces(garbage, garbage)])
            {
                using FontLibrary fonts = FontLibrary.Load(faces);

                Assert.False(fonts.IsTrueType);
                Assert.Equal(FontLibrary.FallbackWarning, fonts.Warning);
                Assert.Equal(Raylib.GetFontDefault().Texture.Id, fonts.Regular.Texture.Id);
                Assert.Equal(Raylib.GetFontDefault().Texture.Id, fonts.Bold.Texture.Id);
            }
            // Disposing the stand-in must not have unloaded raylib's own font.
            Assert.True(Raylib.IsFontValid(Raylib.GetFontDefault()));
        }
        finally
        {
            File.Delete(garbage);
        }
    }

    [Fact]
    public void A_bold_face_serves_for_running_text_when_the_regular_one_will_not_load()
    {
        string bold = FontFinder.Find()?.Bold ?? throw new InvalidOperationException("no bold system font");

        using FontLibrary fonts = FontLibrary.Load(new FontFaces(Path.Combine(Path.GetTempPath(), "sumtower-no-such-font.ttf"), bold));

        Assert.Null(fonts.Warning);
        // Equal texture ids show that the bold atlas itself fills the regular role. There is no
        // warning, because a system font is still in use.
        Assert.Equal(fonts.Bold.Texture.Id, fonts.Regular.Texture.Id);
        Assert.True(InkOf(fonts.Regular, "Ж", 40) > 100);
    }

    [Fact]
    public void A_regular_face_alone_serves_for_numbers_too()
    {
        FontFaces found = FontFinder.Find() ?? throw new InvalidOperationException("no system font");

        using FontLibrary fonts = FontLibrary.Load(found with { Bold = null });

        Assert.True(fonts.IsTrueType);
        Assert.Null(fonts.BoldPath);
        // The roles are swapped against the test above: the regular atlas is shared, not loaded a
        // second time.
        Assert.Equal(fonts.Regular.Texture.Id, fonts.Bold.Texture.Id);
    }

    // The pixels of the text drawn in colour over a grey, into an off-screen target.
    private static unsafe byte[] Drawn(Font font, string text, float size)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(300, 120);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(90, 90, 90, 255));
        // The fractional position and the alpha of 230 bring filtering and blending into the
        // comparison, which whole pixels in a solid colour would hide.
        Raylib.DrawTextEx(font, text, new Vector2(3.3f, 2.6f), size, 0, new Color(250, 200, 40, 230));
        Raylib.EndTextureMode();
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        // Four bytes per pixel, so 300 by 120 gives 144,000 bytes. They are copied into a managed
        // array because UnloadImage frees the native memory the span points to.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    // Dark pixels after drawing the text black on white into an off-screen target.
    private static int InkOf(Font font, string text, float size)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(200, 80);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Raylib.DrawTextEx(font, text, new Vector2(4, 4), size, 0, Color.Black);
        Raylib.EndTextureMode();
        // A render target reads back upside down, which makes no difference to a count.
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        int ink = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                // Black on white gives only greys, so the red channel is enough. Soft edge pixels
                // count only when they are darker than the middle.
                ink += Raylib.GetImageColor(image, x, y).R < 128 ? 1 : 0;
            }
        }
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return ink;
    }
}
