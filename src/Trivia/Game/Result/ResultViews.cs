using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Result;

/// <summary>A reward item (heart, experience or gold) of the panel or of the reveal, and the text of its amount.</summary>
public sealed record RewardItemView(Node Root, Text Amount);

/// <summary>The double button: a clear hit area, and the face that dims when the button is spent.</summary>
public sealed record DoubleRewardView(Node Root, Button Button, Image Face);
