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
    public static readonly System.Numerics.Vector2 Size = new(160, 96);

    public static SeatView Build()
    {
        var seat = new Node("BattleRoyaleSeat") { Size = Size };
        var card = seat.AddComponent(new Image { Color = Color.White, CornerRadius = 22, OutlineWidth = 3, OutlineColor = Palette.StageInk });

        var halo = SeatParts.Figure(seat, "Halo", new(0, -14), 2, SeatParts.Glow(88));

        var shine = SeatParts.Picture("Shine", "UI/sparkle", new(26, 26), Color.White).Node;
        shine.LocalPosition = new(34, -26);
        var character = SeatParts.Figure(seat, "Character", new(0, -14), 3, shine);
        var avatar = SeatParts.Avatar(character.Root, Seat.BattleRoyaleAvatarWidth, 62);

        var defeat = seat.Add(SeatParts.DefeatMark(60, new(0, -14)));

        // At least 11 px high in the smallest window (540 × 960): a long name is cut, not shrunk.
        var name = seat.Add(new Node("Nick") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -2), Size = new(150, 30) })
                       .AddComponent(new Text { BestFit = true, MinSize = 22, MaxSize = 26, Bold = true, Wrap = false, ShadowOffset = new(0, 2) });

        var look = new SeatLook(card, halo, character, defeat);
        var player = seat.AddComponent(new Player { look = look, playerNameText = name, avatarImage = avatar, battleRoyale = true });
        player.Enabled = false;
        var bot = seat.AddComponent(new Bot { look = look, playerNameText = name, avatarImage = avatar, battleRoyale = true });
        bot.Enabled = false;
        return new(seat, look, player, bot);
    }
}
