namespace Trivia.Data;

/// <summary>A challenge of the catalogue.</summary>
public sealed record ChallengeItem
{
    /// <summary>Preferences key of the challenge's progress counter.</summary>
    public string challengeCode { get; init; } = "";
    /// <summary>Localization key of the title; its text takes maxCount as {0}.</summary>
    public string challengeName { get; init; } = "";
    public int maxCount { get; init; }
    /// <summary>"gold", "diamond" or "gold_diamond".</summary>
    public string rewardType { get; init; } = "";
    public int rewardAmount { get; init; }
    /// <summary>Picture at "Sprites/Challenge/" + spriteName.</summary>
    public string spriteName { get; init; } = "";
}
