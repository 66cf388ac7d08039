using System.Numerics;
using Raylib_cs;
using Trivia.Platform.Rendering;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Filled shapes in the local pixel space of one command (origin at its centre). Rounded
/// rectangles are fans of triangles so that gradients and outlines follow the corners.
/// </summary>
public static class Shapes
{
    /// <summary>A rounded rectangle shaded linearly from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void RoundedRect(Vector2 half, float radius, RColor from, RColor to, GradientDirection direction)
    {
        var path = RoundedPath(half, radius);
        RColor ColorAt(Vector2 p)
        {
            var t = direction == GradientDirection.Vertical ? (p.Y + half.Y) / (2 * half.Y) : (p.X + half.X) / (2 * half.X);
            return Lerp(from, to, float.IsFinite(t) ? t : 0);
        }

        BeginTriangles(path.Count * 3, Rlgl.GetTextureIdDefault());
        var centre = ColorAt(Vector2.Zero);
        for (var i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            Vertex(Vector2.Zero, centre);
            Vertex(b, ColorAt(b));
            Vertex(a, ColorAt(a));
        }
        Rlgl.End();
    }

    /// <summary>A band of <paramref name="width"/> pixels around the outside of a rounded rectangle.</summary>
    public static void RoundedOutline(Vector2 half, float radius, float width, RColor color)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var inner = RoundedPath(half, radius);
        var outer = RoundedPath(half + new Vector2(width), radius + width);
        BeginTriangles(inner.Count * 6, Rlgl.GetTextureIdDefault());
        for (var i = 0; i < inner.Count; i++)
        {
            var j = (i + 1) % inner.Count;
            Vertex(inner[i], color); Vertex(outer[j], color); Vertex(outer[i], color);
            Vertex(inner[i], color); Vertex(inner[j], color); Vertex(outer[j], color);
        }
        Rlgl.End();
    }

    /// <summary>The stand-in for a missing picture: a magenta and black checker crossed corner to corner.</summary>
    public static void Placeholder(Vector2 half)
    {
        const int cells = 8;
        var cell = half * 2 / cells;
        var magenta = new RColor(255, 0, 255, 255);
        for (var y = 0; y < cells; y++)
            for (var x = 0; x < cells; x++)
            {
                var corner = -half + new Vector2(x, y) * cell;
                Raylib.DrawRectangleV(corner, cell, (x + y) % 2 == 0 ? magenta : RColor.Black);
            }
        var thickness = MathF.Max(2f, MathF.Min(half.X, half.Y) * 0.08f);
        Raylib.DrawLineEx(-half, half, thickness, RColor.White);
        Raylib.DrawLineEx(new Vector2(half.X, -half.Y), new Vector2(-half.X, half.Y), thickness, RColor.White);
    }

    /// <summary>
    /// The outline of a rounded rectangle, clockwise on screen, with the same number of points for
    /// every radius so that two paths can be stitched into a band.
    /// </summary>
    static List<Vector2> RoundedPath(Vector2 half, float radius)
    {
        const int segments = 10;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var corners = new[]
        {
            (centre: new Vector2(half.X - radius, -half.Y + radius), start: -90f),
            (centre: new Vector2(half.X - radius, half.Y - radius), start: 0f),
            (centre: new Vector2(-half.X + radius, half.Y - radius), start: 90f),
            (centre: new Vector2(-half.X + radius, -half.Y + radius), start: 180f),
        };
        var path = new List<Vector2>(corners.Length * (segments + 1));
        foreach (var (centre, start) in corners)
            for (var s = 0; s <= segments; s++)
            {
                var angle = (start + 90f * s / segments) * MathF.PI / 180f;
                path.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        return path;
    }

    /// <summary>
    /// Starts triangles drawn with a texture. Raylib's batch opens a new draw in quad mode when the
    /// texture changes, and resets the texture when the mode changes: setting the texture on both
    /// sides of the mode gives triangles with the right texture whatever came before.
    /// </summary>
    public static void BeginTriangles(int vertices, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static RColor Lerp(RColor a, RColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new RColor(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }
}
