using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Controller;

// Leaving in the middle of a question asks first; Escape asks, and Escape again stays.
public sealed partial class UIManager
{
    public const string LeaveQuestionKey = "game_leave_confirm";
    public const string NoQuestionsKey = "game_no_questions";

    public required Text stepText { get; init; }
    public required Node leaveQuestion { get; init; }

    void CheckEscape()
    {
        if (!Keyboard.Current.WasPressed(Key.Escape)) return;
        if (leaveQuestion.ActiveSelf) StayInGame();
        else if (round.isAnswerable) AskToLeave();
    }

    public void AskToLeave()
    {
        services.Sound.PlaySFX("IconSelection");
        leaveQuestion.SetActive(true);
    }

    public void StayInGame() => leaveQuestion.SetActive(false);

    /// <summary>
    /// "3 / 12 · $200": the question being played and the amount of its ladder row, the one the
    /// ladder lights for it: what the correct answers so far have won.
    /// </summary>
    void ShowStep()
    {
        var q = _questionManager.currentQuestionIndex;
        var rewards = Rules.rewards;
        var worth = !IsArena && q < rewards.Count ? " · $" + services.Hub.DivideIntoThousands(rewards[q]) : "";
        stepText.Value = $"{q + 1} / {_questionManager.totalQuestionIndex}{worth}";
    }
}
