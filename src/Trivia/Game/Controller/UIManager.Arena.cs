using System.Collections;
using Trivia.Data;
using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;
using Trivia.UI;

namespace Trivia.Game.Controller;

// Versus and battle royale: the bots' answers, the reveal, who is defeated, and the room's prizes.
// The answers close when the answer sequence starts: a bot that reports later keeps the answer on
// its own record, but it is neither revealed nor judged for that question.
public sealed partial class UIManager
{
    public const float VersusRevealStep = 0.5f;
    public const float BattleRoyaleRevealStep = 0.1f;
    public const float ArenaPrizeShare = 0.8f;
    public const int VersusPrizeSeats = 3;
    public const string ModSelectionPopup = "Popup_ModSelection";
    public const string RoomSelectionPopup = "Popup_RoomSelection";

    internal readonly ArenaSeats seats = new();

    bool IsArena => gameType.AgainstOthers();
    IArena? Arena => services.Arena;

    /// <summary>Seats whose prize pool is shared: three in versus, every battle-royale entry.</summary>
    int PrizeSeats => gameType == GameType.Versus ? VersusPrizeSeats : Math.Max(1, Arena?.battleRoyaleMaxEntry ?? 1);

    /// <summary>Another versus or battle-royale game starts from the room list: its search takes the heart and the fee.</summary>
    void BackToRoomSelection()
    {
        services.Popups.ClosePopup(ModSelectionPopup);
        services.Popups.OpenPopup(RoomSelectionPopup);
        Arena?.StartRoomSelection();
        services.Sound.StopMusic();
        services.Sound.PlaySFX("IconSelection");
    }

    /// <summary>The seats take the middle of the screen, so the question number moves to the top bar's free right end.</summary>
    void MoveStepToTopBar()
    {
        var step = stepText.Node;
        step.Anchor = Anchors.TopRight;
        step.Pivot = Anchors.Right;
        step.LocalPosition = new(-40, 105);
        step.Size = new(260, 90);
    }

    void PrepareArenaQuestion()
    {
        seats.NewQuestion();
        for (var i = 0; i < answerButtons.Count && i < round.answers.Count; i++)
            foreach (var badge in answerButtons[i].Badges) badge.Root.SetActive(false);
        seats.botManager?.AskBotsToAnswer(round.answers, round.correctAnswer, _questionManager.currentQuestionIndex);
    }

    /// <summary>The player may change the pick until the last bot still in the game has answered.</summary>
    void PickInArena(int answerIndex)
    {
        round.Pick(answerIndex);
        for (var i = 0; i < answerButtons.Count; i++)
        {
            if (i == answerIndex)
            {
                SetLook(answerButtons[i], AnswerLook.Picked);
                ScaleUpButton(answerButtons[i]);
            }
            else ScaleDownButton(answerButtons[i]);
        }
        CheckAllAnswersCollected();
    }

    public void OnBotAnswered(Bot bot, int answerIndex, bool isIncorrect)
    {
        if (seats.answersClosed)
        {
            Log.Info($"{bot.playerNameText.Value} answered after the answers closed; it does not count for this question");
            return;
        }
        seats.Record(bot, answerIndex, _questionManager.currentQuestionIndex, isIncorrect);
        CheckAllAnswersCollected();
    }

    public void CheckAllAnswersCollected()
    {
        if (!round.isAnswerable || !round.playerHasAnswered || seats.botAnswers.Count != (seats.botManager?.ActiveBotCount() ?? 0)) return;
        round.isAnswerable = false;
        StartCoroutine(HandleAnswerSelected(round.playerAnswerIndex));
    }

    /// <summary>Every answer shown bot by bot, then the player's; the wrong ones are defeated; then the verdict.</summary>
    IEnumerator Reveal(int q)
    {
        seats.answersClosed = true;
        yield return Wait.Seconds(0.5f);
        var c = IsButtonPosition(_questionManager.correctAnswerIndex) ? _questionManager.correctAnswerIndex : -1;
        var step = gameType == GameType.Versus ? VersusRevealStep : BattleRoyaleRevealStep;
        foreach (var (bot, info) in seats.botAnswers)
        {
            VisualizeAnswer(info.LastAnswerIndex, bot.avatarIndex);
            yield return Wait.Seconds(step);
        }
        if (round.playerHasAnswered) VisualizeAnswer(round.playerAnswerIndex, seats.player?.avatarIndex ?? 0);
        else seats.player?.Defeat();
        yield return Wait.Seconds(0.25f * q + 0.75f);

        foreach (var (bot, info) in seats.botAnswers)
            if (info.LastAnswerIndex != c) seats.botManager?.DeactivateBot(bot);
        if (round.playerHasAnswered && round.playerAnswerIndex != c) seats.player?.Defeat();
        yield return Judge(round.playerHasAnswered ? round.playerAnswerIndex : -1, q);
    }

    /// <summary>A badge of the picker's avatar on the picked answer, while one is free.</summary>
    public void VisualizeAnswer(int answerIndex, int avatarIndex)
    {
        if (IsButtonPosition(answerIndex)
            && answerButtons[answerIndex].Badges.FirstOrDefault(b => !b.Root.ActiveSelf) is { } badge)
        {
            badge.Root.SetActive(true);
            if (Arena is { } arena) badge.Tint.Color = arena.GetColorByAvatarNumber(avatarIndex);
            badge.Avatar.Sprite = services.Hub.GetAvatarSprite(avatarIndex);
        }
        services.Sound.PlaySFX("ModSelection");
    }

    /// <summary>The player was right: on while an opponent was right too, otherwise the game is won.</summary>
    IEnumerator NextOrWin(int c)
    {
        yield return Wait.Seconds(0.75f);
        if (AnyOpponentPicked(c)) _questionManager.DisplayNextQuestion();
        else yield return GameOver(GameOutcome.Win);
    }

    bool AnyOpponentPicked(int c) => seats.botAnswers.Values.Any(info => info.LastAnswerIndex == c);

    /// <summary>The room's pool: a win takes 80% of it; a loss where every opponent that answered was wrong too is a tie sharing it.</summary>
    GameOutcome ArenaOutcome(GameOutcome ladder, int q)
    {
        var pool = (float)RoomFee * PrizeSeats * ArenaPrizeShare;
        switch (ladder.winIndex)
        {
            case GameOutcome.Win:
                services.Profile.IncreaseChallengeProgress(gameType == GameType.Versus ? "challenge_2" : "challenge_1", 1);
                return ladder with { prize = (int)Math.Round(pool, MidpointRounding.ToEven) };
            case GameOutcome.Loss:
                var wrongOpponents = seats.botAnswers.Values.Count(info => info.IncorrectAnswers.GetValueOrDefault(q));
                return wrongOpponents >= 1 && !AnyOpponentPicked(CorrectPosition())
                    ? ladder with { winIndex = GameOutcome.Tie, prize = GameOutcome.CalculateSharedReward(pool, PrizeSeats) }
                    : ladder;
            default:
                return ladder;
        }
    }
}
