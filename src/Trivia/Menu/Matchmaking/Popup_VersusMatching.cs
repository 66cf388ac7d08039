using System.Collections;
using Trivia.Menu.Matchmaking.Seats;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// "Popup_VersusMatching": the simulated search for one opponent. Either the player hosts and waits
/// for a bot, or a bot hosts and the player joins; then the countdown, the charge and the game.
/// </summary>
public sealed class Popup_VersusMatching : Behaviour
{
    public const float SeatSeconds = 0.5f;

    public required Node matchingParent { get; init; }
    /// <summary>Seat 0 the host, seat 1 the opponent.</summary>
    public required IReadOnlyList<Host> arrayPlayers { get; init; }
    /// <summary>Waiting indicators: [0] over the opponent's seat, [1] over the host's.</summary>
    public required IReadOnlyList<Node> loadings { get; init; }
    public required Text statusText { get; init; }
    public List<Host> activePlayers { get; private set; } = [];
    public bool isHost { get; private set; }
    public bool isPopupOpen { get; private set; } = true;

    public void DoStart()
    {
        // A search restarted before the last one's popup had hidden must not run on beside it.
        StopAllCoroutines();
        foreach (var loading in loadings) loading.SetActive(true);
        activePlayers = [arrayPlayers[0], arrayPlayers[1]];
        foreach (var seat in activePlayers) seat.SetReset();
        isPopupOpen = true;
        var records = Shell.Boot.GameManager.Instance!.gameConfig;
        isHost = App.Current.Random.Value < records.botHostProbability;
        StartCoroutine(isHost ? SearchForOpponent() : SetPlayerSeat());
    }

    /// <summary>The player hosts and waits for an opponent.</summary>
    public IEnumerator SearchForOpponent()
    {
        statusText.Value = MatchStart.Localized(MatchStart.SearchingKey);
        yield return Wait.Seconds(SeatSeconds);
        AssignHost();
        var wait = Shell.Boot.GameManager.Instance!.gameConfig.randomWaitTimeRange;
        yield return Wait.Seconds(App.Current.Random.Range(wait.X, wait.Y));
        if (!isPopupOpen) yield break;
        AssignOpponent();
        yield return Wait.Seconds(SeatSeconds);
        StartCountdown();
    }

    /// <summary>A bot hosts and the player joins.</summary>
    public IEnumerator SetPlayerSeat()
    {
        statusText.Value = MatchStart.Localized(MatchStart.SearchingKey);
        AssignHost();
        yield return Wait.Seconds(SeatSeconds);
        if (!isPopupOpen) yield break;
        AssignOpponent();
        yield return Wait.Seconds(SeatSeconds);
        StartCountdown();
    }

    public void AssignHost()
    {
        loadings[1].SetActive(false);
        Seat(arrayPlayers[0], player: isHost);
    }

    public void AssignOpponent()
    {
        loadings[0].SetActive(false);
        Seat(arrayPlayers[1], player: !isHost);
    }

    static void Seat(Host seat, bool player)
    {
        if (player)
        {
            var profile = PlayerDatabase.Instance;
            seat.SetActivate(profile.GetShownName(), profile.GetAvatar());
            return;
        }
        var (name, avatar) = MatchStart.Bot();
        seat.SetActivate(name, avatar);
    }

    public void StartCountdown()
    {
        if (isPopupOpen) StartCoroutine(Countdown());
    }

    public IEnumerator Countdown() =>
        MatchStart.Countdown(() => isPopupOpen, statusText, manager => manager.versusPlayers = activePlayers, PopupNames.VersusMatching);

    public void OnClosePopupVersusMatching()
    {
        isPopupOpen = false;
        PopupManager.Instance?.ClosePopup(PopupNames.VersusMatching);
        PopupManager.Instance?.OpenPopup(PopupNames.RoomSelection);
    }
}
