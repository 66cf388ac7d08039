/*
 * Turns the preferences dictionary into UTF-8 JSON bytes for PrefsFileWriter and back again for
 * PrefsDisk. Both directions go through Entry, whose single filled member records the value's
 * type, so an int is never read back as a float. Content of another shape ends in a JsonException,
 * which PrefsDisk answers by setting the file aside.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trivia.Platform.Storage;

/// <summary>
/// The preferences file: a JSON object from key to a one-member object naming the value's kind,
/// e.g. <c>{"gold":{"int":250},"musicVolume":{"float":0.5},"playerName":{"string":"Ada"}}</c>.
/// </summary>
static class PrefsFile
{
    sealed class Entry
    {
        [JsonPropertyName("int")] public int? Int { get; init; }
        [JsonPropertyName("float")] public float? Float { get; init; }
        [JsonPropertyName("string")] public string? String { get; init; }
    }

    /// <summary>
    /// Omitting nulls leaves one member per entry. NaN and infinities travel as strings such as
    /// "NaN", since JSON numbers cannot express them. An unknown member throws instead of being
    /// dropped silently.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        // The patterns match the exact boxed type: a long or double is not converted but throws.
        var entries = values.ToDictionary(pair => pair.Key, pair => pair.Value switch
        {
            int i => new Entry { Int = i },
            float f => new Entry { Float = f },
            string s => new Entry { String = s },
            var other => throw new InvalidOperationException($"Unsupported preference value {other.GetType()}"),
        });
        return JsonSerializer.SerializeToUtf8Bytes(entries, Options);
    }

    /// <summary>Reads the values, or throws <see cref="JsonException"/> when the text is not such a file.</summary>
    public static Dictionary<string, object> Deserialize(byte[] json)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, Entry?>>(json, Options)
                      ?? throw new JsonException("the file holds null");
        var values = new Dictionary<string, object>(entries.Count);
        foreach (var (key, entry) in entries)
            values[key] = ValueOf(key, entry);
        return values;
    }

    static object ValueOf(string key, Entry? entry)
    {
        // A null entry gives three nulls and fails the count below just as {} does. Zero still
        // counts as present, so {"int":0} yields 0.
        object?[] kinds = [entry?.Int, entry?.Float, entry?.String];
        var present = kinds.Where(value => value is not null).ToArray();
        if (present.Length != 1)
            throw new JsonException($"key \"{key}\" must hold exactly one of int, float or string");
        return present[0]!;
    }
}
