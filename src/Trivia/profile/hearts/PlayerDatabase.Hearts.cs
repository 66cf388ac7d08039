namespace Trivia.Profile;

// Hearts: a working count written through to the store, recovering one heart per
// heartRecoveryDuration of real time, and a limitless state during which the count stands still.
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

    public void LoadHearts()
    {
        hearts = _prefs.GetInt(ProfileKeys.Hearts, MaxHearts);
        lastHeartTime = TryLoadMoment(ProfileKeys.LastHeartTime, out var stored) ? stored : UtcNow;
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
        if (hearts >= MaxHearts) return;
        var elapsed = (UtcNow - lastHeartTime).TotalSeconds;
        var earned = (int)(elapsed / RecoveryIntervalSeconds);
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
    }

    public void SetLimitlessHearts(bool active, int durationMinutes)
    {
        limitlessHeartsActive = active;
        if (active)
        {
            limitlessHeartEndTime = UtcNow.AddMinutes(durationMinutes);
            StoreMoment(ProfileKeys.LimitlessHeartEndTime, limitlessHeartEndTime);
        }
        else
        {
            _prefs.DeleteKey(ProfileKeys.LimitlessHeartEndTime);
        }
        _prefs.Save();
    }

    /// <summary>Whether the limitless state is on; switches it off once its end is reached.</summary>
    public bool IsLimitlessHeartsActive()
    {
        if (limitlessHeartsActive && UtcNow.Ticks >= limitlessHeartEndTime.Ticks)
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
    public double SecondsToNextHeart() => RecoveryIntervalSeconds - (UtcNow - lastHeartTime).TotalSeconds;
}
