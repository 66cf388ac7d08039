using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Desktop.Lifecycle;

/// <summary>
/// The one way the program ends, whatever asked for it: the window's size is remembered, the game
/// quits in order (its behaviours settle, the stores flush), then the window closes.
/// </summary>
sealed class OrderlyQuit(App app, DesktopWindow window, PrefsStore prefs)
{
    int _done;

    /// <param name="windowGone">The connection to the X server is lost: nothing may be asked of the window any more.</param>
    public void Run(string reason, bool windowGone = false)
    {
        if (Interlocked.Exchange(ref _done, 1) == 1)
            return;
        Log.Info($"Quitting: {reason}");
        if (!window.IsFullScreen)
            WindowSize.Save(prefs, window.Size);
        app.Dispose();
        if (!windowGone)
            window.Dispose();
    }
}
