/*
 * Plays games through the running app by clicks, key presses and advanced game time, then checks
 * the ending, the profile and the texts on screen. Each test builds its own AppGameHost and waits
 * for a screen or for the answers before it acts on them. Where balances matter they are read
 * before the game starts, so the asserts compare differences and not fixed stocks. The last test
 * runs the app on a temporary package of links that lacks the question database.
 */
using Trivia.Game.Controller;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Storage;
using Trivia.Questions;
using Trivia.Shell.Boot;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

/// <summary>Whole games in the real app: from the main screen through the shipped questions to the result and back.</summary>
public class AppGameFlowTests
{
    const string ResultPanel = $"{ScreenNames.GameScene}/Result/Panel";
    /// <summary>The result panel's reveal of its rewards and its count of the gold.</summary>
    const float ResultRevealAndCount = 6f + 2f;

    [Fact]
    public void A_standard_game_won_by_clicks_pays_the_top_prize_into_the_profile()
    {
        using var app = new AppGameHost();
        var profile = app.Profile;
        // Read before the start, because starting a game takes a heart and the asserts below
        // compare with the stock from before.
        var (gold, hearts, jokers) = (profile.GetGold(), profile.GetHearts(), profile.GetJoker(0));

        app.StartStandardGame();
        for (var q = 0; q < 12; q++)
        {
            // Answers have to be up before anything is clicked. The loop counts from 0 and the
            // screen from 1, so q = 2 expects "3 / 12".
            app.WaitForAnswers();
            Assert.Contains($"{q + 1} / 12", app.Host.TextsOnScreen().First(t => t.Contains(" / 12")));
            if (q == 2)
            {
                // Used once, on the third question. It switches off two answer buttons, and the
                // right one has to stay clickable for the step that follows.
                app.Host.Click($"{ScreenNames.GameScene}/JokersPanel/JokerPrefab");
                Assert.Equal(2, app.Game.answerButtons.Count(b => !b.Button.Interactable));
            }
            app.ClickAndSettle(app.CorrectIndex);
        }

        Assert.Equal(new GameOutcome(GameOutcome.Win, 1_000_000, 3), app.Game.ending.outcome);
        Assert.Equal(gold + 1_000_000, profile.GetGold());
        Assert.Equal(1_000_000, profile.GetRankingGold());
        // The heart the game took is refunded with the prize, at once.
        Assert.Equal(hearts, profile.GetHearts());
        // The single use on the third question is the only one taken from the stock.
        Assert.Equal(jokers - 1, profile.GetJoker(0));
        Assert.Equal(1, PrefsStore.For(app.App).GetInt("user_win_first"));
        var texts = app.Host.TextsOnScreen();
        Assert.Contains("You won!", texts);
        Assert.Contains("$1,000,000", texts);
        var clips = app.Host.Audio.Voices.Select(v => (Path.GetFileNameWithoutExtension(v.ClipPath), v.Loop)).ToList();
        Assert.Contains(("GameTheme", true), clips);
        // One short sound for each of the twelve right answers, so the voices still include those
        // started on earlier questions.
        Assert.Equal(12, clips.Count(c => c == ("AnswerCorrect", false)));
        Assert.Contains(("JokerSound", false), clips);
        Assert.Empty(app.Errors);

        // The top prize's diamond box is claimed first.
        app.Host.Advance(ResultRevealAndCount);
        app.Host.Click(AppGameHost.Popup("Popup_WinReward/Panel/Body/ClaimButton"));
        app.Host.Advance(0.5f);
        app.Host.Click($"{ResultPanel}/LeaveButton");
        app.WaitForScreen(ScreenNames.MainScene);
    }

