using Trivia.Data;
using Trivia.Platform;

namespace Trivia.Game;

/// <summary>
/// The game screen's question loop shared by every game type: presenting a question, the timer,
/// pauses, and the looks of the answer buttons. The screen's layout sets the references.
/// </summary>
public abstract partial class BaseUIManager : Behaviour, IQuestionReceiver, Trivia.Questions.IQuestionView
{
    public const string TimerSpritesPath = "Sprites/Timer";

    // ---- layout ----
    public required Node titleObject { get; init; }
    public required Text totalPrizeText { get; init; }
    /// <summary>Its children are the answer buttons, in answer order.</summary>
    public required Node buttonsPanel { get; init; }
    public required Slider timeSlider { get; init; }
    public required Node questionPanel { get; init; }
    public required Text questionText { get; init; }
    public required Node jokersPanel { get; init; }
    public required Node phoneJokerPanel { get; init; }
    public required Text phoneJokerText { get; init; }
    /// <summary>Where the result panel is built when the game ends.</summary>
    public required Node resultParent { get; init; }

    // ---- game state ----
    public List<Button> answerButtons { get; } = [];
    internal IReadOnlyList<Sprite> timerSprites = [];
    internal IReadOnlyList<string> _answers = [];
    internal bool _isAnswerable;
    internal float _timeLeft;
    internal int _playerAnswerIndex;
    internal bool _playerHasAnswered;
    internal GameType gameType;
    internal double _pausedTime;
    internal bool _wasPaused;
    internal int tempReward;
    internal bool _userChoseToWatchAd;
    internal bool _adWatchAttempted;
    internal IQuestionBank _questionManager = null!;
    internal Text?[] jokerCountTexts = [];
    internal List<int> jokerAdditionalUses = [0, 0, 0, 0];
    internal List<bool> hasUsedJokerOnce = [false, false, false, false];

    internal GameServices services = null!;
    protected GameRules Rules => services.Rules;

    /// <summary>Shown by the question bank: the timer starts at once, while the panel is still growing.</summary>
    public void SetQuestion(string question, IReadOnlyList<string> answers, string correctAnswer)
    {
        _timeLeft = Rules.questionTimeLimit;
        foreach (var button in answerButtons)
        {
            button.Node.Scale = System.Numerics.Vector2.One;
            SetLook(button, AnswerLook.Neutral);
        }
        questionText.Value = question;
        _answers = answers;
        _correctAnswer = correctAnswer;
        _isAnswerable = true;

        ScaleZeroButtons();
        questionPanel.ScaleTo(1f, 0.5f, Ease.OutBack).OnComplete(() => StartCoroutine(ShowAnswersWithDelay(answers)));
        _playerHasAnswered = false;

        for (var i = 0; i < answerButtons.Count; i++)
        {
            var button = answerButtons[i];
            if (i < answers.Count)
            {
                ResetButtonMaterial(button);
                button.Node.SetActive(true);
                LabelOf(button).Value = answers[i];
            }
            else button.Node.SetActive(false);
        }
        OnQuestionShown();
    }

    void Trivia.Questions.IQuestionView.SetQuestion(string question, string[] answers, string correctAnswer) =>
        SetQuestion(question, answers, correctAnswer);

    /// <summary>What a game type adds when a question appears.</summary>
    protected abstract void OnQuestionShown();

    protected override void Update()
    {
        if (_isAnswerable) TickTimer(App.Current.Time.DeltaTime);
    }

    void TickTimer(float delta)
    {
        if (_timeLeft > 0)
        {
            _timeLeft -= delta;
            ShowTime();
            return;
        }
        _isAnswerable = false;
        _playerHasAnswered = false;
        _playerAnswerIndex = -1;
        StartCoroutine(HandleAnswerSelected(-1));
    }

    void ShowTime()
    {
        timeSlider.Value = _timeLeft;
        var max = timeSlider.MaxValue;
        var frame = timeSlider.Value > 0.6f * max ? 0 : timeSlider.Value > 0.3f * max ? 1 : 2;
        if (frame < timerSprites.Count && timeSlider.Fill?.GetComponent<Image>() is { } fill) fill.Sprite = timerSprites[frame];
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) MarkAway();
        else ComeBack();
    }

    public override void OnApplicationFocus(bool focused)
    {
        if (focused) ComeBack();
        else MarkAway();
    }

    void MarkAway()
    {
        _pausedTime = App.Current.Time.RealtimeSinceStartup;
        _wasPaused = true;
    }

    // Time spent away counts against the question, once even when both events arrive.
    void ComeBack()
    {
        if (!_wasPaused) return;
        _wasPaused = false;
        _timeLeft -= (float)(App.Current.Time.RealtimeSinceStartup - _pausedTime);
    }

    /// <summary>The answer sequence of the game type.</summary>
    protected abstract System.Collections.IEnumerator HandleAnswerSelected(int index);
}
