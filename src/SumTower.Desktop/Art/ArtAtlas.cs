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

    /// <summary>Paints and uploads every key the library lists up front, in parallel.</summary>
    public void Warm(IEnumerable<string> keys)
    {
        var todo = keys.Where(k => !entries.ContainsKey(k)).Distinct().ToArray();
        var painted = new ArtCanvas?[todo.Length];
        Parallel.For(0, todo.Length, i => painted[i] = library.Paint(todo[i]));
        for (int i = 0; i < todo.Length; i++)
        {
            if (painted[i] is { } canvas)
            {
                Add(todo[i], canvas);
            }
            else
            {
                missing.Add(todo[i]);
            }
        }

        RefreshMipmaps();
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
        if (w > PageSize || h > PageSize)
        {
            throw new InvalidOperationException($"art '{key}' is larger than an atlas page");
        }

        Page? page = null;
        int x = 0, y = 0;
        foreach (var p in pages)
        {
            if (p.TryPlace(w, h, out x, out y))
            {
                page = p;
                break;
            }
        }

        if (page is null)
        {
            page = NewPage();
            page.TryPlace(w, h, out x, out y);
        }

        // copy with the edge pixels repeated into the padding, so filtering never picks up a neighbour
        var padded = new Rgba[w * h];
        for (int yy = 0; yy < h; yy++)
        {
            int sy = Math.Clamp(yy - Padding, 0, canvas.Height - 1);
            for (int xx = 0; xx < w; xx++)
            {
                int sx = Math.Clamp(xx - Padding, 0, canvas.Width - 1);
                var px = canvas.Pixels[(sy * canvas.Width) + sx];
                bool inside = xx >= Padding && yy >= Padding && xx < w - Padding && yy < h - Padding;
                padded[(yy * w) + xx] = inside ? px : px.WithAlpha(0);
            }
        }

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

    private Page NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page { Texture = texture };
        pages.Add(page);
        return page;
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
    private sealed class Page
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
