/*
 * Covers the fortune wheel from its static angle arithmetic up to whole spins inside a PrizesHost.
 * Two kinds of time are at work: Host.Advance runs frames and animations, while prizes.Clock moves
 * the time of day that the countdown compares with the stored last spin. A spin stores its time
 * and pays at the start, then turns, stops and opens the prize popup. Spins cut short by closing
 * or destroying the popup are tested at several moments, because payment must happen once in each
 * case. The slice is random, so tests work out the winner from the wheel's final rotation.
 */
using Trivia.Platform.Runtime;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Popups;
using Trivia.Tests.Rewards.MagicPop;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Rewards.Wheel;

/// <summary>The wheel: the winning slice by angle, the shown chance, the countdown, the spin and its payment.</summary>
public sealed class FortuneWheelTests
{
    // The longest spin: 1080 degrees at the layout's speed, plus the winner's growth and the pause before the prize popup.
    const float WholeSpin = 1080f / 170f + 1.5f;

    /// <summary>
    /// A data folder is passed only when a profile has to outlive its host; otherwise the host
    /// chooses its own. The caller disposes the returned host.
    /// </summary>
    static (PrizesHost Prizes, FortuneWheel Wheel) Open(string? dataFolder = null)
    {
        var prizes = new PrizesHost(dataFolder: dataFolder);
        var wheel = prizes.Open<FortuneWheel>(PopupNames.SpinWheel);
        prizes.Host.Frame();
        return (prizes, wheel);
    }

    /// <summary>
    /// The target is a turn added to the start: their sum, wrapped at 360, is divided by the width
    /// of a slice. 350 + 365 = 715 wraps to 355, and with slices of 45 degrees that is index 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f, 8, 0)]
    [InlineData(0f, 1079f, 8, 7)]
    [InlineData(0f, 360f, 8, 0)]
    [InlineData(350f, 20f, 8, 0)]
    [InlineData(350f, 365f, 8, 7)]
    [InlineData(90f, 720f, 4, 1)]
    [InlineData(0f, 719.9f, 6, 5)]
    public void The_slice_under_the_pointer_follows_the_end_angle(float start, float target, int slices, int winner) =>
        Assert.Equal(winner, FortuneWheel.WinningIndex(start, target, slices));

    /// <summary>
    /// 100 / 8 is 12.5, exactly halfway, and goes to the even 12 where ordinary rounding would give
    /// 13. 100 / 6 is 16.67 and becomes 17.
    /// </summary>
    [Theory]
    [InlineData(8, 12)]
    [InlineData(6, 17)]
    [InlineData(3, 33)]
    [InlineData(1, 100)]
    public void The_prize_popup_shows_an_equal_share_rounded_to_even(int slices, int percent) =>
        Assert.Equal(percent, FortuneWheel.WinProbability(slices));

    /// <summary>
    /// The search is for a part of the id and is case-sensitive: "gold_diamond" counts as diamond
    /// because that is looked for first, and "Gold" does not match "gold" and takes the fallback.
    /// </summary>
    [Theory]
    [InlineData("diamond", "diamond")]
    [InlineData("gold_diamond", "diamond")]
    [InlineData("big_gold", "gold")]
    [InlineData("Gold", "diamond")]
    [InlineData("heart", "diamond")]
    public void The_prize_kind_looks_for_diamond_first_and_falls_back_to_diamonds(string id, string kind) =>
        Assert.Equal(kind, FortuneWheel.PrizeKind(id));

    /// <summary>
    /// Node rotation runs the opposite way, so the sign is flipped and the result wrapped into 0 to
    /// 360: 90 becomes -90 and then 270, and -450 becomes 450 and then 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 90f)]
    [InlineData(90f, 270f)]
    [InlineData(-450f, 90f)]
    public void A_node_rotation_reads_as_a_counter_clockwise_wheel_angle(float rotation, float angle) =>
        Assert.Equal(angle, FortuneWheel.CounterClockwise(rotation), 3);

    [Fact]
    public void A_first_start_shows_spin_and_the_slices_their_amounts()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;

