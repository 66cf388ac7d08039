/*
 * Builds the battle royale search window and, separately, the seats that fill it. Build lays out
 * an empty grid and passes the Seat method itself to Popup_BattleRoyaleMatching, which calls it
 * once per seat at each new search and puts the results into the grid. Each seat holds two
 * full-size looks, and its BattleRoyaleHost component receives both along with the parts to fill
 * in.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Menu.Matchmaking.Seats;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Matchmaking.MatchmakingParts;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// "Popup_BattleRoyaleMatching": the table of seats, four to a row, and the status line. A seat:
/// the seated player with the room's stake over its empty look, one of them shown.
/// </summary>
public static class BattleRoyaleMatchingLayout
{
    /// <summary>
    /// Shared by the grid's cells and the seat template, so that a seat's contents, placed for this
    /// size, fit its cell.
    /// </summary>
    static readonly Vector2 SeatSize = new(200, 300);

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.BattleRoyaleMatching, new(980, 1420), "matchmaking_battleroyale_title", "Battle Royale");
        // Four seats of 200 with three gaps of 22 take 866 of the 868 width; three rows of 300
        // with two gaps of 20 take exactly 940. More than twelve seats would run past the area.
        var seats = frame.Body.Add(new Node("Seats") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, 10), Size = new(868, 940) });
        seats.AddComponent(new GridLayout
        {
            CellSize = SeatSize, Spacing = new(22, 20), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 4,
            ChildAlignment = Alignment.UpperCenter,
        });
        var statusText = StatusLine(frame.Body, lift: 80);

        // Seat is handed over uncalled, as a factory: every call has to give a new node, because
        // each seat gets its own place in the grid.
        frame.Popup.AddComponent(new Popup_BattleRoyaleMatching
        {
            closeButtons = [frame.Close],
            popupParent = frame.Panel,
            contentTransform = seats,
            battleRoyaleHost = Seat,
            statusText = statusText,
        });
        return frame.Popup;
    }

    /// <summary>The seat template.</summary>
    public static BattleRoyaleHost Seat()
    {
        var seat = new Node("Seat") { Size = SeatSize };
        // Seated and Empty both stretch over the whole seat. Neither is hidden here; the popup
        // calls SetReset on each new seat before using it.
        var seated = seat.Add(new Node("Seated") { Stretch = Stretch.Both });
        seated.AddComponent((Panel.Look.Dialog with { Corner = 32, RimWidth = 4, Rim = Palette.CardRim }).Face());
        // The avatar is laid out at BattleRoyaleHost.AvatarWidth and scaled down to 62% of the
        // badge, here 150 * 0.62 = 93 units across.
        var (badge, avatar) = AvatarBadge(new(0, -52), 150, BattleRoyaleHost.AvatarWidth);
        seated.Add(badge);
        var nick = seated.Add(Labels.Box("Nick", "", new(0, 48), new(188, 50), 28, Palette.BodyText, bold: true));
        // Long names shrink from 28 down to 22 on a single line instead of wrapping into the stake
        // below.
        nick.BestFit = true;
        nick.MaxSize = 28;
        nick.MinSize = 22;
        nick.Wrap = false;
        var stake = seated.Add(new Node("Stake") { LocalPosition = new(0, 104), Size = new(180, 56) });
        // The radius is half the height of 56, which rounds the ends into a capsule.
        stake.AddComponent(new Image { Color = Palette.Capsule, CornerRadius = 28 });
        var roomGold = stake.Add(Pictures.Box("Room", "Rooms/room_0", new(-62, 0), new(54, 54)));
        var gold = stake.Add(Labels.Box("Gold", "", new(22, 0), new(120, 44), 30, Palette.LightGold, bold: true));

        var empty = seat.Add(new Node("Empty") { Stretch = Stretch.Both });
        empty.AddComponent(new Image { Color = Palette.Capsule.WithAlpha(0.7f), CornerRadius = 32, OutlineWidth = 3, OutlineColor = Palette.CardRim.WithAlpha(0.3f) });
        // The size is the sparkle's; the glow behind it is 1.6 times as wide, 144 units.
        empty.Add(Waiting("Waiting", new(0, -20), 90));

        return seat.AddComponent(new BattleRoyaleHost { seated = seated, empty = empty, goldText = gold, roomGoldImage = roomGold, avatar = avatar, nick = nick });
    }
}
