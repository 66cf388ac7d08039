using Trivia.Menu.Main;
using Trivia.Menu.Matchmaking.Seats;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Matchmaking.MatchmakingParts;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// "Popup_VersusMatching": the host's seat and the opponent's face to face across a gold "VS",
/// a waiting sparkle over each, and the status line. A seat: its empty look, then the player, one of them shown.
/// </summary>
public static class VersusMatchingLayout
{
    const float BadgeSize = 300;
    // The two seats face each other this far either side of the "VS"; each seat's sparkle waits over its badge.
    const float SeatX = 215, WaitingY = -110;

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.VersusMatching, new(980, 1120), "matchmaking_versus_title", "Versus");
        var body = frame.Body;
        var host = Seat(body, "HostSeat", -SeatX);
        var opponent = Seat(body, "OpponentSeat", SeatX);
        body.Add(Pictures.Box("Rays", "UI/rays", new(0, -90), new(360, 360))).Node.AddComponent(new Spinner { degreesPerSecond = 25 });
        body.Add(Labels.Localized("Vs", "matchmaking_vs", "VS", new(0, -100), new(220, 150), 120, Palette.LightGold, bold: true));
        var hostWaiting = body.Add(Waiting("HostWaiting", new(-SeatX, WaitingY), 150));
        var opponentWaiting = body.Add(Waiting("OpponentWaiting", new(SeatX, WaitingY), 150));
        var statusText = StatusLine(body, lift: 90);

        var search = frame.Popup.AddComponent(new Popup_VersusMatching
        {
            matchingParent = frame.Panel,
            arrayPlayers = [host, opponent],
            loadings = [opponentWaiting, hostWaiting],
            statusText = statusText,
        });
        frame.Close.OnClick.AddListener(search.OnClosePopupVersusMatching);
        return frame.Popup;
    }

    static Host Seat(Node body, string name, float x)
    {
        var seat = body.Add(new Node(name) { LocalPosition = new(x, -60), Size = new(400, 560) });
        var empty = seat.Add(new Node("Empty") { Stretch = Stretch.Both });
        empty.Add(EmptyBadge(new(0, -50), BadgeSize));
        empty.Add(Labels.Localized("Waiting", "matchmaking_waiting", "Waiting…", new(0, 180), new(380, 70), 42, Palette.SoftText));
        var seated = seat.Add(new Node("Seated") { Stretch = Stretch.Both });
        var (badge, avatar) = AvatarBadge(new(0, -50), BadgeSize, Host.AvatarWidth);
        seated.Add(badge);
        var nick = seated.Add(Labels.Box("Nick", "", new(0, 180), new(390, 80), 46, Palette.BodyText, bold: true));
        nick.BestFit = true;
        nick.MaxSize = 46;
        nick.MinSize = 28;
        return seat.AddComponent(new Host { empty = empty, seated = seated, avatar = avatar, nick = nick });
    }
}
