using Trivia.Menu.Main;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts.Popups;
using Trivia.Profile.Store;
using Trivia.Services.Ads;
using Trivia.Shell.Boot;
using ChallengeRow = Trivia.Data.ChallengeItem;

namespace Trivia.Rewards.Challenges;

/// <summary>
/// "Popup_Challenges": one row per challenge of the catalogue, and the claim button that pays every
/// completed challenge at once and starts those again from zero. The advert challenge's row
/// starts a rewarded advert. The popup keeps no state; it rebuilds whenever it is shown.
/// </summary>
public sealed class Popup_Challenges : Behaviour, IChallengesList
{
    public const string AdvertChallenge = "challenge_8";
    public const string ClaimKey = "claim_reward";

    public required Button claimRewardButton { get; init; }
    public required Text claimRewardButtonText { get; init; }
    /// <summary>Two buttons that close the popup.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required Node popupTransform { get; init; }
    public required Node contentTransform { get; init; }
    /// <summary>Builds one row.</summary>
    public required Func<ChallengeItemLayout.Row> rowTemplate { get; init; }

    static PlayerDatabase Profile => PlayerDatabase.Instance;
    static IReadOnlyList<ChallengeRow> Catalogue => Profile.challengeConfig.items;

    protected override void Awake()
    {
        claimRewardButton.OnClick.AddListener(ClaimRewards);
        if (GameManager.Instance is not { } manager) return;
        manager.CorrectResolutionScale(popupTransform);
        manager.SetCloseButton(closeButtons[0], Node.Name);
        manager.SetCloseButtonScale(closeButtons[1], Node.Name);
    }

    protected override void OnEnable() => DoStart();

    /// <summary>Redraws the rows and the claim button; a paid-out challenge advert calls it too.</summary>
    public void DoStart()
    {
        LoadChallenges();
        UpdateClaimRewardButton();
    }

    public void LoadChallenges()
    {
        CleanUpChallenges();
        foreach (var item in Catalogue)
        {
            var row = rowTemplate();
            contentTransform.Add(row.Root);
            row.Root.Name = item.challengeCode;
            var progress = Profile.GetChallengeProgress(item.challengeCode);
            row.Item.SetItem(item, progress);
            var isAdvert = item.challengeCode == AdvertChallenge;
            var button = row.Button;
            if (isAdvert) button.OnClick.AddListener(() => OnChallengeClicked(item));
            // A row without an action does not answer the pointer.
            else button.HoverTint = button.PressedTint = button.NormalTint;
            row.AdvertHint.SetActive(isAdvert && progress < item.maxCount);
        }
    }

    public void CleanUpChallenges() => contentTransform.DestroyChildren();

    public void UpdateClaimRewardButton()
    {
        var ready = Profile.CalculateRewardCount();
        claimRewardButtonText.Value = $"{LocalizedFormat.Text(ClaimKey)} ({ready})";
        claimRewardButton.Interactable = ready > 0;
    }

    /// <summary>The advert challenge: one more rewarded advert, unless it is already complete.</summary>
    public void OnChallengeClicked(ChallengeRow item)
    {
        if (Profile.GetChallengeProgress(item.challengeCode) >= item.maxCount)
        {
            Log.Info(item.challengeCode + " zaten tamamlandı.");
            return;
        }
        RewardedOffer.Request(AdRewardTypes.Challenge8);
    }

    public void ClaimRewards()
    {
        // Every reward and the counters it empties land in one write: a crash can neither lose a
        // reward nor leave a paid challenge to be claimed again.
        Profile.SaveTogether(() =>
        {
            foreach (var item in Catalogue)
            {
                if (Profile.GetChallengeProgress(item.challengeCode) < item.maxCount) continue;
                ChallengeRewards.Pay(item);
                Profile.ResetChallengeProgress(item.challengeCode);
            }
        });
        DoStart();
        MainScreen()?.SetQuestAlert();
    }

    // The main screen's controller carries the challenge badge.
    static MainSceneUIManager? MainScreen() =>
        App.Current.Scenes.Roots.Select(root => root.GetComponentInChildren<MainSceneUIManager>(includeInactive: true)).FirstOrDefault(found => found is not null);
}
