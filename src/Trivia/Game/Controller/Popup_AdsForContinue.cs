using System.Globalization;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;

namespace Trivia.Game.Controller;

/// <summary>The offer to continue a lost game (or get the entry fee back) by watching an advert.</summary>
public sealed class Popup_AdsForContinue : Behaviour
{
    public const string PopupName = "Popup_AdsForContinue";
    public const string WrongAnswer = "wrong_answer";
    public const string InsuranceMoney = "insurance_money";
    /// <summary>The continue offer's words after the clock ran out: the same offer, but nothing was picked.</summary>
    public const string TimeUpKey = "time_up";

    public required Button[] closeButtons { get; init; }
    public required Button watchButton { get; init; }
    public required Text infoText { get; init; }
    internal string _purpose = "";
    internal int _reward;
    /// <summary>A continue offer that the player has not answered yet.</summary>
    bool _pending;

    GameServices Services => GameServices.Of(App.Current)!;

    protected override void Awake()
    {
        foreach (var button in closeButtons) button.OnClick.AddListener(OnClose);
        watchButton.OnClick.AddListener(OnWatchAd);
    }

    public void DoStart(string purpose)
    {
        _purpose = purpose;
        _pending = purpose == WrongAnswer;
        infoText.Value = Services.Hub.GetLocalizedValue(purpose);
    }

    /// <summary>The continue offer after a lost question, worded for a wrong pick or for the clock running out.</summary>
    public void OfferContinue(bool timedOut)
    {
        DoStart(WrongAnswer);
        if (timedOut) infoText.Value = Services.Hub.GetLocalizedValue(TimeUpKey);
    }

    public void DoStart(string purpose, int reward)
    {
        _purpose = purpose;
        _reward = reward;
        infoText.Value = string.Format(CultureInfo.InvariantCulture, Services.Hub.GetLocalizedValue(purpose), Numbers.Thousands(reward));
    }

    public void OnClose()
    {
        Services.Popups.ClosePopup(Node.Name);
        Decline();
    }

    /// <summary>The advert paid out: the offer is settled, the popup goes.</summary>
    public void Settle()
    {
        _pending = false;
        Services.Popups.ClosePopup(Node.Name);
    }

    // Closed any other way (Escape closes the top popup): the offer counts as declined, so the game never hangs.
    protected override void OnDisable() => Decline();

    void Decline()
    {
        if (!_pending) return;
        _pending = false;
        UIManager.Current?.EndGame(false);
    }

    public void OnWatchAd()
    {
        var adverts = Services.AdvertsOrNone;
        switch (_purpose)
        {
            case WrongAnswer: adverts.LoadRewardedAd(WrongAnswer, 0, -1); break;
            case InsuranceMoney: adverts.LoadRewardedAd(InsuranceMoney, _reward, -1); break;
        }
    }
}
