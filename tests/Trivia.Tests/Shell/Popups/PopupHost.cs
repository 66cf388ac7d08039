using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Popups;

/// <summary>The effects the popups asked for, in order.</summary>
sealed class RecordingEffects : IEffectPlayer
{
    public List<string> Played { get; } = [];
    public void PlaySFX(string name) => Played.Add(name);
}

/// <summary>
/// A headless app whose "Test" screen holds the popup layer with framed popups of the given
/// names, and a second screen "Other" to change to.
/// </summary>
sealed class PopupHost : IDisposable
{
    public const string ScreenName = "Test";
    public const string OtherScreen = "Other";

    PopupHost(HeadlessHost host, RecordingEffects effects)
    {
        Host = host;
        Effects = effects;
    }

    public HeadlessHost Host { get; }
    public RecordingEffects Effects { get; }
    public PopupManager Manager => PopupManager.Instance!;
    public Node Popup(string name) => Manager.GetPopup(name)!;

    /// <summary>Opens the popup and lets its open animation finish.</summary>
    public Node OpenFully(string name)
    {
        Manager.OpenPopup(name);
        Host.Advance(PopupManager.OpenSeconds);
        return Popup(name);
    }

    public static PopupHost Create(params string[] popupNames) =>
        Create(registry =>
        {
            foreach (var name in popupNames) registry.Register(name, () => PopupFrame.Build(name, new Vector2(800, 600), name).Popup);
        });

    public static PopupHost Create(Action<PopupRegistry> register)
    {
        var effects = new RecordingEffects();
        var host = new HeadlessHost(app =>
        {
            app.Services.Register<IEffectPlayer>(effects);
            register(PopupRegistry.For(app));
            app.Scenes.Register(ScreenName, () => [new Node(ScreenName) { Stretch = Stretch.Both }, PopupLayer.Build()]);
            app.Scenes.Register(OtherScreen, () => new Node(OtherScreen) { Stretch = Stretch.Both });
        });
        return new PopupHost(host, effects);
    }

    public void Dispose() => Host.Dispose();
}
