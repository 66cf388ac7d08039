using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>The shell screens share the dialogs' night colours, plus a few of their own.</summary>
public static class ShellStyle
{
    public static readonly Color Dim = PopupStyle.Dim.WithAlpha(0.8f);
    /// <summary>A dark see-through pane over the stage.</summary>
    public static readonly Color Glass = PopupStyle.PanelBottom.WithAlpha(0.7f);
    /// <summary>Label text on the amber buttons.</summary>
    public static readonly Color Ink = Color.FromHex("#3A1F00");
}
