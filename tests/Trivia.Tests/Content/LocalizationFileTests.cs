/*
 * Checks the translation files against en.json and against the config files that name text keys.
 * ShippedFiles feeds two theories, one for the shape of a file and one for its agreement with the
 * English keys and placeholders. ReadItems is the one way in to a translation file and itself
 * asserts the JSON layout, so a malformed file fails there before any comparison. Config reads
 * rows from the config files, from which the last test builds the keys it expects.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Trivia.Tests.Content;

// The language files are content: a broken one only shows up as blank texts on some screen,
// so their shape and their agreement with en.json are checked here.
public sealed partial class LocalizationFileTests
{
    const string ReferenceFile = "en.json";

    /// <summary>
    /// Static fields are initialised from top to bottom, so this one must stay above the two
    /// folders that are built from it.
    /// </summary>
    static readonly string RepositoryRoot = FindRepositoryRoot();
    static readonly string LocalizationFolder = Path.Combine(RepositoryRoot, "assets", "localization");
    static readonly string ConfigFolder = Path.Combine(RepositoryRoot, "assets", "config");

    public static TheoryData<string> ShippedFiles()
    {
        var files = new TheoryData<string>();
        // Listing the folder brings a new language file under test without any change here;
        // sorting keeps the order of the cases the same everywhere.
        foreach (var path in Directory.GetFiles(LocalizationFolder, "*.json").Order())
            files.Add(Path.GetFileName(path));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void File_has_the_items_format_with_unique_keys_and_no_empty_text(string file)
    {
        var items = ReadItems(file);

        Assert.NotEmpty(items);
        // This works on the list and not on a dictionary, so that a repeated key can be reported
        // by name.
        var duplicates = items.GroupBy(item => item.Key).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(duplicates);
        var empty = items.Where(item => string.IsNullOrWhiteSpace(item.Value)).Select(item => item.Key);
        Assert.Empty(empty);
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void File_has_the_english_keys_with_the_same_placeholders(string file)
    {
        // ToDictionary throws on a repeated key, so a duplicate fails this test as well.
        var reference = ReadItems(ReferenceFile).ToDictionary(item => item.Key, item => item.Value);
        var texts = ReadItems(file).ToDictionary(item => item.Key, item => item.Value);

        // Both directions are checked first, because the placeholder comparison below looks up
        // every English key in texts and would throw on a missing one.
        Assert.Empty(reference.Keys.Except(texts.Keys));
        Assert.Empty(texts.Keys.Except(reference.Keys));

        // Placeholders are compared as sets, so a translation may reorder or repeat them: "{1} of
        // {0}" matches "{0}: {1}", but a text with only {0} does not.
        var mismatched = reference.Keys
            .Where(key => !Placeholders(texts[key]).SetEquals(Placeholders(reference[key])))
            .Select(key => $"{key}: \"{texts[key]}\"");
        Assert.Empty(mismatched);

        var unformattable = texts.Where(text => !CanFormat(text.Value)).Select(text => text.Key);
        Assert.Empty(unformattable);
    }

    [Fact]
    public void Every_language_of_the_settings_has_a_file()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(ConfigFolder, "SettingsConfig.json")));
        var codes = settings.RootElement.GetProperty("languages").EnumerateArray()
            .Select(row => row.GetProperty("shortName").GetString()!)
            .ToList();

        // The order in the settings matters here: English must be the first language.
        Assert.Equal("en", codes[0]);
        Assert.All(codes, code => Assert.True(File.Exists(Path.Combine(LocalizationFolder, code + ".json")), code));
    }

    [Fact]
    public void Every_key_the_designer_records_name_is_in_the_english_file()
    {
        var keys = ReadItems(ReferenceFile).Select(item => item.Key).ToHashSet();

        var named = new List<string>();
        // Each line builds keys the way its records name them, by a prefix and a field or by a
        // field that already holds the whole key. A roomName of "x" needs room_text_x here and
        // category_x in the roadmap.
        named.AddRange(Config("GameConfiguration.json", "rooms").Select(row => "room_text_" + row.GetProperty("roomName").GetString()));
        named.AddRange(Config("RoadmapConfig.json", "categories").Select(row => "category_" + row.GetProperty("roomName").GetString()));
        named.AddRange(Config("ChallengeItemConfig.json", "items").Select(row => row.GetProperty("challengeName").GetString()!));
        named.AddRange(Config("MagicPopConfig.json", "diamondBoxItems").Concat(Config("MagicPopConfig.json", "goldBoxItems"))
            .Select(row => row.GetProperty("localizedName").GetString()!));
        // Joker texts are keyed by position, so the first item needs info_joker_0, and adding a
        // joker calls for one more key.
        named.AddRange(Config("GameConfiguration.json", "jokerItems").Select((_, index) => "info_joker_" + index));
        named.AddRange(new[] { "avatarItems", "petItems", "iconItems" }
            .SelectMany(catalogue => Config("PlayerData.json", catalogue))
            .Select(row => "rarity_text_" + row.GetProperty("rarity").GetString()));

        // Without this check, empty config lists would let the test pass with nothing compared.
        Assert.NotEmpty(named);
        var missing = named.Distinct().Where(key => !keys.Contains(key));
        Assert.Empty(missing);
    }

    static List<(string Key, string Value)> ReadItems(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(LocalizationFolder, file));
        // Strict decoding throws on invalid UTF-8, where the default would quietly put replacement
        // characters into the text.
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        using var document = JsonDocument.Parse(text);

        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var items = document.RootElement.GetProperty("items");
        Assert.Equal(JsonValueKind.Array, items.ValueKind);
        // ToList runs the checks and copies the strings while the document is still open; a lazy
        // result would read from it after disposal.
        return items.EnumerateArray().Select(item =>
        {
            Assert.Equal(JsonValueKind.String, item.GetProperty("key").ValueKind);
            Assert.Equal(JsonValueKind.String, item.GetProperty("value").ValueKind);
            return (item.GetProperty("key").GetString()!, item.GetProperty("value").GetString()!);
        }).ToList();
    }

    static IEnumerable<JsonElement> Config(string file, string member)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ConfigFolder, file)));
        // Elements become invalid once their document is disposed of, so each row is cloned, and
        // ToList makes that happen before the method returns.
        return document.RootElement.GetProperty(member).EnumerateArray().Select(row => row.Clone()).ToList();
    }

    static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(match => match.Value).ToHashSet();

    // A stray brace would make string.Format throw on the screen that shows the text.
    static bool CanFormat(string text)
    {
        // Ten arguments cover {0} to {9}; a text with {10} throws FormatException and counts as
        // unformattable, just like a stray brace.
        var arguments = Enumerable.Repeat<object>("x", 10).ToArray();
        try
        {
            _ = string.Format(text, arguments);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TriviaClimb.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("TriviaClimb.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
