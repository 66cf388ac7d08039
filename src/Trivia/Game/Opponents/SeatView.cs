using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Opponents;

/// <summary>A seat as its template builds it: the node, its parts, and its two behaviours, of which one is switched on.</summary>
public sealed record SeatView(Node Root, SeatLook Look, Player Player, Bot Bot);

/// <summary>The parts that a seat's facing and defeat move: its card, its two figures and the defeat mark.</summary>
public sealed record SeatLook(Image Card, SeatFigure First, SeatFigure Second, Node DefeatMark);

/// <summary>
/// A floating figure of a seat with the light behind it: the character and the pet in versus, the
/// halo and the character in battle royale.
/// </summary>
public sealed record SeatFigure(Node Root, Node Light, CharacterAnimation Motion);
