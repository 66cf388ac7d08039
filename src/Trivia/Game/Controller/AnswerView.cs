using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Controller;

/// <summary>
/// An answer capsule's named parts: its picture (the look), its press and its letter's press (A–D),
/// the answer text, and the row of pickers' badges that fill in during a reveal against others.
/// </summary>
public sealed record AnswerView(Node Root, Image Capsule, Button Button, Button Letter, Text Label, Node Markers, IReadOnlyList<BadgeView> Badges)
{
    /// <summary>Both presses answer: the capsule and its letter.</summary>
    public IEnumerable<Button> Presses => [Button, Letter];

    /// <summary>What stands on the capsule and goes with it when the answer is faded out.</summary>
    public IEnumerable<Node> Parts => [Letter.Node, Label.Node, Markers];
}

/// <summary>A picker's badge: tinted by the picker's avatar, with the avatar's picture.</summary>
public sealed record BadgeView(Node Root, Image Tint, Image Avatar);
