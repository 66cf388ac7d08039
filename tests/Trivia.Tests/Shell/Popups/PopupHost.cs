using System.Numerics;
using Trivia.Data;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Audio;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Popups;

/// <summary>
/// A headless app whose "Test" screen holds the audio manager and the popup layer with framed
/// popups of the given names, and a second screen "Other" to change to.
/// </summary>
sealed class PopupHost : IDisposable
{
    public const string ScreenName = "Test";
    public const string OtherScreen = "Other";

    PopupHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    /// <summary>How many times the click has played.</summary>
    public int Clicks => Host.Audio.Voices.Count(v => v.ClipPath == Host.App.Services.Get<AudioManager>().sfxDict[PopupManager.ClickSound].Path);
    public PopupManager Manager => Host.App.Services.Get<PopupManager>();
    public Node Popup(string name) => Manager.GetPopup(name)!;

    /// <summary>Opens the popup and lets its open animation finish.</summary>
    public Node OpenFully(string name)
    {
        Manager.OpenPopup(name);
        Host.Advance(PopupManager.OpenSeconds);
        return Popup(name);
    }

    public static PopupHost Create(params string[] popupNames) =>
        Create(app =>
        {
            foreach (var name in popupNames) PopupRegistry.For(app).Register(name, () => PopupFrame.Build(name, new Vector2(800, 600), name).Popup);
        });

    /// <param name="boot">Registers the popups and whatever else the app needs before its first screen.</param>
    public static PopupHost Create(Action<App> boot)
    {
        var host = new HeadlessHost(app =>
        {
            boot(app);
            app.Scenes.Register(ScreenName, () => [new Node(ScreenName) { Stretch = Stretch.Both }, AudioManagerLayout.Build(new SettingsConfig()), PopupLayer.Build()]);
            app.Scenes.Register(OtherScreen, () => new Node(OtherScreen) { Stretch = Stretch.Both });
        });
        return new PopupHost(host);
    }

    public void Dispose() => Host.Dispose();
}
