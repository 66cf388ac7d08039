using System.Text;
using Trivia.Desktop.Rendering;
using Trivia.Platform.Hosting;
using Trivia.Platform.Typography;

namespace Trivia.Desktop.Tests.Rendering;

public class FontCoverageTests
{
    [Fact]
    public void Every_character_of_the_shipped_texts_is_rasterised_from_the_font()
    {
        var package = PackageFolders.Repository();
        var rasterised = FontAtlas.Codepoints().ToHashSet();
        var font = Fonts.ForPackage(package);
        var texts = Directory.EnumerateFiles(Path.Combine(package, "localization"), "*.json")
            .Concat(Directory.EnumerateFiles(Path.Combine(package, "questions"), "*", SearchOption.AllDirectories)
                .Where(f => Path.GetExtension(f) is ".tsv" or ".json" or ".txt" or ".csv"));

        var missing = texts
            .SelectMany(f => File.ReadAllText(f).EnumerateRunes().Select(r => (File: Path.GetFileName(f), Rune: r)))
            .Where(x => !Rune.IsControl(x.Rune))
            .Where(x => !rasterised.Contains(x.Rune.Value) || !font.SemiBold.HasGlyph(x.Rune.Value) || !font.ExtraBold.HasGlyph(x.Rune.Value))
            .DistinctBy(x => x.Rune)
            .Select(x => $"U+{x.Rune.Value:X4} '{x.Rune}' in {x.File}")
            .ToList();

        Assert.True(missing.Count == 0, "Characters drawn as '?': " + string.Join(", ", missing));
    }
}
