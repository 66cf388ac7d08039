using Trivia.Game.Opponents;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// A battle-royale seat: a card tinted by the avatar's rarity; child 0 the halo, child 1 the
/// character (its shine, then the avatar), child 2 the defeat mark, child 3 the name.
/// </summary>
public static class BattleRoyaleSeatLayout
{
    public static readonly System.Numerics.Vector2 Size = new(160, 104);

    public static SeatView Build()
    {
        var seat = new Node("BattleRoyaleSeat") { Size = Size };
        var card = seat.AddComponent(new Image { Color = Color.White, CornerRadius = 22, OutlineWidth = 3, OutlineColor = Palette.StageInk });

        var halo = SeatParts.Figure(seat, "Halo", new(0, -12), 2, SeatParts.Glow(96));

        var shine = SeatParts.Picture("Shine", "UI/sparkle", new(26, 26), Color.White).Node;
        shine.LocalPosition = new(34, -26);
        var character = SeatParts.Figure(seat, "Character", new(0, -12), 3, shine);
        var avatar = SeatParts.Avatar(character.Root, Seat.BattleRoyaleAvatarWidth, 72);

        var defeat = seat.Add(SeatParts.DefeatMark(64, new(0, -12)));

        var name = seat.Add(new Node("Nick") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -4), Size = new(150, 28) })
                       .AddComponent(new Text { BestFit = true, MinSize = 14, MaxSize = 22, Bold = true, ShadowOffset = new(0, 2) });

        var look = new SeatLook(card, halo, character, defeat);
        var player = seat.AddComponent(new Player { look = look, playerNameText = name, avatarImage = avatar, battleRoyale = true });
        player.Enabled = false;
        var bot = seat.AddComponent(new Bot { look = look, playerNameText = name, avatarImage = avatar, battleRoyale = true });
        bot.Enabled = false;
        return new(seat, look, player, bot);
    }
}
