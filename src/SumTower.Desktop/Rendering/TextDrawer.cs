using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SumTower.Desktop.Platform;
using SumTower.Engine;
using Color = Raylib_cs.Color;

namespace SumTower.Desktop.Rendering;

/// <summary>
/// Lays out and draws text. A label's lines are measured and broken once per change of its text, size or box, and
/// kept beside the label, so a steady frame measures and allocates nothing.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private const float Spacing = 0.02f;

    private readonly FontLibrary fonts;
    private readonly ConditionalWeakTable<object, Layout> layouts = [];
    private readonly OutlinedLineCache outlined;

    /// <param name="copy">The shader composed lines are drawn with; the caller owns it.</param>
    internal TextDrawer(FontLibrary fonts, CopyShader copy)
    {
        this.fonts = fonts;
        outlined = new OutlinedLineCache(copy);
    }

    public string? Warning => fonts.Warning;

    /// <summary>Whether outlined lines that stay the same are drawn from a composed texture (on by default).</summary>
    public bool CacheOutlines
    {
        get => outlined.Enabled;
        set => outlined.Enabled = value;
    }

    /// <summary>How many outlined lines are drawn from a composed texture.</summary>
    public int ComposedLines => outlined.Composed;

    /// <summary>Called once a frame before any text: lines no longer drawn let their composed textures go.</summary>
    public void BeginFrame() => outlined.BeginFrame();

    private sealed class Layout
    {
        public int version = -1;
        public float boxWidth = -1f;
        public float boxHeight = -1f;
        public float requestedSize = -1f;
        public bool wrap;
        public bool bold;
        public float size;
        public readonly List<string> lines = [];
        public readonly List<float> widths = [];
        public Func<string, float, float> measureRegular = null!;
        public Func<string, float, float> measureBold = null!;
    }

    public Font FontFor(bool bold) => bold ? fonts.Bold : fonts.Regular;

    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(FontFor(bold), text, size, size * Spacing);

    /// <summary>Draws text in a window rectangle (top-left origin) with the anchor, wrap and shrink rules of a label.</summary>
    public void DrawInBox(object owner, int version, string text, Rectangle box, float size, TextAnchor anchor, bool bold, bool wrap, bool shrink, float minSize, float lineSpacing, Color color, Color? outline, float outlineWidth)
    {
        if (text.Length == 0 || size <= 0.5f)
        {
            return;
        }

        var layout = layouts.GetValue(owner, _ => NewLayout());
        if (layout.version != version || layout.boxWidth != box.Width || layout.boxHeight != box.Height || layout.requestedSize != size || layout.wrap != wrap || layout.bold != bold)
        {
            Relayout(layout, text, box, size, bold, wrap, shrink, minSize, lineSpacing);
            layout.version = version;
            layout.boxWidth = box.Width;
            layout.boxHeight = box.Height;
            layout.requestedSize = size;
            layout.wrap = wrap;
            layout.bold = bold;
        }

        var font = FontFor(bold);
        float lineHeight = layout.size * lineSpacing;
        float total = lineHeight * layout.lines.Count;
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        float y = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - total) / 2f),
            _ => box.Y + box.Height - total,
        };

        for (int i = 0; i < layout.lines.Count; i++)
        {
            float w = layout.widths[i];
            float x = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - w) / 2f),
                _ => box.X + box.Width - w,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline is not { } oc || outlineWidth <= 0f
                || !outlined.TryDraw(owner, i, font, layout.lines[i], at, layout.size, layout.size * Spacing, w, color, oc, outlineWidth))
            {
                DrawLine(font, layout.lines[i], at, layout.size, color, outline, outlineWidth);
            }

            y += lineHeight;
        }
    }

    // the measures are made once per label, so a relayout allocates no delegates
    private Layout NewLayout() => new()
    {
        measureRegular = (line, size) => Measure(line, size, false).X,
        measureBold = (line, size) => Measure(line, size, true).X,
    };

    /// <summary>One line of text at a window position (top-left of the line).</summary>
    public void DrawLine(Font font, string line, Vector2 pos, float size, Color color, Color? outline, float outlineWidth) =>
        DrawPlain(font, line, pos, size, size * Spacing, color, outline, outlineWidth);

    /// <summary>The outline as eight offset copies, then the text over them.</summary>
    internal static void DrawPlain(Font font, string line, Vector2 pos, float size, float spacing, Color color, Color? outline, float outlineWidth)
    {
        if (outline is { } oc && outlineWidth > 0f)
        {
            float o = outlineWidth;
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                Raylib.DrawTextEx(font, line, pos + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), size, spacing, oc);
            }
        }

        Raylib.DrawTextEx(font, line, pos, size, spacing, color);
    }

    private void Relayout(Layout layout, string text, Rectangle box, float size, bool bold, bool wrap, bool shrink, float minSize, float lineSpacing) =>
        layout.size = TextFit.Fit(text, box.Width, box.Height, size, wrap, shrink, minSize, lineSpacing, bold ? layout.measureBold : layout.measureRegular, layout.lines, layout.widths);

    public void Dispose()
    {
        outlined.Dispose();
        fonts.Dispose();
    }
}
