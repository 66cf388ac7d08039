using System.Collections;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.Tweens;

namespace Trivia.Shell.Popups;

/// <summary>
/// Short messages that rise from the bottom of the screen and fade; a new one pushes the
/// visible ones up, so they stack.
/// </summary>
public sealed class ToastManager : AppSingleton<ToastManager>
{
    public const float FadeSeconds = 0.5f;

    /// <summary>Builds one toast and hands over its fade group and message.</summary>
    public required Func<ToastLayout.Parts> toastTemplate { get; init; }
    /// <summary>The parent of the toasts.</summary>
    public required Node canvasTransform { get; init; }
    /// <summary>The toasts on screen, oldest first.</summary>
    public List<Node> activeToasts { get; } = [];
    public float verticalSpacing { get; set; } = 50f;
    public float moveUpSpeed { get; set; } = 0.5f;

    /// <summary>Starts one toast and returns at once.</summary>
    public void ShowToast(string message, float duration) => StartCoroutine(Run(message, duration));

    IEnumerator Run(string message, float duration)
    {
        var parts = toastTemplate();
        var toast = canvasTransform.Add(parts.Root);
        parts.Show(message);
        toast.LocalPosition = new(0, Screen.ReferenceHeight * 0.5f);
        var fade = parts.Fade;
        fade.Alpha = 0f;
        fade.FadeTo(1f, FadeSeconds);

        activeToasts.Add(toast);
        foreach (var active in activeToasts)
            (active.GetComponent<ToastRise>() ?? active.AddComponent(new ToastRise())).Rise(verticalSpacing, moveUpSpeed);

        yield return Wait.Seconds(duration);
        fade.FadeTo(0f, FadeSeconds).OnComplete(() =>
        {
            activeToasts.Remove(toast);
            toast.Destroy();
        });
    }
}
