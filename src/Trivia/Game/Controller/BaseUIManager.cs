using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Questions;

namespace Trivia.Game.Controller;

/// <summary>
/// The game screen's question loop shared by every game type: presenting a question, the timer,
/// pauses, and the looks of the answer buttons. The screen's layout sets the references.
/// </summary>
public abstract partial class BaseUIManager : Behaviour, IQuestionReceiver, IQuestionView
{
    public const string TimerSpritesPath = "Sprites/Timer";

    // ---- layout ----
    public required Node titleObject { get; init; }
    public required Text totalPrizeText { get; init; }
    /// <summary>The answer buttons, in answer order.</summary>
    public required IReadOnlyList<AnswerView> answerButtons { get; init; }
    public required Slider timeSlider { get; init; }
    /// <summary>The timer's fill, whose picture tells how much time is left.</summary>
    public required Image timerFill { get; init; }
    public required Node questionPanel { get; init; }
    public required Text questionText { get; init; }
    public required Node jokersPanel { get; init; }
    public required Node phoneJokerPanel { get; init; }
    public required Text phoneJokerText { get; init; }
    /// <summary>Where the result panel is built when the game ends.</summary>
    public required Node resultParent { get; init; }

    // ---- read at creation ----
    internal IReadOnlyList<Sprite> timerSprites = [];
    internal GameType gameType;
    internal IQuestionBank _questionManager = null!;
    internal GameServices services = null!;

    // ---- game state ----
    internal readonly QuestionRound round = new();

    protected GameRules Rules => services.Rules;

    /// <summary>Shown by the question bank: the timer starts at once, while the panel is still growing.</summary>
    public void SetQuestion(string question, IReadOnlyList<string> answers, string correctAnswer)
    {
        round.Open(answers, correctAnswer, Rules.questionTimeLimit);
        foreach (var button in answerButtons)
        {
            button.Root.Scale = System.Numerics.Vector2.One;
            SetLook(button, AnswerLook.Neutral);
        }
        questionText.Value = question;

        ScaleZeroButtons();
        questionPanel.ScaleTo(1f, 0.5f, Ease.OutBack).OnComplete(() => StartCoroutine(ShowAnswersWithDelay(answers)));

        for (var i = 0; i < answerButtons.Count; i++)
        {
            var button = answerButtons[i];
            if (i < answers.Count)
            {
                ResetButtonMaterial(button);
                button.Root.SetActive(true);
                button.Label.Value = answers[i];
            }
            else button.Root.SetActive(false);
        }
        OnQuestionShown();
    }

    void IQuestionView.SetQuestion(string question, string[] answers, string correctAnswer) =>
        SetQuestion(question, answers, correctAnswer);

    /// <summary>What a game type adds when a question appears.</summary>
    protected abstract void OnQuestionShown();

    protected override void Update()
    {
        if (round.isAnswerable) TickTimer(App.Current.Time.DeltaTime);
    }

    void TickTimer(float delta)
    {
        if (round.timeLeft > 0)
        {
            round.timeLeft -= delta;
            ShowTime();
            return;
        }
        round.TimeOut();
        StartCoroutine(HandleAnswerSelected(-1));
    }

    void ShowTime()
    {
        timeSlider.Value = round.timeLeft;
        var max = timeSlider.MaxValue;
        var frame = timeSlider.Value > 0.6f * max ? 0 : timeSlider.Value > 0.3f * max ? 1 : 2;
        if (frame < timerSprites.Count) timerFill.Sprite = timerSprites[frame];
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) round.MarkAway(Now);
        else round.ComeBack(Now);
    }

    public override void OnApplicationFocus(bool focused)
    {
        if (focused) round.ComeBack(Now);
        else round.MarkAway(Now);
    }

    static double Now => App.Current.Time.RealtimeSinceStartup;

    /// <summary>The answer sequence of the game type.</summary>
    protected abstract System.Collections.IEnumerator HandleAnswerSelected(int index);
}
