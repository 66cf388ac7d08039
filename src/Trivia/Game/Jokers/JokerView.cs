using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Jokers;

/// <summary>
/// A joker button's named parts: the usable and the locked look (exactly one is shown), the stock
/// badge and its count, the price tag that shows once a paid use has a price, and the glow of a
/// joker armed and waiting for the next pick.
/// </summary>
public sealed record JokerView(Node Root, Button Button, JokerLook Usable, JokerLook Locked, Node Count, Text CountText, Node PriceTag, Text Price, Node Armed)
{
    /// <summary>Shows one look and returns it.</summary>
    public JokerLook ShowLook(bool usable)
    {
        Usable.Root.SetActive(usable);
        Locked.Root.SetActive(!usable);
        return usable ? Usable : Locked;
    }
}

/// <summary>A round disc with the joker's icon.</summary>
public sealed record JokerLook(Node Root, Image Icon);
