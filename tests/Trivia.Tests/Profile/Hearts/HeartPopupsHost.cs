using Microsoft.Extensions.Time.Testing;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Profile.Hearts;

/// <summary>
/// The game's boot to the main screen with the heart popups registered and a started profile
/// (the package's records: 5 hearts at most, 3 adverts for 10 limitless minutes), on a clock the test moves.
/// </summary>
sealed class HeartPopupsHost : IDisposable
{
    public const string PopupScreen = PopupSteps.PopupScreen;

    /// <param name="withAdverts">Whether a recording stand-in takes the offers instead of the app's own advert manager.</param>
    /// <param name="configure">Registers services before the boot.</param>
    public HeartPopupsHost(bool withAdverts = true, Action<App>? configure = null)
    {
        Boot = new BootHost(configure: app =>
        {
            configure?.Invoke(app);
            app.Services.Register<TimeProvider>(Clock);
            app.Services.Register<IProfileCloud>(new RecordingCloud());
            if (withAdverts) app.Services.Register<IRewardedAdverts>(Adverts);
        });
        Boot.BootToMainScene();
        Profile.LoadHearts();
    }

    public BootHost Boot { get; }
    public HeadlessHost Host => Boot.Host;
    public GameManager Manager => Boot.Manager;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public RecordingAdverts Adverts { get; } = new();
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    public PrefsStore Prefs => PrefsStore.For(Host.App);
    public Node MainScreen => Host.Find(ScreenNames.MainScene)!;
    /// <summary>What the popup's text node at the path below it says.</summary>
    public string TextOf(string popup, string path) => Popup(popup).Find(path)!.GetComponent<Text>()!.Value;

    public Node Popup(string name) => PopupSteps.Popup(name);

    /// <summary>Opens the popup and lets it grow in.</summary>
    public T Open<T>(string name) where T : Component => Host.OpenPopup<T>(name);

    /// <summary>Clicks a node of the popup by its path below the popup, then lets a closing popup shrink away.</summary>
    public void Click(string popup, string path)
    {
        Host.ClickInPopup(popup, path);
        Host.Advance(PopupManager.CloseSeconds);
    }

    public void Pass(TimeSpan time) => Clock.Advance(time);

    public void Dispose() => Boot.Dispose();
}
