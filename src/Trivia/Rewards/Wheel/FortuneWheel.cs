using System.Collections;
using System.Globalization;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;
using Trivia.Profile.Store;
using Trivia.Rewards.MagicPop;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Wheel;

/// <summary>
/// "Popup_SpinWheel": one free spin every few hours. A spin turns the wheel one to three turns
/// along its curve with a tick every few degrees and stops on a slice drawn when it starts: the
/// spin and its prize are saved together then, and the turning only shows them. A wheel closed
/// mid-spin stops where it was going and names its prize in a toast.
/// </summary>
public sealed class FortuneWheel : Behaviour
{
    public const string Idle = "Idle", Win = "Win", HighlightAppear = "Highlight appear";
    public const string ClickSound = "IconSelection";

    /// <summary>[0] closes the popup, [1] closes it and is resolution-scaled.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    /// <summary>The slices in wheel order.</summary>
    public required IReadOnlyList<WheelItem> items { get; init; }
    public UiEvent onRotationComplete { get; } = new();
    public required Animator lanterns { get; init; }
    public required Node rotationRoot { get; init; }
    public float minAngle { get; init; } = 360f;
    public float maxAngle { get; init; } = 1080f;
    /// <summary>Degrees per second through the curve: a spin of T degrees takes T / rotationSpeed seconds.</summary>
    public float rotationSpeed { get; init; } = 50f;
    public float appearDelay { get; init; } = 0.25f;
    public float itemShowDelay { get; init; } = 0.1f;
    public float itemScaleAmount { get; init; } = 1.1f;
    public float itemScaleDuration { get; init; } = 0.25f;
    /// <summary>Share of the spin angle reached at each point of the spin, over [0, 1].</summary>
    public Func<float, float> spinCurve { get; init; } = p => p;
    public required SoundPlayer rotationSource { get; init; }
    public float angleToProduceSound { get; init; } = 5f;
    public SequenceHandle? spinSequence { get; private set; }
    public required Node wheelParent { get; init; }
    public required Text spinText { get; init; }
    public TimeSpan spinInterval { get; private set; } = TimeSpan.FromHours(6);

    // The spin under way until its prize popup opens: its slice, paid already, and where the wheel stops.
    sealed record RunningSpin(WheelItem Slice, float StartRotation, float Target)
    {
        public float EndRotation => StartRotation - Target;
    }

    RunningSpin? _running;

    static App App => App.Current;
    static GameManager? Manager => GameManager.Instance;

    /// <summary>The local moment; the app's clock when one is registered.</summary>
    static DateTime Now => (App.Services.TryGet(out TimeProvider clock) ? clock : TimeProvider.System).GetLocalNow().DateTime;

    protected override void Start()
    {
        var manager = Manager;
        manager?.CorrectResolutionScale(wheelParent);
        if (closeButtons.Count > 0) manager?.SetCloseButton(closeButtons[0], PopupNames.SpinWheel);
        if (closeButtons.Count > 1) manager?.SetCloseButtonScale(closeButtons[1], PopupNames.SpinWheel);
        spinInterval = TimeSpan.FromHours(ConfigLoader.Get<SettingsConfig>(App).SpinDurationHours);
    }

    protected override void OnEnable()
    {
        StopAllCoroutines();
        spinSequence = null;
        // At every opening: the language, and with it the grouping of the amounts, may have changed.
        foreach (var item in items) item.text.Value = "x" + GameManager.DivideIntoThousands(item.amount);
        lanterns.Play(Idle);
        foreach (var item in items) SetSliceScale(item, 0f);
        StartCoroutine(Appear());
    }

    IEnumerator Appear()
    {
        foreach (var item in items)
        {
            item.appearFX.Play(HighlightAppear);
            StartCoroutine(ShowSlice(item));
            yield return Wait.Seconds(appearDelay);
        }
    }

    IEnumerator ShowSlice(WheelItem item)
    {
        yield return Wait.Seconds(itemShowDelay);
        SetSliceScale(item, 1f);
    }

    // Refreshed every frame, also while the wheel turns.
    protected override void Update()
    {
        var now = Now;
        spinText.Value = SpinLabel(now - LastSpin(now));
    }

    /// <summary>
    /// The stored last spin; one further ahead than a whole interval (the clock was set back) counts
    /// as now and is saved so, or the wheel would stay locked until the clock caught up.
    /// </summary>
    DateTime LastSpin(DateTime now)
    {
        var profile = PlayerDatabase.Instance;
        var last = profile.LoadLastSpinTime();
        if (last - now <= spinInterval) return last;
        Log.Warning($"The last spin, {last:u}, lies more than a spin interval ahead of the clock; the wait starts now");
        profile.SaveLastSpinTime(now);
        return now;
    }

