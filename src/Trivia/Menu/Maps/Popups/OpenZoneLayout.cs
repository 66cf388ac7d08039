/*
 * Builds the window that offers a locked map for sale and returns its root. The texts and the
 * picture that depend on the map are left blank or provisional here; they are handed to a
 * Popup_OpenZone component, whose StartPopup fills them for the chosen row. The two price buttons
 * are connected last, because their listeners are methods of that component.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Menu.Maps.Popups;

/// <summary>
/// "Popup_OpenZone": the locked map's picture under its title, the previous map's stars on a bar,
/// the two ways to open it side by side (gold with the stars it asks for, or diamonds) and a cancel button.
/// </summary>
public static class OpenZoneLayout
{
    public static Node Build()
    {
        // The close buttons are wired by the popup itself.
        var frame = PopupFrame.Build(PopupNames.OpenZone, new Vector2(940, 1380), title: "", onClose: PopupFrame.WiredByPopup);
        var body = frame.Body;

        // Provisional picture: StartPopup replaces the sprite with the one on the row that opened
        // the popup.
        var icon = body.Add(Pictures.Box("MapIcon", "Maps/mysterious", new(0, -390), new(640, 448)));
        icon.Node.Add(Pictures.Box("Lock", "UI/lock", Vector2.Zero, new(150, 150)));

        body.Add(Labels.Localized("StarsHint", "open_zone_stars_hint", "Stars on the previous map", new(0, -105), new(800, 60), 40, Palette.BodyText));
        var stars = MapParts.Bar("StarSlider", new(40, -20), new(680, 64), 40);
        body.Add(stars.Node);
        // The bar reaches 340 units to each side of its centre, so a star 110 wide centred at -370
        // overlaps its left end by 25. The bar's own shift of 40 to the right balances the star
        // that sticks out.
        stars.Node.Add(Pictures.Box("Star", "Sprites/Star", new(-370, -4), new(110, 110)));

        var grid = body.Add(new Node("Prices") { LocalPosition = new(0, 190), Size = new(828, 260) });
        var gold = MapParts.PriceButton("GoldButton", CapsuleButton.Primary, "UI/coin", new(-220, -30), Palette.AmberInk);
        grid.Add(gold.Button.Node);
        // The star price stands in the gold button's column, as only the gold purchase asks for
        // stars.
        var starPrice = grid.Add(Labels.Box("StarPrice", "", new(-220, 85), new(400, 56), 36, Palette.LightGold));
        grid.Add(Labels.Localized("Or", "common_or", "or", new(0, -36), new(80, 60), 36, Palette.BodyText));
        var diamond = MapParts.PriceButton("DiamondButton", CapsuleButton.Secondary, "UI/diamond", new(220, -30), Color.White);
        grid.Add(diamond.Button.Node);

        var cancel = CapsuleButton.Build(new("CancelButton", CapsuleButton.Secondary) { Size = new(440, 140), Position = new(0, 440), Key = "common_cancel", Caption = "Cancel" });
        body.Add(cancel.Root);

        // The order of closeButtons matters: Awake takes index 0 as the frame's close button and
        // index 1 as the cancel button, and sets them up differently.
        var openZone = frame.Popup.AddComponent(new Popup_OpenZone
        {
            closeButtons = [frame.Close, cancel.Button],
            mapIcon = icon,
            starSlider = stars.Bar,
            starSliderText = stars.Value,
            gridParent = grid,
            titleText = frame.Title!,
            priceTextGold = gold.Price,
            priceTextDiamond = diamond.Price,
            priceTextStar = starPrice,
        });
        gold.Button.OnClick.AddListener(openZone.OnTryBuyGold);
        diamond.Button.OnClick.AddListener(openZone.OnTryBuyDiamond);
        return frame.Popup;
    }
}
