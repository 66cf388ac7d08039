using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Maps.Levels;

/// <summary>The map avatar: the player's avatar in a gold-rimmed badge over a soft glow, with a pointer down to its level; it takes no taps.</summary>
public static class LevelAvatarLayout
{
    public static LevelAvatar Build()
    {
        var node = new Node("MapAvatar") { Anchor = Anchors.Top, Size = new(220, 220) };
        node.Add(Pictures.Box("Glow", "UI/glow", Vector2.Zero, new(340, 340)));
        var pointer = node.Add(new Node("Pointer") { LocalPosition = new(0, 96), Size = new(56, 56), Rotation = 45 });
        pointer.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 8 });
        var badge = node.Add(new Node("Badge") { Size = new(200, 200) });
        badge.AddComponent(new Image { Color = Color.White, CornerRadius = 100, OutlineWidth = 10, OutlineColor = Palette.Gold });
        var avatar = badge.Add(Pictures.Box("Avatar", "MagicPop/avatar_01", new(0, 4), new(LevelAvatar.AvatarWidth * 0.75f, 180)));
        var levelAvatar = node.AddComponent(new LevelAvatar { avatar = avatar });
        // It stands over the level to play; the taps belong to that level's button.
        foreach (var image in node.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        return levelAvatar;
    }
}
