using System.Collections;
using System.Globalization;
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;
using Trivia.Platform.Typography;

namespace Trivia.Game.Opponents;

/// <summary>A bot's seat: answers every question after a random delay with its configured accuracy.</summary>
public sealed class Bot : Seat
{
    public const int LevelSpread = 4;

    public bool IsActive { get; private set; } = true;
    public BotConfig config { get; private set; } = new();
    public Dictionary<int, bool> incorrectAnswers { get; } = [];

    public void SetConfig(BotConfig botConfig) => config = botConfig;

    /// <summary>Fills the seat from the matchmaking's card: a versus bot also gets a random icon, pet and level.</summary>
    public void StartBot(SeatCard host)
    {
        playerNameText.ShowName(host.nick);
        avatarImage.Sprite = host.avatar;
        avatarIndex = host.avatarIndex;
        if (Arena is not { } arena) return;
        if (battleRoyale)
        {
            arena.SetAvatarWidth(avatarImage, BattleRoyaleAvatarWidth);
            look.Card.Color = arena.GetColorByAvatarNumber(avatarIndex);
            return;
        }
        arena.SetAvatarWidth(avatarImage);
        var random = App.Current.Random;
        if (iconImage is not null) iconImage.Sprite = arena.GetIconSprite(random.Range(0, arena.iconCount));
        if (petImage is not null) petImage.Sprite = arena.GetPetSprite(random.Range(0, arena.petCount));
        if (petNameText is not null) petNameText.ShowName(arena.GenerateRandomPetName());
        if (levelText is not null) levelText.Value = CalculateBotLevel(arena.GetLevel()).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Near the player's level: up to four levels either way, never below 1.</summary>
    public static int CalculateBotLevel(int playerLevel) =>
        Math.Max(1, playerLevel + App.Current.Random.Range(-LevelSpread, LevelSpread + 1));

    /// <summary>Thinks for 1 to responseTime + 1 seconds, picks, and reports to the game screen.</summary>
    public IEnumerator AnswerQuestion(IReadOnlyList<string> answers, string correctAnswer, int questionIndex)
    {
        yield return Wait.Seconds(ResponseDelay(config, App.Current.Random));
        var correct = IndexOf(answers, correctAnswer);
        var pick = PickAnswer(config, answers, correctAnswer, App.Current.Random);
        incorrectAnswers[questionIndex] = pick != correct;
        UIManager.Current?.OnBotAnswered(this, pick, incorrectAnswers[questionIndex]);
    }

    public static float ResponseDelay(BotConfig config, Trivia.Platform.Runtime.Random random) => random.Range(1f, config.responseTime + 1f);

    /// <summary>
    /// Right with the configured accuracy, otherwise any answer (the right one included); a bot of
    /// accuracy 0 always picks one of the wrong answers.
    /// </summary>
    public static int PickAnswer(BotConfig config, IReadOnlyList<string> answers, string correctAnswer, Trivia.Platform.Runtime.Random random)
    {
        if (config.accuracy != 0)
            return random.Value <= config.accuracy * 0.01f ? IndexOf(answers, correctAnswer) : random.Range(0, answers.Count);
        var wrong = Enumerable.Range(0, answers.Count).Where(i => answers[i] != correctAnswer).ToList();
        return wrong.Count == 0 ? -1 : wrong[random.Range(0, wrong.Count)];
    }

    static int IndexOf(IReadOnlyList<string> answers, string answer)
    {
        for (var i = 0; i < answers.Count; i++)
            if (answers[i] == answer) return i;
        return -1;
    }

    public void Defeat()
    {
        IsActive = false;
        ShowDefeat();
    }
}
