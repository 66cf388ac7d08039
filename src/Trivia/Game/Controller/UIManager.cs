/*
 * Controls the game screen while a game is up. Awake publishes the controller and fetches the game
 * services that the later steps read, Start sets up the timer, questions, adverts, jokers and
 * answer buttons, and Update polls the input each frame. The game type, read from the profile in
 * Start, decides which groups of hidden objects appear. When a question is shown, OnQuestionShown
 * refreshes the step and, in a standard game, may offer the withdrawal.
 */
using Trivia.Data;
using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;

namespace Trivia.Game.Controller;

/// <summary>
/// Runs one game on the game screen from its creation to the hand-over to the result panel:
/// standard (type 0) and progress (type 1) games.
/// </summary>
public sealed partial class UIManager : BaseUIManager
{
    public const string MusicName = "GameTheme";
    public const string JokerTemplatePath = "Inventory/JokerPrefab";

    // ---- layout ----
    public required Node buttonWithdraw { get; init; }
    public required Node[] standardObjects { get; init; }
    public required Node[] progressObjects { get; init; }
    /// <summary>The player's own seat in standard and progress games.</summary>
    public required SeatView playerSeat { get; init; }
    /// <summary>Stays in view behind the no-questions panel.</summary>
    public required Node background { get; init; }
    /// <summary>Shown instead of the game when there is no question database.</summary>
    public required Node noQuestionsPanel { get; init; }
    public required QuestionReportControl reportControl { get; init; }

    /// <summary>The controller of the game screen that is up now, if any.</summary>
    public static UIManager? Current =>
        App.Current.Services.TryGet(out UIManager manager) && !manager.IsDestroyed ? manager : null;

    protected override void Awake()
    {
        App.Current.Services.Register(this);
        // The lookup must succeed: the scene factory registers the game services before it builds
        // the screen.
        services = GameServices.Of(App.Current)!;
    }

    protected override void Start()
    {
        services.Sound.PlayMusic(MusicName, loop: true);
        _questionManager = services.Questions(this);
        round.timeLeft = Rules.questionTimeLimit;
        timeSlider.MaxValue = Rules.questionTimeLimit;
        timeSlider.Value = Rules.questionTimeLimit;
        gameType = services.Profile.GetGameType();
        timerSprites = Resources.Current.LoadAllSprites(TimerSpritesPath);
        // Subscribed before StartGame, so that a missing question database reported during that
        // call still brings up the no-questions panel.
        _questionManager.Unavailable += ShowNoQuestions;
        _questionManager.StartGame();
        var adverts = services.AdvertsOrNone;
        adverts.LoadBannerAd();
        adverts.ShowBannerAd();

        services.Hub.CorrectResolutionScale(jokersPanel);
        ShowGameTypeObjects();
        SetUpJokers();
        UpdateJokerCounts();
        for (var i = 0; i < answerButtons.Count; i++)
        {
            // Each listener needs its own copy. A captured loop variable is shared, so with four
            // buttons every press would report 4 instead of 0 to 3.
            var index = i;
            foreach (var press in answerButtons[i].Presses) press.OnClick.AddListener(() => OnButtonPressed(index));
        }
        ScaleZeroButtons();
    }

    protected override void OnDestroy() => phoneJokerPanel.KillTweens();

    void ShowGameTypeObjects()
    {
        switch (gameType)
        {
            case GameType.Standard:
                ActivateObjects(standardObjects);
                // The pot is two room fees. The long factor makes the product a long, so a large
                // int fee can't overflow it.
                totalPrizeText.Value = "$" + services.Hub.DivideIntoThousands(2L * RoomFee);
                services.Hub.SendEvent("standard_mode_entered");
                break;
            case GameType.Progress:
                ActivateObjects(progressObjects);
                titleObject.SetActive(true);
                // The stored level counts from zero, so 0 reads "Level 1".
                services.Hub.FadeImageAndChild(titleObject, "Level " + (services.Profile.GetLastSelectedLevel() + 1));
                services.Hub.SendEvent("progress_mode_entered");
                break;
            case GameType.Versus:
                ShowVersus();
                break;
            case GameType.BattleRoyale:
                ShowBattleRoyale();
                break;
        }
        // The arena games seat their players through ShowVersus and ShowBattleRoyale, so the
        // single seat must not replace seats.player there.
        if (gameType is not (GameType.Standard or GameType.Progress)) return;
        services.Hub.CorrectResolutionScale(playerSeat.Root);
        seats.player = playerSeat.Player;
    }

    int RoomFee => Rules.RoomFeeOf(services.Hub.roomIndex);

    public static void ActivateObjects(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) node.SetActive(true);
    }

    void ShowNoQuestions()
    {
        round.isAnswerable = false;
        // Compares direct children only, so the panel and the background must hang directly under
        // the screen.
        foreach (var child in Node.Children) child.SetActive(child == noQuestionsPanel || child == background);
        noQuestionsPanel.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        CheckEscape();
        // A key press lasts one frame, so it has to be looked for in each; skip remembers it until
        // its next Begin.
        skip.Watch();
    }

    protected override void OnQuestionShown()
    {
        reportControl.Withdraw();
        ShowStep();
        if (IsArena) PrepareArenaQuestion();
        // This only shows the button and never hides it. With minLevelWithdraw at 5, index 4
        // leaves it as it was and index 5 shows it.
        if (gameType == GameType.Standard && _questionManager.currentQuestionIndex >= Rules.minLevelWithdraw) buttonWithdraw.SetActive(true);
    }
}
