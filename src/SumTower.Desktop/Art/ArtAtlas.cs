using System.Numerics;
using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>
/// Pages of art textures. Art is painted on worker threads in batches (what a scene needs), packed into pages sized
/// to the batch, mipmapped on the CPU and uploaded; frames then draw textured quads, which batch well and cost far
/// less than shapes under a software GL. Once a page is on the GPU no copy of its pixels is kept, and a page none of
/// whose art a new scene draws is let go: under a software GL, textures live in the process's own memory.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>The largest page side; a batch that needs more gets more pages.</summary>
    public const int MaxPageSize = 2048;

    private const int Padding = 3;

    private readonly Dictionary<string, (AtlasEntry Entry, Page Page)> entries = new(StringComparer.Ordinal);
    private readonly List<Page> pages = [];

    public int PageCount => pages.Count;

    public int EntryCount => entries.Count;

    /// <summary>Bytes of every page on the GPU, mip levels included.</summary>
    public long TextureBytes => pages.Sum(p => p.Bytes);

    public bool Contains(string key) => entries.ContainsKey(key);

    /// <summary>The art of a key, if it was prepared and its page is still held.</summary>
    public bool TryGet(string key, out AtlasEntry entry)
    {
        if (entries.TryGetValue(key, out var e))
        {
            entry = e.Entry;
            return true;
        }

        entry = default;
        return false;
    }

    /// <summary>Paints, packs and mipmaps the keys on worker threads; nothing of it needs the graphics context.</summary>
    public static Task<PreparedArt> PrepareAsync(ArtLibrary library, IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Prepare(library, list));
    }

    public static PreparedArt Prepare(ArtLibrary library, IEnumerable<string> keys)
    {
        var todo = keys.Distinct(StringComparer.Ordinal).ToArray();
        var recipes = Array.ConvertAll(todo, library.Find);
        var missing = new List<string>();
        var order = new List<int>();
        for (int i = 0; i < todo.Length; i++)
        {
            if (recipes[i] is null)
            {
                missing.Add(todo[i]);
            }
            else
            {
                order.Add(i);
            }
        }

        // packed from the recipes' sizes before anything is painted, so each piece goes into its page as soon as
        // it is painted and no painted canvas waits for the rest. Tallest first packs shelves tightly; the key
        // breaks ties so a batch always packs the same way
        order.Sort((a, b) =>
        {
            int byHeight = recipes[b]!.Height.CompareTo(recipes[a]!.Height);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(todo[a], todo[b]);
        });

        var shelves = new List<Shelves>();
        var spots = new List<(int Index, int Page, int X, int Y)>();
        foreach (int i in order)
        {
            var recipe = recipes[i]!;
            var (page, x, y) = Place(shelves, todo[i], recipe.Width + (2 * Padding), recipe.Height + (2 * Padding));
            spots.Add((i, page, x, y));
        }

        var pictures = new PagePicture[shelves.Count];
        for (int p = 0; p < shelves.Count; p++)
        {
            var picture = new PagePicture(FitSide(shelves[p].UsedWidth), FitSide(shelves[p].UsedHeight));
            picture.Pixels = new PagePixels(MipChainLength(picture.Width, picture.Height));
            pictures[p] = picture;
        }

        // the art goes straight into its page's first mip level; pieces never overlap, padding included
        Parallel.ForEach(spots, s =>
        {
            var picture = pictures[s.Page];
            CopyPadded(ArtLibrary.Paint(recipes[s.Index]!), picture.Pixels!.Span, picture.Width, s.X + Padding, s.Y + Padding);
        });

        // what each piece holds is measured once its page is whole, since the filter reaches past a piece's edge
        var placed = new PlacedArt[spots.Count];
        Parallel.For(0, spots.Count, n =>
        {
            var (i, page, x, y) = spots[n];
            var recipe = recipes[i]!;
            var picture = pictures[page];
            var cover = ArtCover.Measure(picture.Pixels!.Span, picture.Width, picture.Height, x + Padding, y + Padding, recipe.Width, recipe.Height);
            placed[n] = new PlacedArt(todo[i], page, new Rectangle(x + Padding, y + Padding, recipe.Width, recipe.Height), recipe.Width, recipe.Height, cover);
        });
        foreach (var (i, page, _, _) in spots)
        {
            pictures[page].Keys.Add(todo[i]);
        }

        Parallel.ForEach(pictures, p => BuildMipLevels(p.Pixels!.Span, p.Width, p.Height));
        return new PreparedArt(pictures, placed, missing);
    }

    /// <summary>
    /// Uploads prepared art, one texture per page with its mipmaps, freeing each page's pixels as soon as it is up,
    /// so the driver's copies never meet more than one page's pixels; needs the graphics context. A key already held
    /// keeps its first place.
    /// </summary>
    public unsafe void Adopt(PreparedArt prepared)
    {
        if (prepared.Pages.Any(p => !p.HasChain))
        {
            throw new InvalidOperationException("these pages were uploaded already");
        }

        var adopted = new Page[prepared.Pages.Count];
        for (int p = 0; p < prepared.Pages.Count; p++)
        {
            var picture = prepared.Pages[p];
            int levels = MipLevels(picture.Width, picture.Height);
            // a page still in the cache file goes up in strips; one in memory (or without the GL's own calls) whole
            Texture2D texture;
            try
            {
                texture = picture.Stored is { } stored && TextureUpload.UploadStreamed(picture.Width, picture.Height, levels, stored) is { } streamed
                    ? streamed
                    : TextureUpload.Upload(new Image { Data = picture.LoadPixels().Pointer, Width = picture.Width, Height = picture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
            catch (IOException)
            {
                // the cache file failed under the upload: the page holds nothing, and its art is painted when drawn
                texture = default;
            }

            picture.FreePixels();
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            adopted[p] = new Page(texture, (long)MipChainLength(picture.Width, picture.Height) * 4);
            pages.Add(adopted[p]);
        }

        foreach (var a in prepared.Placed)
        {
            var page = adopted[a.Page];
            if (page.Texture.Id != 0 && entries.TryAdd(a.Key, (new AtlasEntry(page.Texture, a.Source, a.Width, a.Height, a.Cover), page)))
            {
                page.Held++;
            }
        }

        // a page whose every key was held already carries nothing
        foreach (var page in adopted)
        {
            if (page.Held == 0)
            {
                Unload(page);
            }
        }
    }

    /// <summary>Lets go of every page none of whose art is wanted; returns how many went.</summary>
    public int Release(IReadOnlySet<string> wanted)
    {
        var keep = new HashSet<Page>();
        foreach (var (key, e) in entries)
        {
            if (wanted.Contains(key))
            {
                keep.Add(e.Page);
            }
        }

        var gone = pages.Where(p => !keep.Contains(p)).ToArray();
        foreach (var page in gone)
        {
            Unload(page);
        }

        return gone.Length;
    }

    private void Unload(Page page)
    {
        foreach (var key in entries.Where(e => e.Value.Page == page).Select(e => e.Key).ToArray())
        {
            entries.Remove(key);
        }

        Raylib.UnloadTexture(page.Texture);
        pages.Remove(page);
    }

    /// <summary>Levels of a page's mip chain, down to 1 × 1.</summary>
    public static int MipLevels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Texels in a page's whole mip chain: each level half the last on each side, never under one.</summary>
    public static int MipChainLength(int width, int height)
    {
        int total = 0;
        for (int level = 0, w = width, h = height; level < MipLevels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
        }

        return total;
    }

    /// <summary>
    /// The page followed by its smaller levels in one buffer, as the texture upload takes them. Each texel is the
    /// alpha-weighted mean of four, so transparent neighbours never darken an edge.
    /// </summary>
    public static Rgba[] WithMipmaps(Rgba[] page, int width, int height)
    {
        var chain = new Rgba[MipChainLength(width, height)];
        Array.Copy(page, chain, page.Length);
        BuildMipLevels(chain, width, height);
        return chain;
    }

    /// <summary>Fills in every level after the first of a chain whose first level (the page) is already there.</summary>
    private static void BuildMipLevels(Span<Rgba> chain, int width, int height)
    {
        int from = 0;
        int sw = width, sh = height;
        int to = width * height;
        while (sw > 1 || sh > 1)
        {
            int w = Math.Max(1, sw / 2), h = Math.Max(1, sh / 2);
            for (int y = 0; y < h; y++)
            {
                int r0 = from + (Math.Min(2 * y, sh - 1) * sw);
                int r1 = from + (Math.Min((2 * y) + 1, sh - 1) * sw);
                int o = to + (y * w);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min((2 * x) + 1, sw - 1);
                    chain[o + x] = Mean(chain[r0 + x0], chain[r0 + x1], chain[r1 + x0], chain[r1 + x1]);
                }
            }

            from = to;
            to += w * h;
            sw = w;
            sh = h;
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

    /// <summary>
    /// A page side that holds a used extent: rounded up to a multiple of 32 only, so the first five mip levels halve
    /// evenly while a page wastes little more than the art needs.
    /// </summary>
    private static int FitSide(int used) => Math.Min(MaxPageSize, (Math.Max(1, used) + 31) / 32 * 32);

    /// <summary>A free spot of w × h on the first page that has one, or on a new page.</summary>
    private static (int Page, int X, int Y) Place(List<Shelves> pages, string key, int w, int h)
    {
        if (w > MaxPageSize || h > MaxPageSize)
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

        var page = new Shelves();
        pages.Add(page);
        page.TryPlace(w, h, out int nx, out int ny);
        return (pages.Count - 1, nx, ny);
    }

    /// <summary>
    /// Copies a canvas into a buffer of the given row width, its first pixel at (x, y), with the edge pixels
    /// repeated, transparent, into the padding round it, so filtering never picks up a neighbour.
    /// </summary>
    private static void CopyPadded(ArtCanvas canvas, Span<Rgba> buffer, int stride, int x, int y)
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

    public void Dispose()
    {
        foreach (var p in pages)
        {
            Raylib.UnloadTexture(p.Texture);
        }

        pages.Clear();
        entries.Clear();
    }

    /// <summary>A page on the GPU and how many held keys it carries.</summary>
    private sealed class Page(Texture2D texture, long bytes)
    {
        public Texture2D Texture { get; } = texture;

        public long Bytes { get; } = bytes;

        public int Held { get; set; }
    }

    /// <summary>A page being packed, shelf by shelf, left to right.</summary>
    private sealed class Shelves
    {
        private int shelfY;
        private int shelfHeight;
        private int cursorX;

        public int UsedWidth { get; private set; }

        public int UsedHeight => shelfY + shelfHeight;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            if (cursorX + w > MaxPageSize)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }

            if (shelfY + h > MaxPageSize)
            {
                x = y = 0;
                return false;
            }

            x = cursorX;
            y = shelfY;
            cursorX += w;
            UsedWidth = Math.Max(UsedWidth, cursorX);
            shelfHeight = Math.Max(shelfHeight, h);
            return true;
        }
    }
}
