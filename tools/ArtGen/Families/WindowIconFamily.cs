/*
 * Draws the icon as one sprite: a rounded tile with a glow and gold border, then the question
 * mark, and the star and sparkle on top.
 */
using ArtGen.Drawing;
using ArtGen.Output;

namespace ArtGen.Families;

/// <summary>The window and taskbar icon: a golden question mark on the night stage, with a star to win.</summary>
sealed class WindowIconFamily : ISpriteFamily
{
    const float Size = 128;

    public string Name => "icon";

    public IEnumerable<Sprite> Sprites()
    {
        // The path skips SpritePath, so the icon lands directly in the assets folder, not under
        // sprites.
        yield return new Sprite("icon.png", Size, Size, c =>
        {
            using var tile = Shapes.RoundRect(4, 4, Size - 8, Size - 8, 28);
            Ink.Gradient(c, tile, Palette.Violet, Palette.Night);
            c.Save();
            c.ClipPath(tile, antialias: true);
            Ink.Glow(c, Size / 2, Size / 2, 56, Palette.Orchid, 0.6f);
            c.Restore();
            Ink.Stroke(c, tile, Palette.Gold, 4);
            // Set 6 left of centre, which leaves more room for the star at the upper right.
            using var mark = Ink.TextPath("?", Size / 2 - 6, Size / 2 + 4, 100);
            Ink.Shadow(c, mark, 3, 4, 0.5f);
            Ink.Glossy(c, mark, Palette.Gold, 2.5f, 0.5f);
            Emblems.GoldStar(c, 94, 36, 17);
            Ink.Sparkle(c, 30, 34, 8);
        });
    }
}
