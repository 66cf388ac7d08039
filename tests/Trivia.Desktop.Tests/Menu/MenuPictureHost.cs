using Trivia.Desktop.Tests.Rendering;
using Trivia.Platform.Hosting;
using Trivia.Profile.Store;

namespace Trivia.Desktop.Tests.Menu;

/// <summary>The game's own boot brought to the main screen headless, for pictures of the menu.</summary>
sealed class MenuPictureHost : IDisposable
{
    public MenuPictureHost()
    {
        Host = MainScreenHost.Start(seed: 7);
    }

    public HeadlessHost Host { get; }
    public PlayerDatabase Profile => PlayerDatabase.Instance;

    public void Click(string path, float seconds = 1f)
    {
        Host.Click(path);
        Host.Advance(seconds);
    }

    public void Dispose() => Host.Dispose();
}
