/*
 * Fills the room list, keeps the choice and guards the way into a search. DoStart, called after
 * the popup is opened, empties the list and then adds a row per configured room through two
 * chained coroutines. The chosen room is kept in GameManager.roomIndex, not here, so it outlives
 * the popup's rows and is what the start check reads. The stored game type then decides which
 * matching popup opens.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Menu.Matchmaking;
using Trivia.Menu.Modes;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Rooms;

/// <summary>
/// "Popup_RoomSelection": the rooms of versus and battle royale, one row each, added one by one;
/// the start button checks the fee and the hearts and opens the matching search.
/// </summary>
public sealed class Popup_RoomSelection : Behaviour
{
    /// <summary>
    /// Constants, because the switch on the int from GetGameType needs constant case labels.
    /// </summary>
    public const int VersusType = (int)GameType.Versus;
    public const int BattleRoyaleType = (int)GameType.BattleRoyale;

    /// <summary>[0] the panel's close button, [1] the dim around the panel.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    /// <summary>
    /// Called once per room and must return a new Room each time, since the row's node is added to
    /// the list and its button gets its own listener.
    /// </summary>
    public required Func<Room> roomTemplate { get; init; }
    public required Node popupTransform { get; init; }
    public required Node contentTransform { get; init; }

    /// <summary>
    /// Position r is the row of room r in gameConfig.rooms. While the rows are still arriving, it
    /// is shorter than that list.
    /// </summary>
    readonly List<Room> _rooms = [];

    protected override void Awake()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.CorrectResolutionScale(popupTransform);
        manager.SetCloseButton(closeButtons[0], Node.Name);
        manager.SetCloseButtonScale(closeButtons[1], Node.Name);
    }

    public void DoStart() => StartCoroutine(ClearContent());

    public IEnumerator ClearContent()
    {
        contentTransform.DestroyChildren();
        _rooms.Clear();
        // The new rows start a frame after the old ones are removed.
        yield return Wait.Frame;
        StartCoroutine(PopulateRooms());
    }

    /// <summary>A row appears every grid delay; a row already there can be chosen while later ones come.</summary>
    public IEnumerator PopulateRooms()
    {
        var manager = GameManager.Instance!;
        for (var i = 0; i < manager.gameConfig.rooms.Count; i++)
        {
            var room = roomTemplate();
            contentTransform.Add(room.Node).Name = "Room_" + i;
            _rooms.Add(room);
            room.SetActivate(i);
            // A copy for the lambda; i is shared by all passes and would have moved on by the time
            // of a click.
            var index = i;
            room.button.OnClick.AddListener(() => SelectMod(index));
            AudioManager.Instance?.PlaySFX(Sounds.Choose);
            yield return Wait.Seconds(manager.settingsConfig.gridOpenDelay);
        }
        // A click during the build has already written roomIndex, so this final call confirms the
        // player's choice rather than undoing it. Without a click it highlights the room chosen
        // earlier.
        SelectMod(manager.roomIndex);
    }

    public void SelectMod(int index)
    {
        var selected = ConfigLoader.Get<RoadmapConfig>(App.Current).selectedColor;
        // Covers the rows present so far, which is why a click is allowed before the list is
        // complete.
        for (var r = 0; r < _rooms.Count; r++) _rooms[r].Tint(r == index ? selected : Color.White);
        if (GameManager.Instance is { } manager) manager.roomIndex = index;
        AudioManager.Instance?.PlaySFX(Sounds.Choose);
    }

    /// <summary>Only checks: the fee and the heart are taken when the search ends.</summary>
    public void OnStartGameClicked()
    {
        var manager = GameManager.Instance!;
        var profile = PlayerDatabase.Instance;
        var popups = PopupManager.Instance;
        // A balance equal to the fee is enough. Gold is checked before hearts, so a player short
        // of both sees the gold popup.
        if (profile.GetGold() < manager.gameConfig.rooms[manager.roomIndex].goldRequired)
        {
            popups?.OpenPopup(PopupNames.NeedGold);
            return;
        }
        if (profile.GetHearts() <= 0)
        {
            popups?.OpenPopup(PopupNames.NeedHeart);
            return;
        }
        // Reached only when both checks pass; a failed one returns with the room list not closed.
        popups?.ClosePopup(PopupNames.RoomSelection);
        switch (profile.GetGameType())
        {
            case VersusType:
                popups?.OpenPopup(PopupNames.VersusMatching);
                // The search starts through DoStart on the opened popup, so the call comes after
                // OpenPopup.
                popups?.GetPopup(PopupNames.VersusMatching)?.GetComponent<Popup_VersusMatching>()?.DoStart();
                break;
            case BattleRoyaleType:
                popups?.OpenPopup(PopupNames.BattleRoyaleMatching);
                popups?.GetPopup(PopupNames.BattleRoyaleMatching)?.GetComponent<Popup_BattleRoyaleMatching>()?.DoStart();
                break;
        }
    }

    /// <summary>
    /// Handler of the back button. SetupMods must follow the opening, as it selects the stored mode
    /// again and scrolls to it.
    /// </summary>
    public void OnCloseRoomSelection()
    {
        var popups = PopupManager.Instance;
        popups?.ClosePopup(PopupNames.RoomSelection);
        popups?.OpenPopup(PopupNames.ModSelection);
        popups?.GetPopup(PopupNames.ModSelection)?.GetComponent<ModSelection>()?.SetupMods();
    }
}
