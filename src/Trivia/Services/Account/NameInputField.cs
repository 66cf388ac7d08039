using System.Globalization;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Services.Account;

/// <summary>
/// A one-line text box that takes the keyboard while it is shown: typed letters are added
/// (control and format characters never), Backspace takes the last one away, Enter submits. The
/// caret blinks at the end.
/// </summary>
public sealed class NameInputField : Behaviour
{
    public const float CaretBlinkSeconds = 0.5f;

    public required Text textComponent { get; init; }
    /// <summary>Shown while the box is empty.</summary>
    public required Text placeholder { get; init; }
    public int characterLimit { get; set; } = 16;
    /// <summary>Shows a mark for each letter instead of the letters (passwords).</summary>
    public bool masked { get; set; }
    public UiEvent onSubmit { get; } = new();

    public string text
    {
        get;
        set
        {
            field = Limit(value ?? "");
            Refresh();
        }
    } = "";

    protected override void OnEnable() => text = "";

    protected override void Update()
    {
        var keyboard = Keyboard.Current;
        var typed = new string([.. keyboard.TypedText.Where(IsTypeable)]);
        if (typed.Length > 0) text += typed;
        if (keyboard.WasPressed(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (keyboard.WasPressed(Key.Enter)) onSubmit.Invoke();
        Refresh();
    }

    // Bidirectional overrides and zero widths would reorder or hide what the box shows.
    static bool IsTypeable(char c) => !char.IsControl(c) && char.GetUnicodeCategory(c) != UnicodeCategory.Format;

    string Limit(string value) => value.Length <= characterLimit ? value : value[..characterLimit];

    void Refresh()
    {
        // An empty box shows its placeholder alone; the caret comes with the first letter.
        var caretOn = text.Length > 0 && IsActiveAndEnabled && (int)(App.Current.Time.RealtimeSinceStartup / CaretBlinkSeconds) % 2 == 0;
        textComponent.Value = (masked ? new string('*', text.Length) : text) + (caretOn ? "|" : "");
        placeholder.Node.SetActive(text.Length == 0);
    }
}
