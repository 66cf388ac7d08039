/*
 * Builds the node of one toast with no message in it; the caller writes that into the Text of the
 * "Message" child.
 */
using Trivia.Platform;

namespace Trivia.Shell.Popups;

/// <summary>One toast: a glowing night capsule with its message, resting on its bottom edge.</summary>
public static class ToastLayout
{
    public static Node Build()
    {
        var toast = new Node("Toast") { Size = new(860, 84), Pivot = new(0.5f, 1f) };
        // Lets clicks through to whatever lies under the toast.
        toast.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        toast.AddComponent(new Image
        {
            Color = PopupStyle.PanelTop, GradientColor = PopupStyle.PanelBottom,
            CornerRadius = 42, OutlineWidth = 4, OutlineColor = PopupStyle.Rim,
        });
        // The margins leave 764 by 72 for the message, which shrinks from 36 down to 24 to fit.
        toast.Add(new Node("Message") { Stretch = Stretch.Both, Margin = new(48, 6, 48, 6) })
             .AddComponent(new Text { BestFit = true, MinSize = 24, MaxSize = 36, Color = PopupStyle.Body, Wrap = true });
        return toast;
    }
}
