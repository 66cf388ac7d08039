/*
 * Checks how LocalizationTable takes in a language file and what it does with a bad one, plus the
 * separate array reader in JsonHelper. Tests pass JSON to ParseLocalizationData, read it back with
 * GetLocalizedValue, and look for errors in the fixture's log. xUnit makes a new instance of the
 * class for each case, so no table or log is shared between cases.
 */
using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Shell.Localization;

namespace Trivia.Tests.Shell.Localization;

public sealed class LocalizationTableTests : IDisposable
{
    readonly LanguageFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Titreşim")]
    [InlineData("Müzik")]
    [InlineData("Hesabı sil")]
    [InlineData("Çayın yanında sıkça yenen ÇĞİÖŞÜ çğıöşü")]
    public void A_text_is_shown_as_written(string stored)
    {
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("name", stored)));

        Assert.Equal(stored, _fixture.Table.GetLocalizedValue("name"));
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
        // Filling the table first exposes a parse that clears it or stores rows before it fails:
        // the cut-off case carries "new" for "a", yet "old" must remain.
        _fixture.Table.ParseLocalizationData(LanguageFixture.File(("a", "old"), ("b", "kept")));

        _fixture.Table.ParseLocalizationData(json);

        Assert.Equal(("old", "kept", 2), (_fixture.Table.GetLocalizedValue("a"), _fixture.Table.GetLocalizedValue("b"), _fixture.Table.Count));
        // Exactly one error also means that the good parse before it logged none.
        var error = Assert.Single(_fixture.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("trivia: Error parsing localization data: ", error.Message);
    }

    [Fact]
    public void Members_other_than_key_and_value_are_ignored()
    {
        // The extra members sit both beside the list and inside an item, so both levels must
        // tolerate them.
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
        // A lone object is refused with an exception, not treated as an empty or one-row array.
        Assert.Throws<JsonException>(() => JsonHelper.FromJsonDirect<LocalizationItem>("{\"key\":\"a\"}"));
    }
}
