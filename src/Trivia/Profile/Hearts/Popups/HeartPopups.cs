using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>Puts the heart and purse popups on the popup layer under their names.</summary>
public static class HeartPopups
{
    public static void Register(PopupRegistry registry)
    {
        registry.Register(LimitlessHeartLayout.Name, LimitlessHeartLayout.Build);
        registry.Register(PopupNames.NeedHeart, NeedHeartLayout.Build);
        registry.Register(PopupNames.HeartFull, NoticeLayouts.HeartFull);
        registry.Register(PopupNames.NeedGold, NoticeLayouts.NeedGold);
        registry.Register(PopupNames.NeedDiamond, NoticeLayouts.NeedDiamond);
    }
}
