using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Menu.Matchmaking;

/// <summary>Pieces of the two search popups: the status line, a turning sparkle for a seat still waiting, an avatar in its round badge.</summary>
public static class MatchmakingParts
{
    /// <summary>The search's status on a dark capsule, <paramref name="lift"/> above the foot of <paramref name="body"/>.</summary>
    public static Text StatusLine(Node body, float lift)
    {
        var status = body.Add(new Node("Status") { Anchor = Anchors.Bottom, LocalPosition = new(0, -lift), Size = new(820, 110) });
        status.AddComponent(new Image { Color = Palette.Capsule.WithAlpha(0.85f), CornerRadius = 55 });
        return status.Add(Labels.Box("Text", "", Vector2.Zero, new(780, 90), 48, Palette.BodyText, bold: true));
    }

    public static Node Waiting(string name, Vector2 position, float size)
    {
        var node = Pictures.Box(name, "UI/glow", position, new(size * 1.6f, size * 1.6f)).Node;
        node.Add(Pictures.Box("Sparkle", "UI/sparkle", Vector2.Zero, new(size, size))).Node.AddComponent(new Spinner { degreesPerSecond = 240 });
        return node;
    }

    /// <summary>A round badge with the avatar inside; the avatar is laid out at <paramref name="avatarWidth"/> and shown at the badge's size.</summary>
    public static (Node Badge, Image Avatar) AvatarBadge(Vector2 position, float size, float avatarWidth)
    {
        var badge = new Node("AvatarBadge") { LocalPosition = position, Size = new(size, size) };
        badge.AddComponent((Panel.Look.Dialog with { Corner = size / 2, RimWidth = 6 }).Face());
        var holder = badge.Add(new Node("Holder") { LocalPosition = new(0, size * 0.06f), Scale = new(size * 0.62f / avatarWidth) });
        var avatar = holder.Add(Pictures.Box("Avatar", "MagicPop/avatar_01", Vector2.Zero, new(avatarWidth, avatarWidth * 1.4f)));
        return (badge, avatar);
    }

    /// <summary>An empty seat: a dim badge with a question mark.</summary>
    public static Node EmptyBadge(Vector2 position, float size)
    {
        var node = new Node("EmptyBadge") { LocalPosition = position, Size = new(size, size) };
        node.AddComponent(new Image { Color = Palette.Capsule, CornerRadius = size / 2, OutlineWidth = 4, OutlineColor = Palette.CardRim });
        node.Add(new Node("Mark") { Stretch = Stretch.Both }).AddComponent(new Text { Value = "?", FontSize = size * 0.5f, Bold = true, Color = Palette.SoftText });
        return node;
    }
}
