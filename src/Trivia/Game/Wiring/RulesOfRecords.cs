/*
 * Translates the configuration records into the rules object the game reads.
 */
using Trivia.Data;
using Trivia.Game.Outside;

namespace Trivia.Game.Wiring;

/// <summary>The game's tuning taken from the designers' records.</summary>
static class RulesOfRecords
{
    /// <summary>
    /// The projected lists keep the records' order, so roomFees[2] is the goldRequired of rooms[2].
    /// They are built at once, so rows added to those records later do not appear; a null source
    /// list throws here.
    /// </summary>
    public static GameRules From(GameConfiguration game, PlayerData players, RoadmapConfig roadmap) => new()
    {
        rewards = game.rewards,
        starThresholds = [.. game.starThresholds.Select(seconds => (float)seconds)],
        questionTimeLimit = game.questionTimeLimit,
        minLevelWithdraw = game.minLevelWithdraw,
        jokerItems = [.. game.jokerItems.Select(row => new JokerItem(row.spriteName, row.jokerCode, row.functionName))],
        jokerUsageDiamondCosts = game.jokerUsageDiamondCosts,
        phoneJokerCorrectRate = game.phoneJokerCorrectRate,
        roomFees = [.. game.rooms.Select(room => room.goldRequired)],
        avatarItems = [.. players.avatarItems.Select(row => new AvatarItem(row.spriteName, row.jokerCount, row.rarity))],
        totalLevelsPerMap = roadmap.totalLevelsPerMap,
    };
}
