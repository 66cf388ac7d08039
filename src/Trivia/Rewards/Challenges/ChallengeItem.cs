/*
 * Shows one challenge and the player's progress in a row whose parts were built beforehand.
 * SetItem is the single entry: it writes the state colour, icon, title, slider and progress text,
 * then SetBadges turns the reward type into amounts for the two badges. The row keeps no copy of
 * the challenge, so changed progress needs another call.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using ChallengeRow = Trivia.Data.ChallengeItem;

namespace Trivia.Rewards.Challenges;

/// <summary>One row of the challenge list: icon, title, progress and the reward badges; its own picture is the background.</summary>
public sealed class ChallengeItem : Behaviour
{
    /// <summary>
    /// The sprite name is appended directly, so the closing slash is needed.
    /// </summary>
    public const string IconFolder = "Sprites/Challenge/";
    /// <summary>
    /// The channels are given as bytes over 255f; the float divisor matters, since whole-number
    /// division would give 0.
    /// </summary>
    public static readonly Color OpenColor = new(193 / 255f, 198 / 255f, 1f);
    public static readonly Color CompleteColor = new(164 / 255f, 1f, 136 / 255f);

    /// <summary>The row's background, tinted by its state.</summary>
    public required Image background { get; init; }
    /// <summary>Child 0 the diamond badge, child 1 the gold badge.</summary>
    public required Node groupRewardTransform { get; init; }
    public required ChallengeItemLayout.Badge diamondBadge { get; init; }
    public required ChallengeItemLayout.Badge goldBadge { get; init; }
    public required Image iconImage { get; init; }
    public required Text titleText { get; init; }
    public required Slider progressSlider { get; init; }
    public required Text progressText { get; init; }

    public void SetItem(ChallengeRow item, int currentProgress)
    {
        // Reaching the target counts as complete: with a target of 10, progress 9 is open and 10
        // is complete.
        background.Color = currentProgress < item.maxCount ? OpenColor : CompleteColor;
        iconImage.Sprite = Resources.Current.LoadSprite(IconFolder + item.spriteName);
        titleText.Value = LocalizedFormat.Of(item.challengeName, Numbers.Thousands(item.maxCount));
        // The maximum goes first, so the new value is not set against the previous challenge's
        // range.
        progressSlider.MaxValue = item.maxCount;
        progressSlider.Value = currentProgress;
        progressText.Value = Numbers.Thousands(currentProgress) + "/" + Numbers.Thousands(item.maxCount);
        SetBadges(item);
    }

    // "gold_diamond" pays 100 gold for every diamond besides the diamonds.
    void SetBadges(ChallengeRow item)
    {
        switch (item.rewardType)
        {
            case ChallengeRewards.Gold:
                ShowBadges(diamonds: null, gold: item.rewardAmount);
                break;
            case ChallengeRewards.Diamond:
                ShowBadges(diamonds: item.rewardAmount, gold: null);
                break;
            case ChallengeRewards.GoldDiamond:
                // A reward amount of 5 shows 5 diamonds and 500 gold.
                ShowBadges(diamonds: item.rewardAmount, gold: ChallengeRewards.GoldPerDiamond * item.rewardAmount);
                break;
        }
    }

    /// <summary>
    /// Null means the reward has no such part. Both badges are set on each call, so a row that is
    /// filled again does not keep a badge from its last challenge.
    /// </summary>
    void ShowBadges(int? diamonds, int? gold)
    {
        Show(diamondBadge, diamonds);
        Show(goldBadge, gold);
    }

    static void Show(ChallengeItemLayout.Badge badge, int? amount)
    {
        // Only null hides a badge; an amount of 0 would still show it. A hidden badge keeps its
        // old text, which is rewritten before it matters again.
        badge.Root.SetActive(amount is not null);
        if (amount is { } value) badge.Amount.Value = "x" + Numbers.Thousands(value);
    }
}
