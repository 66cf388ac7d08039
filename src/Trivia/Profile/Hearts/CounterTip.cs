using System.Collections;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Profile.Hearts;

/// <summary>
/// The note under the top bar that says how gold or diamonds are earned: a tap on a counter shows
/// its note, a second tap on the same counter (or on the note) hides it, and it goes by itself.
/// </summary>
public sealed class CounterTip : Behaviour
{
    public const float ShowSeconds = 5f;
    public const string GoldKey = "top_bar_gold_tip";
    public const string DiamondsKey = "top_bar_diamonds_tip";

    public required Text message { get; init; }
    /// <summary>The note's centre stays this far from the screen's middle, so it never leaves the screen.</summary>
    public required float maxOffset { get; init; }
    string? _shownKey;
    SequenceHandle? _hiding;

    /// <summary>Shows the note of <paramref name="key"/> under the counter at <paramref name="counterX"/>, or hides it when it is the one shown.</summary>
    public void Toggle(string key, float counterX)
    {
        if (_shownKey == key)
        {
            Hide();
            return;
        }
        _shownKey = key;
        message.Value = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        Node.LocalPosition = Node.LocalPosition with { X = Math.Clamp(counterX, -maxOffset, maxOffset) };
        Node.SetActive(true);
        StopCoroutine(_hiding);
        _hiding = StartCoroutine(HideLater());
    }

    public void Hide()
    {
        _shownKey = null;
        Node.SetActive(false);
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Hide();
    }
}