    /// <summary>"spin" once the interval has passed since the last spin, else the time left in the language's format, whole hours included.</summary>
    public string SpinLabel(TimeSpan sinceLastSpin)
    {
        if (sinceLastSpin >= spinInterval) return Localized("spin");
        var remaining = spinInterval - sinceLastSpin;
        var time = string.Format(CultureInfo.InvariantCulture, ConfigLoader.Get<SettingsConfig>(App).GetLocalizedTimeFormat(), (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
        return string.Format(CultureInfo.InvariantCulture, Localized("next_spin_duration"), time);
    }

    public void Spin()
    {
        var now = Now;
        if (_running is not null || now - LastSpin(now) < spinInterval) return;
        var target = App.Random.Range(minAngle, maxAngle);
        var startRotation = rotationRoot.Rotation;
        var spin = _running = new RunningSpin(items[WinningIndex(CounterClockwise(startRotation), target, items.Count)], startRotation, target);
        // A crash at any moment keeps both the spent spin and its prize, or neither.
        var profile = PlayerDatabase.Instance;
        profile.SaveTogether(() =>
        {
            profile.SaveLastSpinTime(now);
            Manager?.RewardWheelItem(spin.Slice);
        });
        spinSequence = StartCoroutine(SpinSequence(spin));
    }

    // Closed mid-spin (or the app quitting): the prize is paid already; a toast names it since the
    // prize popup will not.
    protected override void OnDisable()
    {
        if (_running is not { } spin) return;
        _running = null;
        rotationRoot.Rotation = spin.EndRotation;
        PrizeReveal.Announce(PrizeKind(spin.Slice.id), spin.Slice.amount);
        spinSequence = null;
    }

    public void OnClosePopup()
    {
        AudioManager.Instance?.PlaySFX(ClickSound);
        PopupManager.Instance?.ClosePopup(PopupNames.SpinWheel);
    }

    public WheelItem GetWheelItem(int index) => items[index];

    public WheelItem? GetWheelItem(string id) => items.FirstOrDefault(item => item.id == id);

    IEnumerator SpinSequence(RunningSpin spin)
    {
        lanterns.Play(Idle);
        foreach (var item in items) item.image.Node.Scale = System.Numerics.Vector2.One;
        // The ticks follow the effects volume the player has set.
        rotationSource.Volume = AudioManager.Instance?.sfxSource.Volume ?? 1f;

        var (winner, startRotation, target) = (spin.Slice, spin.StartRotation, spin.Target);
        var progress = 0f;
        var previousAngle = 0f;
        var tickBudget = angleToProduceSound;
        while (progress <= 1f)
        {
            progress += App.Time.DeltaTime * rotationSpeed / target;
            var angle = spinCurve(Math.Clamp(progress, 0f, 1f)) * target;
            tickBudget -= MathF.Abs(angle - previousAngle);
            if (tickBudget <= 0f)
            {
                rotationSource.Play();
                tickBudget = angleToProduceSound;
            }
            previousAngle = angle;
            // The node turns clockwise for positive degrees; the wheel's angle counts counter-clockwise.
            rotationRoot.Rotation = startRotation - angle;
            yield return Wait.Frame;
        }
        onRotationComplete.Invoke();
        lanterns.Play(Win);

        var picture = winner.image.Node;
        for (var elapsed = 0f; elapsed < itemScaleDuration; elapsed += App.Time.DeltaTime)
        {
            picture.Scale = new(1f + (itemScaleAmount - 1f) * (elapsed / itemScaleDuration));
            yield return Wait.Frame;
        }
        picture.Scale = new(itemScaleAmount);

        Manager?.RingUpPrize();
        yield return Wait.Seconds(0.5f);

        _running = null;
        var kind = PrizeKind(winner.id);
        var percent = WinProbability(items.Count);
        PrizeReveal.Open(reveal => reveal.DoStartDetails(0, winner.amount, null, percent, picture.Name, kind, false, true));
        spinSequence = null;
    }

    /// <summary>The slice under the pointer after turning <paramref name="target"/> degrees from <paramref name="startAngle"/> (counter-clockwise, in [0, 360)).</summary>
    public static int WinningIndex(float startAngle, float target, int sliceCount)
    {
        var end = startAngle + target;
        var withinTurn = end - MathF.Truncate(end / 360f) * 360f;
        return (int)MathF.Truncate(withinTurn / (360f / sliceCount));
    }

    /// <summary>The chance shown for one of <paramref name="sliceCount"/> equal slices, halves to the even neighbour.</summary>
    public static int WinProbability(int sliceCount) => (int)Math.Round(100.0 / sliceCount, MidpointRounding.ToEven);

    /// <summary>The kind the prize popup names: "diamond", else "gold", else logged and shown as diamonds.</summary>
    public static string PrizeKind(string id)
    {
        if (id.Contains(WheelItem.Diamond, StringComparison.Ordinal)) return WheelItem.Diamond;
        if (id.Contains(WheelItem.Gold, StringComparison.Ordinal)) return WheelItem.Gold;
        Log.Warning("Unknown item ID: " + id);
        return WheelItem.Diamond;
    }

    /// <summary>A node rotation (clockwise degrees) as the wheel's counter-clockwise angle in [0, 360).</summary>
    public static float CounterClockwise(float rotation) => ((-rotation % 360f) + 360f) % 360f;

    static void SetSliceScale(WheelItem item, float scale)
    {
        item.image.Node.Scale = new(scale);
        item.text.Node.Scale = new(scale);
    }

    static string Localized(string key) => Manager?.GetLocalizedValue(key) ?? "";
}
