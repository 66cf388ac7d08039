namespace Trivia.Game;

// The bots' answers to the question on screen, in the order the bots answered.
public abstract partial class BaseUIManager
{
    /// <summary>A bot's pick for the current question and its record of wrong answers.</summary>
    public sealed class BotInfo
    {
        public int LastAnswerIndex { get; set; }
        public Dictionary<int, bool> IncorrectAnswers { get; } = [];
    }

    internal OrderedDictionary<Bot, BotInfo> _botAnswers = [];
    internal string _correctAnswer = "";
}
