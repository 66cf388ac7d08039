using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;

namespace Trivia.Rewards.Wheel;

/// <summary>The wheel's payout, asked of the game manager as the wheel has always asked it.</summary>
public static class WheelPayout
{
    extension(GameManager manager)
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
            manager.Vibrate();
            AudioManager.Instance?.PlaySFX(GameManager.CashOutSound);
        }
    }
}