        Assert.Equal("Spin", wheel.spinText.Value);
        Assert.Equal(8, wheel.items.Count);
        Assert.Equal("x1,000", wheel.GetWheelItem(2).text.Value);
        // Slices can be fetched by index or by id; an id that no slice carries gives null instead
        // of an exception.
        Assert.Same(wheel.items[1], wheel.GetWheelItem("diamond"));
        Assert.Null(wheel.GetWheelItem("heart"));
    }

    [Fact]
    public void The_amounts_follow_a_language_chosen_since_the_last_opening()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        prizes.Host.Popups().ClosePopup(PopupNames.SpinWheel);
        prizes.Host.Advance(1f);
        // The language is chosen by its index in the settings list, so the test looks that up by
        // short name rather than relying on the order. The popup is closed at this time, and only
        // the next opening rewrites the amounts.
        prizes.Manager.OnLanguageChanged(prizes.Manager.settingsConfig.languages.ToList().FindIndex(l => l.shortName == "tr"));

        prizes.Open<FortuneWheel>(PopupNames.SpinWheel);

        // Turkish groups thousands with a dot. The wheel fetched before the change is read again,
        // so reopening must refresh the existing slices.
        Assert.Equal("x1.000", wheel.GetWheelItem(2).text.Value);
    }

    [Fact]
    public void The_countdown_shows_hours_minutes_and_seconds_left()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;

        // SpinLabel takes the time passed since the last spin and subtracts it from the interval:
        // 6 h less 1:20:05 leaves 4:39:55. At exactly 6 h the spin is free again.
        Assert.Equal("Next spin in 4h 39m 55s", wheel.SpinLabel(new TimeSpan(1, 20, 5)));
        Assert.Equal("Spin", wheel.SpinLabel(TimeSpan.FromHours(6)));
    }

    [Fact]
    public void Slices_appear_one_after_another()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        // The first opening has already begun to reveal the slices, so the wheel is closed and
        // reopened to watch the sequence from its first frame.
        prizes.Host.Popups().ClosePopup(PopupNames.SpinWheel);
        prizes.Host.Advance(1f);
        prizes.Host.Advance(0.5f);

        prizes.Host.Popups().OpenPopup(PopupNames.SpinWheel);
        prizes.Host.Frame();
        Assert.All(wheel.items, item => Assert.Equal(0f, item.image.Node.Scale.X));
        // After 0.15 s the first slice is complete, down to its text, while the second has not
        // begun. Starting all slices together would fail here.
        prizes.Host.Advance(0.15f);
        Assert.Equal(1f, wheel.items[0].text.Node.Scale.X);
        Assert.Equal(0f, wheel.items[1].image.Node.Scale.X);
        prizes.Host.Advance(8 * 0.25f);
        Assert.All(wheel.items, item => Assert.Equal(1f, item.image.Node.Scale.X));
    }

    [Fact]
    public void A_spin_pays_the_slice_under_the_pointer_and_hands_it_to_the_prize_popup()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        var (gold, diamonds) = (prizes.Profile.GetGold(), prizes.Profile.GetDiamonds());
        var stopped = 0;
        wheel.onRotationComplete.AddListener(() => stopped++);

        prizes.Click(PopupNames.SpinWheel, "Panel/Body/SpinButton");
        // The time is stored when the spin starts, not when it stops, so leaving early cannot win
        // back the free spin.
        Assert.NotEqual(DateTime.MinValue, prizes.Profile.LoadLastSpinTime());
        prizes.Host.Advance(WholeSpin);

        // Works out the winner independently, from where the wheel came to rest. The added 360 is
        // one full turn and does not change the index.
        var winner = wheel.items[FortuneWheel.WinningIndex(0f, FortuneWheel.CounterClockwise(wheel.rotationRoot.Rotation) + 360f, wheel.items.Count)];
        Assert.Equal(1, stopped);
        Assert.Equal(wheel.itemScaleAmount, winner.image.Node.Scale.X, 3);
        Assert.Equal(winner.id == "gold" ? (gold + winner.amount, diamonds) : (gold, diamonds + winner.amount),
            (prizes.Profile.GetGold(), prizes.Profile.GetDiamonds()));
        var shown = prizes.ShownPrize!;
        // The prize popup receives a converted item: the sprite name comes from the image node's
        // name, the localized name from the slice's id, and 12 is the equal share of eight slices.
        Assert.Equal((winner.amount, winner.image.Node.Name, winner.id, 12, true), (shown.itemAmount, shown.spriteName, shown.localizedName, shown.winProbabilityPercent, shown.canDoubleReward));
        Assert.Contains("CashOut", prizes.SoundsPlayed);
        Assert.Contains(FortuneWheelLayout.TickClip, prizes.SoundsPlayed);
        Assert.Equal(1, prizes.Vibration.Count);
        Assert.Null(wheel.spinSequence);
    }

    [Fact]
    public void The_ticks_follow_the_effects_volume_set_after_the_wheel_was_shown()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        // Changed between showing and spinning, so a volume read once at opening would leave the
        // ticks at the old level.
        prizes.Manager.settingsConfig.SetSoundFxVolume(0.3f);

        wheel.Spin();
        prizes.Host.Advance(1f);

        var ticks = prizes.Host.Audio.Voices.Where(voice => voice.ClipPath.Contains(FortuneWheelLayout.TickClip)).ToList();
        Assert.NotEmpty(ticks);
        Assert.All(ticks, tick => Assert.Equal(0.3f, tick.Volume, 3));
    }

    [Fact]
    public void A_second_spin_waits_for_the_interval_and_the_label_counts_down()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;

        wheel.Spin();
        prizes.Host.Advance(WholeSpin);
        prizes.Host.Popups().ClosePopup(PopupNames.WinReward);
        var rotation = wheel.rotationRoot.Rotation;
        // The clock stands still while the host runs the spin; otherwise the seconds of the turn
        // would be missing from the label below.
        prizes.Clock.Advance(new TimeSpan(1, 20, 5));
        prizes.Host.Frame();
        Assert.Equal("Next spin in 4h 39m 55s", wheel.spinText.Value);

        // Too early by 4:39:55, so the call must leave the wheel where it stands and open no prize
        // popup.
        wheel.Spin();
        prizes.Host.Advance(1f);
        Assert.Equal(rotation, wheel.rotationRoot.Rotation);
        Assert.Null(prizes.ShownPrize);

        // Together with the first step this makes exactly 6 h, the earliest moment at which the
        // label offers a spin again.
        prizes.Clock.Advance(new TimeSpan(4, 39, 55));
        prizes.Host.Frame();
        Assert.Equal("Spin", wheel.spinText.Value);
    }

    [Theory]
    [InlineData("turning", "closed")]
    [InlineData("turning", "destroyed")]
    [InlineData("stopped, not yet shown", "closed")]
    [InlineData("stopped, not yet shown", "destroyed")]
    public void A_wheel_closed_mid_spin_pays_the_slice_it_was_stopping_on_once_and_the_spin_still_counts(string moment, string how)
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        var popup = prizes.Popup(PopupNames.SpinWheel);
        (int Gold, int Diamonds) Purse() => (prizes.Profile.GetGold(), prizes.Profile.GetDiamonds());
        var before = Purse();
        var stopped = false;
        wheel.onRotationComplete.AddListener(() => stopped = true);

        wheel.Spin();
        // Either stops early in the turn, or runs frame by frame until the rotation event fires
        // and goes no further, which leaves the wheel stopped with its prize popup still to come.
        // The frame limit, about 471, keeps a wheel that never stops from hanging the test.
        if (moment == "turning") prizes.Host.Advance(0.5f);
        else
            for (var frame = 0; frame < WholeSpin * 60 && !stopped; frame++) prizes.Host.Frame();
        if (how == "destroyed") popup.Destroy();
        else wheel.OnClosePopup();
        prizes.Host.Advance(PopupManager.CloseSeconds + 0.1f);

        // The wheel stands where the spin would have stopped, one to three turns on.
        Assert.InRange(-wheel.rotationRoot.Rotation, wheel.minAngle, wheel.maxAngle);
        // The target was settled when the spin began and closing moves the wheel straight to it,
        // so the final rotation names the slice that had to be paid.
        var slice = wheel.items[FortuneWheel.WinningIndex(0f, FortuneWheel.CounterClockwise(wheel.rotationRoot.Rotation), wheel.items.Count)];
        var paid = slice.id == "gold" ? (before.Gold + slice.amount, before.Diamonds) : (before.Gold, before.Diamonds + slice.amount);
        Assert.Equal(paid, Purse());
        Assert.Contains($"You got a prize! {(slice.id == "gold" ? "Gold" : "Diamonds")} (x{slice.amount:N0})", prizes.Host.TextsOnScreen());
        // Cutting the spin short does not give it back: the stored time still starts the
        // countdown.
        Assert.StartsWith("Next spin in", wheel.SpinLabel(prizes.Clock.GetLocalNow().DateTime - prizes.Profile.LoadLastSpinTime()));

        // Showing and closing it again, or the rest of the spin's time, pays nothing more.
        if (how == "closed")
        {
            prizes.Open<FortuneWheel>(PopupNames.SpinWheel);
            wheel.OnClosePopup();
        }
        prizes.Host.Advance(WholeSpin);
        Assert.Equal(paid, Purse());
        Assert.Null(prizes.ShownPrize);
    }

    // The spin interval is 6 hours.
    [Theory]
    [InlineData(30.0, "Next spin in 6h 0m 0s", true)]
    [InlineData(24.0 * 365, "Next spin in 6h 0m 0s", true)]
    [InlineData(2.0, "Next spin in 8h 0m 0s", false)]
    public void A_last_spin_further_ahead_than_the_interval_counts_as_now(double hoursAhead, string label, bool resetToNow)
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        // Taken from the controllable clock, which does not move during the frame below, so the
        // stored time can be compared for equality.
        var now = prizes.Clock.GetLocalNow().DateTime;
        var stored = now.AddHours(hoursAhead);
        // Stored times ahead of the clock, as after the device clock was set back. 30 h exceeds
        // the 6 h interval and is replaced by now, giving 6 h to wait. 2 h is within it, is kept,
        // and gives 2 + 6 = 8 h.
        prizes.Profile.SaveLastSpinTime(stored);

        prizes.Host.Frame();
        Assert.Equal(label, wheel.spinText.Value);
        Assert.Equal(resetToNow ? now : stored, prizes.Profile.LoadLastSpinTime());

        prizes.Clock.Advance(TimeSpan.FromHours(resetToNow ? 6 : 8));
        prizes.Host.Frame();
        Assert.Equal("Spin", wheel.spinText.Value);
    }

    [Fact]
    public void A_countdown_longer_than_a_day_keeps_its_whole_hours()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;

        // A last spin 20 h ahead leaves 6 + 20 = 26 h. The hours come from the whole span; its
        // hours part alone would read 2.
        Assert.Equal("Next spin in 26h 0m 0s", wheel.SpinLabel(TimeSpan.FromHours(-20)));
    }

    [Fact]
    public void The_last_spin_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("trivia-wheel-").FullName;
        try
        {
            // Both starts use the same folder. The first host is disposed before the second opens,
            // so the last spin can reach the second only through what was saved there.
            var (first, wheel) = Open(folder);
            using (first)
            {
                wheel.Spin();
                first.Host.Advance(WholeSpin);
            }
            var (second, again) = Open(folder);
            // Disposed at the end of the try block, before the finally clause deletes the folder
            // it is using.
            using var _ = second;
            // The second start's clock begins at the moment of the spin.
            Assert.Equal("Next spin in 6h 0m 0s", again.spinText.Value);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_gold_slice_pays_gold_silently_and_an_unknown_one_pays_nothing()
    {
        var (prizes, wheel) = Open();
        using var _ = prizes;
        var gold = prizes.Profile.GetGold();
        var slice = wheel.items[0];

        // Pays through the manager directly, without a spin. The image, text and effect are
        // borrowed from a real slice; the checks depend only on the id and the amount.
        prizes.Manager.RewardWheelItem(new WheelItem { id = "gold", amount = 500, image = slice.image, text = slice.text, appearFX = slice.appearFX });
        Assert.Equal(gold + 500, prizes.Profile.GetGold());
        // The spin pays as it starts; the cash sound and the vibration come as it stops.
        Assert.DoesNotContain("CashOut", prizes.SoundsPlayed);
        Assert.Equal(0, prizes.Vibration.Count);

        var diamonds = prizes.Profile.GetDiamonds();
        prizes.Manager.RewardWheelItem(new WheelItem { id = "heart", amount = 9, image = slice.image, text = slice.text, appearFX = slice.appearFX });
        // An unknown id changes neither balance and leaves a warning that names it, although
        // PrizeKind would map the same id to diamonds.
        Assert.Equal((gold + 500, diamonds), (prizes.Profile.GetGold(), prizes.Profile.GetDiamonds()));
        Assert.Contains(prizes.Host.App.LogLines, line => line.Level == LogLevel.Warning && line.Message == "trivia: Unknown item ID: heart");
    }
}
