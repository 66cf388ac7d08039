using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Platform.Ads;

/// <summary>
/// A rewarded advert on screen: counts down in real time (a paused game does not stop it) and
/// reports <see cref="Watched"/> when it has run out, or <see cref="Skipped"/> when closed first.
/// Escape closes it, and goes no further: the popup or game underneath never sees that key.
/// </summary>
public sealed class AdvertPlayer : Behaviour
{
    public required float seconds { get; init; }
    public required Text countdownText { get; init; }
    public required Image progressFill { get; init; }
    public required Button closeButton { get; init; }

    double _startedAt;
    bool _ended;

    public event Action? Watched;
    public event Action? Skipped;

    public float SecondsLeft => (float)Math.Max(0, seconds - (Now - _startedAt));

    static double Now => App.Current.Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        _startedAt = Now;
        closeButton.Shortcut = Key.Escape;
        closeButton.OnClick.AddListener(() =>
        {
            Keyboard.Current.Consume(Key.Escape);
            Skip();
        });
        Refresh();
    }

    protected override void Update()
    {
        Refresh();
        if (SecondsLeft <= Clock.Tolerance) End(Watched);
    }

    public void Skip() => End(Skipped);

    void Refresh()
    {
        countdownText.Value = ((int)MathF.Ceiling(SecondsLeft - (float)Clock.Tolerance)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        progressFill.FillAmount = seconds > 0 ? 1f - SecondsLeft / seconds : 1f;
    }

    void End(Action? outcome)
    {
        if (_ended) return;
        _ended = true;
        Node.Destroy();
        outcome?.Invoke();
    }
}
