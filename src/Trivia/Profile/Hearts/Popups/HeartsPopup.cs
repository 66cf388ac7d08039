using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>A popup of the hearts and purses: its close buttons close it by its own node name.</summary>
public abstract class HeartsPopup : Behaviour
{
    public required IReadOnlyList<Button> closeButtons { get; init; }

    // Wired once: listeners added on every show would close the popup once per earlier show.
    protected override void Start() => GameManager.Instance?.SetCloseButtons(closeButtons, Node.Name);

    protected void Close() => PopupManager.Instance?.ClosePopup(Node.Name);

    /// <summary>The localized format of the key filled with the values; a broken translation is shown as written.</summary>
    protected static string Localized(string key, params object[] values)
    {
        var format = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        try { return string.Format(CultureInfo.InvariantCulture, format, values); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" is not a valid format; it is shown as written: {format}");
            return format;
        }
    }
}
