using Microsoft.Extensions.Time.Testing;
using Trivia.Data;
using Trivia.Menu.Main;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards.MagicPop;

/// <summary>
/// The game's boot to the main screen (the probe failing at once) with its profile and popups, a clock
/// the test moves and a vibration it counts.
/// </summary>
sealed class PrizesHost : IDisposable
{
    public const string PopupScreen = PopupSteps.PopupScreen;

    /// <param name="boxes">Replaces the package's box record.</param>
    /// <param name="dataFolder">A data folder kept from an earlier host (a restart).</param>
    public PrizesHost(MagicPopConfig? boxes = null, string? dataFolder = null)
    {
        Host = new HeadlessHost(app =>
        {
            FakeNetwork.Register(app);
            if (boxes is not null) app.Services.Register(boxes);
            app.Services.Register<TimeProvider>(Clock);
            app.Services.Register<IProfileCloud>(new RecordingCloud());
            app.Services.Register<IVibration>(Vibration);
            GameBoot.Boot(app);
        }, dataFolder: dataFolder);
        Host.FrameUntil(() => Host.App.Scenes.ActiveSceneName == ScreenNames.MainScene, 20f);
        Host.Frame();
        // The main screen's entry hides the loading panel, which takes every click until then.
        Host.Advance(StartMenuManager.EntrySeconds);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public GameManager Manager => Host.App.Services.Get<GameManager>();
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public CountingVibration Vibration { get; } = new();
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    public PrefsStore Prefs => PrefsStore.For(Host.App);
    public Node MainScreen => Host.Find(ScreenNames.MainScene)!;
    public Popup_WinReward Reveal => Popup(PopupNames.WinReward).GetComponent<Popup_WinReward>()!;
    /// <summary>The prize the single-reward popup shows, while it is open.</summary>
    public MagicPopItem? ShownPrize => IsOpen(PopupNames.WinReward) ? Reveal.PopsItem.ToItem() : null;
    public IEnumerable<string> SoundsPlayed => Host.Audio.Voices.Select(voice => System.IO.Path.GetFileNameWithoutExtension(voice.ClipPath));

    public Node Popup(string name) => PopupSteps.Popup(name);

    public bool IsOpen(string name) => Popup(name).ActiveSelf;

    /// <summary>Opens the popup and lets it grow in.</summary>
    public T Open<T>(string name) where T : Component => Host.OpenPopup<T>(name);

    public void Click(string popup, string path) => Host.ClickInPopup(popup, path);

    public void Dispose() => Host.Dispose();
}
