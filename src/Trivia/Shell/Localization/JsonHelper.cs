using System.Text.Json;

namespace Trivia.Shell.Localization;

/// <summary>Reads JSON documents whose top level is an array, by wrapping them in an object first.</summary>
public static class JsonHelper
{
    /// <summary>The array's elements; throws <see cref="JsonException"/> when the text is not such an array.</summary>
    public static T[] FromJsonDirect<T>(string json)
    {
        var wrapped = "{\"Items\":" + json + "}";
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(wrapped) ?? throw new JsonException("the document is null");
        return wrapper.Items ?? throw new JsonException("the array is null");
    }

    sealed class Wrapper<T>
    {
        public T[]? Items { get; init; }
    }
}
