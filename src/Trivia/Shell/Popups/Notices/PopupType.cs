/*
 * Writes the title to a text and logs it; Show and Hide only log and don't call the base, so they
 * leave the node's active state alone.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>A titled notice that only reports being shown or hidden.</summary>
public sealed class PopupType : PopupBase<PopupTypeData>
{
    public required Text titleText { get; init; }

    public override void Show() => Log.Info("Show:" + nameof(PopupType));
    public override void Hide() => Log.Info("Hide:" + nameof(PopupType));

    protected override void Fill(PopupTypeData data)
    {
        titleText.Value = data.title;
        Log.Info("title:" + data.title);
    }
}
