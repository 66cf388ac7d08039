using Trivia.Platform;
using Trivia.UI;

namespace Trivia.Menu;

/// <summary>Old names of the menu's colours, forwarding to <see cref="Palette"/> until its layouts name the roles.</summary>
public static class MenuStyle
{
    public static readonly Color Card = Palette.Card;
    public static readonly Color CardRim = Palette.CardRim;
    public static readonly Color Capsule = Palette.Capsule;
    public static readonly Color Soft = Palette.SoftText;
    public static readonly Color Ink = Palette.AmberInk;
    public static readonly Color BarTop = Palette.BarTop;
    public static readonly Color BarBottom = Palette.BarBottom;
}
