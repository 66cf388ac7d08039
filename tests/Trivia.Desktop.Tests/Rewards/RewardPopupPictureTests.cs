using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Rewards;
using Trivia.Rewards.Challenges;
using Trivia.Shell;
using Trivia.Shell.Boot;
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

        var texts = Picture(PopupNames.Challenges, "challenges-popup");

        Assert.Contains("Challenges", texts);
        Assert.Contains("Answer 50 questions correctly", texts);
        Assert.Contains("31/50", texts);
        Assert.Contains("Claim (2)", texts);

        var list = PopupManager.Instance!.GetPopup(PopupNames.Challenges)!.Find("Panel/Body/List")!.GetComponent<ScrollView>()!;
        list.Offset = list.MaxOffset;
        var end = Picture(PopupNames.Challenges, "challenges-popup-end");
        Assert.Contains("Watch 5 ads", end);
        Assert.Contains("Click to watch an ad", end);

        PopupManager.Instance!.GetPopup(PopupNames.Challenges)!.GetComponent<Popup_Challenges>()!.ClaimRewards();
        _host.Advance(2f);
        var path = Screenshot.PathFor("challenges-claimed");
        Assert.True(offscreen.Save(_host.Draw(), 540, 960, path), "The picture was not saved");
        Assert.Contains("Claim (0)", _host.TextsOnScreen());
    }

    [WindowFact]
    public void The_inventory_popup_shows_the_card_the_unlocked_items_and_the_jokers()
    {
        foreach (var avatar in new[] { 1, 6, 10, 13, 15 }) Profile.UnlockAvatar(avatar);
        Profile.ActivateAvatar(13);
        Profile.ChangeName("Deniz");
        Profile.UpdateJoker(3, 1500 - Profile.GetJoker(3));

        var texts = Picture(InventoryLayout.Name, "inventory-popup");

        Assert.Contains("Inventory", texts);
        Assert.Contains("Deniz", texts);
        Assert.Contains("Legendary", texts);
        Assert.Contains("Avatars", texts);
        Assert.Contains("1,500", texts);

        foreach (var pet in new[] { 3, 7 }) Profile.UnlockPet(pet);
        PopupManager.Instance!.GetPopup(InventoryLayout.Name)!.GetComponent<Inventory>()!.ChangeGroup(1);
        var pets = Picture(InventoryLayout.Name, "inventory-pets");
        Assert.Contains("Pets", pets);
        Assert.Contains("+5EXP", pets);
    }

    List<string> Picture(string popup, string name)
    {
        PopupManager.Instance!.OpenPopup(popup);
        _host.Advance(1f);
        var path = Screenshot.PathFor(name);
        Assert.True(offscreen.Save(_host.Draw(), 540, 960, path), "The picture was not saved");
        var shot = Screenshot.Read(path);
        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours");
        return _host.TextsOnScreen();
    }


    public void Dispose() => _host.Dispose();
}
