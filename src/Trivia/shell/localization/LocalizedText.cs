using Trivia.Platform;
using Trivia.Shell.Boot;

namespace Trivia.Shell.Localization;

/// <summary>Fills the text on its node from a localization key when it starts; without a text for the key the layout's text stays.</summary>
public sealed class LocalizedText : Behaviour
{
    public required string key { get; init; }

    protected override void Start() => UpdateText();

    public void UpdateText()
    {
        var value = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        if (value.Length > 0 && GetComponent<Text>() is { } text) text.Value = value;
    }
}
