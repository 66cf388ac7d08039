/*
 * Writes the message to a text and logs it, while showing and hiding stay with the base, which
 * toggles the node.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>A notice with a message text.</summary>
public sealed class PopupType1 : PopupBase<PopupType1Data>
{
    public required Text messageText { get; init; }

    protected override void Fill(PopupType1Data data)
    {
        messageText.Value = data.message;
        Log.Info("message:" + data.message);
    }
}
