using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.UI;

/// <summary>
/// Pictures in boxes of their own. Each returns the image itself (its node is <c>image.Node</c>), so
/// a builder hands it on without looking it up again.
/// </summary>
public static class Pictures
{
    /// <summary>A sprite at a spot of its parent, keeping its aspect.</summary>
    public static Image Box(string name, string sprite, Vector2 position, Vector2 size) =>
        new Node(name) { LocalPosition = position, Size = size }
            .AddComponent(new Image { Sprite = Resources.Current.LoadSprite(sprite), PreserveAspect = true });
}
