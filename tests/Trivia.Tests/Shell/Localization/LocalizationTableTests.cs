using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Shell.Localization;

namespace Trivia.Tests.Shell.Localization;

public sealed class LocalizationTableTests : IDisposable
{
    readonly LanguageFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("tr", "Cigdem Isik ÇĞİÖŞÜ çğıöşü", "Cigdem Isik CGIOSU cgiosu")]
    [InlineData("TR", "Çiğdem İşık", "Cigdem Isik")]
    [InlineData("en", "Çiğdem İşık", "Çiğdem İşık")]
    [InlineData(null, "Çiğdem İşık", "Çiğdem İşık")]
    public void Turkish_letters_become_plain_only_while_Turkish_is_selected(string? code, string stored, string shown)
    {
        _fixture.SelectedCode = code;
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("name", stored)));

        Assert.Equal(shown, _fixture.Table.GetLocalizedValue("name"));
    }

    [Fact]
    public void The_conversion_keeps_the_length_and_every_other_character()
    {
        var map = _fixture.Table.GetCharacterMapForLanguage("tr");

        Assert.Equal(12, map.Count);
        Assert.Equal("Işığı 50% söndür!", _fixture.Table.FixSpecialCharacters("Işığı 50% söndür!", "en"));
        Assert.Equal("Isigi 50% sondur!", LocalizationTable.ConvertSpecialCharacters("Işığı 50% söndür!", map));
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value_and_an_absent_key_is_empty()
    {
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("spin", "Spin"), ("spin", "Turn the wheel")));

        Assert.Equal("Turn the wheel", _fixture.Table.GetLocalizedValue("spin"));
        Assert.Equal("", _fixture.Table.GetLocalizedValue("not_there"));
    }

    [Theory]
    [InlineData("{\"items\": [ {\"key\": \"a\", \"value\": \"new\"} ")]
    [InlineData("[]")]
    [InlineData("{\"items\": null}")]
    [InlineData("{\"items\": [{\"value\": \"no key\"}]}")]
    [InlineData("{\"items\": [{\"key\": 4, \"value\": \"x\"}]}")]
    public void A_malformed_file_is_logged_and_leaves_the_table_as_it_was(string json)
    {
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("a", "old"), ("b", "kept")));

        _fixture.Table.ParseLocalizationData(json);

        Assert.Equal(("old", "kept", 2), (_fixture.Table.GetLocalizedValue("a"), _fixture.Table.GetLocalizedValue("b"), _fixture.Table.Count));
        var error = Assert.Single(_fixture.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("trivia: Error parsing localization data: ", error.Message);
    }

    [Fact]
    public void Members_other_than_key_and_value_are_ignored()
    {
        _fixture.Table.ParseLocalizationData("{\"version\": 3, \"items\": [{\"key\": \"ok\", \"value\": \"OK\", \"note\": \"button\"}]}");

        Assert.Equal("OK", _fixture.Table.GetLocalizedValue("ok"));
        Assert.DoesNotContain(_fixture.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void FromJsonDirect_reads_a_top_level_array()
    {
        Assert.Empty(JsonHelper.FromJsonDirect<LocalizationItem>("[]"));
        var rows = JsonHelper.FromJsonDirect<LocalizationItem>("[{\"key\":\"a\",\"value\":\"1\"},{\"key\":\"b\",\"value\":\"2\"}]");
        Assert.Equal(["a", "b"], rows.Select(r => r.key));
        Assert.Throws<JsonException>(() => JsonHelper.FromJsonDirect<LocalizationItem>("{\"key\":\"a\"}"));
    }
}
