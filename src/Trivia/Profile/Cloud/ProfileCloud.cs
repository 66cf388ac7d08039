using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;

namespace Trivia.Profile.Cloud;

/// <summary>
/// The profile's side of the cloud: guest sign-in, the load that merges the player document into
/// the local store, the full save and the one-field pushes. Every call returns at once; outcomes
/// are only logged, so the local store is never held up or rolled back by the cloud.
/// </summary>
public sealed class ProfileCloud(App app) : IProfileCloud
{
    /// <summary>The identity service's shared handle (the settings screen signs in through it).</summary>
    public ICloudIdentity auth { get; } = CloudServices.Identity(app);
    /// <summary>The document store's shared handle.</summary>
    public ICloudDocumentStore db { get; } = CloudServices.Documents(app);

    public string? CurrentUserId => auth.CurrentUser?.UserId;

    PlayerDatabase Profile => app.Services.Get<PlayerDatabase>();
    IReadOnlyList<JokerItems> Jokers => ConfigLoader.Get<GameConfiguration>(app).jokerItems;
    IBusyOverlay? Busy => app.Services.TryGet(out IBusyOverlay overlay) ? overlay : null;
    AccountCopies Accounts => new(PrefsStore.For(app));

    public void SignOut() => auth.SignOut();

    public void SignInAsGuest()
    {
        Busy?.ShowBusy();
        auth.SignInAnonymously(result =>
        {
            if (result.IsCompleted) ContinueAsGuest(result.Value!.UserId);
            else Log.Error("error: " + result.Error);
            Busy?.HideBusy();
        });
    }

    public void ContinueAsGuest(string guestUserId)
    {
        var recentGuest = Profile.GetGuestUserId();
        Profile.SaveGuestUserId(guestUserId);
        LoadPlayerData(recentGuest.Length > 0 ? recentGuest : guestUserId);
    }

    public void LoadPlayerData(string userId)
    {
        Log.Info("trivia: userId: " + userId);
        if (auth.CurrentUser is null)
        {
            Log.Error("trivia: auth.CurrentUser is null");
            return;
        }
        db.Read(PlayerDocument.Collection, userId, result =>
        {
            var document = result.IsCompleted ? result.Value! : null;
            if (document is null) Log.Error("Exception in LoadPlayerData: " + result.Error);
            else if (document.Exists) Log.Info("Player data found. Loading data...");
            else Log.Info("No data found for the current user. Saving new data.");
            TakeAccountValues(userId, document);
            // A document that could not be read is not overwritten.
            if (document is null) return;
            SaveToFirestore();
            if (document.Exists) Log.Info($"Player data loaded from {db.Place} successfully.");
        });
    }

    /// <summary>
    /// Brings the account values of <paramref name="userId"/> into the profile (null
    /// <paramref name="document"/>: it could not be read). Values that already belong to the account
    /// merge with its document. Values of another account are kept aside for that account and
    /// replaced by the account's own: this computer's copy merged with its document, or a new
    /// player's. The signed-in user owns the result.
    /// </summary>
    void TakeAccountValues(string userId, CloudSnapshot? document)
    {
        var profile = Profile;
        var accounts = Accounts;
        var owner = accounts.Owner ?? userId;
        var fields = document is { Exists: true } ? document.Data : null;
        ForgetGuestThatBecameAccount(profile);
        // The new owner and the old owner's copy are in place before any value changes: every save
        // on the way (each unlock saves) files the values under the right account.
        accounts.Owner = auth.CurrentUser?.UserId ?? userId;
        if (owner == userId)
        {
            if (fields is not null) PlayerDocument.MergeInto(profile, Jokers, fields);
        }
        else
        {
            accounts.Keep(owner, profile.CopyAccountValues());
            var copy = accounts.Take(userId);
            // A guest upgraded into a new account (no document, no copy here) takes its progress along.
            var upgrade = copy is null && document is { Exists: false } && owner == profile.GetGuestUserId();
            if (!upgrade) profile.ReplaceAccountValues(copy, fields);
        }
        PrefsStore.For(app).Save();
    }

    // A guest linked in place (the identity service turned it into the account) is no longer a
    // guest of this computer: a return to the guest starts a new player rather than the account's values.
    void ForgetGuestThatBecameAccount(PlayerDatabase profile)
    {
        if (auth.CurrentUser is not { IsAnonymous: false } user || user.UserId != profile.GetGuestUserId()) return;
        Log.Info("trivia: the guest of this computer became the signed-in account");
        PrefsStore.For(app).DeleteKey(ProfileKeys.GuestUserId);
    }

    /// <summary>Replaces the current user's document with the whole local profile.</summary>
    public void SaveToFirestore()
    {
        if (auth.CurrentUser is not { } user)
        {
            Log.Error("trivia: here9");
            return;
        }
        try
        {
            db.Write(PlayerDocument.Collection, user.UserId, PlayerDocument.From(Profile, Jokers), result =>
            {
                if (result.IsCompleted) Log.Info($"Player data saved to {db.Place} successfully.");
                else Log.Error($"Failed to save player data to {db.Place}. Exception: " + result.Error);
            });
        }
        // A profile that cannot be read whole (records missing, too few joker rows) is not saved.
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("Exception in SaveToFirestore: " + e.Message);
        }
    }

    public void UpdateFirestoreData(string key, int value) => Update(key, value);

    public void UpdateFirestoreData(string key, string value) => Update(key, value);

    public void UpdateUnlockedAvatarsInFirestore() =>
        UpdateList(PlayerDocument.UnlockedAvatars, Profile.GetAllAvatarsStatus(), "avatars");

    public void UpdateUnlockedPetsInFirestore() =>
        UpdateList(PlayerDocument.UnlockedPets, Profile.GetAllPetsStatus(), "pets");

    public void UpdateUnlockedIconsInFirestore() =>
        UpdateList(PlayerDocument.UnlockedIcons, Profile.GetAllIconsStatus(), "icons");

    void Update(string key, object value) =>
        Push(key, value, $"{key} updated in {db.Place} successfully.", error => $"Failed to update {key} in {db.Place}: {error}");

    void UpdateList(string field, List<int> statuses, string items) =>
        Push(field, statuses, $"All {items}' status updated in {db.Place} successfully.",
            error => $"Failed to update {items}' status in {db.Place}: {error}");

    void Push(string field, object value, string succeeded, Func<string?, string> failed)
    {
        if (auth.CurrentUser is not { } user)
        {
            Log.Warning($"Attempted to update {db.Place} without a logged-in user.");
            return;
        }
        db.Update(PlayerDocument.Collection, user.UserId, field, value, result =>
        {
            if (result.IsCompleted) Log.Info(succeeded);
            else Log.Error(failed(result.Error));
        });
    }
}
