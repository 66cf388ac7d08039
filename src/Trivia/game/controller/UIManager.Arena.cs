using System.Collections;
using Trivia.Data;
using Trivia.Platform;

namespace Trivia.Game;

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

    internal Player? _player;
    internal BotManager? _botManager;
    internal bool _answersClosed;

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
        step.Anchor = new(1, 0);
        step.Pivot = new(1, 0.5f);
        step.LocalPosition = new(-40, 105);
        step.Size = new(260, 90);
    }

    void PrepareArenaQuestion()
    {
        _botAnswers = [];
        _answersClosed = false;
        for (var i = 0; i < answerButtons.Count && i < _answers.Count; i++)
            foreach (var badge in MarkerRow(i).Children) badge.SetActive(false);
        _botManager?.AskBotsToAnswer(_answers, _correctAnswer, _questionManager.currentQuestionIndex);
    }

    // The badges are child 1 on the first two buttons and child 2 on the last two.
    Node MarkerRow(int button) => answerButtons[button].Node.GetChild(button < 2 ? 1 : 2);

    /// <summary>The player may change the pick until the last bot still in the game has answered.</summary>
    void PickInArena(int answerIndex)
    {
        _playerAnswerIndex = answerIndex;
        _playerHasAnswered = true;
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
        if (_answersClosed)
        {
            Log.Info($"{bot.playerNameText.Value} answered after the answers closed; it does not count for this question");
            return;
        }
        if (!_botAnswers.TryGetValue(bot, out var info)) _botAnswers.Add(bot, info = new BotInfo());
        info.LastAnswerIndex = answerIndex;
        info.IncorrectAnswers[_questionManager.currentQuestionIndex] = isIncorrect;
        CheckAllAnswersCollected();
    }

    public void CheckAllAnswersCollected()
    {
        if (!_isAnswerable || !_playerHasAnswered || _botAnswers.Count != (_botManager?.ActiveBotCount() ?? 0)) return;
        _isAnswerable = false;
        StartCoroutine(HandleAnswerSelected(_playerAnswerIndex));
    }

    /// <summary>Every answer shown bot by bot, then the player's; the wrong ones are defeated; then the verdict.</summary>
    IEnumerator Reveal(int q)
    {
        _answersClosed = true;
        yield return Wait.Seconds(0.5f);
        var c = IsButtonPosition(_questionManager.correctAnswerIndex) ? _questionManager.correctAnswerIndex : -1;
        var step = gameType == GameType.Versus ? VersusRevealStep : BattleRoyaleRevealStep;
        foreach (var (bot, info) in _botAnswers)
        {
            VisualizeAnswer(info.LastAnswerIndex, bot.avatarIndex);
            yield return Wait.Seconds(step);
        }
        if (_playerHasAnswered) VisualizeAnswer(_playerAnswerIndex, _player?.avatarIndex ?? 0);
        else _player?.Defeat();
        yield return Wait.Seconds(0.25f * q + 0.75f);

        foreach (var (bot, info) in _botAnswers)
            if (info.LastAnswerIndex != c) _botManager?.DeactivateBot(bot);
        if (_playerHasAnswered && _playerAnswerIndex != c) _player?.Defeat();
        yield return Judge(_playerHasAnswered ? _playerAnswerIndex : -1, q);
    }

    /// <summary>A badge of the picker's avatar on the picked answer, while one is free.</summary>
    public void VisualizeAnswer(int answerIndex, int avatarIndex)
    {
        if (IsButtonPosition(answerIndex)
            && MarkerRow(answerIndex).Children.FirstOrDefault(b => !b.ActiveSelf) is { } badge)
        {
            badge.SetActive(true);
            if (Arena is { } arena && badge.GetComponent<Image>() is { } tint) tint.Color = arena.GetColorByAvatarNumber(avatarIndex);
            badge.GetChild(0).GetComponent<Image>()!.Sprite = services.Hub.GetAvatarSprite(avatarIndex);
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

    bool AnyOpponentPicked(int c) => _botAnswers.Values.Any(info => info.LastAnswerIndex == c);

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
                var wrongOpponents = _botAnswers.Values.Count(info => info.IncorrectAnswers.GetValueOrDefault(q));
                return wrongOpponents >= 1 && !AnyOpponentPicked(CorrectPosition())
                    ? ladder with { winIndex = GameOutcome.Tie, prize = GameOutcome.CalculateSharedReward(pool, PrizeSeats) }
                    : ladder;
            default:
                return ladder;
        }
    }
}
