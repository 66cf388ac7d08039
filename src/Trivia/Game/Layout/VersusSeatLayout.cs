/*
 * Builds the node tree of one versus seat and returns it as a SeatView with two possible
 * occupants, a Player and a Bot. Both components receive the same look, texts and images, so
 * whichever fills the seat writes to the same widgets. The pictures start without sprites and the
 * texts without values; Bot.StartBot, for one, fills them in. Both figures start with their motion
 * off and both occupants start disabled, so the caller has to switch on what it needs.
 */
using Trivia.Game.Controller;
using Trivia.Game.Opponents;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// A versus seat: child 0 the character (its glow, then the avatar), child 1 the pet (its glow,
/// then the picture), child 2 the defeat mark, child 3 the name plate with level, icon and pet name.
/// </summary>
public static class VersusSeatLayout
{
    public static readonly System.Numerics.Vector2 Size = new(330, 215);

    public static SeatView Build()
    {
        var seat = new Node("VersusSeat") { Size = Size };
        var card = seat.AddComponent(new Image { Color = Palette.StageTop.WithAlpha(0.85f), GradientColor = Palette.StageBottom.WithAlpha(0.85f), CornerRadius = 36, OutlineWidth = 4, OutlineColor = Palette.Gold.WithAlpha(0.6f) });

        var character = SeatParts.Figure(seat, "Character", new(0, -30), 5, SeatParts.Glow(170), still: true);
        // Laid out 325 wide and 325 * 1.4 = 455 tall, then scaled by 140 / 455, about 0.31, to
        // show roughly 100 by 140. The scale sits on the holder node, so the image itself keeps
        // catalogue units.
        var avatar = SeatParts.Avatar(character.Root, 325, 140);

        var pet = SeatParts.Figure(seat, "Pet", new(UIManager.LeftFacing.PetX, UIManager.LeftFacing.PetY), 7, SeatParts.Glow(90), still: true);
        var petPicture = SeatParts.Picture("Picture", null, new(56, 78), Color.White);
        // Figure has already added the glow as child 0, so the picture becomes child 1.
        pet.Root.Add(petPicture.Node);

        // Added after both figures to keep its place as child 2; it shares the character's offset.
        var defeat = seat.Add(SeatParts.DefeatMark(120, new(0, -30)));

        var plate = seat.Add(new Node("Plate") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -8), Size = new(310, 72) });
        var name = plate.Add(new Node("Name") { LocalPosition = new(0, -12), Size = new(300, 42) })
                        .AddComponent(new Text { BestFit = true, MinSize = 26, MaxSize = 34, Bold = true, Wrap = false, ShadowOffset = new(0, 3) });
        var petName = plate.Add(new Node("PetName") { LocalPosition = new(0, 22), Size = new(300, 28) })
                           .AddComponent(new Text { BestFit = true, MinSize = 22, MaxSize = 26, Wrap = false, Color = Palette.Moonlight });

        // Level and icon hang on the seat itself, as children 4 and 5, not on the plate.
        var level = seat.Add(new Node("Level") { Anchor = new(0, 0), LocalPosition = new(44, 40), Size = new(60, 60) });
        // A radius of 30 is half the 60 side, which rounds the square into a disc.
        level.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 30, OutlineWidth = 4, OutlineColor = Palette.StageInk });
        var levelText = level.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 3) })
                             .AddComponent(new Text { BestFit = true, MinSize = 16, MaxSize = 30, Bold = true, Color = Palette.StageInk });
        var icon = SeatParts.Picture("Icon", null, new(58, 58), Color.White);
        seat.Add(icon.Node);
        icon.Node.Anchor = Anchors.TopRight;
        icon.Node.LocalPosition = new(-44, 40);

        var look = new SeatLook(card, character, pet, defeat);
        var player = seat.AddComponent(new Player { look = look, playerNameText = name, petNameText = petName, levelText = levelText, avatarImage = avatar, petImage = petPicture, iconImage = icon });
        player.Enabled = false;
        var bot = seat.AddComponent(new Bot { look = look, playerNameText = name, petNameText = petName, levelText = levelText, avatarImage = avatar, petImage = petPicture, iconImage = icon });
        bot.Enabled = false;
        return new(seat, look, player, bot);
    }
}
