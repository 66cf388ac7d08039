/*
 * Turns a list of draw commands into Raylib calls for one frame. Render sets up blending and
 * empties the clip stack, then hands each command to Draw, which either changes the scissor or
 * moves the origin to the command's centre and calls the matching shape, sprite or text helper.
 * The letterbox converts positions and sizes to window pixels first. The texture cache and the
 * dissolve shader are kept from frame to frame until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Trivia.Platform.Rendering;

namespace Trivia.Desktop.Rendering;

/// <summary>Replays a frame's draw list into the window, in order, through the letterbox.</summary>
public sealed class DrawListRenderer : IDisposable
{
    readonly TextureCache _textures = new();
    readonly ClipStack _clips = new();
    readonly TextDrawer _text;
    // Compiled on first use: most screens never dissolve anything.
    DissolveShader? _dissolve;

    public DrawListRenderer(TextDrawer text)
    {
        _text = text;
    }

    public void Render(DrawList list, Letterbox box)
    {
        Raylib.ClearBackground(Premultiplied.From(list.Background));
        // Mirrored text is scaled by -1, which reverses the winding of its triangles; with culling
        // on, it would vanish.
        Rlgl.DisableBackfaceCulling();
        // This mode expects colours already multiplied by their alpha, hence the
        // Premultiplied.From calls on the way to the helpers.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clips.Clear();
        foreach (var command in list.Commands)
            Draw(command, box);
        // A list may end with a clip still pushed, and the scissor would then stay on after this
        // frame.
        if (_clips.Current is not null)
            Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    void Draw(in DrawCommand c, Letterbox box)
    {
        switch (c.Kind)
        {
            case DrawKind.PushClip:
                Scissor(_clips.Push(box.ToWindow(c.Clip)));
                return;
            case DrawKind.PopClip:
                // Raylib holds a single scissor rectangle, so the enclosing clip has to be set
                // again by hand.
                if (_clips.Pop() is { } outer)
                    Scissor(outer);
                else
                    Raylib.EndScissorMode();
                return;
        }

        var half = c.Size * box.Scale / 2;
        var centre = box.ToWindow(c.Center);
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        // Sprites mirror through their texture coordinates in SpriteDrawer, so scaling them here
        // as well would cancel the flip.
        if (c.FlipX && c.Kind == DrawKind.Text)
            Rlgl.Scalef(-1, 1, 1);
        switch (c.Kind)
        {
            case DrawKind.Rect:
                Rectangle(c, half, box.Scale, c.Color);
                break;
            case DrawKind.Gradient:
                Rectangle(c, half, box.Scale, c.Color2);
                break;
            case DrawKind.Sprite:
                Sprite(c, half);
                break;
            case DrawKind.Text when !string.IsNullOrEmpty(c.Asset):
                _text.Line(c.Asset, c.Bold, half * 2, c.FontSize * box.Scale, Premultiplied.From(c.Color),
                    c.OutlineWidth * box.Scale, Premultiplied.From(c.OutlineColor));
                break;
            case DrawKind.Placeholder:
                Shapes.Placeholder(half);
                break;
        }
        Rlgl.PopMatrix();
    }

    static void Rectangle(in DrawCommand c, Vector2 half, float scale, Trivia.Platform.Rendering.Color to)
    {
        var radius = c.CornerRadius * scale;
        if (c.OutlineWidth > 0)
            Shapes.RoundedOutline(half, radius, c.OutlineWidth * scale, Premultiplied.From(c.OutlineColor));
        Shapes.RoundedRect(half, radius, Premultiplied.From(c.Color), Premultiplied.From(to), c.GradientDirection);
    }

    void Sprite(in DrawCommand c, Vector2 half)
    {
        if (c.Asset is null || _textures.Get(c.Asset) is not { } texture)
        {
            Shapes.Placeholder(half);
            return;
        }
        var fade = Math.Clamp(c.FadeAmount, 0f, 1f);
        var tint = c.Color;
        var dissolve = fade > 0 ? _dissolve ??= new DissolveShader() : null;
        // Without a usable shader the sprite fades through its alpha instead: alpha 0.8 at fade
        // 0.25 is drawn at 0.6.
        if (dissolve is { Available: false })
        {
            tint = tint.WithAlpha(tint.A * (1 - fade));
            dissolve = null;
        }
        dissolve?.Begin(fade);
        SpriteDrawer.Draw(texture, half * 2, c.FlipX, c.Fill, c.Fill == FillMethod.None ? 1 : c.FillAmount, Premultiplied.From(tint));
        dissolve?.End();
    }

    static void Scissor(RectF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y),
            (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>
    /// Also disposes the TextDrawer given to the constructor, so the caller must not use it
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        _textures.Dispose();
        _text.Dispose();
        _dissolve?.Dispose();
    }
}
