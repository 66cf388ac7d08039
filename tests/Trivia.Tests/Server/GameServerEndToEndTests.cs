/*
 * Starts the real server on a free loopback port with a temporary data folder and lets headless
 * games talk to it over HTTP. Work crosses in the background, so tests wait for a condition with
 * UntilTheServerAnswers, usually that the game's queue is idle, before they look at the server.
 * Results are then checked from outside the game, through the ranking endpoint or the reports
 * table. One test follows a guest into an account and on to a second computer; the other follows a
 * question report.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Cloud;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Input;
using Trivia.Platform.Storage;
using Trivia.Profile.Server;
using Trivia.Questions;
using Trivia.Server;
using Trivia.Services.Account;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.Tests.Account;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Server;

/// <summary>The real game server on a loopback port, and headless games that play against it.</summary>
[Collection(AccountHost.Collection)]
public sealed class GameServerEndToEndTests : IAsyncLifetime
{
    const string Name = "Quiz Winner";
    const string Password = "a long password";
    const string Facebook = AccountHost.Settings + "FacebookSignIn";
    const string Confirm = GameManagerLayout.Name + "/" + SignInPrompt.Name + "/Prompt/Panel/Body/ConfirmButton";

    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts with an empty data
    /// folder.
    /// </summary>
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-e2e-server-").FullName;
    WebApplication _server = null!;
    string _address = "";

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port. The ranking cache is set to 0 seconds so that a
        // read straight after a win does not return an older list.
        _server = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--data", _dataFolder,
            "--Logging:LogLevel:Default=Warning", "--Ranking:CacheSeconds=0"]);
        await _server.StartAsync();
        // The chosen port is known only once the server has started, so the address cannot be read
        // earlier.
        _address = _server.Urls.Single();
    }

    public async Task DisposeAsync()
    {
        // The order matters: the server stops first, then the SQLite pools are cleared, because a
        // pooled connection can keep the database file open and make deleting the folder fail.
        await _server.StopAsync();
        await _server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Each call makes a separate game that signs in as its own guest, which is how a second
    /// computer is played. The server address is registered during configuration, before the game
    /// connects.
    /// </summary>
    AppGameHost Game() =>
        new(app => app.Services.Register(new CloudServerSettings { cloudServerUrl = _address }), realCloud: true);

    static CloudUser? UserOf(AppGameHost game) => CloudServices.Identity(game.App).CurrentUser;

    static string? TokenOf(AppGameHost game) => game.App.Services.Get<HttpCloudIdentity>().Token;

    /// <summary>
    /// An idle queue means the game has nothing left to send, so the server can be compared with
    /// the profile.
    /// </summary>
    static bool Settled(AppGameHost game) => game.App.Services.Get<ServerQueue>().IsIdle;

    /// <summary>
    /// The property names follow the JSON keys, since the reader binds by name; after a rename the
    /// value would silently stay at its default.
    /// </summary>
    sealed record Row(string userId, string playerName, int ranking_gold, int level, int currentAvatarId);

    async Task<Row[]> ServerRanking()
    {
        using var client = new HttpClient { BaseAddress = new Uri(_address) };
        return (await client.GetFromJsonAsync<Row[]>("v1/rankings/gold"))!;
    }

    [Fact]
    public async Task A_guest_s_win_reaches_the_server_s_ranking_and_a_second_computer_signs_in_to_the_same_profile()
    {
        // Declared outside the block because the second game is compared with these values after
        // the first one is disposed.
        string guestId, accountId;
        int gold;
        using (var first = Game())
        {
            first.UntilTheServerAnswers(() => UserOf(first) is { IsAnonymous: true } && Settled(first));
            guestId = UserOf(first)!.UserId;
            List<string?> tokens = [TokenOf(first)];

            first.StartStandardGame();
            // Twelve right answers in a row bring the ranking gold to 1,000,000, a value that also
            // picks out this player's row below.
            for (var question = 0; question < 12; question++)
            {
                first.WaitForAnswers();
                first.ClickAndSettle(first.CorrectIndex);
            }
            Assert.Equal(1_000_000, first.Profile.GetRankingGold());
            first.UntilTheServerAnswers(() => Settled(first));
            var top = (await ServerRanking())[0];
            Assert.Equal((guestId, 1_000_000), (top.userId, top.ranking_gold));

            first.Manager.LoadScene(ScreenNames.MainScene);
            first.WaitForScreen(ScreenNames.MainScene);
            // The guest becomes the new account: same user, same document, one row on the ranking.
            SignInThroughSettings(first);
            accountId = UserOf(first)!.UserId;
            tokens.Add(TokenOf(first));
            // The user id is still the guest's while the user is no longer anonymous, so the guest
            // was turned into the account and not replaced by it.
            Assert.Equal(new CloudUser(guestId, false, [CloudCredential.FacebookProviderId], Name), UserOf(first));
            Assert.Equal(1_000_000, first.Profile.GetRankingGold());
            gold = first.Profile.GetGold();
            var rows = (await ServerRanking()).Where(row => row.ranking_gold == 1_000_000).ToList();
            Assert.Equal([guestId], rows.Select(row => row.userId));

            // Signing out: the account is no guest of this computer any more, so a new player starts.
            first.Host.Click(AccountHost.FacebookSignOut);
            first.UntilTheServerAnswers(() => UserOf(first) is { IsAnonymous: true } && Settled(first));
            Assert.NotEqual(guestId, UserOf(first)!.UserId);
            // The new guest may be signed in before the profile has been reset, so the reset is
            // awaited separately.
            first.UntilTheServerAnswers(() => first.Profile.GetRankingGold() == 0);
            var newPlayer = ConfigLoader.Get<GameConfiguration>(first.App);
            Assert.Equal((newPlayer.beginningGold, newPlayer.beginningDiamond), (first.Profile.GetGold(), first.Profile.GetDiamonds()));
            Assert.Equal([guestId], (await ServerRanking()).Where(row => row.ranking_gold == 1_000_000).Select(row => row.userId));
            tokens.Add(TokenOf(first));
            Assert.Empty(first.Errors);
            // No session token nor the password reaches the game's log.
            Assert.Equal(3, tokens.Distinct().Count(token => token is { Length: > 0 }));
            foreach (var secret in tokens.Append(Password))
                Assert.DoesNotContain(first.App.LogLines, line => line.Message.Contains(secret!));
        }

        using var second = Game();
        second.UntilTheServerAnswers(() => UserOf(second) is { IsAnonymous: true } && Settled(second));
        // Before signing in, the second computer is a stranger: a new guest with no ranking gold,
        // so what appears later must come from the server.
        Assert.DoesNotContain(UserOf(second)!.UserId, new[] { guestId, accountId });
        Assert.Equal(0, second.Profile.GetRankingGold());

        SignInThroughSettings(second);

        Assert.Equal(accountId, UserOf(second)!.UserId);
        // The user changes first and the stored profile follows, so the ranking gold is awaited
        // before the ordinary gold is compared.
        second.UntilTheServerAnswers(() => second.Profile.GetRankingGold() == 1_000_000);
        Assert.Equal(gold, second.Profile.GetGold());
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_question_reported_in_the_game_is_kept_by_the_server_with_the_reporter()
    {
        using var game = Game();
        game.UntilTheServerAnswers(() => UserOf(game) is { IsAnonymous: true } && Settled(game));
        game.StartStandardGame();
        game.WaitForAnswers();

        game.Host.Click(AppGameHost.Answer(game.WrongIndex));
        game.Host.Advance(0.3f);
        // Each key gets its own frame, so R is handled before the 3 that picks the reason, which
        // is stored as "outdated".
        game.Host.PressKey(Key.R);
        game.Host.Frame();
        game.Host.PressKey(Key.D3);
        game.Host.Frame();
        game.UntilTheServerAnswers(() => Settled(game));

        var stored = Assert.Single(File.ReadAllLines(DataFolder.For(game.App).FullPath(QuestionReportFile.FileName)!));
        var (reporter, kept) = Assert.Single(ServerReports());
        Assert.Equal(UserOf(game)!.UserId, reporter);
        // Compared as JSON trees, so spacing and the order of properties may differ between the
        // local file and the server's copy.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(stored), JsonNode.Parse(kept)), $"The server kept {kept} for {stored}");
        Assert.Equal("outdated", JsonNode.Parse(kept)!["reason"]!.GetValue<string>());
        Assert.Empty(game.Errors);
    }

    List<(string? UserId, string Report)> ServerReports()
    {
        // The server still has this database open, so it is only read here; without pooling, no
        // connection of this query outlives it to hold the file.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(_dataFolder, ServerSettings.DatabaseFileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT user_id, report FROM reports";
        using var rows = query.ExecuteReader();
        var reports = new List<(string?, string)>();
        while (rows.Read()) reports.Add((rows.IsDBNull(0) ? null : rows.GetString(0), rows.GetString(1)));
        return reports;
    }

    // The settings' Facebook row, then the sign-in page: the account name, then the password.
    static void SignInThroughSettings(AppGameHost game)
    {
        PopupManager.Instance!.OpenPopup(Popup_Setting.Name);
        game.Host.Advance(PopupManager.OpenSeconds + 0.6f);
        game.Host.Click(Facebook);
        // The prompt appears only after the game has dealt with the click, so its node is awaited
        // before any typing.
        game.UntilTheServerAnswers(() => SignInPrompt.Current!.Node.ActiveSelf);
        game.Host.Advance(PopupManager.OpenSeconds);
        // Name and password go through the same confirm button in turn, each typed as the input of
        // a single tick. The same steps serve a new account and an existing one.
        foreach (var typed in new[] { Name, Password })
        {
            game.App.Tick(game.Host.FrameTime, new InputFrame(null, false, [], TypedText: typed));
            game.Host.Click(Confirm);
        }
        game.UntilTheServerAnswers(() => UserOf(game) is { IsAnonymous: false } && Settled(game));
    }
}
