/*
 * Simulates a battle royale table filling up and then hands the seats to the game. DoStart resets
 * the state, builds the empty seats and starts SearchForOpponent, which seats the first bots and
 * the player and then runs the filling of the other seats as a second coroutine. Both coroutines
 * end by calling StartCountdown, and its guard lets just one count begin. The coroutines and the
 * close handler share isPopupOpen, while currentPlayerCount tells when the table is full.
 */
using System.Collections;
using Trivia.Menu.Matchmaking.Seats;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// "Popup_BattleRoyaleMatching": a full table filling up. Some bots and the player sit at once,
/// the other seats fill one by one, and the countdown starts once, when the last seat is taken.
/// </summary>
public sealed class Popup_BattleRoyaleMatching : Behaviour
{
    public const float SeatSeconds = 0.5f;

    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required Node popupParent { get; init; }
    public required Node contentTransform { get; init; }
    public required Func<BattleRoyaleHost> battleRoyaleHost { get; init; }
    public required Text statusText { get; init; }
    public bool isPopupOpen { get; private set; } = true;
    public List<BattleRoyaleHost> activePlayers { get; } = [];
    public int playerIndex { get; private set; }
    public int currentPlayerCount { get; private set; }
    public int numInitialBots { get; private set; }

    /// <summary>
    /// Needed because two coroutines ask for the countdown; a second count would charge the fee and
    /// the heart again.
    /// </summary>
    bool _countdownStarted;

    /// <summary>
    /// The search needs a running GameManager for its table size and wait times; only Awake
    /// tolerates its absence.
    /// </summary>
    static GameManager Manager => GameManager.Instance!;
    int MaxEntry => Manager.gameConfig.battleRoyaleMaxEntry;

    protected override void Awake()
    {
        foreach (var button in closeButtons)
        {
            GameManager.Instance?.CorrectResolutionScale(button.Node);
            button.OnClick.AddListener(OnClosePopupBattleRoyaleMatching);
        }
        GameManager.Instance?.CorrectResolutionScale(popupParent);
    }

    /// <summary>Every seat is equally likely for the player.</summary>
    public void DoStart() => DoStart(App.Current.Random.Range(0, MaxEntry));

    /// <summary>A fresh search with the player in the given seat, the seats before it taken by bots at once.</summary>
    public void DoStart(int playerSeat)
    {
        // A search restarted before the last one's popup had hidden must not run on beside it.
        StopAllCoroutines();
        _countdownStarted = false;
        isPopupOpen = true;
        // The player's seat number is also the number of bots before it: seat 3 means bots in
        // seats 0, 1 and 2, and later ones from seat 4 on. It must lie from 0 to MaxEntry - 1, or
        // seating the player fails on the list index.
        numInitialBots = playerIndex = playerSeat;
        ClearOldPlayers();
        // The nodes and the list are emptied together, so that index i in the list keeps matching
        // the seat added i-th below.
        activePlayers.Clear();
        for (var i = 0; i < MaxEntry; i++)
        {
            var seat = battleRoyaleHost();
            contentTransform.Add(seat.Node);
            seat.SetReset();
            activePlayers.Add(seat);
        }
        // The count must be zero before the search starts, since each seating adds one and the
        // countdown waits for it to equal MaxEntry.
        currentPlayerCount = 0;
        StartCoroutine(SearchForOpponent());
    }

    public void ClearOldPlayers() => contentTransform.DestroyChildren();

    public IEnumerator SearchForOpponent()
    {
        AssignInitialBots();
        AssignUser();
        yield return Wait.Seconds(SeatSeconds);
        // The popup may have been closed during the pause; no further bots are then called in.
        if (!isPopupOpen) yield break;
        // Runs beside this coroutine rather than being waited for, so the call after the next
        // pause usually finds seats still empty and only logs.
        StartCoroutine(AssignRemainingOpponentsSequentially());
        yield return Wait.Seconds(SeatSeconds);
        StartCountdown();
    }

    public void AssignInitialBots()
    {
        for (var i = 0; i < numInitialBots; i++) SeatBot(i);
        UpdateStatusText();
    }

    public void AssignUser()
    {
        var profile = PlayerDatabase.Instance;
        activePlayers[playerIndex].SetActivate(profile.GetShownName(), profile.GetAvatar());
        currentPlayerCount++;
        UpdateStatusText();
    }

    public IEnumerator AssignRemainingOpponentsSequentially()
    {
        // X is the lower and Y the upper bound, in seconds, of the random pause after each bot.
        var wait = Manager.gameConfig.battleRoyaleRandomWaitTimeRange;
        for (var i = playerIndex + 1; i < activePlayers.Count; i++)
        {
            SeatBot(i);
            UpdateStatusText();
            Shell.Audio.AudioManager.Instance?.PlaySFX(Sounds.Choose);
            yield return Wait.Seconds(App.Current.Random.Range(wait.X, wait.Y));
        }
        // Reached after the last bot's pause. If the player took the last seat the loop has
        // nothing to do and this starts the count at once; the call from SearchForOpponent then
        // changes nothing.
        if (currentPlayerCount == MaxEntry) StartCountdown();
    }

    /// <summary>
    /// Raises the count without refreshing the status line, so callers do that themselves: once for
    /// the whole first group, and after each later bot.
    /// </summary>
    void SeatBot(int seat)
    {
        var (name, avatar) = MatchStart.Bot();
        activePlayers[seat].SetActivate(name, avatar);
        currentPlayerCount++;
    }

    public void UpdateStatusText() => statusText.Value = MatchStart.Localized(MatchStart.RoomStatusKey, currentPlayerCount, MaxEntry);

    /// <summary>Starts the count once per search, when every seat is taken.</summary>
    public void StartCountdown()
    {
        if (isPopupOpen && currentPlayerCount == MaxEntry && !_countdownStarted)
        {
            _countdownStarted = true;
            StartCoroutine(Countdown());
        }
        else
        {
            Log.Info("Waiting for all players to join. Current count: " + currentPlayerCount);
        }
    }

    /// <summary>
    /// The open state is passed as a function, so the count reads its current value at each step.
    /// The seats are copied into a new collection, because a later DoStart clears activePlayers and
    /// would otherwise empty the game's list too.
    /// </summary>
    public IEnumerator Countdown() =>
        MatchStart.Countdown(() => isPopupOpen, statusText, manager => manager.battleRoyalePlayers = [.. activePlayers], PopupNames.BattleRoyaleMatching);

    public void OnClosePopupBattleRoyaleMatching()
    {
        // Clearing the flag is what cancels a pending countdown: MatchStart checks it again before
        // charging, so leaving during the count costs nothing. The player then returns to the room
        // selection.
        isPopupOpen = false;
        PopupManager.Instance?.ClosePopup(PopupNames.BattleRoyaleMatching);
        PopupManager.Instance?.OpenPopup(PopupNames.RoomSelection);
    }
}
