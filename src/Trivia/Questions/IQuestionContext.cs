using Trivia.Data;

namespace Trivia.Questions;

/// <summary>What the bank reads from the rest of the game: settings, profile and designers' records.</summary>
public interface IQuestionContext
{
    /// <summary>The interface language code ("en", "tr").</summary>
    string Language { get; }
    /// <summary>The device's region, a lower-case two-letter code ("us").</summary>
    string Region { get; }
    /// <summary>How many onboarding questions an installation is shown.</summary>
    int TutorialQuestionsCount { get; }
    /// <summary>The question category of a map, or null when there is no such map.</summary>
    string? MapCategory(int map);

    GameType GetGameType();
    int GetChoosenMap();
    int GetGamesPlayed();
    void IncrementGamesPlayed();
}
