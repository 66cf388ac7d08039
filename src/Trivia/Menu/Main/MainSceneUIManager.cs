using System.Globalization;
using Trivia.Menu.Modes;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Main;

/// <summary>
/// The main screen's controller: the player's card drawn from the profile on every frame, the
/// challenge badge, the side buttons that open popups by name and the start button.
/// </summary>
public sealed class MainSceneUIManager : Behaviour
{
    /// <summary>The challenges button among <see cref="sideIcons"/>.</summary>
    public const int ChallengesIcon = 2;

    public required Node BGPanel { get; init; }
    public required IReadOnlyList<Button> sideIcons { get; init; }
    /// <summary>On the challenges button: how many challenges are ready to claim.</summary>
    public required MenuParts.NumberBadgeParts challengeBadge { get; init; }
    public required Node playerTransform { get; init; }
    public required PlayerCardView playerCard { get; init; }

    protected override void Start()
    {
        if (GameManager.Instance is { } manager)
        {
            foreach (var icon in sideIcons) manager.CorrectResolutionScale(icon.Node);
            manager.CorrectResolutionScale(BGPanel);
        }
        SetQuestAlert();
        GameManager.Instance?.CheckConn();
    }

    protected override void Update() => UpdateUI();

    /// <summary>Opens the mode selection on the given mode.</summary>
    public void StartGame(int gameType)
    {
        Profile?.SetGameType(gameType);
        StartGame();
    }

    /// <summary>Opens the mode selection.</summary>
    public void StartGame()
    {
        AudioManager.Instance?.PlaySFX(Sounds.Click);
        PopupManager.Instance?.OpenPopup(PopupNames.ModSelection);
        PopupManager.Instance?.GetPopup(PopupNames.ModSelection)?.GetComponent<ModSelection>()?.SetupMods();
    }

    /// <summary>
    /// A side button's action; a popup that is not built yet only leaves the popup manager's log
    /// line. The menu's "Ranking" is the rankings popup, registered under its own popup name.
    /// </summary>
    public void OnOpenPopup(string popupName)
    {
        AudioManager.Instance?.PlaySFX(Sounds.Click);
        PopupManager.Instance?.OpenPopup(popupName == PopupNames.Ranking ? PopupNames.RankingPopup : popupName);
    }

    public void SetQuestAlert()
    {
        var count = Profile?.CalculateRewardCount() ?? 0;
        challengeBadge.Root.SetActive(count > 0);
        if (count > 0) challengeBadge.Number.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUI()
    {
        if (Profile is { } profile && GameManager.Instance is { } manager) playerCard.Refresh(profile, manager);
    }

    static PlayerDatabase? Profile => PlayerDatabase.Live;
}
