using Trivia.Platform.Runtime;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups.Notices;

/// <summary>A notice that is itself a text: a name.</summary>
public sealed class PopupType2 : PopupBase<PopupType2Data>
{
    protected override void Fill(PopupType2Data data)
    {
        GetComponent<Text>()?.Value = data.name;
        Log.Info("name:" + data.name);
    }
}
