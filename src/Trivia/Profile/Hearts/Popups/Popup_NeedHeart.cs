using Trivia.Platform.UI;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>"Popup_NeedHeart": no heart to play with; an advert gives one.</summary>
public sealed class Popup_NeedHeart : HeartsPopup
{
    public const string RewardType = "heart";

    public required Button buyHeartButton { get; init; }

    protected override void Start()
    {
        base.Start();
        buyHeartButton.OnClick.AddListener(OnBuyHeart);
    }

    public void OnCloseHeart() => Close();

    /// <summary>The advertising manager grants the heart when the advert pays out.</summary>
    public void OnBuyHeart()
    {
        Close();
        RewardedOffer.Request(RewardType);
    }
}
