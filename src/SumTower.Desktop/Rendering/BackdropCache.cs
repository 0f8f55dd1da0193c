using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Art;
using SumTower.Desktop.Host;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Keeps what a frame draws first and did not change since the last one (the background colour, a sky, far hills, a
/// menu's backdrop) composed in a window-sized texture, and draws it as one copy with blending off instead of layer
/// upon layer of blended, filtered quads. Under a software renderer the fill of those big layers is most of a frame.
/// </summary>
/// <remarks>
/// The frame's leading textured quads are held back instead of drawn, up to the first other kind of drawing (text,
/// shapes, particles, a clip change). The run they form is compared with the last frame's, quad by quad: the part
/// that is the same in both (the head) is what the texture holds (composed afresh when that part changed), and the
/// quads after it are drawn as usual. So a layer that scrolls, and everything in front of it, is drawn every frame,
/// while the layers behind it come from the texture; a change to any of them shows the same frame.
/// The run's end is compared too, from the last quad back: layers in front of the moving ones that stayed the same
/// (a battle's near hills and ground before drifting clouds) are gathered premultiplied into a second texture the
/// size of their box and drawn as one blended copy, where they cover at least that box's area.
/// </remarks>
/// <param name="copy">The shader composed textures are copied with; the caller owns it.</param>
internal sealed class BackdropCache(CopyShader copy) : IDisposable
{
    /// <summary>A run's end is gathered only from this many quads on: one quad is as cheap to draw as its copy.</summary>
    private const int MinTailQuads = 2;

    /// <summary>
    /// Art drawn at least this much larger than painted reads only its first mip level (with room for the GL's rough
    /// level of detail), the reach that <see cref="ArtCover.Bands"/> allow for.
    /// </summary>
    private const float BandScale = 1.2f;

    /// <summary>Art drawn at least this large reads no deeper than its second mip level, the reach that <see cref="ArtCover.Box"/> allows for.</summary>
    private const float BoxScale = 0.6f;

    /// <summary>One textured quad, exactly as it would be handed to raylib, and what of its art is not clear.</summary>
    private readonly struct Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, ArtCover? cover)
    {
        public readonly Texture2D Texture = texture;
        public readonly Rectangle Source = source;
        public readonly Rectangle Dest = dest;
        public readonly Vector2 Origin = origin;
        public readonly float Rotation = rotation;
        public readonly Color Tint = tint;
        public readonly ArtCover? Cover = cover;

        /// <summary>
        /// Draws the quad; with <paramref name="trim"/>, only the parts of its art that are not clear, where the scale
        /// lets the filter's reach be known: the picture is the same.
        /// </summary>
        /// <returns>Whether it was drawn in parts.</returns>
        public bool Draw(bool trim)
        {
            if (trim && Cover is { } cover && Dest.Width > 0f && Dest.Height > 0f)
            {
                float kx = MathF.Abs(Dest.Width / Source.Width), ky = MathF.Abs(Dest.Height / Source.Height);
                if (Rotation == 0f && kx >= BandScale && ky >= BandScale)
                {
                    ArtPieces.DrawBands(Texture, Source, Dest, Origin, Tint, cover.Bands);
                    return true;
                }

                if (kx >= BoxScale && ky >= BoxScale)
                {
                    ArtPieces.DrawPart(Texture, Source, Dest, Origin, Rotation, Tint, cover.Box);
                    return true;
                }
            }

            Raylib.DrawTexturePro(Texture, Source, Dest, Origin, Rotation, Tint);
            return false;
        }

        public bool Same(in Quad o) =>
            Texture.Id == o.Texture.Id && Same(Source, o.Source) && Same(Dest, o.Dest) && Origin == o.Origin
            && Rotation == o.Rotation && Tint.R == o.Tint.R && Tint.G == o.Tint.G && Tint.B == o.Tint.B && Tint.A == o.Tint.A;

        /// <summary>The window pixels the quad may touch, its corners placed as raylib places them.</summary>
        public (float MinX, float MinY, float MaxX, float MaxY) Bounds()
        {
            float w = Dest.Width, h = Dest.Height, dx = -Origin.X, dy = -Origin.Y;
            if (Rotation == 0f)
            {
                float x = Dest.X + dx, y = Dest.Y + dy;
                return (MathF.Min(x, x + w), MathF.Min(y, y + h), MathF.Max(x, x + w), MathF.Max(y, y + h));
            }

            float r = Rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r), px = Dest.X, py = Dest.Y;
            var (ax, ay) = Corner(dx, dy);
            var (bx, by) = Corner(dx + w, dy);
            var (cx, cy) = Corner(dx, dy + h);
            var (ex, ey) = Corner(dx + w, dy + h);
            float minX = MathF.Min(MathF.Min(ax, bx), MathF.Min(cx, ex)), maxX = MathF.Max(MathF.Max(ax, bx), MathF.Max(cx, ex));
            float minY = MathF.Min(MathF.Min(ay, by), MathF.Min(cy, ey)), maxY = MathF.Max(MathF.Max(ay, by), MathF.Max(cy, ey));
            return (minX, minY, maxX, maxY);

            (float X, float Y) Corner(float x, float y) => (px + (x * cos) - (y * sin), py + (x * sin) + (y * cos));
        }

        private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
    }

    /// <summary>Whole window pixels: a composed texture's place and size.</summary>
    private readonly record struct Box(int X, int Y, int Width, int Height)
    {
        public long Area => (long)Width * Height;
    }

    /// <summary>A texture holding some quads of the run, and what it was composed for.</summary>
    private sealed class Composed
    {
        public RenderTexture2D target;
        public bool made;

        /// <summary>How many quads it holds for the drawing that follows (0: it holds nothing usable).</summary>
        public int quads;
        public Viewport vp;
        public Color background;
        public int artVersion;
        public Box box;

        /// <summary>The first row of the texture from which every row down to its last is opaque (its height: none is).</summary>
        public int opaqueFrom;

        public bool Holds(int count, Viewport viewport, Color backgroundColour, int art, Box at) =>
            made && quads == count && vp == viewport && SameColour(background, backgroundColour) && artVersion == art && box == at;

        /// <summary>Makes sure the target has the box's size, keeping the one it has when it does.</summary>
        public void Size(Box at)
        {
            if (!made || target.Texture.Width != at.Width || target.Texture.Height != at.Height)
            {
                Release();
                target = NewTarget(at.Width, at.Height);
                made = true;
            }
        }

        public void Release()
        {
            if (made)
            {
                Raylib.UnloadRenderTexture(target);
                made = false;
            }

            quads = 0;
        }
    }

    private List<Quad> run = [];
    private List<Quad> lastRun = [];
    private bool collecting;
    private Viewport vp;
    private Box clip;
    private Color background;
    private int artVersion;
    private Viewport lastVp;
    private Color lastBackground;
    private int lastArtVersion;

    private readonly Composed head = new();
    private readonly Composed tail = new();

    /// <summary>Off, every frame is drawn layer by layer (the pictures must be the same either way).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Off, art is drawn whole, its clear parts too (the pictures must be the same either way).</summary>
    public bool Trim { get; set; } = true;

    /// <summary>How many quads the last frame took from the texture instead of drawing them (0: none).</summary>
    public int CachedQuads => HeadQuads + TailQuads;

    /// <summary>How many quads this frame drew only the parts of their art that are not clear.</summary>
    public int TrimmedQuads { get; private set; }

    /// <summary>How many of the last frame's leading quads came from the opaque copy.</summary>
    public int HeadQuads { get; private set; }

    /// <summary>How many quads at the end of the last frame's run came from the blended copy.</summary>
    public int TailQuads { get; private set; }

    /// <summary>
    /// Starts a frame: nothing is drawn yet, not even the background, until the leading run ends.
    /// <paramref name="artVersion"/> changes whenever art pages come or go (a texture's id can be given again).
    /// </summary>
    public void Begin(Viewport viewport, Color backgroundColour, int artVersion)
    {
        vp = viewport;
        clip = new Box((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
        background = backgroundColour;
        this.artVersion = artVersion;
        run.Clear();
        collecting = true;
        HeadQuads = 0;
        TailQuads = 0;
        TrimmedQuads = 0;
    }

    /// <summary>
    /// Draws a textured quad, or holds it back while the frame's leading run lasts. <paramref name="cover"/> tells
    /// what of the art is not clear when <paramref name="source"/> is the whole of it (flipped or not), else null.
    /// A quad wholly outside the frame's clip draws nothing and is left out.
    /// </summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, ArtCover? cover = null)
    {
        var quad = new Quad(texture, source, dest, origin, rotation, tint, cover);
        var (x0, y0, x1, y1) = quad.Bounds();
        if (x1 <= clip.X || y1 <= clip.Y || x0 >= clip.X + clip.Width || y0 >= clip.Y + clip.Height)
        {
            return;
        }

        if (collecting)
        {
            run.Add(quad);
        }
        else
        {
            Drawn(quad);
        }
    }

    private void Drawn(in Quad quad) => TrimmedQuads += quad.Draw(Trim) ? 1 : 0;

    /// <summary>
    /// Ends the leading run (before any drawing that is not a plain quad): the background and the held-back quads
    /// are drawn, from the textures where they are the same as last frame.
    /// </summary>
    public void EndRun()
    {
        if (!collecting)
        {
            return;
        }

        collecting = false;
        if (lastVp != vp || !SameColour(lastBackground, background) || lastArtVersion != artVersion)
        {
            // new pages, a new window size or background: last frame's quads say nothing about this one
            lastRun.Clear();
            (lastVp, lastBackground, lastArtVersion) = (vp, background, artVersion);
        }

        bool fits = Enabled && Fits();
        int same = 0;
        while (same < run.Count && same < lastRun.Count && run[same].Same(lastRun[same]))
        {
            same++;
        }

        HeadQuads = fits ? same : 0;
        int tailCount = fits ? SameEnd(HeadQuads) : 0;
        var tailBox = tailCount > 0 ? TailBox(tailCount) : null;
        TailQuads = tailBox is null ? 0 : tailCount;

        // both textures are made ready before anything of the frame is drawn, so what the tail hides is known
        var window = new Box(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (HeadQuads > 0 && !head.Holds(HeadQuads, vp, background, artVersion, window))
        {
            ComposeHead(HeadQuads, window);
        }

        // the background is not part of the tail's texture: a new one does not compose it afresh
        if (tailBox is { } box && !tail.Holds(TailQuads, vp, default, artVersion, box))
        {
            ComposeTail(TailQuads, box);
        }

        head.quads = HeadQuads;
        tail.quads = TailQuads;

        // the head's opaque copy over a window it fills (and the tail's opaque rows where the copy stops short) writes
        // every pixel; anything else leaves some unwritten, the bars round a letterboxed scene. A clear costs a
        // software GL as much as a layer
        if (HeadQuads == 0 || clip != window)
        {
            Raylib.EndScissorMode();
            Raylib.ClearBackground(new Color(0, 0, 0, 255));
            Scissor();
        }

        // rows the tail covers opaque, down to the clip's bottom, hide whatever is drawn before it there
        int hiddenFrom = TailQuads > 0 && tail.box.X <= clip.X && tail.box.X + tail.box.Width >= clip.X + clip.Width
            && tail.box.Y + tail.box.Height >= clip.Y + clip.Height
            ? Math.Max(clip.Y, tail.box.Y + tail.opaqueFrom)
            : clip.Y + clip.Height;
        if (hiddenFrom < clip.Y + clip.Height)
        {
            Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, hiddenFrom - clip.Y);
        }

        if (HeadQuads > 0)
        {
            BlitHead();
        }
        else
        {
            DrawBackground();
        }

        for (int i = HeadQuads; i < run.Count - TailQuads; i++)
        {
            Drawn(run[i]);
        }

        if (TailQuads > 0)
        {
            Scissor();
            DrawTail();
        }

        (run, lastRun) = (lastRun, run);
    }

    /// <summary>How many quads at the run's end, after the first <paramref name="from"/>, are the same as at the end of last frame's.</summary>
    private int SameEnd(int from)
    {
        int k = 0;
        while (k < run.Count - from && k < lastRun.Count && run[run.Count - 1 - k].Same(lastRun[lastRun.Count - 1 - k]))
        {
            k++;
        }

        return k >= MinTailQuads ? k : 0;
    }

    /// <summary>
    /// The box in whole pixels that the last <paramref name="count"/> quads touch within the frame's clip, or null when
    /// the quads cover less than its area (two small pieces far apart are cheaper drawn than copied as one box).
    /// </summary>
    private Box? TailBox(int count)
    {
        float clipX0 = MathF.Max(0, clip.X), clipY0 = MathF.Max(0, clip.Y);
        float clipX1 = MathF.Min(Raylib.GetRenderWidth(), clip.X + clip.Width), clipY1 = MathF.Min(Raylib.GetRenderHeight(), clip.Y + clip.Height);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        double covered = 0;
        for (int i = run.Count - count; i < run.Count; i++)
        {
            var (x0, y0, x1, y1) = run[i].Bounds();
            (x0, y0, x1, y1) = (MathF.Max(x0, clipX0), MathF.Max(y0, clipY0), MathF.Min(x1, clipX1), MathF.Min(y1, clipY1));
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }

            covered += (double)(x1 - x0) * (y1 - y0);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x0), MathF.Min(minY, y0), MathF.Max(maxX, x1), MathF.Max(maxY, y1));
        }

        if (covered == 0)
        {
            return null;
        }

        int bx = (int)MathF.Floor(minX), by = (int)MathF.Floor(minY);
        var box = new Box(bx, by, (int)MathF.Ceiling(maxX) - bx, (int)MathF.Ceiling(maxY) - by);
        return covered >= box.Area ? box : null;
    }

    /// <summary>The texture matches the window's pixels one to one only where the screen and the render sizes agree (no scaled desktop).</summary>
    private static bool Fits() => Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void DrawBackground() => Raylib.DrawRectangleRec(new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), background);

    private void Scissor() => Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);

    private void Remember(Composed c, int count, Box box, Color backgroundColour)
    {
        c.quads = count;
        c.vp = vp;
        c.background = backgroundColour;
        c.artVersion = artVersion;
        c.box = box;
    }

    /// <summary>Draws the background and the first <paramref name="count"/> quads of the run into the window-sized texture, as the frame would.</summary>
    private void ComposeHead(int count, Box window)
    {
        head.Size(window);
        Raylib.BeginTextureMode(head.target);
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        Scissor();
        DrawBackground();
        for (int i = 0; i < count; i++)
        {
            run[i].Draw(Trim);
        }

        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Scissor();
        Remember(head, count, window, background);
    }

    /// <summary>The composed head over the whole window, opaque: nothing under it needs reading or blending.</summary>
    private void BlitHead() => CopyOpaque(head.target.Texture, Vector2.Zero, 0, head.target.Texture.Height);

    /// <summary>Rows of a composed texture copied over the window with blending off.</summary>
    private void CopyOpaque(Texture2D texture, Vector2 at, int from, int to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        copy.Begin();
        Premultiplied.Copy(texture, at, from, to);
        copy.End();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Gathers the last <paramref name="count"/> quads of the run into a transparent texture the size of their box,
    /// shifted by whole pixels so that each samples its art exactly as on the screen. The box lies within the frame's
    /// clip, so no clip is needed inside it.
    /// </summary>
    private void ComposeTail(int count, Box box)
    {
        tail.Size(box);
        Raylib.BeginTextureMode(tail.target);
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Premultiplied.BeginGathering();
        Rlgl.PushMatrix();
        Rlgl.Translatef(-box.X, -box.Y, 0f);
        for (int i = run.Count - count; i < run.Count; i++)
        {
            run[i].Draw(Trim);
        }

        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Scissor();
        Remember(tail, count, box, default);
        tail.opaqueFrom = OpaqueFrom(tail.target.Texture);
    }

    /// <summary>Reads a composed texture back (once, as it is composed) for the rows from which down it is opaque all through.</summary>
    private static unsafe int OpaqueFrom(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return h;
            }

            // render textures are stored bottom row first: the image's first row is the picture's last
            byte* pixels = (byte*)image.Data;
            int stored = 0;
            for (; stored < h; stored++)
            {
                byte* row = pixels + ((long)stored * w * 4);
                bool opaque = true;
                for (int x = 0; x < w && opaque; x++)
                {
                    opaque = row[(x * 4) + 3] == 255;
                }

                if (!opaque)
                {
                    break;
                }
            }

            return h - stored;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The tail's texture at its box: the rows above its opaque part blended premultiplied, the opaque part copied with
    /// blending off (the same pixels, and nothing under them needs reading).
    /// </summary>
    private void DrawTail()
    {
        var t = tail.target.Texture;
        var at = new Vector2(tail.box.X, tail.box.Y);
        int split = tail.opaqueFrom;
        if (split > 0)
        {
            Premultiplied.DrawRows(t, at, 0, split, copy);
        }

        if (split < t.Height)
        {
            CopyOpaque(t, at, split, t.Height);
        }
    }

    /// <summary>
    /// A target read back one texel per pixel, so it is sampled without filtering. It has no depth buffer, unlike
    /// raylib's render textures: flat layers never test depth, and under a software GL the buffer would be a window's
    /// worth of memory for nothing.
    /// </summary>
    private static unsafe RenderTexture2D NewTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(fbo, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (fbo == 0 || texture.Id == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            // a driver that wants more than a colour attachment gets raylib's own target
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(texture.Id);
            var rt = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Point);
            return rt;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    public void Dispose()
    {
        head.Release();
        tail.Release();
    }
}
