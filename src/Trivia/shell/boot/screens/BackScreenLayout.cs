using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>A screen that later features fill: the stage, its title and a button back to the main screen.</summary>
public static class BackScreenLayout
{
    public static Node Build(string screenName, string titleKey, string titleFallback, string backKey, string backFallback)
    {
        var screen = new Node(screenName) { Stretch = Stretch.Both };
        screen.Add(ScreenParts.Background());
        var title = screen.Add(ScreenParts.Label("Title", titleKey, titleFallback, new(0, 180), new(1000, 140), 96, PopupStyle.Gold, bold: true));
        title.Anchor = new(0.5f, 0f);
        var back = ScreenParts.PictureButton("BackButton", "UI/button_secondary", backKey, backFallback, new(0, -220), Color.White);
        back.Node.Anchor = new(0.5f, 1f);
        back.OnClick.AddListener(() => GameManager.Instance?.LoadScene(Screens.MainScene));
        screen.Add(back.Node);
        return screen;
    }
}
