using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Game.Fixture;

/// <summary>A popup layer over the screen that shows and hides popups by name at once, and keeps the toasts.</summary>
sealed class FakePopups : IPopupLayer
{
    readonly Node _layer;

    public FakePopups(App app)
    {
        _layer = new Node("Popups") { Stretch = Stretch.Both, SortingOrder = 10 };
        app.Scenes.DontDestroyOnLoad(_layer);
    }

    public List<string> Toasts { get; } = [];
    public List<string> Opened { get; } = [];

    public Node? GetPopup(string name) => _layer.Find(name);

    public void OpenPopup(string name)
    {
        Opened.Add(name);
        GetPopup(name)?.SetActive(true);
    }

    public void ClosePopup(string name) => GetPopup(name)?.SetActive(false);
    public void AddPopup(Node popup) => _layer.Add(popup);
    public void ShowToast(string message, float seconds) => Toasts.Add(message);
}
