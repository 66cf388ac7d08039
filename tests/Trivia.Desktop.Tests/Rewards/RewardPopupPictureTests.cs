/*
 * Sets up a player's progress and belongings, opens the challenges or inventory popup and saves
 * what the renderer draws. Picture opens the popup and saves it in one step, so changes to the
 * profile come before it. The Turkish test also measures the resolved font sizes, which a saved
 * picture alone would not check. Each test instance has its own host, released in Dispose.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Platform.UI.Scroll;
using Trivia.Profile.Store;
using Trivia.Rewards.Challenges;
using Trivia.Rewards.Inventory;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Rewards;

/// <summary>The challenges and inventory popups over the main screen, drawn by the real renderer and saved as pictures.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class RewardPopupPictureTests(OffscreenRenderer offscreen) : IDisposable
{
    readonly HeadlessHost _host = MainScreenHost.Start();

    /// <summary>
    /// Read anew at each use, so no reference to an earlier host's profile is kept.
    /// </summary>
    PlayerDatabase Profile => PlayerDatabase.Instance;

    [WindowFact]
    public void The_challenges_popup_shows_open_and_complete_rows_and_the_claim_count()
    {
        // 31 of 50 leaves this row open, while the button is expected to count two rows ready to
        // claim.
        Profile.IncreaseChallengeProgress("challenge_7", 31);
        Profile.IncreaseChallengeProgress("challenge_4", 15);
        Profile.IncreaseChallengeProgress("challenge_2", 5);
        Profile.IncreaseChallengeProgress("challenge_0", 12500);

        Picture(PopupNames.Challenges, "challenges-popup", "Challenges", "Answer 50 questions correctly", "31/50", "Claim (2)");

        var list = _host.Popup(PopupNames.Challenges).Find("Panel/Body/List")!.GetComponent<ScrollView>()!;
        // Scrolls to the end so that the last rows are in view for the next picture.
        list.Offset = list.MaxOffset;
        Picture(PopupNames.Challenges, "challenges-popup-end", "Watch 5 ads", "Click to watch an ad");

        _host.Popup<Popup_Challenges>(PopupNames.Challenges).ClaimRewards();
        _host.Advance(2f);
        // After claiming, the screen is saved without opening the popup again, so the count of 0
        // must come from the popup's own update.
        PictureSteps.Save(offscreen, _host, "challenges-claimed", "Claim (0)");
    }

    [WindowFact]
    public void The_inventory_popup_shows_the_card_the_unlocked_items_and_the_jokers()
    {
        foreach (var avatar in new[] { 1, 6, 10, 13, 15 }) Profile.UnlockAvatar(avatar);
        Profile.ActivateAvatar(13);
        Profile.ChangeName("Deniz");
        // UpdateJoker takes a difference, so the present count is subtracted to end at 1,500
        // whatever the profile started with.
        Profile.UpdateJoker(3, 1500 - Profile.GetJoker(3));

        Picture(InventoryLayout.Name, "inventory-popup", "Inventory", "Deniz", "Legendary", "Avatars", "1,500");

        foreach (var pet in new[] { 3, 7 }) Profile.UnlockPet(pet);
        // The tab is changed before Picture opens the popup again, so the pets must still be the
        // chosen group afterwards.
        _host.Popup<Inventory>(InventoryLayout.Name).ChangeGroup(1);
        Picture(InventoryLayout.Name, "inventory-pets", "Pets", "+5 % EXP");
    }

    [WindowFact]
    public void In_turkish_the_long_labels_wrap_instead_of_shrinking_out_of_reading()
    {
        var manager = GameManager.Instance!;
        // The language is chosen by its place in the configured list, which is looked up by short
        // name so that reordering the list does no harm.
        manager.OnLanguageChanged(manager.settingsConfig.languages.ToList().FindIndex(language => language.shortName == "tr"));
        _host.Frame(2);
        Profile.IncreaseChallengeProgress("challenge_7", 31);

        Picture(PopupNames.Challenges, "challenges-popup-tr");
        AssertReadable(_host.Popup(PopupNames.Challenges));
        Picture(InventoryLayout.Name, "inventory-popup-tr", manager.GetLocalizedValue("inventory_tab_pets"));
        AssertReadable(_host.Popup(InventoryLayout.Name));
    }

    // A fitted text of several words keeps at least the readable share of its size; only a single word may shrink further.
    static void AssertReadable(Node popup)
    {
        // Texts without a space are passed over, as are hidden ones and those with a fixed size,
        // whose size is not fitted to the box.
        foreach (var text in popup.GetComponentsInChildren<Text>().Where(t => t.BestFit && t.Node.ActiveInHierarchy && t.Value.Contains(' ')))
            Assert.True(text.ResolvedFontSize >= TextLayout.ReadableMin(text.MinSize, text.MaxSize),
                $"\"{text.Value}\" is drawn at {text.ResolvedFontSize} of {text.MaxSize}");
    }

    /// <summary>Opens the popup (again, as a player does after a change) and saves the screen.</summary>
    void Picture(string popup, string name, params string[] texts)
    {
        // One second is given in place of the default opening time.
        _host.OpenPopup(popup, 1f);
        PictureSteps.Save(offscreen, _host, name, texts);
    }

    public void Dispose() => _host.Dispose();
}
