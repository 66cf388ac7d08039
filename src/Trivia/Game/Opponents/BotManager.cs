using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Game.Opponents;

/// <summary>The game's bots: each draws its skill by the room, and all still in the game are asked every question.</summary>
public sealed class BotManager : Behaviour
{
    public const string MissingDifficulty = "Difficulty level not found!";

    public BotData botData { get; set; } = new();
    internal List<Bot> _bots = [];

    public IReadOnlyList<Bot> Bots => _bots;

    /// <summary>The bots with their seat cards, in seat order; a bot without a configuration keeps the zero one and an empty seat.</summary>
    public void RegisterBots(List<Bot> bots, IReadOnlyList<SeatCard> hosts)
    {
        _bots = bots;
        for (var k = 0; k < bots.Count; k++)
        {
            if (GetConfigForDifficulty() is not { } config)
            {
                Log.Error(MissingDifficulty);
                continue;
            }
            bots[k].SetConfig(config);
            bots[k].StartBot(hosts[k]);
        }
    }

    /// <summary>
    /// Rooms 0 and 1 meet every difficulty, room 2 the hardest from 3 up, higher rooms only the
    /// hardest; the first configuration of the drawn difficulty, none when there is no such one.
    /// </summary>
    public BotConfig? GetConfigForDifficulty()
    {
        var n = botData.configs.Count;
        var random = App.Current.Random;
        var room = GameServices.Of(App.Current)?.Hub.roomIndex ?? 0;
        var difficulty = room switch
        {
            <= 1 => random.Range(0, n),
            2 => random.Range(3, n),
            _ => n - 1,
        };
        return botData.configs.FirstOrDefault(c => c.difficulty == difficulty);
    }

    public void AskBotsToAnswer(IReadOnlyList<string> answers, string correctAnswer, int questionIndex)
    {
        foreach (var bot in _bots.Where(b => b.IsActive).ToList())
            bot.StartCoroutine(bot.AnswerQuestion(answers, correctAnswer, questionIndex));
    }

    public int ActiveBotCount() => _bots.Count(b => b.IsActive);

    public void DeactivateBot(Bot bot)
    {
        if (_bots.Contains(bot)) bot.Defeat();
    }
}
