using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Main;

/// <summary>
/// "Popup_QuitGame": "Quit the game?" with Quit (Y) and Cancel (N). Escape on the home page and
/// the settings' Quit button ask it; Quit ends the game the way closing its window does.
/// </summary>
public static class QuitQuestionLayout
{
    public const string PopupName = "Popup_QuitGame";
    public const string QuestionKey = "main_quit_question";
    public const string QuitKey = "common_quit";

    public static Node Build()
    {
        var parts = MenuPopupFrame.Build(PopupName, new Vector2(880, 460), QuestionKey, "Quit the game?");
        var quit = ScreenParts.PictureButton("QuitButton", "UI/button_primary", QuitKey, "Quit", new(-200, 20), MenuStyle.Ink);
        var cancel = ScreenParts.PictureButton("CancelButton", "UI/button_secondary", "common_cancel", "Cancel", new(200, 20), Color.White);
        foreach (var button in new[] { quit, cancel })
        {
            button.Node.Size = new(360, 130);
            parts.Body.Add(button.Node);
        }
        quit.Shortcut = Key.Y;
        cancel.Shortcut = Key.N;

        quit.OnClick.AddListener(() => App.Current.Quit());
        foreach (var close in new[] { cancel, parts.Close, parts.Outside })
            close.OnClick.AddListener(() => PopupManager.Instance?.ClosePopup(PopupName));
        return parts.Popup;
    }
}
