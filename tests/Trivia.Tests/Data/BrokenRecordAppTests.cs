/*
 * Starts the whole app with one damaged configuration file and checks that the main and game
 * screens still have their content. A case names the folder that holds the damage, the record and
 * the damaged text. Damage in the data folder is written straight into the app's own folder, while
 * damage in the package needs a substitute package built by PackageWith. Both must be in place
 * before the app starts, so they are set up in the host's configure callback.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Tests.Game.Fixture;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Data;

/// <summary>A damaged designer record, in the data folder or in the package, through the whole app: every screen keeps working.</summary>
public sealed class BrokenRecordAppTests : IDisposable
{
    readonly TempFolder _package = new();

    /// <summary>
    /// Each row gives the place, the record and its text. The texts range from empty and cut off to
    /// valid JSON whose top level is an array instead of an object.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "data folder", "GameConfiguration", "" },
        { "data folder", "GameConfiguration", "[1, 2, 3]" },
        { "package", "GameConfiguration", """{ "beginningGold": 1000, "rooms": [ { "roomName": """ },
        { "package", "GameConfiguration", "\u0017\u00e9x$#@!" },
        { "data folder", "PlayerData", "{" },
        { "package", "PlayerData", "[]" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void The_game_screen_still_shows_answers_and_jokers_and_the_avatars_their_pictures(string where, string record, string damaged)
    {
        var file = $"config/{record}.json";
        using var app = new AppGameHost(configure: a =>
        {
            if (where == "package") a.Services.Register(new PackageFolder(PackageWith(file, damaged)));
            else Write(Path.Combine(a.Options.DataFolder, file), damaged);
        });

        // The avatar belongs to the main scene, so it is checked before the game is started.
        var avatar = app.Host.Find($"{ScreenNames.MainScene}/PlayerCard/AvatarBadge/Holder/Avatar")!.GetComponent<Image>()!;
        Assert.False(avatar.Sprite is null || avatar.Sprite.IsMissing, "The player's avatar has no picture");
        app.StartStandardGame();
        app.WaitForAnswers();

        Assert.All(app.Game.answerButtons, button => Assert.NotEqual("", button.Label.Value));
        Assert.Equal(4, app.Host.Find($"{ScreenNames.GameScene}/JokersPanel")!.Children.Count(joker => joker.ActiveSelf));
        // Exactly one error line may name the file, and it must say which folder held the damaged
        // copy.
        var complaint = Assert.Single(app.Errors, line => line.Contains(file));
        Assert.Contains($"in the {where}", complaint);
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    // The repository's package, every entry linked, with one file of config/ replaced.
    string PackageWith(string file, string text)
    {
        var shipped = PackageFolders.Repository();
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            // The config folder is not linked but built as real files below. Writing the damaged
            // text through a link would change the repository's own file.
            if (name != "config") File.CreateSymbolicLink(_package.File(name), entry);
        }
        foreach (var config in Directory.EnumerateFiles(Path.Combine(shipped, "config")))
            Write(_package.File("config/" + Path.GetFileName(config)), File.ReadAllText(config));
        // This must come after the copying, which would otherwise put the intact file back.
        Write(_package.File(file), text);
        return _package.Path;
    }

    static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => _package.Dispose();
}
