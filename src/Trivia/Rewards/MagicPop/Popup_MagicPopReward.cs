using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.MagicPop;

/// <summary>"Popup_MagicPopReward": shows a copy of a won prize view; its layout decides when it is used.</summary>
public sealed class Popup_MagicPopReward : Behaviour
{
    public required Node rewardGridParent { get; init; }

    public void SetupRewardGrid(Node wonItem)
    {
        rewardGridParent.DestroyChildren();
        if (wonItem.GetComponent<PopsItem>() is not { } won) return;
        if (Resources.Current.Instantiate(PopItemLayout.TemplatePath, rewardGridParent)?.GetComponent<PopsItem>() is { } copy)
            copy.SetItem(won, won.IsSelected());
    }

    public void OnCloseRewardPanel() => PopupManager.Instance?.ClosePopup(Node.Name);
}
