/*
 * Holds a player's profile in plain properties that the interface methods read and write. A test
 * sets the starting state through them before the game runs and compares them afterwards. Stars,
 * challenges and ranking gold are gathered apart, so rewards can be checked one by one.
 */
using Trivia.Data;
using Trivia.Game.Outside;

namespace Trivia.Tests.Game.Fixture;

/// <summary>A profile in memory that remembers what the game did to it.</summary>
sealed class FakeProfile : IPlayerProfile
{
    public int GameType { get; set; }
    public int Hearts { get; set; } = 5;
    public int Diamonds { get; set; } = 100;
    /// <summary>
    /// Row 15 is the last of the sixteen catalogue rows in the test rules and allows four jokers,
    /// so by default no joker is locked.
    /// </summary>
    public int Avatar { get; set; } = 15;
    public int[] Jokers { get; } = [3, 3, 3, 3];
    public int Map { get; set; }
    public int LastSelectedLevel { get; set; }
    public int LatestLevel { get; set; }
    public int RankingGold { get; private set; }
    public bool FirstWin { get; private set; }
    public Dictionary<(int Map, int Level), int> LevelStars { get; } = [];
    public Dictionary<string, int> Challenges { get; } = [];

    public GameType GetGameType() => (GameType)GameType;
    public int GetHearts() => Hearts;
    public int GetDiamonds() => Diamonds;
    public int GetAvatar() => Avatar;
    public int GetJoker(int index) => Jokers[index];
    public void UpdateJoker(int index, int amount) => Jokers[index] += amount;
    public int GetChoosenMap() => Map;
    public int GetLastSelectedLevel() => LastSelectedLevel;
    public void SetLastSelectedLevel(int level) => LastSelectedLevel = level;
    public int GetLatestLevel() => LatestLevel;
    public void SetLatestLevel(int level) => LatestLevel = level;
    public void SetLevelStars(int map, int level, int stars) => LevelStars[(map, level)] = stars;
    public void FloatAvatarToTheNextLevel(int level) { }
    /// <summary>
    /// A code not seen before starts from 0, so amounts add up across calls.
    /// </summary>
    public void IncreaseChallengeProgress(string code, int amount) => Challenges[code] = Challenges.GetValueOrDefault(code) + amount;
    public void UpdateRankingGold(int amount) => RankingGold += amount;
    public void MarkFirstWin() => FirstWin = true;
    /// <summary>How many writes saved changes together.</summary>
    public int SavesTogether { get; private set; }

    public void SaveTogether(Action changes)
    {
        // The changes run first; if they throw, the write is not counted.
        changes();
        SavesTogether++;
    }
}
