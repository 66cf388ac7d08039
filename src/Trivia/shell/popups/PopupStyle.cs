using Trivia.Platform;
using Trivia.UI;

namespace Trivia.Shell.Popups;

/// <summary>Old names of the dialogs' colours, forwarding to <see cref="Palette"/> until every layout names the roles.</summary>
public static class PopupStyle
{
    public static readonly Color PanelTop = Palette.DialogTop;
    public static readonly Color PanelBottom = Palette.DialogBottom;
    public static readonly Color Rim = Palette.Gold;
    public static readonly Color Gold = Palette.LightGold;
    public static readonly Color Body = Palette.BodyText;
    public static readonly Color Dim = Palette.Dim;
    public static readonly Color Shadow = Palette.Shadow;
}
