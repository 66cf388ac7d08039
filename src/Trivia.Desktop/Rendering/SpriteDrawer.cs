using System.Numerics;
using Raylib_cs;
using Trivia.Platform.Rendering;
using RColor = Raylib_cs.Color;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Pictures as textured polygons in the local pixel space of one command, so that partial fills
/// (bars, radial timers) and mirroring are just a different set of texture coordinates.
/// </summary>
public static class SpriteDrawer
{
    public static void Draw(Texture2D texture, Vector2 size, bool flipX, FillMethod fill, float amount, RColor tint)
    {
        var outline = FillOutline(fill, Math.Clamp(amount, 0f, 1f));
        if (outline.Count < 3)
            return;

        Shapes.BeginTriangles(outline.Count * 3, texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < outline.Count - 1; i++)
        {
            Vertex(outline[0], size, flipX);
            Vertex(outline[i + 1], size, flipX);
            Vertex(outline[i], size, flipX);
        }
        Rlgl.End();
    }

    /// <summary>
    /// The shown part of the picture in texture coordinates (0..1, y down), as a polygon listed
    /// clockwise on screen that is a fan around its first point. Horizontal fills grow from the left, vertical ones from the
    /// bottom, radial ones clockwise from the top.
    /// </summary>
    public static List<Vector2> FillOutline(FillMethod fill, float amount) => fill switch
    {
        FillMethod.Horizontal => Box(0, 0, amount, 1),
        FillMethod.Vertical => Box(0, 1 - amount, 1, 1),
        FillMethod.Radial360 => Radial(amount),
        _ => Box(0, 0, 1, 1),
    };

    static List<Vector2> Box(float left, float top, float right, float bottom) =>
        right <= left || bottom <= top ? [] : [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    static List<Vector2> Radial(float amount)
    {
        if (amount <= 0)
            return [];
        var centre = new Vector2(0.5f);
        List<Vector2> outline = [centre];
        var end = 360f * amount;
        for (var angle = 0f; angle < end; angle += 45f)
            outline.Add(OnEdge(angle));
        outline.Add(OnEdge(end));
        return outline;

        // Where a ray from the centre at this angle (clockwise from straight up) leaves the square.
        Vector2 OnEdge(float degrees)
        {
            var radians = degrees * MathF.PI / 180f;
            var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
            return centre + direction * (0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
        }
    }

    static void Vertex(Vector2 uv, Vector2 size, bool flipX)
    {
        Rlgl.TexCoord2f(flipX ? 1 - uv.X : uv.X, uv.Y);
        Rlgl.Vertex2f((uv.X - 0.5f) * size.X, (uv.Y - 0.5f) * size.Y);
    }
}
