/*
 * Converters that turn JSON config values into colours, number pairs, sprites and rarities. Each
 * Read checks the token's shape first and throws a JsonException when it does not fit, so a bad
 * row stops loading instead of yielding a default value. They only read: every Write throws
 * NotSupportedException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;

namespace Trivia.Data.Loading;

/// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException($"a colour is a \"#RRGGBB[AA]\" text, found {reader.TokenType}");
        // Text without the leading # becomes empty here, so the length test below refuses it:
        // "FF0000" fails just as "#F00" does.
        var digits = text.StartsWith('#') ? text[1..] : "";
        // The parse only proves that the digits are hexadecimal and its number is discarded; the
        // length alone would let "#GGGGGG" through. Eight digits still fit a uint, so a valid
        // colour cannot overflow.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            throw new JsonException($"\"{text}\" is not a \"#RRGGBB[AA]\" colour");
        return Color.FromHex(text);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>A 2-float pair written [x, y].</summary>
sealed class PairConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue consumes the whole value, even one of the wrong shape, and leaves the reader
        // on its last token, as the serializer expects.
        using var pair = JsonDocument.ParseValue(ref reader);
        return pair.RootElement is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() == 2
            && IsNumber(array[0], out var x) && IsNumber(array[1], out var y)
            ? new Vector2(x, y)
            : throw new JsonException("a pair is an array of two numbers");
    }

    static bool IsNumber(JsonElement json, out float value)
    {
        value = 0;
        // The kind is tested first because TryGetSingle throws on anything but a number. A number
        // too large for a float, such as 1e40, can come back as infinity, which IsFinite refuses.
        return json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out value) && float.IsFinite(value);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>A picture written as its sprite path ("Rooms/room_0"), resolved through the package.</summary>
sealed class SpriteConverter(Resources resources) : JsonConverter<Sprite>
{
    public override Sprite Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: > 0 } path
            ? resources.LoadSprite(path)
            : throw new JsonException("a picture is a sprite path text");

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>A rarity written by name ("Elite") or by number (2); only the defined levels.</summary>
sealed class RarityConverter : JsonConverter<RarityLevel>
{
    public override RarityLevel Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Names must match exactly, so "elite" and the text "2" are refused, though Enum.Parse
        // alone would accept "2". A fraction such as 2.5 fails TryGetInt32 and becomes -1, an
        // undefined level.
        var rarity = reader.TokenType switch
        {
            JsonTokenType.Number when reader.TryGetInt32(out var number) => (RarityLevel)number,
            JsonTokenType.String when Enum.GetNames<RarityLevel>().Contains(reader.GetString()) => Enum.Parse<RarityLevel>(reader.GetString()!),
            _ => (RarityLevel)(-1),
        };
        // Casting a number to the enum checks nothing, so 7 gets this far and is rejected here
        // together with -1.
        return Enum.IsDefined(rarity) ? rarity : throw new JsonException($"a rarity is one of {string.Join(", ", Enum.GetNames<RarityLevel>())} or 0 to 4");
    }

    public override void Write(Utf8JsonWriter writer, RarityLevel value, JsonSerializerOptions options) => throw new NotSupportedException();
}
