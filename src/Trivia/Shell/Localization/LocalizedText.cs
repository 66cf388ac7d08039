using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Shell.Localization;

/// <summary>
/// Fills the text on its node from a localization key when it starts, and again when shown after the
/// language changed; without a text for the key the layout's text stays.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public required string key { get; init; }

    int? _filledFrom;

    protected override void Start() => UpdateText();

    // A text that was hidden while another language was read (a closed popup) catches up when shown again.
    protected override void OnEnable()
    {
        if (_filledFrom is { } version && version != GameManager.Instance?.LanguageVersion) UpdateText();
    }

    public void UpdateText()
    {
        _filledFrom = GameManager.Instance?.LanguageVersion;
        var value = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        if (value.Length > 0 && GetComponent<Text>() is { } text) text.Value = value;
    }
}
