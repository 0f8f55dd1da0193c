using System.Numerics;
using Raylib_cs;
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
/// that is the same in both is what the texture holds (composed afresh when that part changed), and the quads after
/// it are drawn as usual. So a layer that scrolls, and everything in front of it, is drawn every frame, while the
/// layers behind it come from the texture; a change to any of them shows the same frame.
/// </remarks>
internal sealed class BackdropCache : IDisposable
{
    /// <summary>One textured quad, exactly as it would be handed to raylib.</summary>
    private readonly struct Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        public readonly Texture2D Texture = texture;
        public readonly Rectangle Source = source;
        public readonly Rectangle Dest = dest;
        public readonly Vector2 Origin = origin;
        public readonly float Rotation = rotation;
        public readonly Color Tint = tint;

        public void Draw() => Raylib.DrawTexturePro(Texture, Source, Dest, Origin, Rotation, Tint);

        public bool Same(in Quad o) =>
            Texture.Id == o.Texture.Id && Same(Source, o.Source) && Same(Dest, o.Dest) && Origin == o.Origin
            && Rotation == o.Rotation && Tint.R == o.Tint.R && Tint.G == o.Tint.G && Tint.B == o.Tint.B && Tint.A == o.Tint.A;

        private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
    }

    private List<Quad> run = [];
    private List<Quad> lastRun = [];
    private bool collecting;
    private Viewport vp;
    private Color background;
    private int artVersion;
    private Viewport lastVp;
    private Color lastBackground;
    private int lastArtVersion;

    private RenderTexture2D target;
    private bool composed;
    private int cachedQuads;
    private Viewport cachedVp;
    private Color cachedBackground;
    private int cachedArtVersion;

    /// <summary>Off, every frame is drawn layer by layer (the pictures must be the same either way).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many quads the last frame took from the texture instead of drawing them (0: none).</summary>
    public int CachedQuads { get; private set; }

    /// <summary>
    /// Starts a frame: nothing is drawn yet, not even the background, until the leading run ends.
    /// <paramref name="artVersion"/> changes whenever art pages come or go (a texture's id can be given again).
    /// </summary>
    public void Begin(Viewport viewport, Color backgroundColour, int artVersion)
    {
        vp = viewport;
        background = backgroundColour;
        this.artVersion = artVersion;
        run.Clear();
        collecting = true;
        CachedQuads = 0;
    }

    /// <summary>Draws a textured quad, or holds it back while the frame's leading run lasts.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        var quad = new Quad(texture, source, dest, origin, rotation, tint);
        if (collecting)
        {
            run.Add(quad);
        }
        else
        {
            quad.Draw();
        }
    }

    /// <summary>
    /// Ends the leading run (before any drawing that is not a plain quad): the background and the held-back quads
    /// are drawn, from the texture where they are the same as last frame.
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

        bool sameSetting = composed && cachedVp == vp && SameColour(cachedBackground, background) && cachedArtVersion == artVersion;

        int same = 0;
        while (same < run.Count && same < lastRun.Count && run[same].Same(lastRun[same]))
        {
            same++;
        }

        int start = 0;
        if (Enabled && same > 0 && Fits())
        {
            if (!(sameSetting && same == cachedQuads))
            {
                Compose(same);
            }

            Blit();
            start = same;
            CachedQuads = same;
        }
        else
        {
            DrawBackground();
            cachedQuads = 0;
        }

        for (int i = start; i < run.Count; i++)
        {
            run[i].Draw();
        }

        (run, lastRun) = (lastRun, run);
    }

    /// <summary>The texture matches the window's pixels one to one only where the screen and the render sizes agree (no scaled desktop).</summary>
    private static bool Fits() => Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void DrawBackground() => Raylib.DrawRectangleRec(new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), background);

    private void Scissor() => Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));

    /// <summary>Draws the background and the first <paramref name="count"/> quads of the run into the texture, as the frame would.</summary>
    private void Compose(int count)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (!composed || target.Texture.Width != w || target.Texture.Height != h)
        {
            ReleaseTarget();
            target = NewTarget(w, h);
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        Scissor();
        DrawBackground();
        for (int i = 0; i < count; i++)
        {
            run[i].Draw();
        }

        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Scissor();
        composed = true;
        cachedQuads = count;
        cachedVp = vp;
        cachedBackground = background;
        cachedArtVersion = artVersion;
    }

    /// <summary>The composed texture over the whole window, opaque: nothing under it needs reading or blending.</summary>
    private void Blit()
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render textures are stored bottom row first
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// A window-sized target read back one texel per pixel, so it is sampled without filtering. It has no depth
    /// buffer, unlike raylib's render textures: flat layers never test depth, and under a software GL the buffer would
    /// be a window's worth of memory for nothing.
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

    private void ReleaseTarget()
    {
        if (composed)
        {
            Raylib.UnloadRenderTexture(target);
            composed = false;
        }
    }

    public void Dispose() => ReleaseTarget();
}
