using Raylib_cs;

namespace SumTower.Desktop.Platform;

/// <summary>
/// The two fonts the game draws with, loaded once from the system at the largest size drawn and
/// mipmapped so that small text stays clean when scaled down. Needs the window (a GL context).
/// When no usable font exists the built-in raylib font stands in and <see cref="Warning"/> says so.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyph size in the atlas: the largest text drawn, since scaling up blurs.</summary>
    public const int DefaultSize = 96;

    public const string FallbackWarning =
        "no TrueType font with Cyrillic found; using the built-in font, Russian text will not show";

    private bool disposed;
    private Font? regular;
    private readonly int size;

    private FontLibrary(Font? regular, Font bold, string? regularPath, string? boldPath, string? warning, int size)
    {
        this.regular = regular;
        Bold = bold;
        RegularPath = regularPath;
        BoldPath = boldPath;
        Warning = warning;
        this.size = size;
    }

    /// <summary>
    /// The face for running text. Every label the game builds is bold, so beside a bold face of its own the regular
    /// one is rasterized and uploaded only when something first draws with it (on the GL thread, as drawing is);
    /// should that fail, the bold face stands in.
    /// </summary>
    public Font Regular
    {
        get
        {
            if (regular is null)
            {
                regular = RegularPath is { } path && Atlas.Rasterize(path, size) is { } atlas && atlas.TryUpload(out Font loaded) ? loaded : Bold;
            }

            return regular.Value;
        }
    }

    /// <summary>Whether the regular face is on the GPU yet (it is made on first use when a bold face of its own exists).</summary>
    public bool RegularLoaded => regular is not null;

    /// <summary>The face for game numbers; the regular one when the system has no bold.</summary>
    public Font Bold { get; }

    public string? RegularPath { get; }

    public string? BoldPath { get; }

    /// <summary>True when a system font loaded (otherwise both faces are raylib's built-in font).</summary>
    public bool IsTrueType => RegularPath is not null;

    /// <summary>One line for the log when the built-in font is used; null otherwise.</summary>
    public string? Warning { get; }

    /// <summary>
    /// Every character the atlas holds: printable ASCII, Latin-1 (all of Spanish and German: ñ á é í ó ú ü ö ä ß ¿ ¡),
    /// Cyrillic including the Ukrainian Ґ, and the symbols the interface uses. Each glyph is rasterized large, in two
    /// faces, and kept on the GPU, so the set is what the game's four languages write and no more.
    /// </summary>
    public static int[] Codepoints() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        .. Enumerable.Range(0x400, 0x460 - 0x400),
        0x490, 0x491,
        '–', '—', '‘', '’', '‚', '“', '”', '„', '•', '…', '№', '−', '←', '→', '✓', '★',
    ];

    /// <summary>Finds and loads the fonts. Call after InitWindow; dispose before CloseWindow.</summary>
    public static FontLibrary Load(int size = DefaultSize) => Load(Prepare(FontFinder.Find(), size));

    /// <summary>Loads the given faces (null: none found), falling back to the built-in font.</summary>
    public static FontLibrary Load(FontFaces? faces, int size = DefaultSize) => Load(Prepare(faces, size));

    /// <summary>
    /// Finds and rasterizes the fonts on a worker thread: CPU work that touches no GL state, so the host starts
    /// it before the window opens and only the upload waits for the window.
    /// </summary>
    public static Task<PreparedFonts> PrepareAsync(int size = DefaultSize) => Task.Run(() => Prepare(FontFinder.Find(), size));

    /// <param name="regularLater">With a bold face of its own, leave the regular one to its first use (<see cref="Regular"/>).</param>
    internal static PreparedFonts Prepare(FontFaces? faces, int size, bool regularLater = true)
    {
        if (faces is null)
        {
            return new PreparedFonts(null, null, null, null, size);
        }

        string? boldPath = faces.Bold is { } b && b != faces.Regular ? b : null;
        var boldAtlas = boldPath is null ? null : Atlas.Rasterize(boldPath, size);
        // without a bold face (or one that would not rasterize) the regular one draws everything: it is needed now
        var regularAtlas = boldAtlas is not null && regularLater ? null : Atlas.Rasterize(faces.Regular, size);
        return new PreparedFonts(faces.Regular, regularAtlas, boldAtlas is null ? null : boldPath, boldAtlas, size);
    }

    /// <summary>Uploads prepared fonts; needs the GL context.</summary>
    public static FontLibrary Load(PreparedFonts prepared)
    {
        if (prepared.RegularPath is null)
        {
            return BuiltIn();
        }

        Font? regular = null;
        if (prepared.Regular is { } r)
        {
            if (!r.TryUpload(out Font uploaded))
            {
                prepared.Bold?.Discard();
                return BuiltIn();
            }

            regular = uploaded;
        }

        if (prepared.Bold is { } bb && bb.TryUpload(out Font bold))
        {
            return new FontLibrary(regular, bold, prepared.RegularPath, prepared.BoldPath, null, prepared.Size);
        }

        // no bold of its own: the regular face draws both, loaded now if it was left for later
        var both = regular ?? (Atlas.Rasterize(prepared.RegularPath, prepared.Size) is { } late && late.TryUpload(out Font lateFont) ? lateFont : (Font?)null);
        return both is { } face ? new FontLibrary(face, face, prepared.RegularPath, null, null, prepared.Size) : BuiltIn();
    }

    /// <summary>Fonts rasterized in memory, waiting for their upload.</summary>
    public sealed class PreparedFonts
    {
        internal PreparedFonts(string? regularPath, Atlas? regular, string? boldPath, Atlas? bold, int size)
        {
            RegularPath = regularPath;
            Regular = regular;
            BoldPath = boldPath;
            Bold = bold;
            Size = size;
        }

        internal int Size { get; }

        internal string? RegularPath { get; }

        internal Atlas? Regular { get; }

        internal string? BoldPath { get; }

        internal Atlas? Bold { get; }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (BoldPath is not null)
        {
            Raylib.UnloadFont(Bold);
        }
        // a regular face never drawn was never loaded; one that fell back to the bold is the bold
        if (RegularPath is not null && regular is { } loaded && (BoldPath is null || loaded.Texture.Id != Bold.Texture.Id))
        {
            Raylib.UnloadFont(loaded);
        }
    }

    private static FontLibrary BuiltIn()
    {
        Font builtIn = Raylib.GetFontDefault();
        return new FontLibrary(builtIn, builtIn, null, null, FallbackWarning, DefaultSize);
    }

    /// <summary>
    /// A font rasterized into a mipmapped atlas in memory, not yet on the GPU. This is what raylib's
    /// LoadFontEx does, except that the mipmaps are built on the CPU: under the software GL that Xvfb
    /// provides, GenTextureMipmaps on the atlas took 80-155 ms per font against about 15 ms this way.
    /// </summary>
    internal readonly unsafe struct Atlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int size, int count)
    {
        // Space around each glyph, in texels at full size. 4 keeps the atlas at 2048x1024 and still
        // separates glyphs down to the quarter-size mip level, below the smallest text we draw.
        private const int GlyphPadding = 4;

        public static Atlas? Rasterize(string path, int size)
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            int[] codepoints = Codepoints();
            GlyphInfo* glyphs;
            fixed (byte* file = data)
            fixed (int* wanted = codepoints)
            {
                glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            }
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            Image image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            if (image.Data is null || recs is null)
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                Raylib.UnloadImage(image);
                return null;
            }
            // drawing needs only the rectangles and advances: the glyphs' own bitmaps were copied into the atlas
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            CropToGlyphs(&image, recs, codepoints.Length);
            Raylib.ImageMipmaps(&image);
            return new Atlas(glyphs, recs, image, size, codepoints.Length);
        }

        // the atlas keeps its rows in multiples of this, so its first mip levels still halve exactly
        private const int CropStep = 64;

        /// <summary>
        /// raylib sizes an atlas from an estimate of the glyphs' area, in powers of two: the bold face came out
        /// 2048 x 2048 with its glyphs in the top 918 rows. The rows below the last glyph (and its padding) are cut
        /// off; the glyphs keep their places, so nothing drawn changes.
        /// </summary>
        private static void CropToGlyphs(Image* image, Rectangle* recs, int count)
        {
            float bottom = 0f;
            for (int i = 0; i < count; i++)
            {
                bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
            }

            int rows = Math.Min(image->Height, ((int)MathF.Ceiling(bottom) + GlyphPadding + CropStep - 1) / CropStep * CropStep);
            if (rows < image->Height)
            {
                Raylib.ImageCrop(image, new Rectangle(0, 0, image->Width, rows));
            }
        }

        /// <summary>The atlas with its mip levels, until the upload frees it.</summary>
        internal Image Image => image;

        /// <summary>Glyphs still holding a bitmap of their own (none once the atlas is built).</summary>
        internal int GlyphBitmaps
        {
            get
            {
                int kept = 0;
                for (int i = 0; i < count; i++)
                {
                    kept += glyphs[i].Image.Data is null ? 0 : 1;
                }

                return kept;
            }
        }

        /// <summary>Uploads the atlas (needs the GL context) and hands ownership of the glyph data to the font.</summary>
        public bool TryUpload(out Font font)
        {
            Texture2D texture = Art.TextureUpload.Upload(image);
            Raylib.UnloadImage(image);
            font = new Font
            {
                BaseSize = size,
                GlyphCount = count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
            if (texture.Id == 0)
            {
                // UnloadFont frees the glyphs and rectangles too.
                Raylib.UnloadFont(font);
                font = default;
                return false;
            }
            // Trilinear = bilinear within a mip level and blended between levels: small text neither
            // shimmers nor turns to mush.
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return true;
        }

        public void Discard()
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
        }
    }
}
