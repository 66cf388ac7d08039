using Trivia.Platform.Scene;

namespace Trivia.Shell.Boot.Screens;

/// <summary>
/// The manager's node for the first screen: above the screens and popups, holding the four
/// overlays it owns (all but the loading panel hidden), and the manager.
/// </summary>
public static class GameManagerLayout
{
    public const string Name = "GameManager";
    /// <summary>Above the popup layer: the overlays cover everything.</summary>
    public const int SortingOrder = 200;

    public static Node Build()
    {
        var node = new Node(Name) { Stretch = Stretch.Both, SortingOrder = SortingOrder };
        var loading = LoadingPanelLayout.Build();
        node.Add(loading.Panel);
        var busy = node.Add(BusyOverlayLayout.Build("LoadingScreen", "loading_please_wait", "Please wait…"));
        var advertWait = node.Add(BusyOverlayLayout.Build("LoadingScreen2", "ad_wait_text", "Loading the ad…"));
        var networkError = NetworkErrorLayout.Build();
        node.Add(networkError.Screen);

        node.AddComponent(new GameManager
        {
            loadingScreen0 = loading.Panel,
            loadingSlider = loading.Bar,
            loadingText = loading.Message,
            loadingScreen = busy,
            loadingScreen2 = advertWait,
            networkErrorScreen = networkError.Screen,
            retryButton = networkError.Retry,
        });
        return node;
    }
}
