using System.Numerics;
using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>Where a piece of art sits in the atlas, and its size as painted.</summary>
public readonly record struct AtlasEntry(Texture2D Texture, Rectangle Source, int Width, int Height);

/// <summary>
/// Pages of art textures. Each art key is painted once (on a worker thread when warmed up in bulk) and copied
/// into a page; frames then draw textured quads, which batch well and cost far less than shapes under a
/// software GL.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    public const int PageSize = 2048;
    private const int Padding = 3;

    private readonly ArtLibrary library;
    private readonly Dictionary<string, AtlasEntry> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly List<Page> pages = [];
    private bool mipmapsStale;

    public ArtAtlas(ArtLibrary library) => this.library = library;

    public int PageCount => pages.Count;

    public int EntryCount => entries.Count;

    /// <summary>
    /// The part of warming that needs no graphics context: every key painted, packed into page pictures and their
    /// mipmaps built, on worker threads. The host starts it before the window opens, so start-up mostly waits on
    /// the window and the upload, not on painting.
    /// </summary>
    public static Task<PreparedArt> PrepareAsync(ArtLibrary library, IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Prepare(library, list));
    }

    public static PreparedArt Prepare(ArtLibrary library, IEnumerable<string> keys)
    {
        var todo = keys.Distinct().ToArray();
        var painted = new ArtCanvas?[todo.Length];
        Parallel.For(0, todo.Length, i => painted[i] = library.Paint(todo[i]));

        var pages = new List<Page>();
        var placed = new List<(string Key, int Page, Rectangle Source, int Width, int Height)>();
        var missing = new List<string>();
        var copies = new List<(ArtCanvas Canvas, int Page, int X, int Y)>();
        for (int i = 0; i < todo.Length; i++)
        {
            if (painted[i] is not { } canvas)
            {
                missing.Add(todo[i]);
                continue;
            }

            var (page, x, y) = Place(pages, todo[i], canvas.Width + (2 * Padding), canvas.Height + (2 * Padding));
            copies.Add((canvas, page, x, y));
            placed.Add((todo[i], page, new Rectangle(x + Padding, y + Padding, canvas.Width, canvas.Height), canvas.Width, canvas.Height));
        }

        var pixels = new Rgba[pages.Count][];
        Parallel.For(0, pages.Count, p =>
        {
            // the art goes straight into the chain's first level, so no page-sized copy is made
            var chain = new Rgba[MipChainLength];
            foreach (var c in copies)
            {
                if (c.Page == p)
                {
                    CopyPadded(c.Canvas, chain, PageSize, c.X + Padding, c.Y + Padding);
                }
            }

            BuildMipLevels(chain);
            pixels[p] = chain;
        });

        return new PreparedArt(pages, pixels, placed, missing);
    }

    /// <summary>Uploads prepared art: one texture per page with its mipmaps; needs the graphics context.</summary>
    public unsafe void Adopt(PreparedArt prepared)
    {
        int first = pages.Count;
        for (int p = 0; p < prepared.Pages.Count; p++)
        {
            var page = prepared.Pages[p];
            fixed (Rgba* data = prepared.Pixels[p])
            {
                var image = new Image { Data = data, Width = PageSize, Height = PageSize, Mipmaps = MipLevels, Format = PixelFormat.UncompressedR8G8B8A8 };
                page.Texture = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(page.Texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(page.Texture, TextureWrap.Clamp);
            page.Dirty = false;
            pages.Add(page);
        }

        foreach (var (key, page, source, width, height) in prepared.Placed)
        {
            entries[key] = new AtlasEntry(pages[first + page].Texture, source, width, height);
        }

        foreach (var key in prepared.Missing)
        {
            missing.Add(key);
        }

    }

    /// <summary>Levels of a page's mip chain, 2048 × 2048 down to 1 × 1.</summary>
    private static readonly int MipLevels = BitOperations.Log2(PageSize) + 1;

    /// <summary>Texels in a page's whole mip chain: 2048² + 1024² + … + 1².</summary>
    private static readonly int MipChainLength = ((4 * PageSize * PageSize) - 1) / 3;

    /// <summary>
    /// The page followed by its smaller levels in one buffer, as the texture upload takes them. Each texel is the
    /// alpha-weighted mean of four, so transparent neighbours never darken an edge.
    /// </summary>
    public static Rgba[] WithMipmaps(Rgba[] page)
    {
        var chain = new Rgba[MipChainLength];
        Array.Copy(page, chain, page.Length);
        BuildMipLevels(chain);
        return chain;
    }

    /// <summary>Fills in every level after the first of a chain whose first level (the page) is already there.</summary>
    private static void BuildMipLevels(Rgba[] chain)
    {
        int from = 0;
        int to = PageSize * PageSize;
        for (int size = PageSize / 2; size >= 1; size /= 2)
        {
            int src = size * 2;
            for (int y = 0; y < size; y++)
            {
                int r0 = from + (y * 2 * src);
                int r1 = r0 + src;
                int o = to + (y * size);
                for (int x = 0; x < size; x++)
                {
                    chain[o + x] = Mean(chain[r0 + (2 * x)], chain[r0 + (2 * x) + 1], chain[r1 + (2 * x)], chain[r1 + (2 * x) + 1]);
                }
            }

            from = to;
            to += size * size;
        }
    }

    private static Rgba Mean(Rgba a, Rgba b, Rgba c, Rgba d)
    {
        int wa = a.A, wb = b.A, wc = c.A, wd = d.A;
        int w = wa + wb + wc + wd;
        if (w == 0)
        {
            return new Rgba((byte)((a.R + b.R + c.R + d.R) >> 2), (byte)((a.G + b.G + c.G + d.G) >> 2), (byte)((a.B + b.B + c.B + d.B) >> 2), 0);
        }

        int half = w / 2;
        return new Rgba(
            (byte)(((a.R * wa) + (b.R * wb) + (c.R * wc) + (d.R * wd) + half) / w),
            (byte)(((a.G * wa) + (b.G * wb) + (c.G * wc) + (d.G * wd) + half) / w),
            (byte)(((a.B * wa) + (b.B * wb) + (c.B * wc) + (d.B * wd) + half) / w),
            (byte)((w + 2) >> 2));
    }

    /// <summary>The art of a key, painted on first use; false for a key nobody paints.</summary>
    public bool TryGet(string key, out AtlasEntry entry)
    {
        if (entries.TryGetValue(key, out entry))
        {
            return true;
        }

        if (missing.Contains(key))
        {
            return false;
        }

        var canvas = library.Paint(key);
        if (canvas is null)
        {
            missing.Add(key);
            return false;
        }

        entry = Add(key, canvas);
        return true;
    }

    /// <summary>Mipmaps are rebuilt once per frame at most, after new art arrived.</summary>
    public void RefreshMipmaps()
    {
        if (!mipmapsStale)
        {
            return;
        }

        foreach (var page in pages)
        {
            if (page.Dirty)
            {
                var tex = page.Texture;
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                page.Texture = tex;
                page.Dirty = false;
            }
        }

        mipmapsStale = false;
    }

    private unsafe AtlasEntry Add(string key, ArtCanvas canvas)
    {
        int w = canvas.Width + (2 * Padding);
        int h = canvas.Height + (2 * Padding);
        int before = pages.Count;
        var (index, x, y) = Place(pages, key, w, h);
        var page = pages[index];
        if (pages.Count > before)
        {
            page.Texture = NewTexture();
        }

        var padded = new Rgba[w * h];
        CopyPadded(canvas, padded, w, Padding, Padding);
        fixed (Rgba* ptr = padded)
        {
            Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), ptr);
        }

        page.Dirty = true;
        mipmapsStale = true;
        var entry = new AtlasEntry(page.Texture, new Rectangle(x + Padding, y + Padding, canvas.Width, canvas.Height), canvas.Width, canvas.Height);
        entries[key] = entry;
        return entry;
    }

    /// <summary>A free spot of w × h on the first page that has one, or on a new page.</summary>
    private static (int Page, int X, int Y) Place(List<Page> pages, string key, int w, int h)
    {
        if (w > PageSize || h > PageSize)
        {
            throw new InvalidOperationException($"art '{key}' is larger than an atlas page");
        }

        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryPlace(w, h, out int x, out int y))
            {
                return (i, x, y);
            }
        }

        var page = new Page();
        pages.Add(page);
        page.TryPlace(w, h, out int nx, out int ny);
        return (pages.Count - 1, nx, ny);
    }

    /// <summary>
    /// Copies a canvas into a buffer of the given row width, its first pixel at (x, y), with the edge pixels
    /// repeated, transparent, into the padding round it, so filtering never picks up a neighbour.
    /// </summary>
    private static void CopyPadded(ArtCanvas canvas, Rgba[] buffer, int stride, int x, int y)
    {
        int w = canvas.Width + (2 * Padding);
        int h = canvas.Height + (2 * Padding);
        int left = x - Padding;
        int top = y - Padding;
        for (int yy = 0; yy < h; yy++)
        {
            int sy = Math.Clamp(yy - Padding, 0, canvas.Height - 1);
            int row = ((top + yy) * stride) + left;
            for (int xx = 0; xx < w; xx++)
            {
                int sx = Math.Clamp(xx - Padding, 0, canvas.Width - 1);
                var px = canvas.Pixels[(sy * canvas.Width) + sx];
                bool inside = xx >= Padding && yy >= Padding && xx < w - Padding && yy < h - Padding;
                buffer[row + xx] = inside ? px : px.WithAlpha(0);
            }
        }
    }

    private static Texture2D NewTexture()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var p in pages)
        {
            Raylib.UnloadTexture(p.Texture);
        }

        pages.Clear();
        entries.Clear();
    }

    /// <summary>A page filled shelf by shelf, left to right.</summary>
    public sealed class Page
    {
        private int shelfY;
        private int shelfHeight;
        private int cursorX;

        public Texture2D Texture;
        public bool Dirty;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            if (cursorX + w > PageSize)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }

            if (shelfY + h > PageSize)
            {
                x = y = 0;
                return false;
            }

            x = cursorX;
            y = shelfY;
            cursorX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            return true;
        }
    }
}

/// <summary>Art painted and packed off the main thread, waiting for its upload (<see cref="ArtAtlas.Adopt"/>).</summary>
public sealed record PreparedArt(
    IReadOnlyList<ArtAtlas.Page> Pages,
    Rgba[][] Pixels,
    IReadOnlyList<(string Key, int Page, Rectangle Source, int Width, int Height)> Placed,
    IReadOnlyList<string> Missing);
