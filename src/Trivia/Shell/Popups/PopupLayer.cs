using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Popups;

/// <summary>
/// The app-wide layer above every screen: the registered popups (hidden) with the dim among them,
/// and the toasts. Put it in the first screen; it survives every screen change from then on.
/// </summary>
public static class PopupLayer
{
    public const string Name = "PopupCanvas";
    /// <summary>Draws above the screens.</summary>
    public const int SortingOrder = 100;

    public static Node Build()
    {
        var layer = new Node(Name) { Stretch = Stretch.Both, SortingOrder = SortingOrder };

        var popups = layer.Add(new Node("PopupScreen") { Stretch = Stretch.Both });
        // The dim shares the popups' parent so that it can lie right under the top one.
        var dim = popups.Add(new Node(PopupBackdrop.Name) { Stretch = Stretch.Both });
        var backdrop = dim.AddComponent(new PopupBackdrop { dim = dim.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0f) }) });
        dim.SetActive(false);
        foreach (var popup in PopupRegistry.Current.BuildAll()) popups.Add(popup);

        var toasts = layer.Add(new Node("Toasts") { Stretch = Stretch.Both });
        toasts.AddComponent(new ToastManager { toastTemplate = ToastLayout.Build, canvasTransform = toasts });

        layer.AddComponent(new PopupManager { popupScreen = popups, backdrop = backdrop });
        return layer;
    }
}
