/*
 * Checks that text keys used by the prize screens exist in the English language file. The file is
 * read once into a set, against which the listed keys and the prize names from both boxes' config
 * are looked up.
 */
using System.Text.Json;
using Trivia.Platform.Hosting;

namespace Trivia.Tests.Rewards.MagicPop;

/// <summary>The texts the wheel, the boxes and the reel read are in the language files (the others follow English).</summary>
public sealed class PrizeTextsTests
{
    /// <summary>
    /// Read when the type is first used, so a missing or malformed file fails all the tests here,
    /// not just one.
    /// </summary>
    static readonly HashSet<string> EnglishKeys = ReadKeys();

    [Theory]
    [InlineData("wheel_title")]
    [InlineData("spin")]
    [InlineData("next_spin_duration")]
    [InlineData("common_close")]
    [InlineData("main_boxes")]
    [InlineData("diamond_box_text")]
    [InlineData("gold_box_text")]
    [InlineData("info_box_0")]
    [InlineData("info_box_1")]
    [InlineData("slot_play")]
    [InlineData("win_reward_title")]
    [InlineData("claim_reward")]
    [InlineData("gold")]
    [InlineData("diamond")]
    public void The_key_is_shipped(string key) => Assert.Contains(key, EnglishKeys);

    [Fact]
    public void Every_box_prize_name_is_shipped()
    {
        using var prizes = new PrizesHost();
        var boxes = prizes.Manager.magicPopConfig;
        // Names come from the live config, so a prize added to either box is covered without a new
        // row.
        Assert.All(boxes.diamondBoxItems.Concat(boxes.goldBoxItems), item => Assert.Contains(item.localizedName, EnglishKeys));
    }

    static HashSet<string> ReadKeys()
    {
        var path = Path.Combine(PackageFolders.Repository(), "localization", "en.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The file holds an "items" array of objects with a "key". The set is filled before the
        // document is disposed, and a repeated key counts once.
        return [.. document.RootElement.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("key").GetString()!)];
    }
}
