using System.Text;
using System.Text.Json;
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Profile.Cloud;

/// <summary>
/// Which account the profile's account values belong to, and this computer's copy of the values
/// of each other account it played as, kept in the preferences ("accountUserId" and
/// "accountValues_" followed by the user id).
/// </summary>
sealed class AccountCopies(PrefsStore prefs)
{
    public const string OwnerKey = "accountUserId";
    public const string CopyKeyPrefix = "accountValues_";

    /// <summary>The account the profile's values belong to; null before the first sign-in of this computer.</summary>
    public string? Owner
    {
        get => prefs.HasKey(OwnerKey) ? prefs.GetString(OwnerKey) : null;
        set => prefs.SetString(OwnerKey, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public void Keep(string userId, IReadOnlyDictionary<string, object?> values) =>
        prefs.SetString(CopyKeyPrefix + userId, Encoding.UTF8.GetString(DocumentJson.Serialize(values)));

    /// <summary>Takes the account's copy out, as the profile holds its values from now on; null when there is none.</summary>
    public IReadOnlyDictionary<string, object?>? Take(string userId)
    {
        var key = CopyKeyPrefix + userId;
        if (!prefs.HasKey(key)) return null;
        var text = prefs.GetString(key);
        prefs.DeleteKey(key);
        try
        {
            return DocumentJson.Deserialize(Encoding.UTF8.GetBytes(text));
        }
        catch (JsonException e)
        {
            Log.Error($"This computer's copy of account {userId} is unreadable ({e.Message}); the account's document alone is used");
            return null;
        }
    }
}
