using Trivia.Platform;

namespace Trivia.Shell.Popups;

/// <summary>The night quiz-show colours of dialogs and toasts.</summary>
public static class PopupStyle
{
    public static readonly Color PanelTop = Color.FromHex("#4A2A9E");
    public static readonly Color PanelBottom = Color.FromHex("#22145A");
    public static readonly Color Rim = Color.FromHex("#FFC83D");
    public static readonly Color Gold = Color.FromHex("#FFD45C");
    public static readonly Color Body = Color.FromHex("#F1ECFF");
    public static readonly Color Dim = Color.FromHex("#07031A");
    public static readonly Color Shadow = Color.FromHex("#000000");
}
