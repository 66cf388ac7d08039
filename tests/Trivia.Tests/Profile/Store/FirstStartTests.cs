/*
 * Follows the profile's start: what a first start writes, what a later one leaves alone, and when
 * it may run. A first start fills in stock and unlocks and replaces the cloud identity, while a
 * later one loads the signed-in user's document. RecordingCloud lists the calls in order, which
 * shows the path taken. The last tests cover the single instance, which rejects a duplicate and
 * outlives its scene.
 */
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Tests.Fakes;
using Trivia.Tests.Platform.Hosting;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Profile.Store;

public sealed class FirstStartTests
{
    [Fact]
    public void A_fresh_install_ends_its_first_start_with_the_starting_profile()
    {
        // An identity left from an earlier installation of the game.
        using var app = new ProfileHost(cloud: new RecordingCloud { CurrentUserId = "old-install" });
        var profile = app.Profile;

        Assert.Equal(100, profile.GetGold());
        Assert.Equal(20, profile.GetDiamonds());
        Assert.All(Enumerable.Range(0, 4), joker => Assert.Equal(3, profile.GetJoker(joker)));
        Assert.Equal(5, app.Prefs.GetInt(ProfileKeys.Hearts));
        Assert.Equal("Player", profile.GetName());
        Assert.Equal("NoName", profile.GetPetName());
        Assert.Equal(1, profile.GetLevel());
        Assert.Equal(0, profile.GetCurrentExp());
        Assert.Equal(100, profile.GetExpToNextLevel());
        // Entry n is the flag of id n: avatars 0 and 1 start unlocked, but only id 0 of the pets
        // and icons.
        Assert.Equal([1, 1, 0, 0, 0, 0], profile.GetAllAvatarsStatus());
        Assert.Equal([1, 0, 0], profile.GetAllPetsStatus());
        Assert.Equal([1, 0, 0, 0], profile.GetAllIconsStatus());
        Assert.Equal((0, 0, 0), (profile.GetAvatar(), profile.GetPet(), profile.GetIcon()));
        Assert.Equal((0, 0), (profile.GetGameType(), profile.GetChoosenMap()));
        Assert.True(profile.IsMapUnlocked(0));
        Assert.False(profile.IsMapUnlocked(1));
        // The old identity is dropped, a new guest signs in; the starting stock is pushed by no single field.
        Assert.Equal(["SignOut", "SignInAsGuest"], app.Cloud.Calls);
    }

    [Fact]
    public void A_second_start_adds_no_starting_stock_and_loads_the_signed_in_users_document()
    {
        using var folder = new TempFolder();
        // The first host must be disposed before the second opens the same folder, so the runs
        // follow each other as on a real computer.
        using (var first = new ProfileHost(folder.Path))
        {
            first.Profile.UpdateGold(-30);
            first.Profile.UpdateJoker(1, 2);
        }

        using var second = new ProfileHost(folder.Path, new RecordingCloud { CurrentUserId = "guest-1" });

        // 100 - 30 = 70 and, for joker 1, 3 + 2 = 5; adding the starting stock again would give
        // 170 and 8.
        Assert.Equal(70, second.Profile.GetGold());
        Assert.Equal(20, second.Profile.GetDiamonds());
        Assert.Equal([3, 5, 3, 3], Enumerable.Range(0, 4).Select(second.Profile.GetJoker));
        Assert.Equal(1, second.Prefs.GetInt(ProfileKeys.IsFirstOpen));
        Assert.Equal(["LoadPlayerData guest-1"], second.Cloud.Calls);
    }

    [Fact]
    public void The_start_waits_for_the_game_manager_before_touching_the_profile()
    {
        using var app = new ProfileHost(gameManagerReady: false);
        app.Host.Frame(10);
        // A missing first-open key shows that the start has not run at all, even after ten frames.
        Assert.False(app.Prefs.HasKey(ProfileKeys.IsFirstOpen));
        Assert.Empty(app.Cloud.Calls);

        app.GameManagerStarts();
        app.Host.Frame();

        Assert.Equal(100, app.Profile.GetGold());
        Assert.Equal(["SignOut", "SignInAsGuest"], app.Cloud.Calls);
    }

    [Fact]
    public void The_initial_unlocks_leave_keys_that_are_already_stored()
    {
        using var folder = new TempFolder();
        var seeded = PrefsStore.InFolder(folder.Path);
        // A stored 0 is still a stored key. Avatar 1 normally starts unlocked, so the 0 shows that
        // the start tests for presence, not for value.
        seeded.SetInt(ProfileKeys.AvatarUnlocked(1), 0);
        // Written to disk before the host opens its own store on this folder.
        seeded.Flush();

        using var app = new ProfileHost(folder.Path);

        Assert.Equal([1, 0, 0, 0, 0, 0], app.Profile.GetAllAvatarsStatus());
    }

    [Fact]
    public void A_second_profile_destroys_itself_and_the_first_keeps_its_state()
    {
        using var app = new ProfileHost();
        app.Profile.SetGold(42);

        var duplicate = app.Host.Show<PlayerDatabase>("Duplicate");
        // Frames let the duplicate start and its destruction take effect.
        app.Host.Frame(3);

        Assert.True(duplicate.Node.IsDestroyed);
        Assert.Same(app.Profile, PlayerDatabase.Instance);
        Assert.Equal(42, PlayerDatabase.Instance.GetGold());
        // Still only the calls of the first start: the duplicate must not sign out or in again.
        Assert.Equal(["SignOut", "SignInAsGuest"], app.Cloud.Calls);
    }

    [Fact]
    public void The_profile_survives_a_change_of_screen()
    {
        using var app = new ProfileHost();
        app.Host.App.Scenes.Register("Other", () => new Node("Other"));

        app.Host.App.Scenes.LoadScene("Other");
        // The frame lets the scene change take effect before the profile is checked.
        app.Host.Frame();

        Assert.False(app.Profile.IsDestroyed);
        Assert.Same(app.Profile, PlayerDatabase.Instance);
    }
}
