using Trivia.Platform;
using Trivia.Rewards.Wheel;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>Pays a wheel slice's prize with the cash sound; "diamond" is looked for first, case-sensitive.</summary>
    public void RewardWheelItem(WheelItem item)
    {
        Vibrate();
        if (item.id.Contains(WheelItem.Diamond, StringComparison.Ordinal)) UpdateDiamonds(item.amount);
        else if (item.id.Contains(WheelItem.Gold, StringComparison.Ordinal)) UpdateGold(item.amount);
        else Log.Warning("trivia: Unknown item ID: " + item.id);
    }
}
