using System.Collections;
using System.Numerics;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>
/// How the notice presenters show one notice: slide in from the left edge, hold, then rise while
/// fading out, a fixed step every frame.
/// </summary>
static class NoticeMotion
{
    public const float Step = 5f;
    /// <summary>Fade per frame on top of the frame time, so a slow frame rate still fades briskly.</summary>
    public const float ExtraFade = 0.005f;

    public static IEnumerator Run(Node notice, float displayTime, bool animate)
    {
        if (animate)
        {
            while (notice.LocalPosition.X < 0)
            {
                notice.LocalPosition += new Vector2(Step, 0);
                yield return Wait.Frame;
            }
        }
        yield return Wait.Seconds(displayTime);
        if (!animate) yield break;

        var fade = notice.GetComponent<CanvasGroup>() ?? notice.AddComponent(new CanvasGroup());
        while (fade.Alpha > 0)
        {
            notice.LocalPosition -= new Vector2(0, Step);
            fade.Alpha -= App.Current.Time.DeltaTime + ExtraFade;
            yield return Wait.Frame;
        }
    }
}
