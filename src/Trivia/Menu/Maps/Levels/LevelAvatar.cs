using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.Levels;

/// <summary>The player's avatar on the path: it shows the selected avatar and, once it stands on its level, bobs gently.</summary>
public sealed class LevelAvatar : Behaviour
{
    public const int AvatarWidth = 225;
    /// <summary>Largest move of one frame of the bob, in reference units.</summary>
    public const float FloatStep = 0.4f;

    public required Image avatar { get; init; }
    public bool floating { get; private set; }
    public float runningTime { get; private set; }

    protected override void Start()
    {
        if (GameManager.Instance is not { } manager) return;
        avatar.Sprite = manager.GetAvatarSprite(PlayerDatabase.Instance.GetAvatar()) ?? avatar.Sprite;
        manager.SetAvatarWidth(avatar, AvatarWidth);
    }

    protected override void Update()
    {
        if (!floating) return;
        var delta = App.Current.Time.DeltaTime;
        Node.LocalPosition += new System.Numerics.Vector2(0, FloatStep * MathF.Sin(runningTime + delta));
        runningTime += 2 * delta;
        // The flag is written once, not every frame: each write flushes the preferences to disk.
        var profile = PlayerDatabase.Instance;
        if (!profile.IsAvatarFloatedToNextLevel()) profile.FloatAvatarToTheNextLevel(1);
    }

    public void StartFloatingAnimation() => floating = true;
}
