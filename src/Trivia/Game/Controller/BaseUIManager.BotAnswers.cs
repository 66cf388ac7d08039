namespace Trivia.Game.Controller;

// What the arena keeps of each bot's answers (see ArenaSeats).
public abstract partial class BaseUIManager
{
    /// <summary>A bot's pick for the current question and its record of wrong answers.</summary>
    public sealed class BotInfo
    {
        public int LastAnswerIndex { get; set; }
        public Dictionary<int, bool> IncorrectAnswers { get; } = [];
    }
}
