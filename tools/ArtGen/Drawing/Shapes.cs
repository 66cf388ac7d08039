/*
 * Builds the vector outlines that the brushes then fill and stroke. The path methods return a new
 * SKPath that the caller owns and should dispose, and they leave the paths passed in untouched and
 * undisposed. Regular and Star place their corners with OnCircle and close them through Polygon,
 * while Union, Cut and Clip combine finished outlines.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Outlines shared by every family; all sizes are in the sprite's display units.</summary>
static class Shapes
{
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Capsule(float x, float y, float w, float h) => RoundRect(x, y, w, h, h / 2);

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>
    /// Y grows downwards, so the default of -90 degrees puts the first corner straight above the
    /// centre.
    /// </summary>
    public static SKPath Regular(float cx, float cy, float r, int sides, float rotationDegrees = -90)
        => Polygon(Enumerable.Range(0, sides).Select(i => OnCircle(cx, cy, r, rotationDegrees + i * 360f / sides)).ToArray());

    /// <summary>
    /// Alternates outer and inner corners at half steps: five points give ten corners 36 degrees
    /// apart, outer at -90, inner at -54, outer at -18.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
        => Polygon(Enumerable.Range(0, points * 2)
            .Select(i => OnCircle(cx, cy, i % 2 == 0 ? outer : inner, -90 + i * 180f / points)).ToArray());

    public static SKPath Heart(float cx, float cy, float size)
    {
        // The offsets below are for a heart 100 units wide, reaching 50 above the centre and 42
        // below; size 50 halves them, so the tip lies 21 below cy.
        var s = size / 100f;
        var p = new SKPath();
        p.MoveTo(cx, cy + 42 * s);
        p.CubicTo(cx - 20 * s, cy + 26 * s, cx - 50 * s, cy + 4 * s, cx - 50 * s, cy - 18 * s);
        p.CubicTo(cx - 50 * s, cy - 38 * s, cx - 36 * s, cy - 50 * s, cx - 24 * s, cy - 50 * s);
        p.CubicTo(cx - 12 * s, cy - 50 * s, cx - 4 * s, cy - 44 * s, cx, cy - 34 * s);
        p.CubicTo(cx + 4 * s, cy - 44 * s, cx + 12 * s, cy - 50 * s, cx + 24 * s, cy - 50 * s);
        p.CubicTo(cx + 36 * s, cy - 50 * s, cx + 50 * s, cy - 38 * s, cx + 50 * s, cy - 18 * s);
        p.CubicTo(cx + 50 * s, cy + 4 * s, cx + 20 * s, cy + 26 * s, cx, cy + 42 * s);
        p.Close();
        return p;
    }

    /// <summary>An SVG path drawn in a 100 × 100 box, placed with its box at (x, y) and scaled to size.</summary>
    public static SKPath Svg(string data, float x, float y, float size)
    {
        var p = SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("Bad path data: " + data);
        // Scales before it translates: with size 20 and x = 10, the box's middle at 50 lands on 10
        // + 50 × 0.2 = 20.
        p.Transform(SKMatrix.CreateScaleTranslation(size / 100f, size / 100f, x, y));
        return p;
    }

    /// <summary>Softens the corners of a polygon.</summary>
    public static SKPath Rounded(SKPath source, float radius)
    {
        // The corner effect works only through a paint, so GetFillPath is used to bake the rounded
        // result into a path of its own.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(source, result);
        return result;
    }

    /// <summary>
    /// Starts from a copy so that paths[0] is not handed back; at least one path is required. If an
    /// operation yields null, that piece is left out and the union so far carries on.
    /// </summary>
    public static SKPath Union(params SKPath[] paths) => paths.Skip(1).Aggregate(new SKPath(paths[0]), (a, b) => a.Op(b, SKPathOp.Union) ?? a);

    public static SKPath Cut(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// A failed intersection yields an empty path, whereas a failed Cut falls back to a copy of a.
    /// </summary>
    public static SKPath Clip(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPoint OnCircle(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }
}
