/*
 * Yields ten badges of 120 by 120, each a symbol on a badge of one colour. Most rows supply a
 * glyph factory, which the first Icon overload turns into a canvas action for the second; the
 * chest row supplies such an action itself. Every row ends in Panels.Ui, so all the icons land
 * under the same UI path.
 */
using ArtGen.Drawing;
using ArtGen.Output;
using SkiaSharp;
using static ArtGen.Families.Interface.Panels;

namespace ArtGen.Families.Interface;

/// <summary>Round icons for the game modes (in game-type order) and for the main screen's side buttons.</summary>
static class Icons
{
    const float Size = 120, Mid = Size / 2;

    public static IEnumerable<Sprite> Sprites()
    {
        yield return Icon("mode_0", Palette.Sky, () => Glyphs.Steps(Mid - 30, Mid - 30, 60));
        yield return Icon("mode_1", Palette.Green, () => Glyphs.Pin(Mid - 30, Mid - 32, 62));
        yield return Icon("mode_2", Palette.Amber, () => Ink.TextPath("VS", Mid, Mid + 2, 46));
        yield return Icon("mode_3", Palette.Red, () => Glyphs.Crown(Mid - 30, Mid - 30, 60));
        yield return Icon("side_wheel", Palette.Pink, () => Glyphs.Wheel(Mid - 32, Mid - 34, 64));
        yield return Icon("side_challenges", Palette.Green, () => Glyphs.Check(Mid - 30, Mid - 28, 60));
        yield return Icon("side_ranking", Palette.Sky, () => Glyphs.Podium(Mid - 32, Mid - 34, 64));
        yield return Icon("side_inventory", Palette.Orchid, () => Glyphs.Person(Mid - 30, Mid - 32, 60));
        yield return Icon("side_settings", Palette.Slate, () => Glyphs.Gear(Mid - 32, Mid - 32, 64));
        yield return Icon("side_boxes", Palette.Violet, c => Chest.Closed(c, new SKRect(Mid - 30, Mid - 26, Mid + 30, Mid + 26), ChestFamily.GoldBox));
    }

    /// <summary>
    /// The lambda's parameter count picks the overload: no parameter means a glyph, one means a
    /// canvas action. The glyph is built inside the action, so each drawing makes a fresh path.
    /// </summary>
    static Sprite Icon(string name, SKColor color, Func<SKPath> glyph) => Icon(name, color, c => Medallion.Mark(c, glyph(), color));

    static Sprite Icon(string name, SKColor color, Action<SKCanvas> symbol)
        => Ui(name, Size, Size, c => Medallion.Badge(c, Size, color, symbol));
}
