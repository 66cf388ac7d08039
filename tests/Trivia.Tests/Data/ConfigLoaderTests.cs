/*
 * Checks ConfigLoader, which fills the designer records from JSON files. The tests cover its two
 * kinds of failure: a file that cannot be read as an object gives way to the next copy, from data
 * folder to package to the built-in one, while a single bad field keeps its default and the rest
 * of the file loads. Most tests write JSON through the inherited Load and then compare the record
 * and the log. The later ones use the repository's package or a running host to check the shipped
 * files and the settings records.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Ads;
using Trivia.Platform.Assets;
using Trivia.Platform.Hosting;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Server;
using Trivia.Services.Ads;
using Trivia.Shell.Boot;
using Trivia.Tests.Platform.Hosting;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Data;

public sealed class ConfigLoaderTests : ConfigFixture
{
    /// <summary>
    /// This is the gold in the built-in copy. It differs from the plain field default of 10, so a
    /// result of 1000 proves that the built-in copy was used and not an empty record.
    /// </summary>
    const int ShippedBeginningGold = 1000;

    // (the data folder's copy or null for none, the package's copy or null for none, the gold it starts with, the one error line or null)
    public static TheoryData<string?, string?, int, string?> Fallbacks => new()
    {
        { null, """{ "beginningGold": 700 }""", 700, null },
        { """{ "beginningGold": 42 }""", """{ "beginningGold": 700 }""", 42, null },
        { "", """{ "beginningGold": 700 }""", 700, "is malformed (* in the data folder; the package's copy is used" },
        { "[1, 2, 3]", """{ "beginningGold": 700 }""", 700, "is malformed (the top level is Array, not an object) in the data folder; the package's copy is used" },
        { null, null, ShippedBeginningGold, "is missing in the package; the copy built into the game is used" },
        { null, """{ "beginningGold": 500, """, ShippedBeginningGold, "is malformed (* in the package; the copy built into the game is used" },
        { "\"GameConfiguration\"", "x7#!\u0001", ShippedBeginningGold, "is malformed (* in the data folder, is malformed (* in the package; the copy built into the game is used" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_record_that_cannot_be_read_falls_back_to_the_package_then_to_the_built_in_copy_with_one_line(string? dataCopy, string? packageCopy, int gold, string? error)
    {
        using var dataFolder = new TempFolder();
        // A null copy leaves the file out. A missing data folder copy is normal and not logged,
        // while a missing package copy is an error.
        if (dataCopy is not null) dataFolder.Write("config/GameConfiguration.json", dataCopy);
        if (packageCopy is not null) Package.Write("config/GameConfiguration.json", packageCopy);

        // The loader is made here because the inherited Load passes no data folder.
        var config = new ConfigLoader(new PackageFolder(Package.Path), Resources, new DataFolder(dataFolder.Path)).Load<GameConfiguration>();

        Assert.Equal(gold, config.beginningGold);
        var errors = Lines(LogLevel.Error).ToList();
        // The expected text is escaped first, and then its stars become ".*", so the JSON parser's
        // own wording can vary. The anchors make it the whole line, and Assert.Single demands that
        // two failed copies share one line.
        if (error is null) Assert.Empty(errors);
        else Assert.Matches("^Configuration file config/GameConfiguration.json " + System.Text.RegularExpressions.Regex.Escape(error).Replace(@"\*", ".*") + "$", Assert.Single(errors));
    }

    [Fact]
    public void The_built_in_copy_keeps_every_catalogue_the_screens_need()
    {
        // The empty text and the lone brace are both unreadable, and there is no data folder, so
        // both records come from the built-in copy.
        var config = Load<GameConfiguration>("");
        var players = Load<PlayerData>("{");

        Assert.Equal(4, config.jokerItems.Count);
        Assert.NotEmpty(config.rooms);
        Assert.Equal(16, players.avatarItems.Count);
        Assert.Equal(5, players.rarityColors.Count);
    }

    /// <summary>
    /// Each row spoils one field with a wrong type, a number out of range, a wrong element count or
    /// a bad colour. A wrong element spoils the list as a whole: [0, "100"] leaves the default
    /// rewards, not a shorter list.
    /// </summary>
    [Theory]
    [InlineData("\"beginningGold\": \"lots\"")]
    [InlineData("\"beginningGold\": 12.5")]
    [InlineData("\"beginningGold\": null")]
    [InlineData("\"beginningGold\": 99999999999")]
    [InlineData("\"questionTimeLimit\": 1e999")]
    [InlineData("\"questionTimeLimit\": \"30\"")]
    [InlineData("\"goldRankingUrl\": 42")]
    [InlineData("\"goldRankingUrl\": null")]
    [InlineData("\"rewards\": [0, \"100\"]")]
    [InlineData("\"rewards\": 100")]
    [InlineData("\"jokerUsageDiamondCosts\": []")]
    [InlineData("\"millionBoxWinRewardDiamond\": [3]")]
    [InlineData("\"answerColors\": [\"#FFFFFF\", \"white\"]")]
    [InlineData("\"answerColors\": [\"#FFFFF\"]")]
    [InlineData("\"answerColors\": [\"#GGGGGG\"]")]
    [InlineData("\"randomWaitTimeRange\": [2]")]
    [InlineData("\"randomWaitTimeRange\": [2, \"5\"]")]
    [InlineData("\"randomWaitTimeRange\": { \"x\": 2, \"y\": 5 }")]
    [InlineData("\"rooms\": [\"bronze\"]")]
    [InlineData("\"rooms\": [null]")]
    [InlineData("\"rooms\": [{ \"roomName\": \"bronze\", \"icon\": \"\" }]")]
    public void A_wrong_field_is_logged_and_keeps_its_default_while_the_others_load(string wrongField)
    {
        // The valid field stands after the wrong one, so it loads only if reading goes on past the
        // error.
        var config = Load<GameConfiguration>($"{{ {wrongField}, \"beginningDiamond\": 7 }}");

        Assert.Equal(7, config.beginningDiamond);
        // The expected gold is 10 and not 1000, since the file itself is readable and the built-in
        // copy stays out of it. The same defaults are checked in each case, whichever field was
        // spoiled.
        Assert.Equal(10, config.beginningGold);
        Assert.Equal(30f, config.questionTimeLimit);
        Assert.Equal("", config.goldRankingUrl);
        Assert.Equal([0, 100, 200, 500, 1000, 2000, 5000, 10000, 50000, 100000, 250000, 500000, 1000000], config.rewards);
        Assert.Equal([1, 5, 25], config.jokerUsageDiamondCosts);
        Assert.Equal([3, 10], config.millionBoxWinRewardDiamond);
        Assert.Empty(config.answerColors);
        Assert.Equal(new(2f, 5f), config.randomWaitTimeRange);
        // This holds for an empty list as well as for a room that was kept with its default gold.
        Assert.All(config.rooms, room => Assert.Equal(0, room.goldRequired));
        // The text between the first two quotes is the field's name, such as rooms. For the bad
        // icon inside a room this is the outer field, which the error must mention as well.
        var fieldName = wrongField.Split('"')[1];
        var error = Assert.Single(Lines(LogLevel.Error));
        Assert.Contains("config/GameConfiguration.json", error);
        Assert.Contains(fieldName, error);
    }

    /// <summary>
    /// Names must match in case, so "elite" fails, and a number must not be quoted, so "2" fails. 5
    /// and -1 lie outside the defined levels.
    /// </summary>
    [Theory]
    [InlineData("\"Mythic\"")]
    [InlineData("\"elite\"")]
    [InlineData("\"2\"")]
    [InlineData("5")]
    [InlineData("-1")]
    [InlineData("true")]
    public void A_wrong_field_inside_a_row_keeps_the_row_and_its_other_fields(string rarity)
    {
        // The bad value sits between good ones in the second row. That row keeps its other fields
        // and gets Normal as its rarity, and the error gives the index 1.
        var data = Load<PlayerData>($$"""
            { "avatarItems": [
                { "spriteName": "01", "jokerCount": 2, "rarity": "Rare" },
                { "spriteName": "02", "jokerCount": 4, "rarity": {{rarity}}, "charWidth": 300 } ] }
            """);

        Assert.Equal(2, data.avatarItems.Count);
        Assert.Equal(RarityLevel.Rare, data.avatarItems[0].rarity);
        var row = data.avatarItems[1];
        Assert.Equal(("02", 4, RarityLevel.Normal, 300), (row.spriteName, row.jokerCount, row.rarity, row.charWidth));
        Assert.Contains("PlayerData.avatarItems[1].rarity", Assert.Single(Lines(LogLevel.Error)));
    }

    [Theory]
    [InlineData("\"Normal\"", RarityLevel.Normal)]
    [InlineData("\"Legendary\"", RarityLevel.Legendary)]
    [InlineData("2", RarityLevel.Elite)]
    [InlineData("4", RarityLevel.Unique)]
    public void A_rarity_is_read_by_name_or_by_number(string rarity, RarityLevel expected)
    {
        var data = Load<PlayerData>($$"""{ "iconItems": [{ "spriteName": "01", "rarity": {{rarity}} }] }""");

        Assert.Equal(expected, Assert.Single(data.iconItems).rarity);
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void Colours_pairs_and_pictures_are_read_from_their_written_forms()
    {
        // Only map_0 is copied into the package, so map_9 stands for a picture that does not
        // exist.
        Directory.CreateDirectory(Package.File("sprites/Maps"));
        File.Copy(Path.Combine(PackageFolders.Repository(), "sprites/Maps/map_0.png"), Package.File("sprites/Maps/map_0.png"));
        var roadmap = Load<RoadmapConfig>("""
            { "selectedColor": "#FF800040", "unselectedColor": "#00ff00",
              "categories": [{ "roomName": "geography", "sprite": "Maps/map_0" }, { "roomName": "space", "sprite": "Maps/map_9" }] }
            """);
        var config = Load<GameConfiguration>("""{ "battleRoyaleRandomWaitTimeRange": [0.25, 2] }""");

        // Eight digits are red, green, blue and alpha: 80 is 128 and 40 is 64, each divided by
        // 255. With six digits the alpha is 1.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 64 / 255f), roadmap.selectedColor);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), roadmap.unselectedColor);
        Assert.Equal(Package.File("sprites/Maps/map_0.png"), roadmap.categories[0].sprite!.Path);
        // A named picture without a file gives a sprite marked as missing, and a field left out
        // gives null. Neither is logged as an error.
        Assert.True(roadmap.categories[1].sprite!.IsMissing);
        Assert.Null(roadmap.mysteriousSprite);
        Assert.Equal(new(0.25f, 2f), config.battleRoyaleRandomWaitTimeRange);
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void An_unknown_field_is_a_warning_and_the_rest_loads()
    {
        // "config" is no field of the record and "configs" is, so the near miss must not disturb
        // the real list.
        var bots = Load<BotData>("""{ "config": [], "configs": [{ "difficulty": 3, "accuracy": 75, "responseTime": 6.5 }] }""");

        Assert.Equal(new BotConfig { difficulty = 3, accuracy = 75, responseTime = 6.5f }, Assert.Single(bots.configs));
        Assert.Contains("BotData.config", Assert.Single(Lines(LogLevel.Warning)));
    }

    [Fact]
    public void Loaded_lists_cannot_be_changed_afterwards()
    {
        var challenges = Load<ChallengeItemConfig>("""{ "items": [{ "challengeCode": "challenge_0", "maxCount": 5 }] }""");

        // The cast looks behind the declared type: the list object itself must refuse changes, or
        // a caller could alter a loaded record.
        var asList = Assert.IsAssignableFrom<IList<ChallengeItem>>(challenges.items);
        Assert.True(asList.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => asList.Add(new ChallengeItem()));
    }

    public static TheoryData<Type> ShippedRecords =>
        [typeof(GameConfiguration), typeof(PlayerData), typeof(MagicPopConfig), typeof(ChallengeItemConfig), typeof(RoadmapConfig), typeof(BotData), typeof(SettingsConfig)];

    [Theory]
    [MemberData(nameof(ShippedRecords))]
    public void Every_shipped_record_loads_without_a_complaint(Type record)
    {
        var package = new PackageFolder(PackageFolders.Repository());
        // The record type is known only at run time, so the generic Load has to be built by
        // reflection.
        var load = typeof(ConfigLoader).GetMethod(nameof(ConfigLoader.Load))!.MakeGenericMethod(record);

        load.Invoke(new ConfigLoader(package, new Resources(package)), null);

        // No level is filtered out here, so a mere warning fails the test too.
        Assert.Empty(LogLines);
    }

    [Fact]
    public void Settings_the_environment_can_override_take_the_data_folder_s_copy_like_every_record()
    {
        using var dataFolder = new TempFolder();
        // Each file holds a single value, which must come back through the way the app normally
        // gets these settings.
        dataFolder.Write("config/CloudServerSettings.json", """{ "cloudServerUrl": "http://127.0.0.1:9" }""");
        dataFolder.Write("config/ConnectivitySettings.json", """{ "probeUrl": "http://probe.local/" }""");
        dataFolder.Write("config/SimulatedAdSettings.json", """{ "advertSeconds": 2 }""");
        using var host = new HeadlessHost(app => app.Scenes.Register(TestHost.ScreenName, () => new Node(TestHost.ScreenName)), dataFolder: dataFolder.Path);

        AdManagerLayout.Build(host.App);

        Assert.Equal("http://127.0.0.1:9", CloudServerSettings.For(host.App).cloudServerUrl);
        Assert.Equal("http://probe.local/", ConnectivitySettings.For(host.App).probeUrl);
        Assert.Equal(2f, Assert.IsType<SimulatedAdvertising>(host.App.Services.Get<IAdvertisingService>()).Settings.advertSeconds);
    }

    [Fact]
    public void The_shipped_records_hold_the_designers_catalogues()
    {
        using var host = TestHost.Create();
        var config = ConfigLoader.Get<GameConfiguration>(host.App);
        var players = ConfigLoader.Get<PlayerData>(host.App);

        Assert.Equal(["joker_fifty", "joker_double", "joker_skip", "joker_phone"], config.jokerItems.Select(joker => joker.spriteName));
        Assert.Equal("room_5", config.rooms[5].icon!.Name);
        Assert.False(config.rooms[5].icon!.IsMissing);
        Assert.Equal(RarityLevel.Unique, players.avatarItems[15].rarity);
        // Avatar 15 is the last of 16 and has the rarity Unique, number 4, so its colour is the
        // fifth in the list.
        Assert.Equal(Color.FromHex("#F5B400"), players.GetColorByAvatarNumber(15));
        // Asking the same app again gives the same object, so its callers share one record.
        Assert.Same(config, ConfigLoader.Get<GameConfiguration>(host.App));
    }
}
