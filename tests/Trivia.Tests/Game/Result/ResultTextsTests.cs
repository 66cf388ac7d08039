/*
 * Guards the localization keys against renames by looking each one up in the English file on disk.
 * Keys that code exposes as constants are passed as those constants, so changing a constant
 * without the file fails here. The others are literals and must be edited by hand.
 */
using System.Text.Json;
using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Platform.Hosting;

namespace Trivia.Tests.Game.Result;

/// <summary>The keys the result panel and the win-reward popup read are shipped (the other languages follow the English file).</summary>
public class ResultTextsTests
{
    [Theory]
    [InlineData("result_0")]
    [InlineData("result_1")]
    [InlineData("result_2")]
    [InlineData("result_3")]
    [InlineData("result_reward_heart")]
    [InlineData("result_reward_exp")]
    [InlineData("result_total")]
    [InlineData("result_double_reward")]
    [InlineData(ResultRules.PlayAgainKey)]
    [InlineData(ResultRules.PlayNextLevelKey)]
    [InlineData("game_leave")]
    [InlineData(Popup_AdsForContinue.InsuranceMoney)]
    [InlineData(Trivia.Game.Result.Result.BoxName)]
    [InlineData("win_reward_title")]
    [InlineData("win_reward_claim")]
    [InlineData("win_reward_double")]
    public void The_key_is_in_the_english_file(string key)
    {
        var path = Path.Combine(PackageFolders.Repository(), "localization", "en.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        // The file holds its entries as an items array of objects, and GetProperty throws if an
        // entry lacks a key.
        var keys = json.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("key").GetString());
        Assert.Contains(key, keys);
    }
}
