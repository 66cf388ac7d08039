using Trivia.Platform;
using Trivia.Platform.Cloud;

namespace Trivia.Profile;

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
    IGameRecords Records => app.Services.Get<IGameRecords>();
    IBusyOverlay? Busy => app.Services.TryGet(out IBusyOverlay overlay) ? overlay : null;

    public void SignOut() => auth.SignOut();

    public void SignInAsGuest()
    {
        Busy?.ShowBusy();
        auth.SignInAnonymously(result =>
        {
            if (result.IsCompleted)
            {
                Profile.SaveGuestUserId(result.Value!.UserId);
                SaveToFirestore();
            }
            else
            {
                Log.Error("error: " + result.Error);
            }
            Busy?.HideBusy();
        });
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
            if (!result.IsCompleted)
            {
                Log.Error("Exception in LoadPlayerData: " + result.Error);
                return;
            }
            if (result.Value!.Exists)
            {
                Log.Info("Player data found. Loading data...");
                PlayerDocument.MergeInto(Profile, Records.gameConfig.jokerItems, result.Value.Data);
                SaveToFirestore();
                Log.Info("Player data loaded from Firestore successfully.");
            }
            else
            {
                Log.Info("No data found for the current user. Saving new data.");
                SaveToFirestore();
            }
        });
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
            db.Write(PlayerDocument.Collection, user.UserId, PlayerDocument.From(Profile, Records.gameConfig.jokerItems), result =>
            {
                if (result.IsCompleted) Log.Info("Player data saved to Firestore successfully.");
                else Log.Error("Failed to save player data to Firestore. Exception: " + result.Error);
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
        Push(key, value, key + " updated in Firestore successfully.", error => $"Failed to update {key} in Firestore: {error}");

    void UpdateList(string field, List<int> statuses, string items) =>
        Push(field, statuses, $"All {items}' status updated in Firestore successfully.",
            error => $"Failed to update {items}' status in Firestore: {error}");

    void Push(string field, object value, string succeeded, Func<string?, string> failed)
    {
        if (auth.CurrentUser is not { } user)
        {
            Log.Warning("Attempted to update Firestore without a logged-in user.");
            return;
        }
        db.Update(PlayerDocument.Collection, user.UserId, field, value, result =>
        {
            if (result.IsCompleted) Log.Info(succeeded);
            else Log.Error(failed(result.Error));
        });
    }
}
