/*
 * Turns parsed JSON into a designer record by reflection. Fill matches fields to properties and
 * calls Read, which sends lists to ReadList, rows back to Fill and other values to ReadValue. A
 * JsonException thrown on the way ends at the nearest Fill, which logs it and goes on with the
 * next field, so that Fill decides how much falls back to its default.
 */
using System.Collections.ObjectModel;
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;

namespace Trivia.Data.Loading;

/// <summary>
/// Fills a record's properties from a JSON object, one field at a time, so a field of the wrong
/// type is logged and keeps its default while the others load. Rows (classes of the records' namespace)
/// are filled the same way; lists become read-only.
/// </summary>
sealed class RecordReader(string file, Resources resources)
{
    /// <summary>
    /// The types whose failures get the short message, with the wording for what was expected;
    /// other types go straight to the serializer and its converters.
    /// </summary>
    static readonly Dictionary<Type, string> PlainValues = new()
    {
        [typeof(int)] = "a whole number",
        [typeof(float)] = "a number",
        [typeof(bool)] = "true or false",
        [typeof(string)] = "a text",
    };

    readonly NullabilityInfoContext _nullability = new();
    readonly JsonSerializerOptions _options = new()
    {
        Converters = { new ColorConverter(), new PairConverter(), new SpriteConverter(resources), new RarityConverter() },
    };

    public void Fill(object record, JsonElement json, string path)
    {
        // The record must arrive with its defaults set, since only fields that read well are
        // written. When a name occurs twice, the last good value wins.
        var properties = Settable(record.GetType());
        foreach (var field in json.EnumerateObject())
        {
            var fieldPath = path + "." + field.Name;
            if (!properties.TryGetValue(field.Name, out var property))
            {
                Log.Warning($"{file}: unknown field {fieldPath} is ignored");
                continue;
            }
            try
            {
                var value = Read(field.Value, property.PropertyType, fieldPath);
                // Reflection sets null even where the declaration forbids it, so the nullable
                // annotation is checked here: a null passes for Sprite? but not for string.
                if (value is null && _nullability.Create(property).WriteState != NullabilityState.Nullable)
                    throw new JsonException("null is not allowed");
                // Enforces attributes on the property before it is set: [Length(2, 2)] turns down
                // [3] and the default pair stays.
                if (property.GetCustomAttributes<ValidationAttribute>().FirstOrDefault(rule => !rule.IsValid(value)) is { } broken)
                    throw new JsonException(broken.FormatErrorMessage(field.Name));
                property.SetValue(record, value);
            }
            catch (JsonException e)
            {
                Log.Error($"{file}: field {fieldPath} is wrong ({e.Message}); it keeps its default");
            }
        }
    }

    object? Read(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        // Lists are tested before rows, and null before both, so the readers below never see a
        // JSON null.
        if (ListItemType(type) is { } itemType) return ReadList(json, itemType, path);
        if (!IsRow(type)) return ReadValue(json, type);
        if (json.ValueKind != JsonValueKind.Object) throw new JsonException($"expected an object, found {json.ValueKind}");
        var row = Activator.CreateInstance(type)!;
        Fill(row, json, path);
        return row;
    }

    // The converters explain their own failures; plain values get a shorter line than the serializer's.
    object? ReadValue(JsonElement json, Type type)
    {
        if (!PlainValues.TryGetValue(type, out var expected)) return json.Deserialize(type, _options);
        var value = TryDeserialize(json, type);
        // The serializer reads 1e999 as infinity; no designer value means that.
        if (value is null or float.PositiveInfinity or float.NegativeInfinity)
        {
            var found = json.GetRawText();
            throw new JsonException($"expected {expected}, found {(found.Length > 40 ? found[..40] + "…" : found)}");
        }
        return value;
    }

    object? TryDeserialize(JsonElement json, Type type)
    {
        // Null can stand for failure because Read has already dealt with a JSON null.
        try { return json.Deserialize(type, _options); }
        catch (JsonException) { return null; }
    }

    object ReadList(JsonElement json, Type itemType, string path)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new JsonException($"expected an array, found {json.ValueKind}");
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var itemPath = $"{path}[{index}]";
            // One unreadable item fails the whole list: [1, "x", 25] keeps the default list. A
            // wrong field inside a row is caught by that row's own Fill, so the list survives.
            items.SetValue(Read(item, itemType, itemPath) ?? throw new JsonException($"{itemPath} is null"), index++);
        }
        return Activator.CreateInstance(typeof(ReadOnlyCollection<>).MakeGenericType(itemType), items)!;
    }

    /// <summary>
    /// Init-only properties have a set method and count; computed ones do not, so naming one in the
    /// file gives the unknown-field warning. Names must match in case.
    /// </summary>
    static Dictionary<string, PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is not null)
            .ToDictionary(property => property.Name, StringComparer.Ordinal);

    static Type? ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>
    /// The namespace must match exactly. That keeps string and Sprite, classes from elsewhere, out
    /// of the row path, and enums are not classes.
    /// </summary>
    static bool IsRow(Type type) => type.IsClass && type.Namespace == typeof(PlayerData).Namespace;
}
