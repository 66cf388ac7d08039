/*
 * Checks how the player profile and its cloud document are kept in step, with ProfileCloud working
 * on the real local identity and store. The constructor lets the first start finish, so each test
 * begins with a signed-in guest whose document exists. Tests then change the profile, replace or
 * damage the document, call LoadPlayerData or ContinueAsGuest, and compare profile, document and
 * log. Cloud work finishes only as frames run, so Settle has to stand between a call and any check
 * of its outcome.
 */
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Profile.Cloud;
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Cloud;

/// <summary>The profile over the real local cloud: a first start signs in a guest and writes its document.</summary>
public sealed class ProfileCloudTests : IDisposable
{
    readonly ProfileHost _app = new(services: services => services.Register<IProfileCloud>(new ProfileCloud(App.Current)));
    PlayerDatabase Profile => _app.Profile;
    /// <summary>
    /// The cast holds because the host above registers a ProfileCloud as its IProfileCloud.
    /// </summary>
    ProfileCloud Cloud => (ProfileCloud)Profile.cloud;
    string UserId => Cloud.CurrentUserId!;

    /// <summary>
    /// Without this, UserId could be read before the guest sign-in has completed.
    /// </summary>
    public ProfileCloudTests() => Settle();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Two seconds leave time for several cloud calls that each wait for the one before, such as a
    /// sign-in followed by a read and a write.
    /// </summary>
    void Settle() => _app.Host.Advance(2f);

    IReadOnlyDictionary<string, object?> Document()
    {
        CloudSnapshot? snapshot = null;
        // UserId is looked up at the time of the call, so this reads the document of whoever is
        // signed in now.
        Cloud.db.Read(PlayerDocument.Collection, UserId, result => snapshot = result.Value);
        Settle();
        return snapshot!.Data;
    }

    /// <summary>Replaces the user's document, then runs the start-up load over it.</summary>
    void LoadFrom(Dictionary<string, object?> document)
    {
        Cloud.db.Write(PlayerDocument.Collection, UserId, document, _ => { });
        // The write has to be complete before the load starts, or the load could still read the
        // old document.
        Settle();
        Cloud.LoadPlayerData(UserId);
        Settle();
    }

