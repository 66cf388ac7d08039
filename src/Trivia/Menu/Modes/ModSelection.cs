/*
 * Runs the mode carousel, with the game type as the index shared by modes, modSceneNames and
 * ModeHeights. Whoever opens the popup calls SetupMods, which wires the buttons and selects the
 * stored type. Clicks and arrow keys end in SelectMod too, which tints the entries, stores the
 * type in PlayerDatabase and starts the glide. OnStartGameClicked takes no argument: it reads the
 * type back from PlayerDatabase and either loads a screen or hands over to the room popup.
 */
using System.Collections;
using System.Numerics;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Menu.Rooms;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Modes;

/// <summary>
/// "Popup_ModSelection": the four game modes on a vertical carousel that glides to the chosen one;
/// the start button leads into the chosen mode.
/// </summary>
public sealed class ModSelection : Behaviour
{
    public const float SelectedScale = 1.2f;
    public const float ScrollSeconds = 0.5f;
    /// <summary>
    /// These four strings serve twice: as localization keys for the titles in SelectMod and as the
    /// cases OnStartGameClicked switches on.
    /// </summary>
    public const string Standard = "mode_standard";
    public const string Progress = "mode_progress";
    public const string Versus = "mode_versus";
    public const string BattleRoyale = "mode_battleroyale";
    /// <summary>How far down the carousel each mode sits, in game-type order.</summary>
    public static readonly IReadOnlyList<float> ModeHeights = [620, 1200, 1950, 2500];

    /// <summary>A mode's entry on the carousel: its frame, the ring behind its icon and the title capsule are tinted when chosen.</summary>
    public sealed record Entry(Node Root, Button Button, Image Frame, Image Ring, Image Capsule, Text Title);

    /// <summary>[0] the panel's close button, [1] the dim around the panel.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required Node popupTransform { get; init; }
    public required Node contentTransform { get; init; }
    /// <summary>In game-type order.</summary>
    public required IReadOnlyList<Entry> modes { get; init; }
    /// <summary>
    /// Needs an entry for each mode, as SelectMod indexes it with the position in modes.
    /// </summary>
    public required IReadOnlyList<string> modSceneNames { get; init; }
    /// <summary>
    /// The node that glides. contentTransform lies inside it, holds the entries and lends its scale
    /// to the distance.
    /// </summary>
    public required Node contentPanel { get; init; }

    /// <summary>
    /// SetupMods runs again whenever the popup is reopened from the room list. Add returns false
    /// for a button already in the set, so no button gets a second listener and one click selects
    /// once.
    /// </summary>
    readonly HashSet<Button> _wired = [];

