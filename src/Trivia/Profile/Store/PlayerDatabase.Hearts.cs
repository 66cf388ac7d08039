using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;

namespace Trivia.Profile.Store;

// Hearts: a working count written through to the store, recovering one heart per
// heartRecoveryDuration of real time, and a limitless state during which the count stands still.
// A clock set back keeps its longer wait only within what the game could have set: a moment
// further ahead than that counts as now, so no player is locked out until a far date.
public sealed partial class PlayerDatabase
{
    /// <summary>Start of the current recovery interval (UTC).</summary>
    public DateTime lastHeartTime;
    /// <summary>The working heart count; screens read <see cref="GetHearts"/>.</summary>
    public int hearts;
    /// <summary>When the limitless state ends (UTC).</summary>
    public DateTime limitlessHeartEndTime;
    public bool limitlessHeartsActive;

    /// <summary>The current moment (UTC); the app's <see cref="TimeProvider"/> when one is registered.</summary>
    public DateTime UtcNow => (_app.Services.TryGet(out TimeProvider clock) ? clock : TimeProvider.System).GetUtcNow().UtcDateTime;

    public int MaxHearts => PlayerRecord.maxHearts;
    public int RecoveryIntervalSeconds => PlayerRecord.heartRecoveryDuration;
    /// <summary>Every heart's interval added up: the furthest ahead a spend can leave the heart clock.</summary>
    public double FullRefillSeconds => (double)MaxHearts * RecoveryIntervalSeconds;
    /// <summary>The longest the limitless state can have been granted for: the designers' length, or a longer grant of this run.</summary>
    double LongestLimitlessSeconds => Math.Max(ConfigLoader.Get<SettingsConfig>(_app).limitlessLifeDurationMin, _longestGrantMinutes) * 60.0;
    int _longestGrantMinutes;

    public void LoadHearts()
    {
        var stored = _prefs.GetInt(ProfileKeys.Hearts, MaxHearts);
        hearts = Math.Max(0, stored);
        lastHeartTime = TryLoadMoment(ProfileKeys.LastHeartTime, out var moment) ? moment : UtcNow;
        if (hearts != stored)
        {
            Log.Warning($"Stored heart count {stored} is below 0; it counts as 0");
            SaveHearts();
        }
        RecoverHearts();
    }

    /// <summary>The stored count, clamped to the maximum (stored, not flushed).</summary>
    public int GetHearts()
    {
        var stored = _prefs.GetInt(ProfileKeys.Hearts);
        if (stored <= MaxHearts) return stored;
        _prefs.SetInt(ProfileKeys.Hearts, MaxHearts);
        return MaxHearts;
    }

    public void SaveHearts()
    {
        _prefs.SetInt(ProfileKeys.Hearts, hearts);
        StoreMoment(ProfileKeys.LastHeartTime, lastHeartTime);
        _prefs.Save();
    }

    /// <summary>Adds the hearts earned since the interval began; a new interval starts whole from now.</summary>
    public void RecoverHearts()
    {
        KeepHeartClockInBounds();
        if (hearts >= MaxHearts) return;
        var elapsed = (UtcNow - lastHeartTime).TotalSeconds;
        // Capped before the cast: a stamp from year 1 is billions of intervals ago.
        var earned = (int)Math.Min(elapsed / RecoveryIntervalSeconds, MaxHearts);
        if (earned < 1) return;
        hearts = Math.Min(hearts + earned, MaxHearts);
        lastHeartTime = UtcNow;
        SaveHearts();
    }

    /// <summary>Spends hearts (never below 0) and restarts the recovery interval; nothing while limitless.</summary>
    public void ReduceHeart(int count)
    {
        if (IsLimitlessHeartsActive()) return;
        hearts = Math.Max(0, hearts - count);
        lastHeartTime = UtcNow;
        SaveHearts();
    }

    /// <summary>Grants hearts with no upper cap (<see cref="GetHearts"/> clamps); nothing while limitless.</summary>
    public void IncreaseHeart(int count)
    {
        if (IsLimitlessHeartsActive()) return;
        hearts = Math.Max(0, hearts + count);
        SaveHearts();
    }

    // A stored end in the past leaves the state off and the key in place.
    partial void LoadLimitlessHeartsData()
    {
        if (!TryLoadMoment(ProfileKeys.LimitlessHeartEndTime, out var end)) return;
        limitlessHeartEndTime = end;
        limitlessHeartsActive = UtcNow < end;
        IsLimitlessHeartsActive();
    }

    public void SetLimitlessHearts(bool active, int durationMinutes)
    {
        limitlessHeartsActive = active;
        if (active)
        {
            _longestGrantMinutes = Math.Max(_longestGrantMinutes, durationMinutes);
            limitlessHeartEndTime = UtcNow.AddMinutes(durationMinutes);
            StoreMoment(ProfileKeys.LimitlessHeartEndTime, limitlessHeartEndTime);
        }
        else
        {
            _prefs.DeleteKey(ProfileKeys.LimitlessHeartEndTime);
        }
        _prefs.Save();
    }

    /// <summary>Whether the limitless state is on; switches it off once its end is reached, or when it lies further ahead than a grant reaches.</summary>
    public bool IsLimitlessHeartsActive()
    {
        if (limitlessHeartsActive && (UtcNow.Ticks >= limitlessHeartEndTime.Ticks || SecondsAhead(limitlessHeartEndTime) > LongestLimitlessSeconds))
        {
            limitlessHeartsActive = false;
            _prefs.DeleteKey(ProfileKeys.LimitlessHeartEndTime);
            _prefs.Save();
        }
        return limitlessHeartsActive;
    }

    /// <summary>Reloads the hearts, or fills them while limitless.</summary>
    public void UpdateLimitlessHeartStatus()
    {
        if (!IsLimitlessHeartsActive())
        {
            LoadHearts();
            return;
        }
        hearts = MaxHearts;
        _prefs.SetInt(ProfileKeys.Hearts, MaxHearts);
        SaveHearts();
    }

    /// <summary>Seconds until the next heart; negative once it is due, above the full interval after the clock went back.</summary>
    public double SecondsToNextHeart()
    {
        KeepHeartClockInBounds();
        return RecoveryIntervalSeconds - (UtcNow - lastHeartTime).TotalSeconds;
    }

    void KeepHeartClockInBounds()
    {
        var ahead = SecondsAhead(lastHeartTime);
        if (ahead <= FullRefillSeconds) return;
        Log.Warning($"The heart clock stood {ahead:0} s ahead of now, more than a full refill; it counts from now");
        lastHeartTime = UtcNow;
        SaveHearts();
    }

    double SecondsAhead(DateTime moment) => (moment - UtcNow).TotalSeconds;
}