    [Fact]
    public void A_first_start_signs_in_a_guest_and_writes_its_starting_values()
    {
        Assert.NotNull(Cloud.auth.CurrentUser);
        Assert.Equal(UserId, Profile.GetGuestUserId());
        var document = Document();
        Assert.Equal(100L, document["gold"]);
        Assert.Equal("Player", document["playerName"]);
        Assert.Equal([1L, 1L, 0L, 0L, 0L, 0L], Assert.IsType<List<object?>>(document["unlockedAvatars"]));
        Assert.Equal(3L, document["joker_phone"]);
        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "Player data saved to this computer's cloud copy successfully.");
    }

    [Fact]
    public void The_document_wins_lists_only_add_and_missing_fields_are_kept()
    {
        Profile.SetGold(200);
        Profile.SetPetName("Rex");
        Profile.UnlockAvatar(4);

        LoadFrom(new() { ["gold"] = 500, ["playerName"] = "Ada", ["unlockedAvatars"] = new List<int> { 1, 1, 0, 1 } });

        Assert.Equal(500, Profile.GetGold());
        Assert.Equal("Ada", Profile.GetName());
        Assert.Equal("Rex", Profile.GetPetName());
        // An avatar is unlocked if either side has it: local [1, 1, 0, 0, 1, 0] with the
        // document's [1, 1, 0, 1] gives index 3 from the document and index 4 from the profile.
        // The shorter list locks nothing.
        Assert.Equal([1, 1, 0, 1, 1, 0], Profile.GetAllAvatarsStatus());
        var document = Document();
        Assert.Equal(500L, document["gold"]);
        // The document passed to LoadFrom had no petName, so the load must also write the merged
        // profile back.
        Assert.Equal("Rex", document["petName"]);
        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "Player data loaded from this computer's cloud copy successfully.");
    }

    [Fact]
    public void A_missing_document_is_created_from_the_local_values()
    {
        // Signing in through auth directly gives a second guest, for whom no document has been
        // written.
        Cloud.auth.SignInAnonymously(_ => { });
        Settle();
        Profile.SetGold(321);

        Cloud.LoadPlayerData(UserId);
        Settle();

        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "No data found for the current user. Saving new data.");
        Assert.Equal(321L, Document()["gold"]);
    }

    /// <summary>
    /// A whole number converts from text or from a double, as both gold rows show. 2.5 has a
    /// fraction and 1e12 is beyond the range of an int, so neither is accepted.
    /// </summary>
    public static TheoryData<string, object?> WrongTypes => new()
    {
        { "gold", "750" }, // decimal text converts
        { "gold", 750.0 },
        { "diamonds", 2.5 },
        { "diamonds", null },
        { "diamonds", "lots" },
        { "diamonds", new List<int> { 1 } },
        { "level", 1e12 },
        { "playerName", null },
        { "unlockedAvatars", 7 },
        { "unlockedAvatars", new List<object?> { 1, "x", null, 1.0, 1, 1, 1, 1 } }, // mixed, and two entries past the catalogue
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void A_wrong_typed_field_is_logged_and_the_other_fields_still_merge(string field, object? value)
    {
        var before = Profile.GetDiamonds();
        // currentPetId rides along as the witness: it must still be merged although the field
        // beside it is unusable.
        LoadFrom(new() { [field] = value, ["currentPetId"] = 2 });

        Assert.Equal(2, Profile.GetPet());
        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "Player data loaded from this computer's cloud copy successfully.");
        if (field == "gold") Assert.Equal(750, Profile.GetGold());
        else Assert.Contains(_app.Host.App.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{field}"));
        if (field == "diamonds") Assert.Equal(before, Profile.GetDiamonds());
        // "x" and null unlock nothing, 1.0 counts as 1, and the two surplus entries are dropped.
        // Index 1 stays unlocked because the profile already had it.
        if (field == "unlockedAvatars" && value is List<object?>) Assert.Equal([1, 1, 0, 1, 1, 1], Profile.GetAllAvatarsStatus());
    }

    [Fact]
    public void An_account_whose_document_cannot_be_read_gets_none_of_the_guests_values_and_its_file_is_kept()
    {
        // UpdateGold adds to the balance, so the guest now holds 100 + 400 = 500.
        Profile.UpdateGold(400);
        Settle();
        // The empty callback starts no load, which leaves time to put the damaged file in place
        // first.
        Cloud.auth.SignInWithCredential(CloudCredential.FromFacebookAccessToken("ada"), _ => { });
        Settle();
        var path = Path.Combine(_app.Host.DataFolder, "cloud", PlayerDocument.Collection, UserId + ".json");
        File.WriteAllText(path, "{\"gold\": 9");

        Cloud.LoadPlayerData(UserId);
        Settle();

        Assert.Contains(_app.Host.App.LogLines, line => line.Level == LogLevel.Error && line.Message.StartsWith("Exception in LoadPlayerData: "));
        // The account gets the starting gold and not the guest's 500, and the failed load must
        // leave the damaged file as it was.
        Assert.Equal(ProfileHost.GameConfig.beginningGold, Profile.GetGold());
        Assert.Equal("{\"gold\": 9", File.ReadAllText(path));

        // The guest's values were kept aside, and the next guest continues them.
        Cloud.auth.SignInAnonymously(result => Cloud.ContinueAsGuest(result.Value!.UserId));
        Settle();
        Assert.Equal(500, Profile.GetGold());
        Assert.Equal(500L, Document()["gold"]);
    }

    [Fact]
    public void A_guest_upgraded_into_an_account_comes_back_from_this_computers_copy_when_its_document_is_damaged()
    {
        // The id is noted now because UserId changes with the sign-in, and the guest's file is
        // needed further down.
        var guest = UserId;
        Profile.UpdateGold(400);
        Profile.UnlockAvatar(4);
        Settle();
        Cloud.auth.SignInWithCredential(CloudCredential.FromFacebookAccessToken("ada"), result => Cloud.LoadPlayerData(result.Value!.UserId));
        Settle();
        // This gold belongs to the account; the guest must come back with 500 and not 1500.
        Profile.UpdateGold(1000);
        Settle();
        // "[]" parses, but it is an array and not a document, so the guest's gold and avatar 4 can
        // only come from the copy on this computer.
        File.WriteAllText(Path.Combine(_app.Host.DataFolder, "cloud", PlayerDocument.Collection, guest + ".json"), "[]");

        Cloud.auth.SignInAnonymously(result => Cloud.ContinueAsGuest(result.Value!.UserId));
        Settle();

        Assert.Equal(500, Profile.GetGold());
        Assert.Equal([1, 1, 0, 0, 1, 0], Profile.GetAllAvatarsStatus());
    }

    [Fact]
    public void Pushes_update_the_document()
    {
        Profile.UpdateGold(50);
        Profile.UnlockPet(2);
        Settle();

        var document = Document();
        // 100 at the start plus 50; the pet list likewise keeps the pet that was already unlocked
        // and adds index 2.
        Assert.Equal(150L, document["gold"]);
        Assert.Equal([1L, 0L, 1L], Assert.IsType<List<object?>>(document["unlockedPets"]));
        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "gold updated in this computer's cloud copy successfully.");
        Assert.Contains(_app.Host.App.LogLines, line => line.Message == "All pets' status updated in this computer's cloud copy successfully.");
    }

    [Fact]
    public void While_signed_out_pushes_warn_and_change_only_the_local_store()
    {
        Cloud.SignOut();

        Profile.UpdateGold(-300);
        Profile.UnlockIcon(1);
        Cloud.SaveToFirestore();
        Cloud.LoadPlayerData("someone");

        // The local store changes even while signed out, and it lets the balance go below zero:
        // 100 - 300 = -200.
        Assert.Equal(-200, Profile.GetGold());
        // Two warnings match the two pushes, gold and icon; the full save and the load are
        // reported as errors instead.
        Assert.Equal(2, _app.Host.App.LogLines.Count(line => line is { Level: LogLevel.Warning, Message: "Attempted to update this computer's cloud copy without a logged-in user." }));
        Assert.Contains(_app.Host.App.LogLines, line => line is { Level: LogLevel.Error, Message: "trivia: here9" });
        Assert.Contains(_app.Host.App.LogLines, line => line is { Level: LogLevel.Error, Message: "trivia: auth.CurrentUser is null" });
    }
}
