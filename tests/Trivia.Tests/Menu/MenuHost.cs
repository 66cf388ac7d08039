using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Menu.Main;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;

namespace Trivia.Tests.Menu;

/// <summary>
/// The game's own boot in a headless host with its real profile store over a recording cloud.
/// The network counts as up and the probe page refuses at the next frame.
/// </summary>
public sealed class MenuHost : IDisposable
{
    /// <param name="tuning">Changes the designer's game configuration for this app.</param>
    /// <param name="install">Writes preferences before anything starts, like an earlier run would have.</param>
    /// <param name="afterBoot">Registers more screens or popups once the game's own are registered.</param>
    public MenuHost(int seed = 0, string? dataFolder = null, Func<GameConfiguration, GameConfiguration>? tuning = null, Action<PrefsStore>? install = null, Action<App>? afterBoot = null)
    {
        Host = new HeadlessHost(app =>
        {
            if (tuning is not null) app.Services.Register(tuning(ConfigLoader.Get<GameConfiguration>(app)));
            FakeNetwork.Register(app);
            app.Services.Register<IProfileCloud>(new RecordingCloud());
            install?.Invoke(PrefsStore.For(app));
            GameBoot.Boot(app);
            afterBoot?.Invoke(app);
        }, seed, dataFolder);
    }

    public HeadlessHost Host { get; }
    public App App => Host.App;
    public GameManager Manager => App.Services.Get<GameManager>();
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public PopupManager Popups => App.Services.Get<PopupManager>();
    public string? ActiveScreen => App.Scenes.ActiveSceneName;
    public PrefsStore Prefs => PrefsStore.For(App);
    public IEnumerable<string> Logs => App.LogLines.Select(l => l.Message);

    /// <summary>Lets the loading run until the main screen stands and its entry has finished.</summary>
    public MenuHost BootToMainScene()
    {
        UntilTheMainScreen();
        Host.Frame();
        Host.Advance(StartMenuManager.EntrySeconds);
        return this;
    }

    /// <summary>Lets the loading run until the main screen is the active one, its entry still to come.</summary>
    public void UntilTheMainScreen() => Host.FrameUntil(() => ActiveScreen == ScreenNames.MainScene, BootGameSeconds);

    /// <summary>The loading's own waits and the probe's answer take a few game seconds; this bounds a boot that hangs.</summary>
    const float BootGameSeconds = 30;

    /// <summary>Opens the room list of the mode from the main screen's start button; the rows start to come in.</summary>
    public MenuHost OpenRoomList(int gameType, int room = 1, int gold = 100_000, int hearts = 5)
    {
        Profile.SetGameType(gameType);
        SetGold(gold);
        SetHearts(hearts);
        Manager.roomIndex = room;
        Click(MenuPaths.PlayButton);
        Host.Click(MenuPaths.ModeStart);
        return this;
    }

    /// <summary>Lets the room list fill, then presses its start button; the search begins on that frame.</summary>
    public void StartSearch()
    {
        Host.Advance(2f);
        Host.Click(MenuPaths.RoomStart);
    }

    public Node Popup(string name) => Popups.GetPopup(name)!;
    public T PopupComponent<T>(string name) where T : class => Popup(name).GetComponent<T>()!;
    public bool IsOpen(string name) => Popup(name).ActiveSelf && Popup(name).Scale.X > 0.5f;

    public void SetHearts(int count)
    {
        Profile.hearts = count;
        Profile.SaveHearts();
    }

    public void SetGold(int amount) => Profile.SetGold(amount);

    /// <summary>Clicks the node on the screen or in the popup layer by its path of names.</summary>
    public void Click(string path)
    {
        Host.Click(path);
        Host.Advance(0.6f);
    }

    public void Dispose() => Host.Dispose();
}
