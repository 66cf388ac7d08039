/*
 * Builds the two rename popups, for the player and for the pet, from one shared layout. PlayerName
 * and PetName differ in popup name, title and component type; each hands Build a factory for its
 * component. Build creates the widgets, gathers them in a Parts record and calls the factory last,
 * then attaches the result to the popup node. The cost and message texts are left empty here.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Services.Account.Layout;

/// <summary>"Popup_ChangeName" and "Popup_ChangePetName": the price in diamonds, the name box, the message line, change and close.</summary>
public static class RenameLayout
{
    public const string DiamondPicture = "UI/diamond";

    public static Node PlayerName() => Build(Popup_ChangeName.Name, "change_name_title", "Change name", parts => new Popup_ChangeName
    {
        closeButtons = parts.Close, nameInputField = parts.Input, costText = parts.Cost, errorText = parts.Message, changeButton = parts.Change,
    });

    public static Node PetName() => Build(Popup_ChangePetName.Name, "change_pet_name_title", "Rename your pet", parts => new Popup_ChangePetName
    {
        closeButtons = parts.Close, nameInputField = parts.Input, costText = parts.Cost, errorText = parts.Message, changeButton = parts.Change,
    });

    sealed record Parts(IReadOnlyList<Button> Close, NameInputField Input, Text Cost, Text Message, Button Change);

    /// <summary>
    /// The factory runs only once the widgets exist, because the component receives them through
    /// its initializer. A new widget the component needs must be added to Parts and set in both
    /// factories.
    /// </summary>
    static Node Build(string name, string titleKey, string fallbackTitle, Func<Parts, RenamePopup> popup)
    {
        var frame = AccountParts.Frame(name, new(900, 1100), titleKey, fallbackTitle);
        var body = frame.Body;

        var price = AccountParts.AtTop(body, new Node("Price") { Size = new(400, 110) }, 10);
        price.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.5f), CornerRadius = 55, OutlineWidth = 3, OutlineColor = Palette.Gold.WithAlpha(0.5f) });
        price.Add(Pictures.Box("Diamond", DiamondPicture, new(-110, 0), new(90, 90)).Node);
        var cost = Labels.Box("CostText", "", new(40, 0), new(200, 80), 56, Color.White, bold: true);
        price.Add(cost.Node);

        var input = AccountParts.InputBox(body, "change_name_placeholder", "New name");
        // Offsets are top edges in the body, so each must clear the height above it: the price
        // spans 10 to 120, the 130-high box 160 to 290, the message 320 to 440 and the change
        // button 490 to 646.
        AccountParts.AtTop(body, input.Node, 160);
        var message = Labels.Box("ErrorText", "", Vector2.Zero, new(780, 120), 42, Palette.BodyText);
        // Set by hand because AccountParts.Fit would also turn wrapping off, holding a long
        // message to one line.
        message.BestFit = true;
        message.MinSize = 28;
        message.MaxSize = 42;
        AccountParts.AtTop(body, message.Node, 320);

        var change = AccountParts.CapsuleButton("ChangeButton", CapsuleButton.Primary, "change_name_confirm", "Change", new(500, 156), Palette.AmberInk);
        AccountParts.AtTop(body, change.Node, 490);
        var close = AccountParts.FooterClose(body);

        // Both the frame's own close button and the footer one are passed, so the component can
        // treat them alike.
        frame.Popup.AddComponent(popup(new Parts([frame.Close, close], input, cost, message, change)));
        return frame.Popup;
    }
}
