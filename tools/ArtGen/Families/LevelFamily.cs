using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>The level buttons on a map (the next level, a played one, a locked one) and the dots of the path between them.</summary>
sealed class LevelFamily : ISpriteFamily
{
    const float Size = 90, Mid = Size / 2;

    public string Name => "levels";

    public IEnumerable<Sprite> Sprites()
    {
        yield return Level("current", c =>
        {
            Ink.Glow(c, Mid, Mid, Mid, Palette.GoldPale, 0.7f);
            Button(c, Palette.Gold, Palette.Amber, 36);
        });
        yield return Level("played", c => Button(c, Palette.Orchid, Palette.Pink, 34));
        yield return Level("locked", c =>
        {
            Button(c, Palette.Slate.Shade(-0.3f), Palette.Slate, 34);
            using var lockGlyph = Glyphs.Lock(Mid - 18, Mid - 20, 36);
            Medallion.Symbol(c, lockGlyph, Palette.Ink.Alpha(0.6f), Palette.White.Alpha(0.92f));
        });
        yield return new Sprite(Sprite.SpritePath("Level/path_dot"), 16, 16, c =>
        {
            Ink.Glow(c, 8, 8, 8, Palette.GoldPale, 0.35f);
            using var dot = Shapes.Circle(8, 8, 5.5f);
            Ink.Glossy(c, dot, Palette.GoldPale, 1, 0.6f);
        });
    }

    static Sprite Level(string name, Action<SKCanvas> draw) => new(Sprite.SpritePath("Level/" + name), Size, Size, draw);

    /// <summary>A glossy round button: a rim of the ring colour around a face of the main colour.</summary>
    static void Button(SKCanvas c, SKColor face, SKColor ring, float radius)
    {
        using var outer = Shapes.Circle(Mid, Mid, radius);
        Ink.Shadow(c, outer, 3, 4, 0.45f);
        Ink.Gradient(c, outer, ring.Shade(0.4f), ring.Shade(-0.35f));
        using var inner = Shapes.Circle(Mid, Mid, radius * 0.8f);
        Ink.Gradient(c, inner, face.Shade(0.3f), face.Shade(-0.25f));
        Ink.Stroke(c, inner, ring.Shade(-0.45f), 1.5f);
        Ink.Highlight(c, inner, 0.5f);
        Ink.Stroke(c, outer, ring.Shade(-0.55f), 1.5f);
    }
}
