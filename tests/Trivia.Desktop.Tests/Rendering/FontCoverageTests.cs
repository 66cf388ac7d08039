/*
 * Checks that the two font faces can draw the texts in the package folder and in the string
 * literals of the C# sources. Each group of texts is read from disk, cut down to distinct
 * characters with the file that held them, and compared with what the face shows and what the
 * atlas holds. A second test pins the fallback itself with four codepoints. Both work on the
 * repository's own files, so a new translation or question can make them fail.
 */
using System.Text;
using System.Text.Json;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Hosting;
using Trivia.Platform.Typography;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>Every character of the game's own texts is drawn from the atlas, as itself or as its nearest shape, never as the missing mark.</summary>
public class FontCoverageTests
{
    static readonly string Package = PackageFolders.Repository();
    /// <summary>
    /// The sources lie beside the package folder, so a move of either one breaks this path.
    /// </summary>
    static readonly string Sources = Path.GetFullPath(Path.Combine(Package, "..", "src"));

    public static TheoryData<string> Texts => new(["language files", "designer records", "questions", "strings in code"]);

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_character_of_the_shipped_texts_is_in_the_atlas(string texts)
    {
        // Only three names are matched; the last one, and likewise a name added to Texts without
        // its own case, falls through to the code strings.
        var characters = texts switch
        {
            "language files" => FromFiles(Path.Combine(Package, "localization"), "*.json", JsonStrings),
            "designer records" => FromFiles(Path.Combine(Package, "config"), "*.json", JsonStrings),
            "questions" => FromFiles(Path.Combine(Package, "questions"), "*.tsv", File.ReadAllText),
            _ => FromFiles(Sources, "*.cs", path => CodeStrings(File.ReadAllText(path))),
        };
        // A wrong folder or pattern would give no characters, and the check below would then pass
        // without testing anything.
        Assert.NotEmpty(characters);

        var fonts = Fonts.ForPackage(Package);
        var missing = new[] { fonts.SemiBold, fonts.ExtraBold }
            .SelectMany(face =>
            {
                var atlas = FontAtlas.Codepoints(face).ToHashSet();
                // Shown maps the codepoint to the one drawn in its place, so the atlas is searched
                // for that one: U+232B counts as covered when U+2190 is there.
                return characters.Where(c => face.Shown(c.Rune.Value) is var shown && (shown == FontFace.MissingMark || !atlas.Contains(shown)))
                    .Select(c => $"U+{c.Rune.Value:X4} '{c.Rune}' in {c.File} ({face.Name})");
            })
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, "Characters drawn as the missing mark: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(0x221E, 0x221E)]
    [InlineData(0x232B, 0x2190)]
    [InlineData(0x4E2D, FontFace.MissingMark)]
    [InlineData(0x1F389, FontFace.MissingMark)]
    public void A_character_is_drawn_as_itself_its_nearest_shape_or_the_missing_mark(int codepoint, int shown)
    {
        var face = Fonts.ForPackage(Package).SemiBold;

        Assert.Equal(shown, face.Shown(codepoint));
        Assert.Contains(shown, FontAtlas.Codepoints(face));
    }

    /// <summary>
    /// DistinctBy keeps the first file found for a character, so a failure names one place and not
    /// all of them. Control characters such as tabs and line ends are dropped because they are not
    /// drawn.
    /// </summary>
    static List<(string File, Rune Rune)> FromFiles(string folder, string pattern, Func<string, string> texts) =>
        [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(path => texts(path).EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Select(rune => (Path.GetFileName(path), rune)))
            .DistinctBy(found => found.rune)];

    /// <summary>
    /// Collects string values at any depth; property names are not collected, nor are numbers and
    /// booleans.
    /// </summary>
    static string JsonStrings(string path)
    {
        var found = new StringBuilder();
        void Visit(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String: found.Append(element.GetString()).Append(' '); break;
                case JsonValueKind.Array: foreach (var item in element.EnumerateArray()) Visit(item); break;
                case JsonValueKind.Object: foreach (var property in element.EnumerateObject()) Visit(property.Value); break;
            }
        }
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        Visit(document.RootElement);
        return found.ToString();
    }

    /// <summary>The contents of the string and character literals of a C# file; comments are left out.</summary>
    static string CodeStrings(string code)
    {
        var found = new StringBuilder();
        for (var i = 0; i < code.Length; i++)
        {
            if (code[i] == '/' && i + 1 < code.Length && code[i + 1] == '/') i = End(code.IndexOf('\n', i));
            else if (code[i] == '/' && i + 1 < code.Length && code[i + 1] == '*') i = End(code.IndexOf("*/", i, StringComparison.Ordinal)) + 1;
            else if (code[i] is '"' or '\'')
            {
                var quote = code[i];
                // A line end also closes the literal, so an unpaired quote cannot swallow the rest
                // of the file.
                for (i++; i < code.Length && code[i] != quote && code[i] != '\n'; i++)
                {
                    // The character after a backslash is skipped with it, so an escaped quote does
                    // not end the literal.
                    if (code[i] == '\\') i++;
                    else found.Append(code[i]);
                }
                found.Append(' ');
            }
        }
        return found.ToString();

        // Without this, the -1 of a failed search would send the loop back to the start of the
        // file for ever.
        int End(int at) => at < 0 ? code.Length : at;
    }
}
