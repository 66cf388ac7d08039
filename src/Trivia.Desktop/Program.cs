using Raylib_cs;
using Trivia.Desktop.Audio;
using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Desktop;

public static class Program
{
    public static int Main()
    {
        // Failures that matter are logged by our own code, in our own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var package = Path.Combine(AppContext.BaseDirectory, "assets");
        using var audio = new RaylibAudioDevice();
        var app = new App(new AppOptions { PackageFolder = package, DataFolder = DataFolderPath.Resolve(), Audio = audio });
        var prefs = PrefsStore.For(app);
        var (width, height) = WindowSize.Load(prefs);
        using var window = new DesktopWindow(width, height, package);

        try
        {
            app.Start();
            while (!window.CloseRequested && !app.QuitRequested)
            {
                var input = window.ReadInput();
                app.Tick(window.FrameSeconds, input);
                audio.Update();
                window.Present(app.Draw());
            }
            if (!window.IsFullScreen)
                WindowSize.Save(prefs, window.Size);
        }
        finally
        {
            // Saves the preferences, also when a frame has thrown.
            app.Dispose();
        }
        return 0;
    }
}
