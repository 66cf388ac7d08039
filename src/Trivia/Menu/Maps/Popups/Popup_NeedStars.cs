using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.Popups;

/// <summary>"Popup_NeedStars": the previous map lacks stars for a gold unlock; play leads to the chosen map's levels, where stars are earned.</summary>
public sealed class Popup_NeedStars : Behaviour
{
    public required Button[] closeButtons { get; init; }

    protected override void Awake() => GameManager.Instance?.SetCloseButtons(closeButtons, Node.Name);

    public void OnPlayButton()
    {
        OnCloseHeart();
        if (PlayerDatabase.Instance.GetHearts() <= 0)
        {
            PopupManager.Instance?.OpenPopup(PopupNames.NeedHeart);
            return;
        }
        GameManager.Instance?.LoadScene(ScreenNames.Progress);
        AudioManager.Instance?.StopMusic();
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
    }

    public void OnCloseHeart() => PopupManager.Instance?.ClosePopup(Node.Name);
}
