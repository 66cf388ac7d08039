/*
 * Assembles the versus popup's node tree and hands the parts that change to Popup_VersusMatching.
 * Build lays two seats made by Seat on the frame's body, adds the decoration, sparkles and status
 * line, and attaches the popup component last because its fields take those finished parts. Later,
 * Host.SetActivate and Host.SetReset switch a seat between its two looks.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Main.MenuParts;
using static Trivia.Menu.Matchmaking.MatchmakingParts;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// "Popup_VersusMatching": the host's seat and the opponent's face to face across a gold "VS",
/// a waiting sparkle over each, and the status line. A seat: its empty look, then the player, one of them shown.
/// </summary>
public static class VersusMatchingLayout
{
    const float BadgeSize = 300;

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.VersusMatching, new(980, 1120), "matchmaking_versus_title", "Versus");
        var body = frame.Body;
        var host = Seat(body, "HostSeat", -215);
        var opponent = Seat(body, "OpponentSeat", 215);
        body.Add(ScreenParts.Picture("Rays", "UI/rays", new(0, -90), new(360, 360))).AddComponent(new Spinner { degreesPerSecond = 25 });
        body.Add(ScreenParts.Label("Vs", "matchmaking_vs", "VS", new(0, -100), new(220, 150), 120, Palette.LightGold, bold: true));
        // Height -110 is the seat's -60 plus the badge's -50, which puts each sparkle on the
        // middle of its badge; change the three together.
        var hostWaiting = body.Add(Waiting("HostWaiting", new(-215, -110), 150));
        var opponentWaiting = body.Add(Waiting("OpponentWaiting", new(215, -110), 150));
        var status = body.Add(new Node("Status") { Anchor = new(0.5f, 1f), LocalPosition = new(0, -90), Size = new(820, 110) });
        status.AddComponent(new Image { Color = Palette.Capsule.WithAlpha(0.85f), CornerRadius = 55 });
        var statusText = status.Add(ScreenParts.Text("Text", "", Vector2.Zero, new(780, 90), 48, Palette.BodyText, bold: true));

        // The arrays run in opposite orders: index 0 is the host's seat in arrayPlayers but the
        // opponent's sparkle in loadings.
        var search = frame.Popup.AddComponent(new Popup_VersusMatching
        {
            matchingParent = frame.Panel,
            arrayPlayers = [host, opponent],
            loadings = [opponentWaiting, hostWaiting],
            statusText = TextOf(statusText),
        });
        frame.Close.OnClick.AddListener(search.OnClosePopupVersusMatching);
        return frame.Popup;
    }

    static Host Seat(Node body, string name, float x)
    {
        var seat = body.Add(new Node(name) { LocalPosition = new(x, -60), Size = new(400, 560) });
        // Host picks the looks by child index, so Empty must be added before Seated. Neither is
        // hidden here.
        var empty = seat.Add(new Node("Empty") { Stretch = Stretch.Both });
        empty.Add(EmptyBadge(new(0, -50), BadgeSize));
        empty.Add(ScreenParts.Label("Waiting", "matchmaking_waiting", "Waiting…", new(0, 180), new(380, 70), 42, Palette.SoftText));
        var seated = seat.Add(new Node("Seated") { Stretch = Stretch.Both });
        // Host.SetActivate applies the same AvatarWidth again whenever it changes the sprite.
        var (badge, avatar) = AvatarBadge(new(0, -50), BadgeSize, Host.AvatarWidth);
        seated.Add(badge);
        var nick = seated.Add(ScreenParts.Text("Nick", "", new(0, 180), new(390, 80), 46, Palette.BodyText, bold: true));
        TextOf(nick).BestFit = true;
        TextOf(nick).MaxSize = 46;
        TextOf(nick).MinSize = 28;
        return seat.AddComponent(new Host { empty = empty, seated = seated, avatar = avatar, nick = TextOf(nick) });
    }
}
