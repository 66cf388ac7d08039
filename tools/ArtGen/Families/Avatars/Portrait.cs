using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Families.Avatars;

/// <summary>Geometry of the head-and-shoulders portrait, shared by the face, hair and outfit painters.</summary>
static class Portrait
{
    public const float Width = 325, Height = 455;
    public const float X = Width / 2;
    public const float HeadY = 200, HeadRx = 84, HeadRy = 96;
    public const float EyeY = 214, EyeDx = 32;
    public const float ShoulderY = 334;

    public static SKPath Head() => Shapes.Oval(X, HeadY, HeadRx, HeadRy);

    public static SKPath Shoulders()
    {
        var p = new SKPath();
        p.MoveTo(14, Height);
        p.CubicTo(14, 392, 48, ShoulderY + 8, 112, ShoulderY - 4);
        p.LineTo(213, ShoulderY - 4);
        p.CubicTo(277, ShoulderY + 8, 311, 392, 311, Height);
        p.Close();
        return p;
    }

    public static void Draw(SKCanvas c, AvatarLook look)
    {
        // Grown a little from the bottom centre so the head fills the frame and the shoulders run off the bottom.
        c.Scale(1.08f, 1.08f, X, Height);
        Hair.Back(c, look);
        Clothes.Draw(c, look);
        Face.Draw(c, look);
        Hair.Front(c, look);
        Face.Accessories(c, look);
    }
}
