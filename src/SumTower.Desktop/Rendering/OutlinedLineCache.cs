using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// An outlined line of text is drawn nine times (eight offset copies for the outline, then the text): a line that
/// stays the same from one frame to the next is composed once into a small texture of its own and drawn as one quad.
/// </summary>
/// <remarks>
/// The texture holds the nine copies blended over transparency with the alpha kept as coverage, so it is drawn
/// premultiplied: the picture is the one the nine copies make on the screen, but for the rounding of 8-bit channels.
/// A line drawn with new text, size or colours is drawn the plain way that frame; a line not drawn for a frame lets
/// its texture go.
/// </remarks>
/// <param name="copy">The shader composed lines are drawn with; the caller owns it.</param>
internal sealed class OutlinedLineCache(CopyShader copy) : IDisposable
{
    private sealed class Entry
    {
        public string text = string.Empty;
        public uint font;
        public float size;
        public Color color;
        public Color outline;
        public float outlineWidth;
        public bool baked;
        public RenderTexture2D target;
        public int pad;
        public int lastUsed;
    }

    private readonly Dictionary<(object Owner, int Line), Entry> entries = [];
    private readonly List<(object Owner, int Line)> stale = [];
    private int frame;

    /// <summary>Off, every outlined line is drawn nine times every frame.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many lines hold a composed texture now.</summary>
    public int Composed => entries.Values.Count(e => e.baked);

    /// <summary>A new frame: the lines the last two frames did not draw let their textures go.</summary>
    public void BeginFrame()
    {
        frame++;
        stale.Clear();
        foreach (var (key, e) in entries)
        {
            if (e.lastUsed < frame - 1)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            Unbake(entries[key]);
            entries.Remove(key);
        }
    }

    /// <summary>
    /// Draws line <paramref name="line"/> of <paramref name="owner"/> from its texture, composing it first when the
    /// line is the same as last frame; false when it must be drawn the plain way this frame. Needs the scissor test on,
    /// as the renderer keeps it while it draws.
    /// </summary>
    public bool TryDraw(object owner, int line, Font font, string text, Vector2 pos, float size, float spacing, float width, Color color, Color outline, float outlineWidth)
    {
        if (!Enabled)
        {
            return false;
        }

        if (!entries.TryGetValue((owner, line), out var e))
        {
            e = new Entry();
            entries[(owner, line)] = e;
        }

        e.lastUsed = frame;
        bool same = e.font == font.Texture.Id && e.size == size && e.outlineWidth == outlineWidth
            && Same(e.color, color) && Same(e.outline, outline) && string.Equals(e.text, text, StringComparison.Ordinal);
        if (!same)
        {
            Unbake(e);
            (e.text, e.font, e.size, e.color, e.outline, e.outlineWidth) = (text, font.Texture.Id, size, color, outline, outlineWidth);
            return false;
        }

        if (!e.baked)
        {
            Bake(e, font, spacing, width);
        }

        // the line's position is whole pixels, so texels map one to one
        Premultiplied.Draw(e.target.Texture, new Vector2(pos.X - e.pad, pos.Y - e.pad), copy);
        return true;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static void Bake(Entry e, Font font, float spacing, float width)
    {
        // room for the outline and for glyphs that reach past the measured box
        e.pad = (int)MathF.Ceiling(e.outlineWidth + (e.size * 0.25f)) + 2;
        int w = (int)MathF.Ceiling(width) + (2 * e.pad);
        int h = (int)MathF.Ceiling(e.size * 1.3f) + (2 * e.pad);
        e.target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(e.target.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(e.target);
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // the texture is the nine copies, premultiplied
        Premultiplied.BeginGathering();
        TextDrawer.DrawPlain(font, e.text, new Vector2(e.pad, e.pad), e.size, spacing, e.color, e.outline, e.outlineWidth);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Rlgl.EnableScissorTest();
        e.baked = true;
    }

    private static void Unbake(Entry e)
    {
        if (e.baked)
        {
            Raylib.UnloadRenderTexture(e.target);
            e.baked = false;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Unbake(e);
        }

        entries.Clear();
    }
}
