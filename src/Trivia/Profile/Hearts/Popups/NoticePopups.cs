namespace Trivia.Profile.Hearts.Popups;

/// <summary>"Popup_HeartFull": the hearts are full, nothing to buy.</summary>
public sealed class Popup_HeartFull : HeartsPopup;

/// <summary>"Popup_NeedGold": a gold price the player cannot pay.</summary>
public sealed class Popup_NeedGold : HeartsPopup
{
    public void OnCloseGold() => Close();
}

/// <summary>"Popup_NeedDiamond": a diamond price the player cannot pay.</summary>
public sealed class Popup_NeedDiamond : HeartsPopup
{
    public void OnCloseDiamond() => Close();
}
