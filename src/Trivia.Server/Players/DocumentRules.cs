using System.Text.Json;
using Trivia.Server.Storage;

namespace Trivia.Server.Players;

/// <summary>
/// The types of the fields the game writes to its player document; any other field may hold a
/// plain value or a list of plain values, never a nested object.
/// </summary>
static class DocumentRules
{
    public const string PlayerName = "playerName";
    public const string RankingGold = "ranking_gold";
    public const string Level = "level";
    public const string CurrentAvatarId = "currentAvatarId";

    const int MaxTextLength = 256;
    const int MaxListLength = 1024;

    static readonly HashSet<string> Texts = [PlayerName, "petName"];
    static readonly HashSet<string> Amounts = ["gold", RankingGold, "diamonds"];
    static readonly HashSet<string> Integers = [Level, CurrentAvatarId, "currentPetId", "currentIconId"];
    static readonly HashSet<string> UnlockLists = ["unlockedAvatars", "unlockedPets", "unlockedIcons"];
    const string JokerPrefix = "joker_";

    /// <summary>Why the field's value is refused, or null when it is fine.</summary>
    public static string? Problem(string field, JsonElement value)
    {
        if (field.Length is 0 or > 64) return "field names are 1 to 64 characters";
        if (Texts.Contains(field))
            return value.ValueKind == JsonValueKind.String && value.GetString()!.Length <= MaxTextLength
                ? null : $"\"{field}\" must be a text of at most {MaxTextLength} characters";
        if (Amounts.Contains(field) || field.StartsWith(JokerPrefix, StringComparison.Ordinal))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var amount) && amount >= 0
                ? null : $"\"{field}\" must be a whole number from 0 to {int.MaxValue}";
        if (Integers.Contains(field))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _) ? null : $"\"{field}\" must be a 32-bit whole number";
        if (UnlockLists.Contains(field))
            return value.ValueKind == JsonValueKind.Array && value.GetArrayLength() <= MaxListLength
                && value.EnumerateArray().All(entry => entry.ValueKind == JsonValueKind.Number && entry.TryGetInt32(out var flag) && flag is 0 or 1)
                ? null : $"\"{field}\" must be a list of at most {MaxListLength} entries, each 0 or 1";
        return IsPlain(value) || value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(IsPlain)
            ? null : $"\"{field}\" must be a plain value or a list of plain values";
    }

    /// <summary>The first problem of a whole document, or null.</summary>
    public static string? Problem(JsonElement document)
    {
        foreach (var field in document.EnumerateObject())
            if (Problem(field.Name, field.Value) is { } problem) return problem;
        return null;
    }

    /// <summary>The ranking's columns from a document that passed the rules; missing fields count as empty.</summary>
    public static RankingFields RankingOf(JsonElement document) => new(
        document.TryGetProperty(PlayerName, out var name) ? name.GetString()! : "",
        document.TryGetProperty(RankingGold, out var gold) ? gold.GetInt32() : 0,
        document.TryGetProperty(Level, out var level) ? level.GetInt32() : 0,
        document.TryGetProperty(CurrentAvatarId, out var avatar) ? avatar.GetInt32() : 0);

    static bool IsPlain(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!.Length <= MaxTextLength,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => true,
        _ => false,
    };
}
