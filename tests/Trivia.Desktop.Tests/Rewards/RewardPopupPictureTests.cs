using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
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

    PlayerDatabase Profile => PlayerDatabase.Instance;

    [WindowFact]
    public void The_challenges_popup_shows_open_and_complete_rows_and_the_claim_count()
    {
        Profile.IncreaseChallengeProgress("challenge_7", 31);
        Profile.IncreaseChallengeProgress("challenge_4", 15);
        Profile.IncreaseChallengeProgress("challenge_2", 5);
        Profile.IncreaseChallengeProgress("challenge_0", 12500);

        Picture(PopupNames.Challenges, "challenges-popup", "Challenges", "Answer 50 questions correctly", "31/50", "Claim (2)");

        var list = _host.Popup(PopupNames.Challenges).Find("Panel/Body/List")!.GetComponent<ScrollView>()!;
        list.Offset = list.MaxOffset;
        Picture(PopupNames.Challenges, "challenges-popup-end", "Watch 5 ads", "Click to watch an ad");

        _host.Popup<Popup_Challenges>(PopupNames.Challenges).ClaimRewards();
        _host.Advance(2f);
        PictureSteps.Save(offscreen, _host, "challenges-claimed", "Claim (0)");
    }

    [WindowFact]
    public void The_inventory_popup_shows_the_card_the_unlocked_items_and_the_jokers()
    {
        foreach (var avatar in new[] { 1, 6, 10, 13, 15 }) Profile.UnlockAvatar(avatar);
        Profile.ActivateAvatar(13);
        Profile.ChangeName("Deniz");
        Profile.UpdateJoker(3, 1500 - Profile.GetJoker(3));

        Picture(InventoryLayout.Name, "inventory-popup", "Inventory", "Deniz", "Legendary", "Avatars", "1,500");

        foreach (var pet in new[] { 3, 7 }) Profile.UnlockPet(pet);
        _host.Popup<Inventory>(InventoryLayout.Name).ChangeGroup(1);
        Picture(InventoryLayout.Name, "inventory-pets", "Pets", "+5 % EXP");
    }

    /// <summary>Opens the popup (again, as a player does after a change) and saves the screen.</summary>
    void Picture(string popup, string name, params string[] texts)
    {
        _host.OpenPopup(popup, 1f);
        PictureSteps.Save(offscreen, _host, name, texts);
    }

    public void Dispose() => _host.Dispose();
}
