/*
 * Loads a language file from the repository's localization folder as a dictionary, so tests can
 * look up the packaged texts.
 */
using System.Text.Json;
using Trivia.Platform.Hosting;

namespace Trivia.Tests.Shell.Localization;

/// <summary>The texts of a language file of the package, by key.</summary>
static class PackageTexts
{
    /// <summary>
    /// A repeated key makes ToDictionary throw, as does a missing file or member.
    /// </summary>
    public static Dictionary<string, string> Of(string languageCode)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(PackageFolders.Repository(), "localization", languageCode + ".json")));
        return file.RootElement.GetProperty("items").EnumerateArray()
            .ToDictionary(item => item.GetProperty("key").GetString()!, item => item.GetProperty("value").GetString()!);
    }

    public static Dictionary<string, string> English => Of("en");
}
