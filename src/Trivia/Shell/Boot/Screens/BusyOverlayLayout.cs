using Trivia.Platform.Scene;
using Trivia.UI;

namespace Trivia.Shell.Boot.Screens;

/// <summary>A hidden full-screen wait: a dim that takes every click, a turning sparkle and a message.</summary>
public static class BusyOverlayLayout
{
    public static Node Build(string name, string messageKey, string fallback)
    {
        var overlay = ScreenParts.Dim(name);
        var glow = overlay.Add(Pictures.Box("Glow", "UI/glow", new(0, -60), new(420, 420)).Node);
        glow.Add(Pictures.Box("Sparkle", "UI/sparkle", default, new(200, 200)).Node).AddComponent(new Spinner());
        overlay.Add(Labels.Localized("Message", messageKey, fallback, new(0, 220), new(900, 90), 56, Palette.BodyText, bold: true).Node);
        overlay.SetActive(false);
        return overlay;
    }
}
