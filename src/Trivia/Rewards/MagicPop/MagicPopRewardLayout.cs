/*
 * Builds the box prize popup: turning rays, an empty grid over them and the claim button. The
 * Popup_MagicPopReward component gets the grid and fills it later, in SetupRewardGrid.
 */
using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Rewards.MagicPop;

/// <summary>"Popup_MagicPopReward": the won prize on golden rays, and a claim button that closes it.</summary>
public static class MagicPopRewardLayout
{
    public static Node Build()
    {
        var frame = PopupFrame.Build(PopupNames.MagicPopReward, new Vector2(880, 1000), "You got a prize!", "win_reward_title");
        frame.Body.Add(Pictures.Box("Rays", "UI/rays", new(0, -80), new(600, 600)).Node).AddComponent(new Spinner { degreesPerSecond = 30 });
        // Sized 300 by 380 like the prize view that is copied into it, and added after the rays so
        // the prize is drawn over them.
        var grid = frame.Body.Add(new Node("RewardGrid") { LocalPosition = new(0, -80), Size = new(300, 380) });
        var claim = CapsuleButton.Build(new("ClaimButton", CapsuleButton.Success) { Position = new(0, 300), Caption = "Claim", Key = "claim_reward" });
        frame.Body.Add(claim.Root);
        var popup = frame.Popup.AddComponent(new Popup_MagicPopReward { rewardGridParent = grid });
        claim.Button.OnClick.AddListener(popup.OnCloseRewardPanel);
        return frame.Popup;
    }
}
