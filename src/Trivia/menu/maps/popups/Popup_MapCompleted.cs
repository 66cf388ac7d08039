using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.Popups;

/// <summary>"Popup_MapCompleted": every level of the chosen map has stars; closing it returns to the main screen.</summary>
public sealed class Popup_MapCompleted : Behaviour
{
    protected override void Awake()
    {
        if (Node.ChildCount > 0) GameManager.Instance?.CorrectResolutionScale(Node.GetChild(0));
    }

    public void ClosePanel()
    {
        PopupManager.Instance?.ClosePopup(Node.Name);
        GameManager.Instance?.LoadScene(Screens.MainScene);
    }
}
