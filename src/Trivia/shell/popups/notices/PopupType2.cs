using Trivia.Platform;

namespace Trivia.Shell.Popups;

/// <summary>A notice that is itself a text: a name.</summary>
public sealed class PopupType2 : PopupBase<PopupType2Data>
{
    protected override void Fill(PopupType2Data data)
    {
        GetComponent<Text>()?.Value = data.name;
        Log.Info("name:" + data.name);
    }
}
