/*
 * Builds the tile that the inventory instantiates for each item, unlocked or locked. Build fixes
 * geometry and styling and knows nothing of the item. Inventory.SetupSpecificItems then fills or
 * hides the parts through the InventoryDetails component, which must sit on the root because the
 * lookup there throws without it.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Rewards.Inventory;

/// <summary>
/// "Inventory/InventoryDetails": a tile whose background takes the rarity colour, the item's
/// picture in the middle, the pet bonus over it, the rarity on a dark band at the foot and a green
/// tick on the selected item.
/// </summary>
public static class InventoryDetailsLayout
{
    public static readonly Vector2 Size = new(200, 260);

    public static Node Build()
    {
        var tile = new Node("InventoryDetails") { Size = Size };
        var background = tile.AddComponent(new Image());
        var button = tile.AddComponent(new Button());
        // Spans y -105.5 to 69.5, ending just above the band, whose top is at 72; for an unlocked
        // item the inventory replaces this size with the item's own.
        var item = tile.Add(new Node("Item") { LocalPosition = new(0, -18), Size = new(150, 175) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var band = tile.Add(new Node("Band") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -10), Size = new(Size.X - 24, 48) });
        band.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.6f), CornerRadius = 24, RaycastTarget = false });
        var rarity = Caption("Rarity", Vector2.Zero, 30);
        band.Add(rarity.Node);
        var extra = Caption("Extra", new(0, -100), 30);
        tile.Add(extra.Node);

        // Centred at (74, -104) on the 200 by 260 tile, so the 60-unit tick overhangs the top
        // right corner by 4.
        var selected = tile.Add(Pictures.Box("Selected", "UI/selected", new(Size.X / 2 - 26, -Size.Y / 2 + 26), new(60, 60)).Node);
        tile.AddComponent(new InventoryDetails
        {
            selected = selected, background = background, itemImage = item,
            rarityText = rarity, extraText = extra, button = button,
        });
        return tile;
    }

    /// <summary>
    /// With wrapping off, a long translation stays on one line and shrinks from fontSize towards
    /// 18.
    /// </summary>
    static Text Caption(string name, Vector2 position, float fontSize)
    {
        var text = Labels.Box(name, "", position, new(Size.X - 32, 44), fontSize, Color.White, bold: true);
        text.BestFit = true;
        text.MinSize = 18;
        text.MaxSize = (int)fontSize;
        text.Wrap = false;
        text.OutlineWidth = 3;
        text.OutlineColor = Palette.DialogBottom;
        return text;
    }
}
