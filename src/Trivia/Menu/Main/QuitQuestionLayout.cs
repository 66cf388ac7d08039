using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;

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
        // Side by side, a little below the middle of the panel.
        parts.Body.Row(Gaps.Wide, padding: new(0, 40, 0, 0));
        var quit = Answer(parts.Body, CapsuleButton.Primary, "QuitButton", QuitKey, "Quit", Palette.AmberInk);
        var cancel = Answer(parts.Body, CapsuleButton.Secondary, "CancelButton", "common_cancel", "Cancel", Color.White);
        quit.Shortcut = Key.Y;
        cancel.Shortcut = Key.N;

        quit.OnClick.AddListener(() => App.Current.Quit());
        foreach (var close in new[] { cancel, parts.Close, parts.Outside })
            close.OnClick.AddListener(() => PopupManager.Instance?.ClosePopup(PopupName));
        return parts.Popup;
    }

    static Button Answer(Node row, string art, string name, string key, string caption, Color captionColor)
    {
        var answer = CapsuleButton.Build(new(name, art) { Size = new(360, 130), Key = key, Caption = caption, CaptionColor = captionColor });
        row.Add(answer.Root);
        return answer.Button;
    }
}
