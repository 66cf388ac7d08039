/*
 * Starts the game and runs its frames until something asks it to quit. Main sets up signals,
 * audio, app and window, and RunFrames then loops until QuitReason returns a text. Both the
 * finally block and the lost-connection callback call OrderlyQuit.Run, where the first call wins.
 */
using Raylib_cs;
using Trivia.Desktop.Audio;
using Trivia.Desktop.Lifecycle;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Shell.Boot;

namespace Trivia.Desktop;

public static class Program
{
    public static int Main()
    {
        // Failures that matter are logged by our own code, in our own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var signals = new QuitSignals();
        var package = Path.Combine(AppContext.BaseDirectory, "assets");
        using var audio = new RaylibAudioDevice();
        var app = new App(new AppOptions { Boot = GameBoot.Boot, PackageFolder = package, DataFolder = DataFolderPath.Resolve(), Audio = audio });
        var prefs = PrefsStore.For(app);
        // The window's size comes from the preferences, which need the app, so the app is built
        // before the window.
        var (width, height) = WindowSize.Load(prefs);
        if (DesktopWindow.Open(width, height, package) is not { } window)
        {
            app.Dispose();
            return 1;
        }
        var quit = new OrderlyQuit(app, window, prefs);
        // The process exits straight after this callback, so Finished is called here too;
        // otherwise the exit would wait out its full patience.
        XErrors.Install(connectionLost: () =>
        {
            quit.Run("the connection to the X server was lost", windowGone: true);
            signals.Finished();
        });

        // A frame that throws still ends in the orderly quit, which saves the preferences.
        var reason = "a frame failed";
        try
        {
            app.Start();
            reason = RunFrames(app, window, audio, signals);
        }
        finally
        {
            quit.Run(reason);
            signals.Finished();
        }
        return 0;
    }

    static string RunFrames(App app, DesktopWindow window, RaylibAudioDevice audio, QuitSignals signals)
    {
        while (true)
        {
            // Checked before the window is touched, so an X error noted while presenting ends the
            // loop ahead of the next frame.
            if (QuitReason(app, window, signals) is { } reason)
                return reason;
            window.State.ApplyTo(app);
            var input = window.ReadInput();
            app.Tick(window.FrameSeconds, input);
            audio.Update();
            window.Present(app.Draw());
        }
    }

    static string? QuitReason(App app, DesktopWindow window, QuitSignals signals) =>
        signals.Reason
        ?? (XErrors.FirstError is { } error ? $"the window was lost ({error})" : null)
        ?? (window.CloseRequested ? "the window was closed" : null)
        ?? (app.QuitRequested ? "the game asked to quit" : null);
}
