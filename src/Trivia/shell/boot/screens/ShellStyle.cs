using Trivia.Platform;
using Trivia.UI;

namespace Trivia.Shell.Boot;

/// <summary>Old names of the shell screens' colours, forwarding to <see cref="Palette"/> until every layout names the roles.</summary>
public static class ShellStyle
{
    public static readonly Color Dim = Palette.ScreenDim;
    public static readonly Color Glass = Palette.Glass;
    public static readonly Color Ink = Palette.AmberInk;
}
