using Trivia.Game.Opponents;
namespace Trivia.Game.Controller;

/// <summary>
/// Who sits in the game and what the bots answered to the question on screen: the player's seat,
/// the bots, their answers in the order they came, and whether the answers have closed. Seating
/// writes the seats; the arena's question loop writes the answers.
/// </summary>
public sealed class ArenaSeats
{
    public Player? player { get; set; }
    public BotManager? botManager { get; set; }
    /// <summary>The bots' answers to the current question, in the order the bots answered.</summary>
    public OrderedDictionary<Bot, BaseUIManager.BotInfo> botAnswers { get; private set; } = [];
    /// <summary>The answer sequence has started: a later bot answer is neither revealed nor judged.</summary>
    public bool answersClosed { get; set; }

    public void NewQuestion()
    {
        botAnswers = [];
        answersClosed = false;
    }

    public void Record(Bot bot, int answerIndex, int questionIndex, bool isIncorrect)
    {
        if (!botAnswers.TryGetValue(bot, out var info)) botAnswers.Add(bot, info = new BaseUIManager.BotInfo());
        info.LastAnswerIndex = answerIndex;
        info.IncorrectAnswers[questionIndex] = isIncorrect;
    }
}
