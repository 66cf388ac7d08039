namespace Trivia.Rewards.Challenges;

/// <summary>The main screen's challenge badge, refreshed after a claim; the main screen's controller carries it.</summary>
public interface IQuestAlert
{
    void SetQuestAlert();
}
