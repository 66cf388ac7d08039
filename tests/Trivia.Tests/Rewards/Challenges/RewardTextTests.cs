/*
 * Collects the localization keys of the challenges and inventory popups and looks each up in every
 * language file of the package. Keys come from three sources: constants, prefixes completed with a
 * rarity name or joker index, and the LocalizedText components in the built trees. A text added to
 * these layouts is therefore covered without touching the test.
 */
using System.Text.Json;
using Trivia.Data;
using Trivia.Platform.Storage;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.Inventory;
using Trivia.Shell.Localization;
using Trivia.Shell.Popups;
using InventoryScreen = Trivia.Rewards.Inventory.Inventory;

namespace Trivia.Tests.Rewards.Challenges;

/// <summary>Every text the challenges and inventory popups read is in every language file.</summary>
public sealed class RewardTextTests : IDisposable
{
    readonly RewardsHost _app = new();

    [Fact]
    public void Every_key_the_reward_popups_read_is_in_every_language_file()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal) { Popup_Challenges.ClaimKey, InventoryScreen.RequiredRarityKey };
        keys.UnionWith(InventoryScreen.GroupNameKeys);
        // These keys are a prefix plus the enum name, so a new rarity level needs a text in every
        // language.
        keys.UnionWith(Enum.GetNames<RarityLevel>().Select(rarity => InventoryScreen.RarityKey + rarity));
        keys.UnionWith(_app.Manager.gameConfig.jokerItems.Select((_, index) => InventoryScreen.JokerInfoKey + index));
        foreach (var popup in new[] { PopupNames.Challenges, InventoryLayout.Name })
        {
            var tree = PopupManager.Instance!.GetPopup(popup)!;
            // Inactive nodes are included because the popups have not been opened and parts of
            // them may be hidden.
            keys.UnionWith(tree.GetComponentsInChildren<LocalizedText>(includeInactive: true).Select(text => text.key));
        }
        // Challenge rows are added to the list at run time and are missing from the unopened
        // popup, so one is built here.
        keys.UnionWith(ChallengeItemLayout.Build().Root.GetComponentsInChildren<LocalizedText>(includeInactive: true).Select(text => text.key));

        var package = PackageFolder.For(_app.Host.App);
        var files = package.FileNames(LanguageFiles.PackageFolderName, ".json");
        // Without this check an empty folder would skip the loop and the test would pass.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var data = JsonSerializer.Deserialize<LocalizationData>(package.ReadText(LanguageFiles.PackageFolderName + file)!)!;
            var present = data.items!.Select(item => item!.key).ToHashSet();
            // Comparing the missing keys with an empty list makes a failure name the file and the
            // key.
            Assert.Empty(keys.Where(key => !present.Contains(key)).Select(key => $"{file}: {key}"));
        }
    }

    public void Dispose() => _app.Dispose();
}
