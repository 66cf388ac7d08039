namespace Trivia.Data;

/// <summary>A bot opponent's skill at one difficulty.</summary>
public sealed record BotConfig
{
    /// <summary>Bots are picked by this value, not by position.</summary>
    public int difficulty { get; init; }
    /// <summary>Percent chance of answering correctly; 0 always answers wrongly.</summary>
    public float accuracy { get; init; }
    /// <summary>The bot answers after a random 1 to responseTime + 1 seconds.</summary>
    public float responseTime { get; init; }
}