    protected override void Awake()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.CorrectResolutionScale(popupTransform);
        manager.SetCloseButton(closeButtons[0], Node.Name);
        manager.SetCloseButtonScale(closeButtons[1], Node.Name);
    }

    /// <summary>On the desktop the arrow keys walk the carousel.</summary>
    protected override void Update()
    {
        var keys = Platform.Input.Keyboard.Current;
        // Down wins when both keys are pressed in the same frame.
        var step = keys.WasPressed(Platform.Input.Key.Down) ? 1 : keys.WasPressed(Platform.Input.Key.Up) ? -1 : 0;
        if (step == 0) return;
        var next = PlayerDatabase.Instance.GetGameType() + step;
        // The ends do not wrap: with four modes, Down on index 3 gives 4 and is ignored.
        if (next >= 0 && next < modes.Count) SelectMod(next);
    }

    public void SetupMods()
    {
        foreach (var entry in modes) entry.Root.SetActive(false);
        for (var i = 0; i < modes.Count; i++)
        {
            // The lambda captures the variable, not its value. With i itself, each button would
            // pass modes.Count after the loop.
            var index = i;
            if (_wired.Add(modes[i].Button)) modes[i].Button.OnClick.AddListener(() => SelectMod(index));
            modes[i].Root.SetActive(true);
        }
        SelectMod(PlayerDatabase.Instance.GetGameType());
    }

    /// <summary>
    /// An index outside the list is still stored, but leaves each entry in the unselected colour
    /// and normal size, and the carousel goes to the first mode's height.
    /// </summary>
    public void SelectMod(int index)
    {
        var colors = ConfigLoader.Get<RoadmapConfig>(App.Current);
        for (var i = 0; i < modes.Count; i++)
        {
            var entry = modes[i];
            var tint = i == index ? colors.selectedColor : colors.unselectedColor;
            entry.Ring.Color = tint;
            entry.Frame.Color = tint;
            entry.Capsule.Color = tint;
            entry.Title.Value = GameManager.Instance?.GetLocalizedValue(modSceneNames[i]) ?? "";
            entry.Root.Scale = new(i == index ? SelectedScale : 1f);
        }
        PlayerDatabase.Instance.SetGameType(index);
        AudioManager.Instance?.PlaySFX(Sounds.Choose);
        ScrollToIndex(index);
    }

    public void ScrollToIndex(int index)
    {
        // Layout runs before the panel's position is read, so the glide starts from the laid-out
        // place.
        LayoutPass.Run(contentTransform);
        var height = index >= 0 && index < ModeHeights.Count ? ModeHeights[index] : ModeHeights[0];
        var start = contentPanel.LocalPosition;
        // The engine's y grows downwards: the panel rises by the mode's height.
        StartCoroutine(SmoothMove(start, new Vector2(start.X, -height * contentTransform.Scale.X), ScrollSeconds));
    }

    /// <summary>Smoothstep from start to end; the last step lands exactly on the end.</summary>
    public IEnumerator SmoothMove(Vector2 startPos, Vector2 endPos, float seconds)
    {
        // Progress as a fraction of the duration: with 0.5 seconds, a frame of 0.1 seconds adds
        // 0.2. The loop ends only after a pass with t above 1, which the clamp turns into s = 1
        // and a weight of 3 - 2 = 1. A quarter of the way the weight is about 0.16, halfway
        // exactly 0.5.
        var t = 0f;
        do
        {
            t += App.Current.Time.DeltaTime / seconds;
            var s = Math.Clamp(t, 0f, 1f);
            contentPanel.LocalPosition = startPos + (endPos - startPos) * (3 * s * s - 2 * s * s * s);
            yield return Wait.Frame;
        }
        while (t <= 1f);
    }

    public void OnStartGameClicked()
    {
        var popups = PopupManager.Instance;
        popups?.ClosePopup(PopupNames.ModSelection);
        var profile = PlayerDatabase.Instance;
        var gameType = profile.GetGameType();
        if (gameType == (int)GameType.None)
        {
            Log.Info("Lütfen bir mod seçiniz.");
            return;
        }
        if (profile.GetHearts() <= 0)
        {
            popups?.OpenPopup(PopupNames.NeedHeart);
            return;
        }
        // From here on a GameManager is required; if there were none, the calls below would throw.
        var manager = GameManager.Instance!;
        string next;
        // A type outside the list becomes null and lands in the default case instead of failing on
        // the index.
        switch (gameType >= 0 && gameType < modSceneNames.Count ? modSceneNames[gameType] : null)
        {
            case Standard:
                // Of the branches here, this one alone takes a heart; the check above merely
                // requires that one is left.
                manager.ReduceHeart(1);
                next = ScreenNames.GameScene;
                break;
            case Progress:
                next = ScreenNames.Progress;
                break;
            // Both modes pick a room first, so no screen is loaded and the method returns early.
            // DoStart has to follow OpenPopup, as it fills the room list. The stored game type
            // later tells Popup_RoomSelection which search to open.
            case Versus or BattleRoyale:
                popups?.ClosePopup(PopupNames.ModSelection);
                popups?.OpenPopup(PopupNames.RoomSelection);
                popups?.GetPopup(PopupNames.RoomSelection)?.GetComponent<Popup_RoomSelection>()?.DoStart();
                AudioManager.Instance?.StopMusic();
                AudioManager.Instance?.PlaySFX(Sounds.Click);
                return;
            default:
                next = ScreenNames.GameScene;
                break;
        }
        manager.LoadScene(next);
        AudioManager.Instance?.StopMusic();
        AudioManager.Instance?.PlaySFX(Sounds.Click);
    }
}
