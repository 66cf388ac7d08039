using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;

namespace Trivia.Shell.Popups;

/// <summary>
/// Moves a toast up by steps. A step that comes while the last one still moves continues from
/// where that one was heading, so quick toasts keep their spacing.
/// </summary>
sealed class ToastRise : Component
{
    float? _targetHeight;
    Tween? _move;

    public void Rise(float by, float seconds)
    {
        _move?.Kill();
        _targetHeight = (_targetHeight ?? Node.LocalPosition.Y) - by;
        _move = Node.MoveTo(Node.LocalPosition with { Y = _targetHeight.Value }, seconds);
    }
}
