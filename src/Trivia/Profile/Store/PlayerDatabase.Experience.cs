using Trivia.Platform.Runtime;

namespace Trivia.Profile.Store;

// Experience and levels. Levels start at 1; experience itself stays on the device.
public sealed partial class PlayerDatabase
{
    public int GetLevel() => _prefs.GetInt(ProfileKeys.Level, 1);
    /// <summary>Stores the level without a push (the cloud load uses it).</summary>
    public void SetLevel(int level) => _prefs.SetInt(ProfileKeys.Level, level);

    public void IncreaseLevel(int level)
    {
        SetLevel(level);
        cloud.UpdateFirestoreData(ProfileKeys.Level, level);
    }

    public int GetCurrentExp() => _prefs.GetInt(ProfileKeys.CurrentExp);
    public void SetCurrentExp(int currentExp) => _prefs.SetInt(ProfileKeys.CurrentExp, currentExp);

    public int GetExpToNextLevel() => _prefs.GetInt(ProfileKeys.ExpToNextLevel);
    public void SetExpToNextLevel(int expToNextLevel) => _prefs.SetInt(ProfileKeys.ExpToNextLevel, expToNextLevel);

    /// <summary>Experience needed to leave <paramref name="currentLevel"/>: floor(factor^(level − 1) × base) in single precision.</summary>
    public static int CalculateExpForNextLevel(int currentLevel, int baseRequirement, float progressionFactor) =>
        (int)MathF.Floor(MathF.Pow(progressionFactor, currentLevel - 1) * baseRequirement);

    /// <summary>A new player gets the requirement of level 1.</summary>
    public void LoadPlayerExpData()
    {
        if (GetLevel() == 1 && GetExpToNextLevel() == 0)
            SetExpToNextLevel(RequirementToLeave(1));
    }

    /// <summary>Adds experience, levelling up (and pushing each new level) as often as it reaches the requirement.</summary>
    public void GainExp(int amount)
    {
        var total = GetCurrentExp() + amount;
        while (total >= GetExpToNextLevel())
        {
            var need = GetExpToNextLevel();
            if (need <= 0)
            {
                // A zero requirement would level up forever.
                Log.Error($"The experience needed for the next level is {need}; experience is kept without levelling up");
                break;
            }
            var level = GetLevel();
            SetExpToNextLevel(RequirementToLeave(level + 1));
            IncreaseLevel(level + 1);
            total -= need;
        }
        SetCurrentExp(total);
    }

    int RequirementToLeave(int level) =>
        CalculateExpForNextLevel(level, PlayerRecord.BaseExpRequirement, PlayerRecord.LevelProgressionFactor);
}
