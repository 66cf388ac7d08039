using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI.Scroll;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Main;

/// <summary>
/// Desktop keys of the main screen while no popup is open (the popup manager's Escape closes the
/// top one): the arrows page the view, Escape goes back to the home page and, there, asks
/// whether to quit the game.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public required ScrollView pagedView { get; init; }
    public required int homePage { get; init; }

    protected override void Update()
    {
        if (AnyPopupOpen()) return;
        var keys = Keyboard.Current;
        if (keys.WasPressed(Key.Left)) pagedView.GoToPage(pagedView.CurrentPage - 1);
        else if (keys.WasPressed(Key.Right)) pagedView.GoToPage(pagedView.CurrentPage + 1);
        else if (keys.WasPressed(Key.Escape) && pagedView.CurrentPage != homePage) pagedView.GoToPage(homePage);
        else if (keys.WasPressed(Key.Escape))
        {
            // Taken, so that the popup manager does not close the question again this frame.
            keys.Consume(Key.Escape);
            PopupManager.Instance?.OpenPopup(QuitQuestionLayout.PopupName);
        }
    }

    static bool AnyPopupOpen() => PopupManager.Instance?.popupList.Any(p => !p.IsDestroyed && p.ActiveSelf) ?? false;
}
