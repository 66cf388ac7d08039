using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI.Scroll;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// The level screen "Progress": starts the chosen map's level buttons, brings the level to play
/// up to mid-screen, and puts the avatar there, walking from the level last played after a win.
/// </summary>
public sealed class LevelScreen : Behaviour
{
    public const float WalkDelay = 1f;
    public const float WalkSeconds = 2.5f;
    /// <summary>The avatar stands this far above its level's button.</summary>
    public static readonly Vector2 AvatarLift = new(0, -175);

    public required Node canvas { get; init; }
    /// <summary>The vertical scroll area.</summary>
    public required ScrollView scrollRect { get; init; }
    /// <summary>The scrolled content.</summary>
    public required Node scrollView { get; init; }
    /// <summary>Holds the maps' paths; the avatar joins them.</summary>
    public required LevelDesigner designer { get; init; }
    public required Func<LevelAvatar> avatarTemplate { get; init; }

    public LevelAvatar? Avatar { get; private set; }

    protected override void Start()
    {
        scrollRect.Scrollable = false;
        Avatar = avatarTemplate();
        var avatarNode = designer.levelsParent.Add(Avatar.Node);
        var profile = PlayerDatabase.Instance;
        var selected = profile.GetLastSelectedLevel();
        var latest = profile.GetLatestLevel();

        var buttons = designer.GetLevelObject(MapBook.ChosenMap())?.GetComponentsInChildren<LevelButton>(includeInactive: true) ?? [];
        if (buttons.Count == 0)
        {
            Log.Error($"The level screen has no level buttons for map {MapBook.ChosenMap()}");
            scrollRect.Scrollable = true;
            return;
        }
        for (var n = 0; n < buttons.Count; n++) buttons[n].StartButton(n, latest);
        var current = buttons.FirstOrDefault(b => b.NumLevel == latest) ?? buttons[^1];

        // Only ever upwards from the bottom the layout starts at: the level to play comes to mid-screen.
        var fromTop = PointIn(scrollView, current.Node).Y - scrollView.LocalRect.Y;
        scrollRect.Offset = MathF.Min(scrollRect.Offset, fromTop - canvas.Height / 2);

        var target = PointIn(avatarNode.Parent!, current.Node) + AvatarLift;
        var from = profile.IsAvatarFloatedToNextLevel() ? null : scrollView.GetComponentsInChildren<LevelButton>().FirstOrDefault(b => b.NumLevel == selected);
        if (from is null)
        {
            PlaceAt(avatarNode, target);
            Settle();
            return;
        }
        PlaceAt(avatarNode, PointIn(avatarNode.Parent!, from.Node) + AvatarLift);
        avatarNode.MoveTo(avatarNode.LocalPosition + (target - avatarNode.PositionInParent), WalkSeconds).SetDelay(WalkDelay).OnComplete(Settle);
    }

    public void OnBackButtonPressed() => GameManager.Instance?.LoadScene(ScreenNames.MainScene);

    void Settle()
    {
        Avatar!.StartFloatingAnimation();
        scrollRect.Scrollable = true;
    }

    /// <summary>Where a node's pivot lies in another node's own space.</summary>
    static Vector2 PointIn(Node space, Node node)
    {
        Matrix3x2.Invert(space.WorldMatrix, out var toSpace);
        return Vector2.Transform(node.WorldPosition, toSpace);
    }

    static void PlaceAt(Node node, Vector2 point) => node.LocalPosition += point - node.PositionInParent;
}