    [Fact]
    public void A_standard_game_lost_on_the_sixth_question_keeps_the_guaranteed_prize_and_replay_starts_another()
    {
        using var app = new AppGameHost();
        var profile = app.Profile;
        var (gold, hearts) = (profile.GetGold(), profile.GetHearts());

        app.StartStandardGame();
        // Five right answers, q = 0 to 4, secure the guaranteed 1000; the sixth question is then
        // missed on purpose.
        for (var q = 0; q < 5; q++)
        {
            app.WaitForAnswers();
            app.ClickAndSettle(app.CorrectIndex);
        }
        app.WaitForAnswers();
        app.ClickAndSettle(app.WrongIndex);

        // A miss first opens the offer to continue, so the outcome is checked only after that
        // offer is declined and a second has passed.
        Assert.True(app.IsOpen(Popup_AdsForContinue.PopupName));
        app.Host.Click(AppGameHost.Popup($"{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton"));
        app.Host.Advance(1f);

        Assert.False(app.IsOpen(Popup_AdsForContinue.PopupName));
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 1000, 2), app.Game.ending.outcome);
        Assert.Equal(gold + 1000, profile.GetGold());
        app.Host.Advance(ResultRevealAndCount);
        Assert.Contains("Game over", app.Host.TextsOnScreen());
        Assert.Contains("$1,000", app.Host.TextsOnScreen());

        // Taken before the replay click, because the wait needs the finished game to tell when
        // another has replaced it.
        var finished = app.Game;
        app.Host.Click($"{ResultPanel}/ReplayButton");
        app.WaitForNextGame(finished);
        app.WaitForAnswers();
        // One heart for the lost game and one for its replay, as a loss refunds none: a stock of 5
        // would now be 3.
        Assert.Equal(hearts - 2, profile.GetHearts());
        Assert.Contains("1 / 12 · $0", app.Host.TextsOnScreen());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_progress_level_played_from_its_button_stores_its_stars_and_leaving_returns_to_the_map()
    {
        using var app = new AppGameHost();
        // Set by hand, since the test loads the level map directly and does not click its way to
        // it.
        app.Profile.SetGameType(1);
        app.Manager.LoadScene(ScreenNames.Progress);
        app.WaitForScreen(ScreenNames.Progress);

        app.Host.Click($"{ScreenNames.Progress}/Scroll/Content/Levels/Map_0/Buttons/Level_0");
        app.WaitForScreen(ScreenNames.GameScene);
        app.Host.Advance(0.5f);
        // Levels are numbered from 0 in node names and from 1 on screen, so Level_0 reads "Level
        // 1".
        Assert.Contains("Level 1", app.Host.TextsOnScreen());
        for (var q = 0; q < 5; q++)
        {
            app.WaitForAnswers();
            app.ClickAndSettle(app.CorrectIndex);
        }
        app.WaitForAnswers();
        app.ClickAndSettle(app.WrongIndex);
        app.Host.Click(AppGameHost.Popup($"{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton"));
        app.Host.Advance(1f);

        Assert.Equal(new GameOutcome(GameOutcome.Loss, 1000, 2), app.Game.ending.outcome);
        // A loss still stores stars: the 2 in the outcome is also the level's star count, and the
        // latest level reads 1.
        Assert.Equal((2, 1), (app.Profile.GetLevelStars(0, 0), app.Profile.GetLatestLevel()));
        app.Host.Advance(ResultRevealAndCount);
        app.Host.Click($"{ResultPanel}/LeaveButton");
        app.WaitForScreen(ScreenNames.Progress);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Escape_during_a_question_asks_first_and_y_leaves_for_the_main_screen()
    {
        using var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();

        app.Host.PressKey(Key.Escape);
        // The texts are joined because the message may be spread over several of them, which a
        // search text by text would miss.
        Assert.Contains("Leave this game? Your prize will be lost.", string.Join(" ", app.Host.TextsOnScreen()));
        Assert.Equal(ScreenNames.GameScene, app.ActiveScreen);
        app.Host.PressKey(Key.Y);
        app.WaitForScreen(ScreenNames.MainScene);
    }

    [Theory]
    [InlineData(Key.L, "This joker needs an avatar of Rare rarity or higher.")]
    [InlineData(Key.P, "This joker needs an avatar of Legendary rarity or higher.")]
    public void A_locked_joker_names_the_rarity_it_needs_on_the_apps_toasts(Key joker, string toast)
    {
        using var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();
        // Both stocks are read whichever key is pressed, so a refused joker may use up neither its
        // own stock nor the other's.
        var stock = (app.Profile.GetJoker(2), app.Profile.GetJoker(3));

        app.Host.PressKey(joker);
        app.Host.Advance(0.5f);

        Assert.Contains(toast, string.Join(" ", app.Host.TextsOnScreen()));
        Assert.Equal(stock, (app.Profile.GetJoker(2), app.Profile.GetJoker(3)));
    }

    [Fact]
    public void Without_a_question_database_the_game_screen_says_so_and_its_button_leads_back()
    {
        var package = PackageWithout(QuestionManagerFile);
        try
        {
            // The host is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it reads from.
            using var app = new AppGameHost(a => a.Services.Register(new PackageFolder(package)));
            app.StartStandardGame();
            app.WaitForAnswers();

            var screen = string.Join(" ", app.Host.TextsOnScreen());
            Assert.Contains("The questions could not be loaded. Please reinstall the game or try again later.", screen);
            Assert.DoesNotContain(" / 12", screen);
            Assert.Contains(app.Errors, line => line.StartsWith("No game can be played: "));
            app.Host.Click($"{ScreenNames.GameScene}/NoQuestions/BackButton");
            app.WaitForScreen(ScreenNames.MainScene);
        }
        finally
        {
            // Deletes the links and the temporary folder. A recursive delete in .NET does not
            // follow symbolic links, so the shipped files stay where they are.
            Directory.Delete(package, recursive: true);
        }
    }

    const string QuestionManagerFile = QuestionManager.DatabaseFileName;

    // The shipped package, linked entry by entry, without one file.
    static string PackageWithout(string fileName)
    {
        var shipped = PackageFolders.Repository();
        var package = Directory.CreateTempSubdirectory("trivia-package-").FullName;
        // Filters only the top level. Folders are linked whole, so a file of the same name deeper
        // down would still be found.
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped).Where(e => Path.GetFileName(e) != fileName))
        {
            var link = Path.Combine(package, Path.GetFileName(entry));
            // Folders and files need different calls, because some platforms tell the two kinds of
            // link apart.
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        return package;
    }
}
