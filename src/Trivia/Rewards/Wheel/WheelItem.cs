using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;

namespace Trivia.Rewards.Wheel;

/// <summary>One slice of the wheel as the layout sets it: its prize, picture, amount label and highlight.</summary>
public sealed class WheelItem
{
    public const string Diamond = "diamond";
    public const string Gold = "gold";

    /// <summary>Contains "diamond" for a diamond prize, "gold" for a gold prize.</summary>
    public required string id { get; init; }
    /// <summary>Its node's name is the sprite name the prize popup shows.</summary>
    public required Image image { get; init; }
    public required Text text { get; init; }
    public required Animator appearFX { get; init; }
    public required int amount { get; init; }
}
