using Trivia.Platform;
using Trivia.Profile;
using Trivia.Rewards.Wheel;
using Trivia.Shell.Audio;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>
    /// Pays a wheel slice's prize, silently: a spin pays as it starts and rings up (<see cref="RingUpPrize"/>)
    /// when it stops. "diamond" is looked for first, case-sensitive.
    /// </summary>
    public void RewardWheelItem(WheelItem item)
    {
        var profile = PlayerDatabase.Instance;
        if (item.id.Contains(WheelItem.Diamond, StringComparison.Ordinal)) profile.UpdateDiamonds(item.amount);
        else if (item.id.Contains(WheelItem.Gold, StringComparison.Ordinal)) profile.UpdateGold(item.amount);
        else Log.Warning("trivia: Unknown item ID: " + item.id);
    }

    /// <summary>The cash sound and a vibration, as a prize paid earlier comes into view.</summary>
    public void RingUpPrize()
    {
        Vibrate();
        AudioManager.Instance?.PlaySFX(CashOutSound);
    }
}
