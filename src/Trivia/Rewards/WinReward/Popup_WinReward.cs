using System.Collections;
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Rewards.WinReward.Effects;
using Trivia.Shell.Audio;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.WinReward;

/// <summary>
/// The single-reward popup: a prize already granted scales in, bounces and shakes, then the claim
/// button appears; gold, diamonds and jokers may be doubled once by a rewarded advert.
/// </summary>
public sealed class Popup_WinReward : Behaviour
{
    public const string PopupName = "Popup_WinReward";
    public const string SlotPopupName = "Popup_Slot";
    public const string RevealSound = "RewardSoundFaster";

    /// <summary>The panel, the popup's first child, resolution-scaled.</summary>
    public required Node panel { get; init; }
    public required Node claimButton { get; init; }
    public required PopsItem PopsItem { get; init; }
    public required Node effectPreab { get; init; }
    public float popupDuration { get; init; } = 0.5f;
    public Vector2 startScale { get; init; } = new(2, 2);
    public Vector2 endScale { get; init; } = new(1, 1);
    public float bounceDuration { get; init; } = 0.3f;
    public float shakeDuration { get; init; } = 0.3f;
    public float shakeRadius { get; init; } = 0.1f;
    public required WinRewardLayout.Doubling doubling { get; init; }
    public Node doubleRewardButton => doubling.Root;
    SequenceHandle? _reveal;

    protected override void Awake()
    {
        claimButton.SetActive(false);
        IRewardServices.Of(App.Current)?.CorrectResolutionScale(panel);
    }

    /// <summary>Shows a copy of another prize view (the slot reel's winner).</summary>
    public void DoStart(PopsItem popItemWin)
    {
        claimButton.SetActive(false);
        PopsItem.SetItem(popItemWin, isSelected: false);
        Reveal(popItemWin.CanDoubleReward);
    }

    public void DoStartDetails(int itemId, int itemAmount, string? functionsName, int winProbabilityPercent,
        string spriteName, string localizedName, bool isSelected, bool canDoubleReward)
    {
        claimButton.SetActive(false);
        PopsItem.SetItemDetails(itemId, itemAmount, functionsName, winProbabilityPercent, spriteName, localizedName, isSelected, canDoubleReward);
        Reveal(canDoubleReward);
    }

    // The popup is reused: a new prize replaces the reveal of the one before.
    void Reveal(bool canDoubleReward)
    {
        StopCoroutine(_reveal);
        _reveal = StartCoroutine(ShowImages(canDoubleReward));
    }

    public IEnumerator ShowImages(bool canDoubleReward)
    {
        doubleRewardButton.SetActive(canDoubleReward);
        doubling.Button.Interactable = canDoubleReward;
        doubling.Face.Alpha = 1f;
        PopsItem.Node.SetActive(false);
        effectPreab.SetActive(false);
        yield return Wait.Seconds(0.2f);
        AudioManager.Instance?.PlaySFX(RevealSound);
        PopsItem.Node.SetActive(true);
        yield return PopupEffect(PopsItem.Node);
        effectPreab.SetActive(true);
    }

    public IEnumerator PopupEffect(Node image)
    {
        yield return PopEffects.ScaleIn(image, startScale, endScale, popupDuration);
        yield return PopEffects.Bounce(image, endScale, bounceDuration);
        yield return PopEffects.Shake(image, shakeRadius, shakeDuration);
        claimButton.SetActive(true);
    }

    public void OnDoubleReward()
    {
        if (DoublingOf(PopsItem) is not { } advert)
        {
            Log.Info($"The prize \"{PopsItem.LocalizedNames}\" cannot be doubled");
            return;
        }
        var services = IRewardServices.Of(App.Current);
        if (services is null) Log.Warning("No rewarded adverts in this app; the prize is not doubled");
        services?.ShowAdvertWait();
        services?.LoadRewardedAd(advert.RewardType, PopsItem.ItemAmounts, advert.RewardId);
        CloseDoubleButton();
    }

    /// <summary>
    /// The advert that doubles the prize, by its kind. The box prizes name themselves "prize_gold",
    /// "joker_name_2" …, so their granting function tells their kind; the prizes given field by
    /// field carry no function and are named "gold", "diamond" or "joker".
    /// </summary>
    public static (string RewardType, int RewardId)? DoublingOf(PopsItem item) =>
        (item.FunctionsName, item.LocalizedNames) switch
        {
            ("UnlockGold", _) or ("", "gold") => ("double_reward_win_gold", -1),
            ("UnlockDiamond", _) or ("", "diamond") => ("double_reward_win_diamond", -1),
            ("UnlockJoker", _) or ("", "joker") => ("double_reward_win_joker", item.ItemIds),
            _ => null,
        };

    /// <summary>The advert paid the prize again: the same card now names the whole amount won, and pops once more.</summary>
    public void ShowDoubled(int addedAmount)
    {
        StopCoroutine(_reveal);
        var item = PopsItem;
        item.SetItemDetails(item.ItemIds, item.ItemAmounts + addedAmount, item.FunctionsName, item.WinProbabilityPercents,
            item.SpriteNames, item.LocalizedNames, isSelected: false, item.CanDoubleReward);
        item.Node.SetActive(true);
        AudioManager.Instance?.PlaySFX(RevealSound);
        _reveal = StartCoroutine(PopupEffect(item.Node));
    }

    public void CloseDoubleButton()
    {
        doubleRewardButton.SetActive(false);
        doubling.Button.Interactable = false;
        doubling.Face.Alpha = 0.5f;
    }

    public void ClaimReward()
    {
        var popups = PopupManager.Instance;
        popups?.GetPopup(SlotPopupName)?.GetComponent<IWinningEffect>()?.winningEffect.SetActive(true);
        PopsItem.Node.SetActive(false);
        popups?.ClosePopup(Node.Name);
    }
}

/// <summary>A popup that lights a winning effect when its prize has been claimed (the slot reel).</summary>
public interface IWinningEffect
{
    Node winningEffect { get; }
}
