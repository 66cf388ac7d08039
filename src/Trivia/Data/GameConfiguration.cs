using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Trivia.Platform.Rendering;
using Random = Trivia.Platform.Runtime.Random;

namespace Trivia.Data;

/// <summary>Tuning of the quiz, prizes, jokers, rooms and matchmaking.</summary>
public sealed class GameConfiguration
{
    public const string GoldRankingCollection = "goldRanking";

    /// <summary>A game server, when one is set, puts its own ranking here.</summary>
    public string goldRankingUrl { get; set; } = "";
    public string levelRankingUrl { get; init; } = "";
    /// <summary>Added on the first run of an installation.</summary>
    public int beginningGold { get; init; } = 10;
    public int beginningDiamond { get; init; } = 10;
    /// <summary>Added to the stock of every joker on the first run.</summary>
    public int beginningJoker { get; init; } = 10;
    public int nameChangeCostDiamonds { get; init; } = 10;
    public int petNameChangeCostDiamonds { get; init; } = 5;
    /// <summary>Seconds for one question; also the timer bar's maximum.</summary>
    public float questionTimeLimit { get; init; } = 30;
    /// <summary>Percent chance that the phone joker names the correct answer.</summary>
    public int phoneJokerCorrectRate { get; init; } = 85;
    public int tutorialQuestionsCount { get; init; } = 50;
    /// <summary>Seconds left, best first, for the stars of the ladder panel.</summary>
    public IReadOnlyList<int> starThresholds { get; init; } = [15, 10, 5];
    /// <summary>[0] lowest (included) and [1] highest (excluded) diamond prize for the last ladder step.</summary>
    [Length(2, 2)]
    public IReadOnlyList<int> millionBoxWinRewardDiamond { get; init; } = [3, 10];
    /// <summary>Entry k is the gold prize after k correct answers.</summary>
    public IReadOnlyList<int> rewards { get; init; } = [0, 100, 200, 500, 1000, 2000, 5000, 10000, 50000, 100000, 250000, 500000, 1000000];
    /// <summary>Diamond price of the 2nd, 3rd, 4th… use of one joker in a game; the last entry repeats.</summary>
    [MinLength(1)]
    public IReadOnlyList<int> jokerUsageDiamondCosts { get; init; } = [1, 5, 25];
    /// <summary>Answer button tints: neutral, correct, picked, development hint.</summary>
    public IReadOnlyList<Color> answerColors { get; init; } = [];
    /// <summary>From this question index on, the standard game offers withdrawing.</summary>
    public int minLevelWithdraw { get; init; } = 1;
    public float battleRoyaleBotHostProbability { get; init; } = 0.1f;
    /// <summary>(min, max) seconds between two opponents joining the battle-royale lobby.</summary>
    public Vector2 battleRoyaleRandomWaitTimeRange { get; init; } = new(0.15f, 1f);
    /// <summary>Seats of a battle-royale game, also its prize multiplier.</summary>
    public int battleRoyaleMaxEntry { get; init; } = 12;
    public float botHostProbability { get; init; } = 0.5f;
    /// <summary>(min, max) seconds before the versus opponent is found.</summary>
    public Vector2 randomWaitTimeRange { get; init; } = new(2f, 5f);
    public IReadOnlyList<RoomInfo> rooms { get; init; } = [];
    /// <summary>Four rows in button order: fifty-fifty, double answer, skip, phone.</summary>
    public IReadOnlyList<JokerItems> jokerItems { get; init; } = [];

    public string GetFireStoreRankUrl(string collectionName) =>
        collectionName == GoldRankingCollection ? goldRankingUrl : levelRankingUrl;

    /// <summary>A diamond prize for winning the last ladder step; the upper bound is never drawn.</summary>
    public int DrawMillionBoxDiamonds(Random random) =>
        random.Range(millionBoxWinRewardDiamond[0], millionBoxWinRewardDiamond[1]);
}
