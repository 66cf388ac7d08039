using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Shell.Popups;

/// <summary>One toast: a glowing night capsule with its message, resting on its bottom edge.</summary>
public static class ToastLayout
{
    /// <summary>A dialog's face on a thinner, rounder capsule.</summary>
    static readonly Panel.Look Look = Panel.Look.Dialog with { Corner = 42, RimWidth = 4 };

    /// <summary>The toast, the group that fades it and its message.</summary>
    public sealed record Parts(Node Root, CanvasGroup Fade, Text Message)
    {
        /// <summary>Shows the message; one too long for a line at the smallest size (an address, say) makes the capsule taller.</summary>
        public void Show(string message)
        {
            Message.Value = message;
            var face = (Message.Fonts ?? Fonts.Default).Weight(Message.Bold);
            var lines = TextLayout.BreakLines(message, face, Message.MinSize, Root.Size.X - MessageMargin.X - MessageMargin.Z).Count;
            var needed = lines * face.LineStep(Message.MinSize) + MessageMargin.Y + MessageMargin.W;
            Root.Size = Root.Size with { Y = MathF.Max(Root.Size.Y, needed) };
        }
    }

    /// <summary>Left, top, right, bottom.</summary>
    static readonly Vector4 MessageMargin = new(48, 6, 48, 6);

    public static Parts Build()
    {
        var toast = new Node("Toast") { Size = new(860, 84), Pivot = Anchors.Bottom };
        var fade = toast.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        toast.AddComponent(Look.Face());
        var message = toast.Add(new Node("Message") { Stretch = Stretch.Both, Margin = MessageMargin })
                           .AddComponent(new Text { BestFit = true, MinSize = 24, MaxSize = 36, Color = Palette.BodyText, Wrap = true });
        return new Parts(toast, fade, message);
    }
}
