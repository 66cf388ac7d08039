/*
 * Passes the prize popups' requests on to the game manager, or to the advertising manager if the
 * app's hub has one. Both are looked up afresh at each call, so one that is absent leads to a
 * skipped call, an empty text, a null rarity or a toast.
 */
using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.WinReward;

/// <summary>The prize popups' services over the app's hub and its advertising manager.</summary>
public sealed class AppRewardServices(App app) : IRewardServices
{
    public void CorrectResolutionScale(Node node) => GameManager.Instance?.CorrectResolutionScale(node);

    public void ShowAdvertWait()
    {
        // Only an advertising manager hides the overlay again.
        if (app.Services.TryGet(out IAdverts _)) GameManager.Instance?.loadingScreen2.SetActive(true);
    }

    public void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId)
    {
        if (app.Services.TryGet(out IAdverts adverts)) adverts.LoadRewardedAd(rewardType, rewardAmount, rewardId);
        else ToastManager.Instance?.ShowToast(GetLocalizedValue(UnavailableAdverts.NotAvailableKey), 2f);
    }

    public string GetLocalizedValue(string key) => GameManager.Instance?.GetLocalizedValue(key) ?? "";

    public RarityLevel? UnlockedRarity(string functionName, int itemId)
    {
        if (GameManager.Instance?.playerData is not { } catalogue) return null;
        // An item's id is its position in the catalogue list the function name picks. Other names
        // get an empty list, so the range check below returns null and PopsItem names the prize by
        // its amount.
        IReadOnlyList<RarityLevel> rarities = functionName switch
        {
            "UnlockAvatar" => [.. catalogue.avatarItems.Select(row => row.rarity)],
            "UnlockPet" => [.. catalogue.petItems.Select(row => row.rarity)],
            "UnlockIcon" => [.. catalogue.iconItems.Select(row => row.rarity)],
            _ => [],
        };
        return itemId >= 0 && itemId < rarities.Count ? rarities[itemId] : null;
    }
}
