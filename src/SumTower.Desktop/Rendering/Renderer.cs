using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Art;
using SumTower.Desktop.Host;
using SumTower.Desktop.Platform;
using SumTower.Engine;
using SumTower.Game;
using EColor = SumTower.Engine.Color;
using Image = SumTower.Engine.Image;
using RColor = Raylib_cs.Color;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Draws a program run: the world through the main camera (sprites, skeletons, lines, trails, particles, world text,
/// back to front), then the UI canvases. Art comes from the atlas as textured quads; only trails, lines and particles
/// are shapes. A steady frame allocates no managed memory.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly ProgramRun run;
    private readonly ArtAtlas atlas;
    private readonly TextDrawer text;
    private readonly List<Drawable> world = [];
    private readonly List<UiDrawItem> ui = [];
    private readonly Vector3[] trailPoints = new Vector3[TrailRenderer.DefaultCapacity * 4];
    private Viewport vp;
    private Vector3 camPos;
    private Camera? cam;
    private readonly Texture2D placeholder;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<Task<PreparedArt>> lateArt = [];
    private HashSet<string> sceneKeys = new(StringComparer.Ordinal);
    private readonly List<Task<PreparedArt>> sceneArt = [];
    private readonly List<(HashSet<string> Keys, Lazy<Task<PreparedArt>> Art)> backArt = [];
    private string sceneName = string.Empty;
    private readonly CopyShader copy = new();
    private readonly BackdropCache backdrop;

    // frames drawn so far
    private int drawn;

    // pages were uploaded since the last collection: the later batches begin after the next one
    private bool pixelsLeft;

    // counts every upload and release of art pages: the backdrop's texture is composed afresh after one
    private int artVersion;

    /// <param name="assets">The art library and the fonts being prepared (<see cref="PrepareAssets"/>); prepared now when null.</param>
    /// <param name="activeSceneArt">The active scene's art, started before the window opened (<see cref="StartSceneArt"/>).</param>
    /// <param name="fonts">The fonts, already uploaded (the renderer then owns them); uploaded from the assets when null.</param>
    public Renderer(ProgramRun run, PreparedAssets? assets = null, SceneArtBatch? activeSceneArt = null, FontLibrary? fonts = null)
    {
        this.run = run;
        backdrop = new BackdropCache(copy);
        assets ??= PrepareAssets();
        Library = assets.Library;
        atlas = new ArtAtlas();
        placeholder = CheckerTexture();
        text = new TextDrawer(fonts ?? FontLibrary.Load(assets.Fonts.GetAwaiter().GetResult()), copy);
        run.Scenes.sceneLoaded += PrepareScene;
        if (activeSceneArt is not null && run.Scenes.activeScene is { } built)
        {
            sceneName = built.name;
            Take(activeSceneArt);
        }
        else if (run.Scenes.activeScene is { } scene)
        {
            PrepareScene(scene);
        }
    }

    /// <summary>
    /// Starts painting the active scene's art on workers; needs no window, so a host can start it before the window
    /// opens and hand it to the renderer.
    /// </summary>
    public static SceneArtBatch StartSceneArt(ProgramRun run, ArtLibrary library) => Batch(SceneArt.Collect(run), library, _ => false);

    /// <summary>
    /// A scene's art that <paramref name="have"/> lacks, in two batches: what the scene shows as it starts, which its
    /// first frame waits for, then what it shows later (popups, later pictures, templates), begun after that frame.
    /// The later batch packs as one, into as few pages as it fits: a frame draws its quads in one call per page it
    /// switches to, so art cut into smaller pages doubled a crowded battle's frame time under a software GL.
    /// </summary>
    private static SceneArtBatch Batch(SceneArt art, ArtLibrary library, Func<string, bool> have)
    {
        var keys = new HashSet<string>(art.Wanted(library), StringComparer.Ordinal);
        var todo = keys.Where(k => !have(k)).ToArray();
        var first = PaintAsync(library, todo.Where(art.Shown.Contains));
        var laterKeys = new HashSet<string>(todo.Where(k => !art.Shown.Contains(k)), StringComparer.Ordinal);
        var later = new List<(HashSet<string> Keys, Lazy<Task<PreparedArt>> Art)>();
        if (laterKeys.Count > 0)
        {
            later.Add((laterKeys, new Lazy<Task<PreparedArt>>(() => first.ContinueWith(_ => Paint(library, laterKeys), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default))));
        }

        return new SceneArtBatch(keys, first, later);
    }

    private void Take(SceneArtBatch batch)
    {
        sceneKeys = batch.Keys;
        sceneArt.Add(batch.Art);
        backArt.AddRange(batch.Later);
    }

    /// <summary>
    /// Paints a scene's art on workers, then gives the painted pieces' memory back: they are garbage once copied into
    /// their pages, and left to the collector they would still be resident when the upload makes the driver's copy
    /// of the pages, adding up to the process's peak. Collected here, the pause mostly overlaps the main thread's
    /// own native work (opening the window, drawing). Art read from the cache leaves no such garbage (its pages are
    /// native memory, read in place), so it goes without a collection.
    /// </summary>
    private static Task<PreparedArt> PaintAsync(ArtLibrary library, IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        return Task.Run(() => Paint(library, list));
    }

    private static PreparedArt Paint(ArtLibrary library, IEnumerable<string> keys)
    {
        var list = keys.ToArray();
        if (list.Length > 0 && Cache?.TryRead(list, leaveInFile: true) is { } cached)
        {
            return cached;
        }

        var art = ArtAtlas.Prepare(library, list);
        if (list.Length > 0)
        {
            Cache?.Write(list, art);
        }

        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return art;
    }

    /// <summary>Where painted art is kept between runs (the window's runs set it; tests paint afresh).</summary>
    public static ArtCache? Cache { get; set; }

    /// <summary>Every piece of art the game draws, by key.</summary>
    public static ArtLibrary CreateLibrary()
    {
        var library = new ArtLibrary();
        BaseArt.Register(library);
        BattleArt.Register(library);
        FieldArt.Register(library);
        RaidArt.Register(library);
        MenuArt.Register(library);
        MenuArt.RegisterUpgrades(library);
        PromoArt.Register(library);
        TrainingArt.Register(library);
        AchievementLooks.Register(library);
        return library;
    }

    /// <summary>
    /// The art library, and the fonts rasterizing on a worker thread: nothing of it needs the window, so the host
    /// starts it first and the window opens meanwhile. Art is painted scene by scene, once a scene is built.
    /// </summary>
    public static PreparedAssets PrepareAssets() => new(CreateLibrary(), FontLibrary.PrepareAsync());

    public ArtLibrary Library { get; }

    public ArtAtlas Atlas => atlas;

    public TextDrawer Text => text;

    public string? FontWarning => text.Warning;

    /// <summary>How many times the last frame drew the checker that stands in for missing art.</summary>
    public int PlaceholderDraws { get; private set; }

    /// <summary>
    /// A scene was built: its art that the atlas lacks is painted on worker threads now, while the frame goes on;
    /// the next draw waits for it, so a scene never shows up with art still missing.
    /// </summary>
    private void PrepareScene(Scene scene)
    {
        sceneName = scene.name;
        Take(Batch(SceneArt.Collect(run), Library, atlas.Contains));
    }

    /// <summary>Uploads the scene's art (waiting for it) and any late art that is ready, then lets unused pages go.</summary>
    private void SettleArt()
    {
        // the frame after an upload collects the garbage it left behind; the later batches' upload waits for the frame
        // after that, so a new scene's first frame shows sooner and the pages' pixels, the driver's copy and the next
        // pages are never all resident at once. A key drawn from a later batch meanwhile is uploaded when asked for
        // (Resolve)
        if (sceneArt.Count > 0)
        {
            // a scene left before it was drawn still hands its batch over in order; what the scene now shown does
            // not draw goes at once
            foreach (var batch in sceneArt)
            {
                atlas.Adopt(batch.GetAwaiter().GetResult());
            }

            sceneArt.Clear();
            atlas.Release(sceneKeys);
            artVersion++;
            pixelsLeft = true;
        }

        else if (pixelsLeft)
        {
            pixelsLeft = false;
            GiveBackPixels([.. backArt.Select(b => b.Art)]);
        }
        else
        {
            for (int i = backArt.Count - 1; i >= 0; i--)
            {
                if (backArt[i].Art.IsValueCreated && backArt[i].Art.Value.IsCompleted)
                {
                    AdoptBack(i);
                }
            }
        }

        for (int i = lateArt.Count - 1; i >= 0; i--)
        {
            if (lateArt[i].IsCompleted)
            {
                atlas.Adopt(lateArt[i].GetAwaiter().GetResult());
                lateArt.RemoveAt(i);
                artVersion++;
            }
        }
    }

    /// <summary>
    /// The art of a key, or the checker when it is not in the atlas: said once per key in the log, and painted on
    /// a worker when some painter makes it, so it shows a few frames later.
    /// </summary>
    internal AtlasEntry Resolve(string key)
    {
        if (atlas.TryGet(key, out var entry))
        {
            return entry;
        }

        // art the scene shows only now, still painting behind the first frame: worth the wait, never a checker
        int back = backArt.FindIndex(b => b.Keys.Contains(key));
        if (back >= 0)
        {
            AdoptBack(back);
            if (atlas.TryGet(key, out entry))
            {
                return entry;
            }
        }

        if (reported.Add(key))
        {
            if (Library.Has(key))
            {
                run.Log.LogWarning($"art '{key}' was not prepared with the scene {sceneName}; a checker stands in until it is painted");
                sceneKeys.Add(key);
                lateArt.Add(ArtAtlas.PrepareAsync(Library, [key]));
            }
            else
            {
                run.Log.LogWarning($"art '{key}' has no painter; a checker stands in");
            }
        }

        PlaceholderDraws++;
        return new AtlasEntry(placeholder, new Rectangle(0, 0, CheckerSize, CheckerSize), CheckerSize, CheckerSize);
    }

    private const int CheckerSize = 8;

    /// <summary>Uploads a later batch (waiting for it), and lets go what the scene now shown does not draw.</summary>
    private void AdoptBack(int index)
    {
        atlas.Adopt(backArt[index].Art.Value.GetAwaiter().GetResult());
        backArt.RemoveAt(index);
        atlas.Release(sceneKeys);
        artVersion++;
        pixelsLeft = true;
    }

    /// <summary>
    /// The pages' own pixels went at their upload; what is left is the managed garbage of building and starting the
    /// scene (about 10 MB after start-up), which a steady frame, allocating nothing, would never collect and which
    /// would otherwise stay resident beside the next batch's pixels and the driver's copies. Collected on a worker,
    /// the pause mostly overlaps the main thread's native drawing; the later batches waiting for it begin after it.
    /// </summary>
    private static void GiveBackPixels(Lazy<Task<PreparedArt>>[] then) => Task.Run(() =>
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // the C heaps' free memory of start-up (the fonts' rasterizing, the driver's scratch) goes back with it
        Platform.NativeHeap.GiveBackFree();
        foreach (var batch in then)
        {
            _ = batch.Value;
        }
    });

    /// <summary>Magenta and black squares, drawn sharp: nothing the game paints looks like it.</summary>
    private static Texture2D CheckerTexture()
    {
        var image = Raylib.GenImageChecked(CheckerSize, CheckerSize, CheckerSize / 2, CheckerSize / 2, new RColor(255, 0, 255, 255), new RColor(0, 0, 0, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    /// <summary>
    /// Whether the unchanged back layers of a frame are drawn from one composed texture (on by default; off draws every
    /// layer every frame, for comparing pictures).
    /// </summary>
    public bool CacheBackdrop
    {
        get => backdrop.Enabled;
        set => backdrop.Enabled = value;
    }

    /// <summary>How many of the last frame's quads came from the composed backdrop instead of being drawn.</summary>
    public int BackdropQuads => backdrop.CachedQuads;

    /// <summary>How many quads at the end of the last frame's leading run came from the backdrop's blended copy.</summary>
    public int BackdropTailQuads => backdrop.TailQuads;

    /// <summary>How many quads of the last frame were drawn without the clear parts of their art.</summary>
    public int TrimmedQuads => backdrop.TrimmedQuads;

    /// <summary>
    /// Whether art is drawn without its clear parts (on by default; off draws every quad whole, for comparing
    /// pictures).
    /// </summary>
    public bool TrimArt
    {
        get => backdrop.Trim;
        set => backdrop.Trim = value;
    }

    public void Draw(Viewport viewport)
    {
        vp = viewport;
        PlaceholderDraws = 0;
        // the copying shader's first use costs the software GL a compile: not in the first frame, which the player waits for
        if (drawn++ == 1)
        {
            copy.Load();
        }

        SettleArt();
        text.BeginFrame();
        // the window is cleared by the backdrop, where its first drawing does not cover it
        cam = Camera.main;
        var bg = cam?.backgroundColor ?? EColor.Rgb(30, 30, 40);
        Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
        // the background colour and the leading quads wait in the backdrop until the first other kind of drawing
        backdrop.Begin(vp, ToRaylib(bg), artVersion);
        if (cam is not null)
        {
            camPos = cam.transform.position;
            DrawWorld();
        }

        DrawCanvas();
        backdrop.EndRun();
        Raylib.EndScissorMode();
    }

    // ---------- world ----------

    private float PixelsPerUnit(float z) => cam!.PixelsPerUnitAt(z) * vp.Scale;

    private Vector2 WorldToWindow(Vector3 p)
    {
        if (cam!.orthographic)
        {
            float ppu = PixelsPerUnit(p.Z);
            return new Vector2(vp.X + (vp.Width / 2f) + ((p.X - camPos.X) * ppu), vp.Y + (vp.Height / 2f) - ((p.Y - camPos.Y) * ppu));
        }

        var s = cam.WorldToScreenPoint(p);
        return vp.SceneToWindow(new Vector2(s.X, s.Y));
    }

    private void DrawWorld()
    {
        WorldDrawList.Collect(run, world);
        foreach (var d in world)
        {
            switch (d)
            {
                case SpriteRenderer s:
                    DrawSprite(s);
                    break;
                case SkeletonAnimation k:
                    DrawSkeleton(k);
                    break;
                case TrailRenderer t:
                    backdrop.EndRun();
                    DrawTrail(t);
                    break;
                case LineRenderer l:
                    backdrop.EndRun();
                    DrawLine(l);
                    break;
                case ParticleEffect p:
                    backdrop.EndRun();
                    DrawParticles(p);
                    break;
                case WorldText w:
                    backdrop.EndRun();
                    DrawWorldText(w);
                    break;
            }
        }
    }

    private void DrawArt(string key, Vector2 centre, Vector2 sizePx, float degrees, bool flipX, bool flipY, RColor tint)
    {
        // a clear quad draws nothing: its art may well still be painting behind the first frame (SceneArt.Shown)
        if (tint.A == 0)
        {
            return;
        }

        var e = Resolve(key);
        var src = e.Source;
        if (flipX)
        {
            src.Width = -src.Width;
        }

        if (flipY)
        {
            src.Height = -src.Height;
        }

        var dest = new Rectangle(centre.X, centre.Y, sizePx.X, sizePx.Y);
        backdrop.Draw(e.Texture, src, dest, sizePx / 2f, -degrees, tint, e.Cover);
    }

    private void DrawSprite(SpriteRenderer s)
    {
        if (string.IsNullOrEmpty(s.sprite))
        {
            return;
        }

        var pos = s.transform.position;
        float ppu = PixelsPerUnit(pos.Z);
        DrawArt(s.sprite, WorldToWindow(pos), s.worldSize * ppu, s.transform.rotation, s.drawFlipX, s.drawFlipY, ToRaylib(s.color));
    }

    private void DrawSkeleton(SkeletonAnimation k)
    {
        string? key = k.skeleton.skin ?? k.skeletonKey;
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var track = k.state.GetCurrent(0);
        var pose = track is null ? Pose.Rest : SkeletonPose.At(track.animationName, track.animationTime, track.duration);
        var pos = k.transform.position;
        var scale = k.transform.lossyScale;
        var worldSize = new Vector2(MathF.Abs(k.size.X * scale.X * k.skeleton.scaleX), MathF.Abs(k.size.Y * scale.Y * k.skeleton.scaleY));
        bool flip = k.skeleton.flipX ^ (scale.X < 0f);
        float dir = flip ? -1f : 1f;
        // poses are in units of the picture's height and rest on its feet
        var offset = new Vector3(pose.Offset.X * worldSize.Y * dir, (pose.Offset.Y * worldSize.Y) - ((1f - pose.Scale.Y) * worldSize.Y * 0.5f), 0f);
        float ppu = PixelsPerUnit(pos.Z);
        var tint = k.color * k.skeleton.color;
        tint = tint.WithAlpha(tint.a * pose.Alpha);
        DrawArt(key, WorldToWindow(pos + offset), worldSize * pose.Scale * ppu, k.transform.rotation + (pose.Rotation * dir), flip, false, ToRaylib(tint));
    }

    private void DrawLine(LineRenderer l)
    {
        int n = l.positionCount;
        if (n < 2)
        {
            return;
        }

        float ppu = PixelsPerUnit(l.transform.position.Z);
        int segments = l.loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = WorldToWindow(l.GetWorldPosition(i));
            var b = WorldToWindow(l.GetWorldPosition((i + 1) % n));
            float t = (i + 0.5f) / segments;
            float w = MathF.Max(1f, l.WidthAt(t) * ppu);
            var c = ToRaylib(l.ColorAt(t));
            Raylib.DrawLineEx(a, b, w, c);
            Raylib.DrawCircleV(b, w / 2f, c);
        }
    }

    private void DrawTrail(TrailRenderer t)
    {
        int n = Math.Min(t.GetPositions(trailPoints), trailPoints.Length);
        if (n < 2)
        {
            return;
        }

        float ppu = PixelsPerUnit(t.transform.position.Z);
        bool glow = t.style.Glow;

        // the ribbon's triangles face the viewer or away from it with the trail's sense of turning; both must show
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (glow)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            Strip(t, n, ppu, 2.6f, 0.35f);
            Cap(t, n, ppu, 2.6f, 0.35f);
            Raylib.EndBlendMode();
        }

        Strip(t, n, ppu, 1f, 1f);
        Cap(t, n, ppu, 1f, 1f);
        if (t.style.Core > 0f)
        {
            Strip(t, n, ppu, t.style.Core, 1f, t.style.CoreColor);
            Cap(t, n, ppu, t.style.Core, 1f, t.style.CoreColor);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A round end on the newest point, so the ribbon's head is not cut off square.</summary>
    private void Cap(TrailRenderer t, int n, float ppu, float widthScale, float alphaScale, EColor? core = null)
    {
        var c = Tinted(t.GetColor(n - 1), core);
        float r = MathF.Max(0.5f, t.GetWidth(n - 1) * ppu * widthScale) / 2f;
        Raylib.DrawCircleV(WorldToWindow(trailPoints[n - 1]), r, ToRaylib(c.WithAlpha(c.a * alphaScale)));
    }

    /// <summary>A ribbon through the trail's points with per-vertex width and colour.</summary>
    /// <summary>The ribbon's colour at a point, or the core's colour at the ribbon's fade there.</summary>
    private static EColor Tinted(EColor ribbon, EColor? core) => core is { } c ? c.WithAlpha(c.a * ribbon.a) : ribbon;

    private void Strip(TrailRenderer t, int n, float ppu, float widthScale, float alphaScale, EColor? core = null)
    {
        Rlgl.Begin(DrawMode.Triangles);
        var prevL = Vector2.Zero;
        var prevR = Vector2.Zero;
        RColor prevC = default;
        for (int i = 0; i < n; i++)
        {
            var p = WorldToWindow(trailPoints[i]);
            var q = WorldToWindow(trailPoints[i == n - 1 ? i - 1 : i + 1]);
            var dir = i == n - 1 ? p - q : q - p;
            if (dir.LengthSquared() < 1e-6f)
            {
                dir = Vector2.UnitX;
            }

            dir = Vector2.Normalize(dir);
            var normal = new Vector2(-dir.Y, dir.X);
            float w = MathF.Max(0.5f, t.GetWidth(i) * ppu * widthScale) / 2f;
            var c = Tinted(t.GetColor(i), core);
            var rc = ToRaylib(c.WithAlpha(c.a * alphaScale));
            var l = p + (normal * w);
            var r = p - (normal * w);
            if (i > 0)
            {
                Vertex(prevL, prevC);
                Vertex(r, rc);
                Vertex(l, rc);
                Vertex(prevL, prevC);
                Vertex(prevR, prevC);
                Vertex(r, rc);
            }

            prevL = l;
            prevR = r;
            prevC = rc;
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawParticles(ParticleEffect p)
    {
        var parts = p.particles;
        if (parts.Length == 0)
        {
            return;
        }

        var dot = Resolve(p.style.Sprite ?? ArtKeys.FxDot);

        bool additive = p.style.Blend == ParticleBlend.Additive;
        if (additive)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }

        float ppu = PixelsPerUnit(p.transform.position.Z);
        var tint = p.color;
        foreach (ref readonly var part in parts)
        {
            var at = WorldToWindow(p.WorldPositionOf(part));
            float size = MathF.Max(1f, part.size * ppu);
            var c = part.color * tint;
            Raylib.DrawTexturePro(dot.Texture, dot.Source, new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2f), -part.rotation, ToRaylib(c));
        }

        if (additive)
        {
            Raylib.EndBlendMode();
        }
    }

    private void DrawWorldText(WorldText w)
    {
        var s = w.text;
        if (s.Length == 0)
        {
            return;
        }

        var pos = w.transform.position;
        float ppu = PixelsPerUnit(pos.Z);
        float size = w.worldFontSize * ppu;
        var boxSize = w.boxSize * ppu;
        var centre = WorldToWindow(pos);
        if (boxSize.X <= 0f || boxSize.Y <= 0f)
        {
            var m = text.Measure(s, size, w.bold);
            boxSize = new Vector2(m.X + 2f, m.Y);
        }

        var box = new Rectangle(centre.X - (boxSize.X / 2f), centre.Y - (boxSize.Y / 2f), boxSize.X, boxSize.Y);
        RColor? outline = w.outline ? ToRaylib(w.outlineColor.WithAlpha(w.outlineColor.a * w.color.a)) : null;
        text.DrawInBox(w, w.textVersion, s, box, size, w.alignment, w.bold, false, false, size, 1f, ToRaylib(w.color), outline, w.outlineWidth * ppu);
    }

    // ---------- canvas ----------

    private Rectangle ScreenToWindow(Rect r) =>
        new(vp.X + (r.x * vp.Scale), vp.Y + ((vp.SceneHeight - r.yMax) * vp.Scale), r.width * vp.Scale, r.height * vp.Scale);

    private void DrawCanvas()
    {
        if (UiSystem.current is not { } system)
        {
            return;
        }

        system.CollectDrawList(ui);
        bool clipping = false;
        Rect clip = default;
        foreach (var item in ui)
        {
            if (item.clipped != clipping || (item.clipped && item.screenClip != clip))
            {
                backdrop.EndRun();
                if (item.clipped)
                {
                    var r = ScreenToWindow(item.screenClip);
                    Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
                else
                {
                    Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
                }

                clipping = item.clipped;
                clip = item.screenClip;
            }

            switch (item.element)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case Label label:
                    backdrop.EndRun();
                    DrawLabel(label, item);
                    break;
            }
        }

        if (clipping)
        {
            Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
        }
    }

    private void DrawImage(Image image, in UiDrawItem item)
    {
        var tint = ToRaylib(item.color);
        float fill = image.fillAmount;
        if (fill <= 0f)
        {
            return;
        }

        if (string.IsNullOrEmpty(image.sprite))
        {
            backdrop.EndRun();
            Raylib.DrawRectangleRec(FillRect(ScreenToWindow(item.screenRect), image, fill), tint);
            return;
        }

        var e = Resolve(image.sprite);
        var src = e.Source;
        var box = item.screenRect;
        var art = image.ArtRect(box, e.Width / (float)Math.Max(1, e.Height));
        var shown = art.Intersect(box);
        if (shown.width <= 0f || shown.height <= 0f)
        {
            return;
        }

        if (shown != art)
        {
            // a covering picture overhangs its box: draw only the part of the art inside it (texture rows run top down)
            float cu = (shown.xMin - art.xMin) / art.width;
            float cv = (art.yMax - shown.yMax) / art.height;
            src = new Rectangle(src.X + (cu * src.Width), src.Y + (cv * src.Height), src.Width * shown.width / art.width, src.Height * shown.height / art.height);
        }

        var dest = ScreenToWindow(shown);
        // what of the art is clear is known for the whole of it only
        var cover = shown == art ? e.Cover : null;
        if (fill >= 1f)
        {
            if (item.rotation != 0f)
            {
                var centre = new Vector2(dest.X + (dest.Width / 2f), dest.Y + (dest.Height / 2f));
                backdrop.Draw(e.Texture, src, new Rectangle(centre.X, centre.Y, dest.Width, dest.Height), new Vector2(dest.Width / 2f, dest.Height / 2f), -item.rotation, tint, cover);
            }
            else
            {
                backdrop.Draw(e.Texture, src, dest, Vector2.Zero, 0f, tint, cover);
            }

            return;
        }

        if (image.fillMethod is FillMethod.Radial360)
        {
            backdrop.EndRun();
            DrawRadial(e, dest, fill, image.fillClockwise, tint);
            return;
        }

        var part = FillRect(dest, image, fill);
        float u0 = (part.X - dest.X) / dest.Width;
        float v0 = (part.Y - dest.Y) / dest.Height;
        var partSrc = new Rectangle(src.X + (u0 * src.Width), src.Y + (v0 * src.Height), src.Width * part.Width / dest.Width, src.Height * part.Height / dest.Height);
        backdrop.Draw(e.Texture, partSrc, part, Vector2.Zero, 0f, tint);
    }

    private static Rectangle FillRect(Rectangle dest, Image image, float fill)
    {
        if (fill >= 1f)
        {
            return dest;
        }

        if (image.fillMethod == FillMethod.Vertical)
        {
            float h = dest.Height * fill;
            // origin 0 fills from the bottom up
            return image.fillOrigin == 0 ? new Rectangle(dest.X, dest.Y + dest.Height - h, dest.Width, h) : new Rectangle(dest.X, dest.Y, dest.Width, h);
        }

        float w = dest.Width * fill;
        return image.fillOrigin == 0 ? new Rectangle(dest.X, dest.Y, w, dest.Height) : new Rectangle(dest.X + dest.Width - w, dest.Y, w, dest.Height);
    }

    /// <summary>A clock-hand reveal from twelve o'clock, as cool-down dials show.</summary>
    private static void DrawRadial(AtlasEntry e, Rectangle dest, float fill, bool clockwise, RColor tint)
    {
        const int Segments = 48;
        var c = new Vector2(dest.X + (dest.Width / 2f), dest.Y + (dest.Height / 2f));
        float tw = e.Texture.Width, th = e.Texture.Height;
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * fill));
        Rlgl.SetTexture(e.Texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < steps; i++)
        {
            float a0 = fill * i / steps * MathF.PI * 2f;
            float a1 = fill * (i + 1) / steps * MathF.PI * 2f;
            Corner(e, dest, c, 0f, 0f, tw, th);
            Corner(e, dest, c, Dir(a0, clockwise).X, Dir(a0, clockwise).Y, tw, th);
            Corner(e, dest, c, Dir(a1, clockwise).X, Dir(a1, clockwise).Y, tw, th);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        static Vector2 Dir(float a, bool cw) => new(MathF.Sin(a) * (cw ? 1f : -1f), -MathF.Cos(a));

        static void Corner(AtlasEntry e, Rectangle dest, Vector2 c, float dx, float dy, float tw, float th)
        {
            // push the ray out to the square's edge so the dial covers the corners too
            float k = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            if (k > 0f)
            {
                dx /= k;
                dy /= k;
            }

            float u = (dx + 1f) / 2f;
            float v = (dy + 1f) / 2f;
            Rlgl.TexCoord2f((e.Source.X + (u * e.Source.Width)) / tw, (e.Source.Y + (v * e.Source.Height)) / th);
            Rlgl.Vertex2f(c.X + (dx * dest.Width / 2f), c.Y + (dy * dest.Height / 2f));
        }
    }

    private void DrawLabel(Label label, in UiDrawItem item)
    {
        var s = label.text;
        if (s.Length == 0)
        {
            return;
        }

        var box = ScreenToWindow(item.screenRect);
        float px = label.fontSize * item.pixelScale * vp.Scale;
        RColor? outline = label.outline ? ToRaylib(label.outlineColor.WithAlpha(label.outlineColor.a * item.color.a)) : null;
        text.DrawInBox(label, label.textVersion, s, box, px, label.alignment, label.bold, label.wrap, label.shrinkToFit, label.minFontSize * item.pixelScale * vp.Scale, label.lineSpacing, ToRaylib(item.color), outline, label.outlineWidth * item.pixelScale * vp.Scale);
    }

    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    public void Dispose()
    {
        run.Scenes.sceneLoaded -= PrepareScene;
        backdrop.Dispose();
        text.Dispose();
        copy.Dispose();
        atlas.Dispose();
        Raylib.UnloadTexture(placeholder);
    }
}
