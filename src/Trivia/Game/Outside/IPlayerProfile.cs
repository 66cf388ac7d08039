using Trivia.Data;

namespace Trivia.Game.Outside;

/// <summary>The profile values a game reads and changes (the player database).</summary>
public interface IPlayerProfile
{
    GameType GetGameType();
    int GetHearts();
    int GetDiamonds();
    int GetAvatar();
    int GetJoker(int index);
    void UpdateJoker(int index, int amount);
    int GetChoosenMap();
    int GetLastSelectedLevel();
    void SetLastSelectedLevel(int level);
    int GetLatestLevel();
    void SetLatestLevel(int level);
    void SetLevelStars(int map, int level, int stars);
    void FloatAvatarToTheNextLevel(int level);
    void IncreaseChallengeProgress(string code, int amount);
    void UpdateRankingGold(int amount);
    /// <summary>Remembers that the player has won gold at least once.</summary>
    void MarkFirstWin();
    /// <summary>Makes the changes and saves them in one write: a crash keeps all of them or none.</summary>
    void SaveTogether(Action changes);
}
