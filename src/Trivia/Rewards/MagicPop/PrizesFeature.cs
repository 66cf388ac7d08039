using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Rewards.Slot;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.MagicPop;

/// <summary>The fortune wheel, the prize reel and the box prize popup on the popup layer, and the prize view template.</summary>
public static class PrizesFeature
{
    public static void Register(App app)
    {
        PopItemLayout.Register(Resources.For(app));
        var popups = PopupRegistry.For(app);
        popups.Register(PopupNames.SpinWheel, FortuneWheelLayout.Build);
        popups.Register(PopupNames.Slot, SlotLayout.Build);
        popups.Register(PopupNames.MagicPopReward, MagicPopRewardLayout.Build);
    }
}
