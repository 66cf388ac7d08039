/*
 * Runs the game as its own process, ends it in one of several ways, and checks the exit code, the
 * logged reason and what was left on disk. Ways supplies a case name with its expected log line,
 * and Quit turns that name into a signal, an X request or key presses. xUnit builds a new instance
 * per case, so a case starts with an empty data folder, and the game is disposed before Dispose
 * deletes that folder.
 */
using Trivia.Platform.Storage;
using Trivia.Profile.Store;

namespace Trivia.Desktop.Tests.Window;

/// <summary>Every way the program can be asked to end takes the orderly quit: exit code 0, the window's size and the profile saved.</summary>
[Collection(Rendering.OffscreenRenderer.Collection)]
public sealed class QuitTests : IClassFixture<NoDisplayNotice>, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    readonly string _dataFolder = Directory.CreateTempSubdirectory("trivia-quit-").FullName;

    public static TheoryData<string, string> Ways()
    {
        var ways = new TheoryData<string, string>
        {
            { "SIGTERM", "Quitting: SIGTERM" },
            { "SIGHUP", "Quitting: SIGHUP" },
            { "window destroyed", "Quitting: the window was lost (X error BadDrawable" },
            { "connection killed", "Quitting: the connection to the X server was lost" },
            { "quit question", "Quitting: the game asked to quit" },
        };
        // Started from a background job, the tests pass on an ignored SIGINT, which the game rightly keeps ignoring.
        if (!Ignores(signal: 2)) ways.Add("SIGINT", "Quitting: SIGINT");
        return ways;
    }

    /// <summary>
    /// Reads this process's hexadecimal mask of ignored signals, where signal n is bit n-1: for
    /// SIGINT (2) a mask ending in 2 gives true. A missing SigIgn line counts as not ignored.
    /// </summary>
    static bool Ignores(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    /// <summary>
    /// The last arm takes any unlisted name, so a new entry in Ways needs its own arm here or it
    /// will press keys instead.
    /// </summary>
    int? Quit(GameProcess game, string way) => way switch
    {
        "SIGTERM" => game.Signal(15, Patience),
        "SIGINT" => game.Signal(2, Patience),
        "SIGHUP" => game.Signal(1, Patience),
        "window destroyed" => game.ActOnWindow(X11.DestroyWindows, Patience),
        "connection killed" => game.ActOnWindow(X11.KillClient, Patience),
        _ => AnswerTheQuitQuestion(game),
    };

    // A busy machine may draw the home page late: ask again until the answer is taken.
    static int? AnswerTheQuitQuestion(GameProcess game)
    {
        // An attempt lasts about three seconds: two key presses held 150 ms, the 700 ms pause, and
        // up to two seconds for the exit.
        for (var attempt = 0; attempt < 10; attempt++)
        {
            X11.PressKey("Escape");
            Thread.Sleep(700);
            X11.PressKey("y");
            if (game.WaitForExit(TimeSpan.FromSeconds(2)) is { } code)
                return code;
        }
        return game.WaitForExit(Patience);
    }

    [WindowTheory]
    [MemberData(nameof(Ways))]
    public void The_program_ends_in_order_and_saves(string way, string logLine)
    {
        // The frame number is set far off because this test never waits for a picture.
        using var game = new GameProcess(_dataFolder, Screenshot.PathFor("quit-" + way.Replace(' ', '-')), screenshotFrame: 9999);
        Assert.True(game.WaitForLine("Advertising service initialised", Patience), "The main screen never came:\n" + game.Output);
        // Past the main screen's entry, so that Escape reaches the home page.
        Thread.Sleep(2500);

        // A hang yields null, which also differs from 0 and fails here.
        Assert.Equal(0, Quit(game, way));

        Assert.Contains(logLine, game.Output);
        var prefs = PrefsStore.InFolder(_dataFolder);
        Assert.Equal((540, 960), (prefs.GetInt(WindowSize.WidthKey), prefs.GetInt(WindowSize.HeightKey)));
        Assert.True(prefs.HasKey(ProfileKeys.Gold));
    }

    [WindowFact]
    public void Without_an_X_display_the_program_ends_with_a_clear_line_instead_of_a_crash()
    {
        // The variable changes for the child process alone; the test itself still runs under the
        // real display.
        using var game = new GameProcess(_dataFolder, Screenshot.PathFor("no-display"), environment: new Dictionary<string, string> { ["DISPLAY"] = ":987" });

        Assert.Equal(1, game.WaitForExit(Patience));

        Assert.Contains("The window cannot be opened: no X display answers (DISPLAY=:987); the game ends", game.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
