using Trivia.Platform;

namespace Trivia.Shell.Popups;

/// <summary>
/// The dim over the screen while a popup is open: fades in with the first popup, out after the
/// last, and while shown takes the clicks meant for the screen below.
/// </summary>
public sealed class PopupBackdrop : Component
{
    public const float ShownAlpha = 0.65f;
    const float FadeSeconds = 0.25f;

    Tween? _fade;

    public void Show(bool shown)
    {
        var image = Node.GetComponent<Image>()!;
        _fade?.Kill();
        if (shown) Node.SetActive(true);
        _fade = image.FadeTo(shown ? ShownAlpha : 0f, FadeSeconds);
        if (!shown) _fade.OnComplete(() => Node.SetActive(false));
    }
}
