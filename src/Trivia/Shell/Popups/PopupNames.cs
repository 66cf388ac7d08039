namespace Trivia.Shell.Popups;

/// <summary>The node names the game's code opens and closes popups by.</summary>
public static class PopupNames
{
    public const string AdsForContinue = "Popup_AdsForContinue";
    public const string BattleRoyaleMatching = "Popup_BattleRoyaleMatching";
    public const string Challenges = "Popup_Challenges";
    public const string ExtraAdReward = "Popup_ExtraAdReward";
    public const string HeartFull = "Popup_HeartFull";
    public const string Info = "Popup_Info";
    public const string MagicPopReward = "Popup_MagicPopReward";
    public const string MapCompleted = "Popup_MapCompleted";
    public const string ModSelection = "Popup_ModSelection";
    public const string NeedDiamond = "Popup_NeedDiamond";
    public const string NeedGold = "Popup_NeedGold";
    public const string NeedHeart = "Popup_NeedHeart";
    public const string NeedStars = "Popup_NeedStars";
    public const string OpenZone = "Popup_OpenZone";
    /// <summary>The ranking popup as the ranking manager looks it up.</summary>
    public const string RankingPopup = "Popup_Ranking";
    /// <summary>The ranking popup as the main menu opens it.</summary>
    public const string Ranking = "Ranking";
    public const string RoomSelection = "Popup_RoomSelection";
    public const string Slot = "Popup_Slot";
    public const string SpinWheel = "Popup_SpinWheel";
    public const string StagePanel = "Popup_StagePanel";
    public const string VersusMatching = "Popup_VersusMatching";
    public const string WinReward = "Popup_WinReward";
}
