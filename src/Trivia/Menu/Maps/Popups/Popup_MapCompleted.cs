using Trivia.Platform.Scene;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.Popups;

/// <summary>"Popup_MapCompleted": every level of the chosen map has stars; closing it returns to the main screen.</summary>
public sealed class Popup_MapCompleted : Behaviour
{
    public required Node window { get; init; }

    protected override void Awake() => GameManager.Instance?.CorrectResolutionScale(window);

    public void ClosePanel()
    {
        PopupManager.Instance?.ClosePopup(Node.Name);
        GameManager.Instance?.LoadScene(ScreenNames.MainScene);
    }
}
