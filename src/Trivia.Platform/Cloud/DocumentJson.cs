using System.Collections;
using System.Text.Json;

namespace Trivia.Platform.Cloud;

/// <summary>
/// A document's fields as a JSON object. Integers read back as long and other numbers as double,
/// so a document keeps the store's value types across a save.
/// </summary>
static class DocumentJson
{
    /// <summary>Throws <see cref="ArgumentException"/> for a value the store has no type for.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object?> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
            WriteValue(writer, fields);
        return buffer.ToArray();
    }

    /// <summary>Throws <see cref="JsonException"/> when the bytes are not a JSON object.</summary>
    public static Dictionary<string, object?> Deserialize(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("a document must be a JSON object");
        return ReadObject(document.RootElement);
    }

    static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int or long or short or byte: writer.WriteNumberValue(Convert.ToInt64(value)); break;
            case double or float: writer.WriteNumberValue(Convert.ToDouble(value)); break;
            case IReadOnlyDictionary<string, object?> map:
                writer.WriteStartObject();
                foreach (var (name, field) in map)
                {
                    writer.WritePropertyName(name);
                    WriteValue(writer, field);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default: throw new ArgumentException($"A document cannot hold a {value.GetType().Name}");
        }
    }

    static Dictionary<string, object?> ReadObject(JsonElement element) =>
        element.EnumerateObject().ToDictionary(property => property.Name, property => ReadValue(property.Value));

    static object? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var integer) ? integer : (object)element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Array => element.EnumerateArray().Select(ReadValue).ToList(),
        JsonValueKind.Object => ReadObject(element),
        _ => null,
    };
}
