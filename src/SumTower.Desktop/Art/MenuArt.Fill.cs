/*
 * Fills shapes given as signed distances in pixels, negative inside and positive outside. Circle,
 * Ellipse and RoundedRect hand solid and vertical paint to FastFill.Shape and keep the local Fill
 * for radial paint, whose colour changes with each pixel; outlines, lines and polygons use Fill
 * for every paint, and Disc and Box are shortcuts for plain colours. Callers must pass a box that
 * holds the shape, because nothing further than about 2 pixels outside it is visited.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace SumTower.Desktop.Art;

/// <summary>The menu pictures' paint fills (solid, vertical or radial) over the shared fast shape fill.</summary>
public static partial class MenuArt
{
    /// <summary>The canvas's fill (solid, vertical or radial paint across the box), sampling only near edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(ArtCanvas c, Func<Vector2, float> distance, Paint paint, Vector2 min, Vector2 max)
    {
        // The margin of 2 leaves room for the soft edge. A box wholly off the canvas ends with its
        // start past its end, so the loops do not run.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - 2)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - 2));
        int x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(max.X + 2)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(max.Y + 2));
        var size = max - min;
        var centre = (min + max) / 2f;
        // Half the longer side, so a 40 by 20 box reaches the outer colour 20 from its centre; the
        // floor of 1 prevents a division by zero.
        float radius = MathF.Max(1f, MathF.Max(size.X, size.Y) / 2f);
        for (int y = y0; y <= y1; y++)
        {
            // Vertical paint has one colour per row, taken at the pixel's centre; a box without
            // height uses the top colour.
            var row = paint.Kind == PaintKind.Vertical ? paint.From.Lerp(paint.To, size.Y <= 0 ? 0 : (y + 0.5f - min.Y) / size.Y) : paint.From;
            int x = x0;
            while (x <= x1)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                // Run paints a stretch of one colour and returns the next x to look at. Radial
                // paint can use it too when well outside the shape, where no colour shows.
                if (paint.Kind != PaintKind.Radial || d >= 1.5f)
                {
                    x = FastFill.Run(c, x, x1, y, d, row);
                    continue;
                }

                // A distance changes by at most 1 per pixel moved, so d = -10.5 allows a leap of
                // 10 pixels, scaled by Trust, that stays fully covered.
                if (d <= -1.5f)
                {
                    // deep inside: the colour still changes per pixel, but the shape need not be asked again
                    int end = Math.Min(x1, x + (int)((-d - 0.5f) * FastFill.Trust));
                    for (; x <= end; x++)
                    {
                        FastFill.Blend(c, x, y, FastFill.Mix(paint.From, paint.To, MathF.Min(1f, Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius)), 1f);
                    }

                    continue;
                }

                // The edge is a ramp one pixel wide: d = -0.5 gives full cover, 0 gives half, 0.5
                // gives none.
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0f)
                {
                    FastFill.Blend(c, x, y, FastFill.Mix(paint.From, paint.To, MathF.Min(1f, Vector2.Distance(p, centre) / radius)), cover);
                }

                x++;
            }
        }
    }

    /// <summary>
    /// Solid paint passes its From colour twice, so To counts only for gradients.
    /// </summary>
    private static void Circle(ArtCanvas c, Vector2 centre, float radius, Paint paint)
    {
        if (paint.Kind == PaintKind.Radial)
        {
            Fill(c, p => Vector2.Distance(p, centre) - radius, paint, centre - new Vector2(radius), centre + new Vector2(radius));
        }
        else
        {
            FastFill.Shape(c, new Round(centre, radius), paint.From, paint.Kind == PaintKind.Vertical ? paint.To : paint.From, centre - new Vector2(radius), centre + new Vector2(radius));
        }
    }

    private static void Ellipse(ArtCanvas c, Vector2 centre, Vector2 radii, Paint paint)
    {
        if (paint.Kind == PaintKind.Radial)
        {
            var oval = new EllipseShape(centre, radii);
            Fill(c, oval.Distance, paint, centre - radii, centre + radii);
        }
        else
        {
            FastFill.Shape(c, new EllipseShape(centre, radii), paint.From, paint.Kind == PaintKind.Vertical ? paint.To : paint.From, centre - radii, centre + radii);
        }
    }

    /// <summary>
    /// The radius is limited by Block.Of, so an oversized one gives a pill shape.
    /// </summary>
    private static void RoundedRect(ArtCanvas c, Vector2 min, Vector2 max, float radius, Paint paint)
    {
        var block = Block.Of(min, max, radius);
        if (paint.Kind == PaintKind.Radial)
        {
            Fill(c, block.Distance, paint, min, max);
        }
        else
        {
            FastFill.Shape(c, block, paint.From, paint.Kind == PaintKind.Vertical ? paint.To : paint.From, min, max);
        }
    }

    /// <summary>
    /// The stroke straddles the edge: thickness 4 paints 2 pixels inside and 2 outside. A gradient
    /// spans the widened box, not the original one.
    /// </summary>
    private static void RoundedRectOutline(ArtCanvas c, Vector2 min, Vector2 max, float radius, float thickness, Paint paint)
    {
        var block = Block.Of(min, max, radius);
        Fill(c, p => MathF.Abs(block.Distance(p)) - (thickness / 2f), paint, min - new Vector2(thickness), max + new Vector2(thickness));
    }

    /// <summary>
    /// Taking the smaller and larger coordinates separately lets the ends come in any order.
    /// </summary>
    private static void Line(ArtCanvas c, Vector2 a, Vector2 b, float thickness, Paint paint) =>
        Fill(c, p => BattleSdf.Segment(p, a, b, thickness), paint, Vector2.Min(a, b) - new Vector2(thickness), Vector2.Max(a, b) + new Vector2(thickness));

    private static void PolygonFill(ArtCanvas c, Vector2[] points, Paint paint)
    {
        var poly = new PolygonShape(points);
        var (min, max) = ArtKit.Bounds(points);
        Fill(c, poly.Distance, paint, min, max);
    }

    private readonly record struct Round(Vector2 Centre, float Radius) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;
    }

    private readonly record struct Block(Vector2 Centre, Vector2 Half, float Radius) : IShape
    {
        /// <summary>
        /// Corners cannot exceed half the shorter side: a 40 by 10 block asked for radius 9 gets 5.
        /// </summary>
        public static Block Of(Vector2 min, Vector2 max, float radius)
        {
            var half = (max - min) / 2f;
            return new Block((min + max) / 2f, half, MathF.Min(radius, MathF.Min(half.X, half.Y)));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => BattleSdf.Box(p, Centre - Half, Centre + Half, Radius);
    }

    private static void Disc(ArtCanvas c, Vector2 at, float r, Rgba colour) => Disc(c, at, r, colour, colour);

    private static void Disc(ArtCanvas c, Vector2 at, float r, Rgba top, Rgba bottom) =>
        FastFill.Shape(c, new Round(at, r), top, bottom, at - new Vector2(r), at + new Vector2(r));

    private static void Box(ArtCanvas c, Vector2 min, Vector2 max, float radius, Rgba colour) => Box(c, min, max, radius, colour, colour);

    private static void Box(ArtCanvas c, Vector2 min, Vector2 max, float radius, Rgba top, Rgba bottom) =>
        FastFill.Shape(c, Block.Of(min, max, radius), top, bottom, min, max);

    /// <summary>An angle in radians, from a cheap polynomial good to about 0.01 rad: plenty for soft rays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float FastAtan2(float y, float x)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        // Folds the angle into 0 to 45 degrees, where the polynomial holds. The tiny floor makes
        // (0, 0) return 0 instead of NaN.
        float a = MathF.Min(ax, ay) / MathF.Max(MathF.Max(ax, ay), 1e-9f);
        float s = a * a;
        float r = ((((-0.0464964749f * s) + 0.15931422f) * s) - 0.327622764f) * s * a + a;
        // Steeper than 45 degrees the ratio was inverted, so the angle is measured back from a
        // quarter turn.
        if (ay > ax)
        {
            r = 1.57079637f - r;
        }

        // Mirrors into the left half: for y = 1, x = -1, r is about 0.785 and becomes 2.356.
        if (x < 0f)
        {
            r = 3.14159274f - r;
        }

        // The lower half is the upper one negated, so results run from -pi to pi.
        return y < 0f ? -r : r;
    }
}
