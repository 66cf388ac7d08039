using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups;

/// <summary>
/// The dim behind the top popup: fades in with the first popup, out after the last, and lies
/// right under the top one, so that it takes every click meant for the screen and the popups below.
/// </summary>
public sealed class PopupBackdrop : Component
{
    public const string Name = "Backdrop";
    public const float ShownAlpha = 0.65f;
    const float FadeSeconds = 0.25f;

    /// <summary>The dim's picture on this node, faded in and out.</summary>
    public required Image dim { get; init; }

    Tween? _fade;
    bool _shown;

    /// <summary>Lies under <paramref name="top"/>, a sibling of this node; null fades the dim away.</summary>
    public void Cover(Node? top)
    {
        if (top is not null) LieUnder(top);
        var shown = top is not null;
        if (shown == _shown) return;
        _shown = shown;
        _fade?.Kill();
        if (shown) Node.SetActive(true);
        _fade = dim.FadeTo(shown ? ShownAlpha : 0f, FadeSeconds);
        if (!shown) _fade.OnComplete(() => Node.SetActive(false));
    }

    void LieUnder(Node top)
    {
        var index = top.SiblingIndex;
        if (Node.SiblingIndex == index - 1) return;
        if (Node.SiblingIndex < index) index--;
        Node.SetSiblingIndex(index);
    }
}
