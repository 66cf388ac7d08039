using System.Globalization;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts;

/// <summary>
/// The top bar: hearts with the recovery countdown, gold and diamonds, refreshed every frame,
/// across the whole width of the screen.
/// </summary>
public sealed class TopPanel : Behaviour
{
    public const string Infinity = "∞";
    public const string Full = "FULL";
    public const string FullKey = "top_bar_hearts_full";

    public Text? heartText { get; init; }
    public Text? recoveryTimerText { get; init; }
    public Text? goldText { get; init; }
    public Text? diamondsText { get; init; }

    protected override void Start() =>
        Node.Size = Node.Size with { X = GameManager.Instance?.ScreenSize.X ?? Screen.ReferenceWidth };

    /// <summary>The heart button: what to do without a full count, or that it is full.</summary>
    public void OnHeartButton()
    {
        var profile = PlayerDatabase.Instance;
        PopupManager.Instance?.OpenPopup(profile.GetHearts() < profile.MaxHearts ? PopupNames.NeedHeart : PopupNames.HeartFull);
    }

    protected override void Update()
    {
        // The bar stands on the main screen from its first frame; the profile may start later.
        if (PlayerDatabase.Live is not { } profile) return;
        SetText(goldText, GameManager.DivideIntoThousands(profile.GetGold()));
        SetText(diamondsText, GameManager.DivideIntoThousands(profile.GetDiamonds()));
        SetText(recoveryTimerText, Countdown(profile));
        ShowHearts(profile);
    }

    string Countdown(PlayerDatabase profile)
    {
        if (profile.IsLimitlessHeartsActive()) return Infinity;
        if (profile.GetHearts() >= profile.MaxHearts) return FullText();
        var remaining = profile.SecondsToNextHeart();
        if (remaining <= 0)
        {
            profile.RecoverHearts();
            ShowHearts(profile);
            AudioManager.Instance?.PlaySFX("ReviveHeart");
            remaining = profile.RecoveryIntervalSeconds;
        }
        return FormatCountdown(remaining);
    }

    /// <summary>"FULL" in the player's language; the English word while no language file is read.</summary>
    static string FullText() => GameManager.Instance?.GetLocalizedValue(FullKey) is { Length: > 0 } text ? text : Full;

    void ShowHearts(PlayerDatabase profile) =>
        SetText(heartText, profile.IsLimitlessHeartsActive() ? Infinity : profile.GetHearts().ToString(CultureInfo.InvariantCulture));

    /// <summary>"mm:ss" of the time span, with its whole hours in front ("h:mm:ss") from an hour on.</summary>
    public static string FormatCountdown(double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
        var minutesAndSeconds = span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        return span.TotalHours >= 1 ? $"{(long)span.TotalHours}:{minutesAndSeconds}" : minutesAndSeconds;
    }

    static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
