using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;

namespace Trivia.Services.Ads;

/// <summary>Tells the player what an advert added to a prize; a tap anywhere on it closes it.</summary>
public sealed class Popup_ExtraAdReward : Behaviour
{
    public required Text infoText { get; init; }
    /// <summary>The whole popup.</summary>
    public required Button tapAnywhere { get; init; }

    protected override void Start() =>
        tapAnywhere.OnClick.AddListener(() => PopupManager.Instance?.ClosePopup(Node.Name));

    public void SetInfo(string text) => infoText.Value = text;
}
