namespace Trivia.Data;

/// <summary>Bot opponents by difficulty.</summary>
public sealed class BotData
{
    public IReadOnlyList<BotConfig> configs { get; init; } = [];
}
