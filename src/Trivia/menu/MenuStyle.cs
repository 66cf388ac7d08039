using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Menu;

/// <summary>The menu's night colours, on top of the dialogs' own.</summary>
public static class MenuStyle
{
    public static readonly Color Card = PopupStyle.PanelBottom.WithAlpha(0.78f);
    public static readonly Color CardRim = PopupStyle.Rim.WithAlpha(0.55f);
    public static readonly Color Capsule = Color.FromHex("#130A3A");
    public static readonly Color Soft = Color.FromHex("#B9A8F0");
    public static readonly Color Ink = Shell.Boot.ShellStyle.Ink;
    public static readonly Color BarTop = Color.FromHex("#2C1A73");
    public static readonly Color BarBottom = Color.FromHex("#140B3D");
}
